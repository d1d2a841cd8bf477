using System.Numerics;
using Engine;

/// <summary>The reward pop-ups' own pieces in the game's style: buttons on the engine's button component.</summary>
public static class RewardStyle
{
    /// <summary>
    /// A chunky button as <see cref="GuiStyle.Button"/> draws one, clicked through the engine's button: its face
    /// darkens while pressed and fades while not interactable. The element's pivot sits at the anchor. Answers its object.
    /// </summary>
    public static GameObject Button(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption,
        GuiStyle.ButtonLook look)
    {
        var root = GuiStyle.Place(name, parent, anchor, offset, size);
        GuiStyle.Paint(root, look.LipColor, GuiStyle.ButtonRadius, catchesPointer: true);
        var face = GuiStyle.Stretch("Face", root);
        face.OffsetMax = new Vector2(0f, -GuiStyle.Lip);
        var faceImage = GuiStyle.Paint(face, look.Face, GuiStyle.ButtonRadius);
        GuiStyle.Label(GuiStyle.Stretch("Caption", face, 12f), caption, GuiStyle.ButtonSize, look.Caption);
        root.GameObject.AddComponent<Engine.Button>().TargetGraphic = faceImage;
        return root.GameObject;
    }
}
