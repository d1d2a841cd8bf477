/*
 * Builds the settings pop-up as a tree of elements and wires each control into a SettingsScreen
 * component on the root. Template hands GuiTemplate.Screen a delegate that lays out the card,
 * switches, slider, link buttons and cheat row, then returns the root object. RowLabel and
 * SwitchRow keep the rows aligned, and CloseButton is public so that other cards can share it.
 * Only construction happens here: no click handlers or saved values are attached.
 */
using System.Numerics;
using Engine;
using Velmora.Data;
using Velmora.GUI;

/// <summary>
/// The settings pop-up: a dimmed screen under a card with the three switches, the look sensitivity slider and
/// the two link buttons; the developer cheat panel sits under the card, hidden.
/// </summary>
public static class SettingsScreenTemplate
{
    public static readonly GuiTemplate Template = GuiTemplate.Screen<SettingsScreen>(() =>
    {
        var root = GuiStyle.Stretch("SettingsScreen", null);
        GuiStyle.Shade(root);
        var content = GuiStyle.TitledCard("Card", root, new Vector2(980f, 860f), "SETTINGS", out var header);
        // The component starts without its controls; each assignment below fills one field, so a
        // new control needs both an element and an assignment.
        var screen = root.GameObject.AddComponent<SettingsScreen>();
        screen.closeButton = CloseButton(header);

        // Rows step by 112: labels are 80 high, so SOUND covers 0 to 80 and MUSIC starts at 112,
        // leaving 32 between them.
        screen.soundsToggle = SwitchRow(content, "SOUND", 0f);
        screen.musicToggle = SwitchRow(content, "MUSIC", 112f);
        screen.vibrationsToggle = SwitchRow(content, "VIBRATION", 224f);
        // This label ends at 350 + 80 = 430, the slider's own offset, so move the two together.
        RowLabel(content, "LOOK SENSITIVITY", 350f);
        screen._sliderSensivity = GuiStyle.Slider("Sensitivity", content, new Vector2(0.5f, 0f), new Vector2(0f, 430f), 868f,
            SavedValues.LookSensitivity.Min, SavedValues.LookSensitivity.Max);

        // Anchored to opposite bottom corners, the pair needs 820 of content width before the
        // buttons meet.
        var half = new Vector2(410f, 104f);
        screen.rateUsButton = GuiStyle.Button("RateUsButton", content, new Vector2(0f, 1f), Vector2.Zero, half, "RATE US", GuiStyle.Accent);
        screen.ourOtherGamesButton = GuiStyle.Button("OtherGamesButton", content, new Vector2(1f, 1f), Vector2.Zero, half, "MORE GAMES",
            GuiStyle.Plain);

        var cheats = GuiStyle.Place("Cheats", root, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1400f, 90f));
        var small = new Vector2(320f, 84f);
        screen.cheatAddCurrencyBtn = GuiStyle.Button("AddCurrency", cheats, new Vector2(0.125f, 0.5f), Vector2.Zero, small, "+$100", GuiStyle.Accent,
            GuiStyle.CaptionSize);
        screen.cheatAddXpBtn = GuiStyle.Button("AddXp", cheats, new Vector2(0.375f, 0.5f), Vector2.Zero, small, "+100 XP", GuiStyle.Accent,
            GuiStyle.CaptionSize);
        screen.cheatClearCurrencyBtn = GuiStyle.Button("ClearCurrency", cheats, new Vector2(0.625f, 0.5f), Vector2.Zero, small, "CLEAR $",
            GuiStyle.Danger, GuiStyle.CaptionSize);
        screen.cheatTestTerminalBtn = GuiStyle.Button("TestTerminal", cheats, new Vector2(0.875f, 0.5f), Vector2.Zero, small, "TERMINAL",
            GuiStyle.Plain, GuiStyle.CaptionSize);
        // The screen keeps this reference because the row is returned inactive and must be
        // activated to show.
        screen.cheatsContainer = cheats.GameObject;
        cheats.GameObject.SetActive(false);
        return root.GameObject;
    });

    /// <summary>The round close button at the right end of a card's header.</summary>
    public static PointerButton CloseButton(RectTransform header) =>
        GuiStyle.Button("CloseButton", header, new Vector2(1f, 0.5f), new Vector2(-26f, 0f), new Vector2(96f, 96f), "X", GuiStyle.Plain,
            GuiStyle.HeadingSize * 0.8f);

    private static void RowLabel(RectTransform content, string text, float top) =>
        GuiStyle.Label(GuiStyle.Place(text, content, Vector2.Zero, new Vector2(0f, top), new Vector2(600f, 80f)), text, GuiStyle.BodySize,
            GuiStyle.Ink, Alignment.MiddleLeft);

    /// <summary>
    /// The caption also names the objects: "SOUND" gives a label "SOUND" and a toggle
    /// "SOUNDToggle", so rewording it renames both.
    /// </summary>
    private static PointerToggle SwitchRow(RectTransform content, string text, float top)
    {
        RowLabel(content, text, top);
        return GuiStyle.Toggle(text + "Toggle", content, new Vector2(1f, 0f), new Vector2(0f, top + 4f));
    }
}
