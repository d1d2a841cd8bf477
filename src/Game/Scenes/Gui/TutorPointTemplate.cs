using System.Numerics;
using Engine;

/// <summary>
/// The tutorial's on-screen marker of a world target: a round ketchup badge with a white "!" in a mustard
/// ring and a small tail under it, centred on the point the controller moves it to.
/// </summary>
public static class TutorPointTemplate
{
    public const float Size = 96f;

    public static readonly Template Template = new("TutorPoint", () =>
    {
        var root = GuiStyle.Rect("TutorPoint", null);
        root.SizeDelta = new Vector2(Size, Size);
        var tail = GuiStyle.Place("Tail", root, new Vector2(0.5f, 0.5f), new Vector2(0f, Size * 0.42f), new Vector2(Size * 0.36f, Size * 0.36f));
        tail.LocalRotation = Maths.Euler(0f, 0f, 45f);
        GuiStyle.Paint(tail, GuiStyle.MustardDark, 6f);
        GuiStyle.Paint(GuiStyle.Stretch("Ring", root), GuiStyle.Mustard, Size / 2f);
        var badge = GuiStyle.Stretch("Badge", root, 10f);
        GuiStyle.Paint(badge, GuiStyle.Ketchup, Size / 2f - 10f);
        GuiStyle.Label(GuiStyle.Stretch("Mark", badge, 6f), "!", GuiStyle.HeadingSize, GuiStyle.White);
        root.GameObject.AddComponent<TutorPoint>();
        return root.GameObject;
    });
}
