using System.Numerics;
using Engine;

/// <summary>The reward pop-ups' own pieces in the game's style: buttons on the engine's button component.</summary>
public static class RewardStyle
{
    /// <summary>
    /// A chunky button as <see cref="GuiStyle.Button"/> draws one, clicked through the engine's button: its face
    /// darkens while pressed and turns grey while not interactable. The element's pivot sits at the anchor. Answers its object.
    /// </summary>
    public static GameObject Button(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption,
        GuiStyle.ButtonLook look) => GuiStyle.PlainButton(name, parent, anchor, offset, size, caption, look, out _);
}
