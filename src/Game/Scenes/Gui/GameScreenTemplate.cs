using System.Numerics;
using Engine;
using Velmora.GUI;
using Velmora.Input;

/// <summary>
/// The main HUD: a crosshair in the middle, the floating joystick over the lower left of the screen and the
/// main interaction button at the lower right, ringed in mustard while something is in focus. The rest of the
/// screen is left to the look-around surface under it. It shows the top bar and the look-around surface and
/// does not pause.
/// </summary>
public static class GameScreenTemplate
{
    private const float BaseSize = 300f;
    private const float KnobSize = 130f;

    public static readonly GuiTemplate Template = GuiTemplate.Screen<GameScreen>(() =>
    {
        var root = GuiStyle.Stretch("GameScreen", null);
        var crosshair = GuiStyle.Place("Crosshair", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14f, 14f));
        GuiStyle.Paint(crosshair, GuiStyle.White.WithAlpha(0.85f), 7f);

        var screen = root.GameObject.AddComponent<GameScreen>();
        screen.joystickContainer = Joystick(root);

        var button = GuiStyle.Button("MainInteractionButton", root, new Vector2(1f, 1f), new Vector2(-90f, -110f), new Vector2(230f, 230f),
            "USE", GuiStyle.Accent, GuiStyle.HeadingSize - 8f);
        foreach (var image in button.GetComponentsInChildren<Image>()) image.CornerRadius = 115f;
        var outline = GuiStyle.Place("MainInteractionOutline", (RectTransform)button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(270f, 270f));
        GuiStyle.Paint(outline, GuiStyle.Ketchup.WithAlpha(0.9f), 135f);
        outline.SetAsFirstSibling();
        outline.GameObject.SetActive(false);
        screen.mainInteractionButton = button;
        screen.mainInteractionOutline = outline.GameObject;

        screen.useTopUiContainer = true;
        screen.useLookAround = true;
        return root.GameObject;
    });

    /// <summary>The joystick area (lower left, catching the finger), with the base resting near its lower left and the knob on it.</summary>
    private static JoystickContainer Joystick(RectTransform parent)
    {
        var area = GuiStyle.Rect("JoystickArea", parent);
        area.AnchorMin = new Vector2(0f, 0.4f);
        area.AnchorMax = new Vector2(0.42f, 1f);
        area.SizeDelta = Vector2.Zero;
        GuiStyle.Paint(area, Color.Clear, 0f, catchesPointer: true);

        var baseRect = GuiStyle.Place("Base", area, new Vector2(0.45f, 0.55f), Vector2.Zero, new Vector2(BaseSize, BaseSize));
        baseRect.Pivot = new Vector2(0.5f, 0.5f);
        GuiStyle.Paint(baseRect, GuiStyle.White.WithAlpha(0.28f), BaseSize / 2f);
        GuiStyle.Paint(GuiStyle.Stretch("Ring", baseRect, 14f), GuiStyle.Ink.WithAlpha(0.18f), BaseSize / 2f - 14f);
        var knob = GuiStyle.Place("Stick", baseRect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(KnobSize, KnobSize));
        GuiStyle.Paint(knob, GuiStyle.White.WithAlpha(0.9f), KnobSize / 2f);

        var joystick = area.GameObject.AddComponent<JoystickContainer>();
        joystick.pointer = area.GameObject.AddComponent<Pointer>();
        joystick.joystickCanvasGroup = baseRect.GameObject.AddComponent<CanvasGroup>();
        joystick.joystickCanvasGroup.BlocksPointer = false;
        joystick.stickObject = knob;
        return joystick;
    }
}
