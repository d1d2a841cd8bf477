using System.Globalization;
using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The register's change keypad: a cash drawer along the bottom of the screen, below the order monitor that the
/// camera looks at, with a row of bills, a row of coins and, at its right, the confirm, undo and reset buttons;
/// the close button sits on its top-right corner. The coins include a cent, so any change can be counted out.
/// It does not pause: the camera glides to the monitor while it opens and the customer keeps waiting.
/// </summary>
public static class BoxOfficeScreenTemplate
{
    /// <summary>The bills, in whole dollars.</summary>
    public static readonly int[] Bills = { 1, 5, 10, 20, 50 };

    /// <summary>The coins, in cents.</summary>
    public static readonly int[] Coins = { 1, 5, 10, 25, 50 };

    private static readonly Color BillColor = new(0.78f, 0.9f, 0.72f);
    private static readonly Color BillInk = new(0.12f, 0.38f, 0.16f);
    private static readonly Color CoinColor = new(0.86f, 0.87f, 0.9f);
    private static readonly Color CoinRim = new(0.62f, 0.64f, 0.7f);

    public static readonly GuiTemplate Template = GuiTemplate.Screen<BoxOfficeScreen>(() =>
    {
        var root = GuiStyle.Stretch("BoxOfficeScreen", null);
        var screen = root.GameObject.AddComponent<BoxOfficeScreen>();
        var drawer = GuiStyle.Place("Drawer", root, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(1840f, 380f));
        GuiStyle.Paint(drawer, GuiStyle.Patty, GuiStyle.PanelRadius, catchesPointer: true);
        var tray = GuiStyle.Stretch("Tray", drawer, 18f);
        tray.OffsetMax = new Vector2(-430f, -18f);
        GuiStyle.Paint(tray, GuiStyle.Ink, GuiStyle.PanelRadius - 12f);
        GuiStyle.Label(GuiStyle.Place("Title", tray, Vector2.Zero, new Vector2(30f, 10f), new Vector2(700f, 56f)), "COUNT OUT THE CHANGE",
            GuiStyle.CaptionSize, GuiStyle.Cream, Alignment.MiddleLeft);

        for (int i = 0; i < Bills.Length; i++)
        {
            var offset = new Vector2(30f + i * 270f, 70f);
            var bill = Money("Bill" + Bills[i], tray, offset, new Vector2(250f, 130f), 18f, BillColor, BillInk,
                "$" + Bills[i].ToString(CultureInfo.InvariantCulture), BillInk);
            screen.dollarButtons.Add(Bills[i], bill);
        }
        for (int i = 0; i < Coins.Length; i++)
        {
            var offset = new Vector2(95f + i * 270f, 214f);
            var coin = Money("Coin" + Coins[i], tray, offset, new Vector2(130f, 130f), 65f, CoinColor, CoinRim,
                Coins[i].ToString(CultureInfo.InvariantCulture) + "\u00a2", GuiStyle.Ink);
            screen.centButtons.Add(Coins[i], coin);
        }

        var side = GuiStyle.Place("Controls", drawer, new Vector2(1f, 0f), new Vector2(-24f, 84f), new Vector2(380f, 276f));
        screen.acceptBtn = GuiStyle.Button("AcceptButton", side, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(380f, 130f), "GIVE CHANGE",
            GuiStyle.Go, GuiStyle.BodySize);
        screen.deleteLastBtn = GuiStyle.Button("DeleteLastButton", side, new Vector2(0f, 1f), Vector2.Zero, new Vector2(182f, 130f), "UNDO",
            GuiStyle.Accent, GuiStyle.BodySize);
        screen.resetBtn = GuiStyle.Button("ResetButton", side, new Vector2(1f, 1f), Vector2.Zero, new Vector2(182f, 130f), "RESET",
            GuiStyle.Plain, GuiStyle.BodySize);
        screen.closeBtn = GuiStyle.Button("CloseButton", drawer, new Vector2(1f, 0f), new Vector2(-24f, 6f), new Vector2(96f, 70f), "X",
            GuiStyle.Danger, GuiStyle.BodySize);
        return root.GameObject;
    });

    /// <summary>A bill or a coin: a face on a darker edge with its value, and the button that reports the value.</summary>
    private static IndexCallbackButton Money(string name, RectTransform tray, Vector2 offset, Vector2 size, float radius, Color face,
        Color edge, string caption, Color ink)
    {
        var root = GuiStyle.Place(name, tray, Vector2.Zero, offset, size);
        GuiStyle.Paint(root, edge, radius, catchesPointer: true);
        var top = GuiStyle.Stretch("Face", root, 6f);
        top.OffsetMax = new Vector2(-6f, -14f);
        var faceImage = GuiStyle.Paint(top, face, radius - 6f);
        GuiStyle.Label(GuiStyle.Stretch("Caption", top, 8f), caption, GuiStyle.HeadingSize, ink);
        var button = root.GameObject.AddComponent<PointerButton>();
        button._info = new PointerButton.PointerButtonInfo
        {
            _useChangeColor = true,
            _idleColor = face,
            _pressColor = face * new Color(0.85f, 0.85f, 0.85f),
            _img = faceImage,
        };
        var index = root.GameObject.AddComponent<IndexCallbackButton>();
        index.button = button;
        return index;
    }
}
