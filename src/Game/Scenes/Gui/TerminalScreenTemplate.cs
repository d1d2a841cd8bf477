/*
 * Builds the card terminal's object tree and hands each control to the TerminalScreen component on
 * its root, which holds the references to the keys, the digits and the animator. The builder works
 * from the outside in: handset, face, display, then the keys, which Key places on the face by grid
 * position. The error look joins three parts on the display object: the Animator, the states
 * Prepare gives it, and the TerminalErrorShake that reads them.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The card terminal: a grey handset with a dark display (green digits, which shake on a red background on an
/// error), the keypad of three columns (1 to 9, then the point, 0 and delete), the clear and confirm keys and a
/// close button. It pauses the game.
/// </summary>
public static class TerminalScreenTemplate
{
    private static readonly Color Body = new(0.33f, 0.35f, 0.42f);
    private static readonly Color BodyLip = new(0.2f, 0.21f, 0.27f);
    private static readonly Color Display = new(0.09f, 0.14f, 0.1f);
    private static readonly Color Digits = new(0.55f, 0.95f, 0.45f);
    private static readonly Vector2 KeySize = new(170f, 110f);

    public static readonly GuiTemplate Template = GuiTemplate.Screen<TerminalScreen>(() =>
    {
        var root = GuiStyle.Stretch("TerminalScreen", null);
        GuiStyle.Shade(root);
        var handset = GuiStyle.Place("Terminal", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 1000f));
        GuiStyle.Paint(handset, BodyLip, GuiStyle.PanelRadius, catchesPointer: true);
        var face = GuiStyle.Stretch("Face", handset);
        // Offsets grow downwards, so a negative OffsetMax lifts the face's bottom edge and leaves
        // a strip of the darker BodyLip showing as the handset's lower rim.
        face.OffsetMax = new Vector2(0f, -GuiStyle.Lip * 1.6f);
        GuiStyle.Paint(face, Body, GuiStyle.PanelRadius);
        var screen = root.GameObject.AddComponent<TerminalScreen>();
        screen.closeBtn = GuiStyle.Button("CloseButton", face, new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(90f, 80f), "X",
            GuiStyle.Plain, GuiStyle.BodySize);

        var display = GuiStyle.Place("Display", face, new Vector2(0.5f, 0f), new Vector2(0f, 124f), new Vector2(560f, 130f));
        var displayImage = GuiStyle.Paint(display, Display, 20f);
        screen.valueText = GuiStyle.Label(GuiStyle.Stretch("Value", display, 18f), "$0", GuiStyle.HeadingSize + 8f, Digits, Alignment.MiddleRight);
        // The animator sits on the display itself because TerminalErrorShake fetches it from its
        // own object and moves that object's rect; the digits, a child of the display, shake
        // along.
        screen.anim = display.GameObject.AddComponent<Animator>();
        TerminalErrorShake.Prepare(screen.anim);
        var shake = display.GameObject.AddComponent<TerminalErrorShake>();
        shake.background = displayImage;
        shake.errorColor = GuiStyle.KetchupDark;

        screen.numberButtons = new IndexCallbackButton?[10];
        for (int digit = 0; digit < 10; digit++)
        {
            // The array is indexed by digit, not by place: 1 to 9 take places 0 to 8, and 0 takes
            // place 10, between the point at 9 and delete at 11.
            var key = Key(face, digit == 0 ? 10 : digit - 1, digit.ToString(CultureInfo.InvariantCulture), GuiStyle.Plain);
            var index = key.GameObject.AddComponent<IndexCallbackButton>();
            index.button = key;
            screen.numberButtons[digit] = index;
        }
        screen.dotButton = Key(face, 9, ".", GuiStyle.Plain);
        screen.deleteLastButton = Key(face, 11, "DEL", GuiStyle.Accent);
        var bottom = new Vector2(265f, 110f);
        screen.clearAllButton = GuiStyle.Button("ClearButton", face, new Vector2(0f, 1f), new Vector2(40f, -34f), bottom, "CLEAR", GuiStyle.Danger,
            GuiStyle.BodySize);
        screen.acceptBtn = GuiStyle.Button("AcceptButton", face, new Vector2(1f, 1f), new Vector2(-40f, -34f), bottom, "OK", GuiStyle.Go,
            GuiStyle.HeadingSize - 8f);
        screen.pause = true;
        return root.GameObject;
    });

    /// <summary>The key at a place of the three-column grid (0 is the top left, 11 the bottom right).</summary>
    private static PointerButton Key(RectTransform face, int place, string caption, GuiStyle.ButtonLook look)
    {
        // The remainder gives the column and the integer division the row. Place 5 (digit 6) is
        // column 2, row 1: x = 40 + 2 * 195 = 430, y = 290 + 128 = 418. Three columns end at 600,
        // leaving the same 40 margin on the right of the 640 wide face.
        var offset = new Vector2(40f + place % 3 * (KeySize.X + 25f), 290f + place / 3 * (KeySize.Y + 18f));
        return GuiStyle.Button("Key" + caption, face, Vector2.Zero, offset, KeySize, caption, look, GuiStyle.HeadingSize * 0.8f);
    }
}
