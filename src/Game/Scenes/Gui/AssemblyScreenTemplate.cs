using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The burger assembly view: the recipe cards at the upper left, the close button at the upper right and a
/// note along the bottom on how to build. The rest of the screen is left to the look-around surface, whose
/// taps reach every tappable object. It shows neither the top bar nor the menu background and does not
/// pause (the board's tweens and saves run on game time).
/// </summary>
public static class AssemblyScreenTemplate
{
    public static readonly GuiTemplate Template = GuiTemplate.Screen<AssemblyScreen>(() =>
    {
        var root = GuiStyle.Stretch("AssemblyScreen", null);
        var screen = root.GameObject.AddComponent<AssemblyScreen>();
        screen.assemblyHint = AssemblyHintsTemplate.Build(root, new Vector2(24f, 24f));
        screen.closeButton = GuiStyle.Button("CloseButton", root, new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(220f, 100f), "CLOSE",
            GuiStyle.Danger);

        var note = GuiStyle.Place("Note", root, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(1040f, 84f));
        GuiStyle.Paint(note, new Color(0.17f, 0.18f, 0.26f, 0.8f), 42f);
        GuiStyle.Label(GuiStyle.Stretch("Text", note, 12f), "TAP THE INGREDIENTS AND SAUCES TO STACK THE BURGER", GuiStyle.CaptionSize,
            GuiStyle.White);

        screen.useLookAround = true;
        return root.GameObject;
    });
}
