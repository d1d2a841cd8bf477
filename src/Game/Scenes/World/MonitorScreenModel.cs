using System.Numerics;
using Engine;

/// <summary>
/// The content of the order monitor's screen (its surface anchor faces the cook; texts read along its +Z,
/// its +X on the reader's right) and the monitor component over it: the order screen with "NO ORDER" or
/// the first line's icon and name, the card and cash payment screens with their money lines, and the
/// line at the bottom that says whether an order can be taken (a tray is free) or not.
/// </summary>
public static class MonitorScreenModel
{
    public const string AcceptText = "TAP TO TAKE ORDER";
    public const string NoTrayText = "ALL TRAYS TAKEN";
    private const float LineSize = 0.034f;
    private const float ColumnX = 0.2f;
    private const float IconSize = 0.085f;

    public static OrderMonitor Build(RegisterParts parts)
    {
        var screen = parts.Screen;
        var monitor = parts.Monitor.AddComponent<OrderMonitor>();
        (monitor.touchInteractive, monitor._tutorFocus) = FixtureWiring.Tappable(parts.Monitor, parts.TutorFocus);
        monitor.cameraFocusPos = parts.CameraFocus;
        monitor.defaultTextColor = WorldPalette.MenuText;
        monitor.greenTextColor = WorldPalette.OpenGreen;
        monitor.redTextColor = WorldPalette.ClosedRed;

        var order = WorldBuilder.Node("OrderScreen", screen, Vector3.Zero);
        parts.EmptyOrderTitle.Transform.SetParent(order.Transform, false);
        parts.EmptyOrderTitle.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        monitor.orderScreen = order;
        monitor.emptyOrderTitle = parts.EmptyOrderTitle;
        monitor.slot = OrderLine(order.Transform);

        var card = WorldBuilder.Node("CardPaymentScreen", screen, Vector3.Zero);
        WorldBuilder.Text("Title", card.Transform, "CARD PAYMENT", new Vector3(0f, 0.07f, 0f), 0f, LineSize, WorldPalette.MenuText);
        var cardTotal = WorldBuilder.Text("Total", card.Transform, "$-", new Vector3(0f, 0f, 0f), 0f, LineSize * 1.4f, WorldPalette.Price);
        card.SetActive(false);
        monitor.cardPaymentScreen = card;

        var cash = WorldBuilder.Node("CashPaymentScreen", screen, Vector3.Zero);
        var cashTotal = Row(cash.Transform, "TOTAL", 0.11f, WorldPalette.Price);
        monitor.receivedText = Row(cash.Transform, "RECEIVED", 0.055f, WorldPalette.MenuText);
        monitor.changeText = Row(cash.Transform, "CHANGE", 0f, WorldPalette.MenuText);
        monitor.givingText = Row(cash.Transform, "GIVEN", -0.055f, WorldPalette.MenuText);
        cash.SetActive(false);
        monitor.cashPaymentScreen = cash;
        monitor.totalCostText = new[] { cashTotal, cardTotal };

        monitor._acceptOrderCanvas = WorldBuilder.Text("AcceptOrder", screen, AcceptText, new Vector3(0f, -0.125f, 0f), 0f, LineSize * 0.8f, WorldPalette.OpenGreen).GameObject;
        var noTray = WorldBuilder.Text("CancelOrder", screen, NoTrayText, new Vector3(0f, -0.125f, 0f), 0f, LineSize * 0.8f, WorldPalette.ClosedRed).GameObject;
        noTray.SetActive(false);
        monitor._cancelOrderCanvas = noTray;
        return monitor;
    }

    /// <summary>The order line: the item's icon over its name; hidden until an order shows.</summary>
    private static OrderMonitorElement OrderLine(Transform parent)
    {
        var line = WorldBuilder.Node("OrderLine", parent, Vector3.Zero);
        var element = line.AddComponent<OrderMonitorElement>();
        element.itemName = WorldBuilder.Text("ItemName", line.Transform, "", new Vector3(0f, -0.035f, 0f), 0f, LineSize, WorldPalette.MenuText);

        // A world canvas is read from its +Z side looking back along -Z: turned round to face the cook.
        var canvasRect = GuiStyle.Rect("Icon", line.Transform);
        canvasRect.LocalPosition = new Vector3(0f, 0.05f, 0f);
        canvasRect.LocalRotation = Maths.Euler(0f, 180f);
        var canvas = canvasRect.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.PixelsPerUnit = 1000f;
        canvasRect.SizeDelta = new Vector2(IconSize * 1000f, IconSize * 1000f);
        var image = GuiStyle.Stretch("Image", canvasRect).GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        element.iconImg = image;

        line.SetActive(false);
        return element;
    }

    /// <summary>A money line: its label on the left, its value ("-" at first) on the right; answers the value's text.</summary>
    private static TextMesh Row(Transform parent, string label, float y, Color valueColor)
    {
        WorldBuilder.Text(label, parent, label, new Vector3(-ColumnX, y, 0f), 0f, LineSize, WorldPalette.MenuText, TextMeshAlignment.MiddleLeft);
        return WorldBuilder.Text(label + "Value", parent, "-", new Vector3(ColumnX, y, 0f), 0f, LineSize, valueColor, TextMeshAlignment.MiddleRight);
    }
}
