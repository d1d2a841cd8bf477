/*
 * Builds the name pop-up and connects its text box to the EnterNameScreen component on the root.
 * The box object carries the InputField, while the typed text and the placeholder are two labels
 * laid over the same inset area. Both labels must exist before they are assigned to the field.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The name entry pop-up: a white text box (the name shows as typed, plain text, at most
/// <see cref="EnterNameScreen.MaxNameLength"/> characters), the close button in the header and the save button.
/// It pauses the game.
/// </summary>
public static class EnterNameScreenTemplate
{
    public static readonly GuiTemplate Template = GuiTemplate.Screen<EnterNameScreen>(() =>
    {
        var root = GuiStyle.Stretch("EnterNameScreen", null);
        GuiStyle.Shade(root);
        var content = GuiStyle.TitledCard("Card", root, new Vector2(1120f, 660f), "NAME YOUR RESTAURANT", out var header);
        var screen = root.GameObject.AddComponent<EnterNameScreen>();
        screen.closeButton = SettingsScreenTemplate.CloseButton(header);

        GuiStyle.Label(GuiStyle.Place("Hint", content, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1000f, 60f)),
            "The name goes on the sign over the door.", GuiStyle.BodySize, GuiStyle.InkSoft, Alignment.MiddleCenter, bold: false);
        var box = GuiStyle.Place("InputField", content, new Vector2(0.5f, 0f), new Vector2(0f, 84f), new Vector2(960f, 120f));
        GuiStyle.Paint(box, GuiStyle.CreamDark, 28f, catchesPointer: true);
        // The white face is 5 units smaller on each side, so the darker box shows round it as a
        // border.
        GuiStyle.Paint(GuiStyle.Stretch("Face", box, 5f), GuiStyle.White, 24f);
        var text = GuiStyle.Label(Inset(box, "Text"), "", GuiStyle.HeadingSize * 0.8f, GuiStyle.Ink, Alignment.MiddleLeft, bold: false);
        // With fitting and wrapping off, the name keeps one type size and stays on one line as it
        // grows.
        text.BestFit = false;
        text.Wrap = false;
        var placeholder = GuiStyle.Label(Inset(box, "Placeholder"), "Tap to type a name", GuiStyle.HeadingSize * 0.8f, GuiStyle.InkSoft.WithAlpha(0.6f),
            Alignment.MiddleLeft, bold: false);
        placeholder.BestFit = false;
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        // Taking the limit from the screen's constant keeps the box and the screen to the same
        // maximum length.
        field.CharacterLimit = EnterNameScreen.MaxNameLength;
        field.CaretColor = GuiStyle.Ink;
        screen.inputField = field;

        screen.acceptButton = GuiStyle.Button("AcceptButton", content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(460f, 124f), "SAVE",
            GuiStyle.Go, GuiStyle.HeadingSize - 8f);
        screen.pause = true;
        return root.GameObject;
    });

    /// <summary>
    /// Shared by the typed text and the placeholder so that both start at the same point. Positive
    /// minimum and negative maximum offsets move the edges inwards: the 960 × 120 box leaves 888 ×
    /// 104 for text.
    /// </summary>
    private static RectTransform Inset(RectTransform box, string name)
    {
        var rt = GuiStyle.Stretch(name, box);
        rt.OffsetMin = new Vector2(36f, 8f);
        rt.OffsetMax = new Vector2(-36f, -8f);
        return rt;
    }
}
