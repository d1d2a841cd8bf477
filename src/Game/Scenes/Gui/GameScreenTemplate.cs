using System.Numerics;
using Engine;
using Velmora.GUI;
using Velmora.Input;

/// <summary>
/// The main HUD: a crosshair in the middle and the floating joystick over the lower left of the screen. At the
/// lower right the main interaction button, ringed in mustard while something is in focus, with the context
/// buttons in a column beside it. Under the top bar on the left the task panel and the recipe cards; on the
/// right the delivery banner, the income-bonus offer and the orders journal, which slides in from the edge.
/// The look and move hints of the first run sit in the middle and over the joystick, the wrong-order alert
/// above the crosshair. It shows the top bar and the look-around surface and does not pause.
/// </summary>
public static class GameScreenTemplate
{
    private const float BaseSize = 300f;
    private const float KnobSize = 130f;
    private const float Margin = 24f;
    private const float BelowTopBar = 136f;

    // The left column starts under the top bar's fly-up notes of credits and tips.
    private const float LeftColumnTop = 236f;
    private static readonly Color Pill = new(0.17f, 0.18f, 0.26f, 0.86f);
    private static readonly Vector2 ContextButtonSize = new(230f, 100f);
    private const float ContextColumn = -380f;
    private const float JournalWidth = 360f;

    /// <summary>As many rows as the counter has order trays: no more orders can be accepted at once.</summary>
    private const int JournalRows = 3;

    public static readonly GuiTemplate Template = GuiTemplate.Screen<GameScreen>(() =>
    {
        var root = GuiStyle.Stretch("GameScreen", null);
        var crosshair = GuiStyle.Place("Crosshair", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14f, 14f));
        GuiStyle.Paint(crosshair, GuiStyle.White.WithAlpha(0.85f), 7f);

        var screen = root.GameObject.AddComponent<GameScreen>();
        screen.joystickContainer = Joystick(root);
        InteractionButtons(root, screen);
        Tasks(root, screen);
        screen.assemblyHintContainer = AssemblyHintsTemplate.Build(root, new Vector2(Margin, LeftColumnTop + 128f));
        DeliveryBanner(root, screen);
        IncomeOffer(root, screen);
        Journal(root, screen);
        Hints(root, screen);
        WrongOrderAlert(root, screen);

        screen.useTopUiContainer = true;
        screen.useLookAround = true;
        return root.GameObject;
    });

    /// <summary>The joystick area (lower left, catching the finger), with the base resting near its lower left and the knob on it.</summary>
    private static JoystickContainer Joystick(RectTransform parent)
    {
        var area = GuiStyle.Rect("JoystickArea", parent);
        area.AnchorMin = new Vector2(0f, 0.55f);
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

    /// <summary>The main button at the lower right and, in a column beside it, Place over Open or Close over Throw.</summary>
    private static void InteractionButtons(RectTransform root, GameScreen screen)
    {
        var container = GuiStyle.Stretch("InteractionUiContainer", root);
        screen.interactionUiContainer = container.GameObject;

        var button = GuiStyle.Button("MainInteractionButton", container, new Vector2(1f, 1f), new Vector2(-90f, -110f), new Vector2(230f, 230f),
            "USE", GuiStyle.Accent, GuiStyle.HeadingSize - 8f);
        foreach (var image in button.GetComponentsInChildren<Image>()) image.CornerRadius = 115f;
        var outline = GuiStyle.Place("MainInteractionOutline", (RectTransform)button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(270f, 270f));
        GuiStyle.Paint(outline, GuiStyle.Ketchup.WithAlpha(0.9f), 135f);
        outline.SetAsFirstSibling();
        outline.GameObject.SetActive(false);
        screen.mainInteractionButton = button;
        screen.mainInteractionOutline = outline.GameObject;

        screen.throwButton = ContextButton("ThrowButton", container, 0, "THROW", GuiStyle.Danger);
        screen.openButton = ContextButton("OpenButton", container, 1, "OPEN", GuiStyle.Accent);
        screen.closeButton = ContextButton("CloseButton", container, 1, "CLOSE", GuiStyle.Plain);
        screen.placeButton = ContextButton("PlaceButton", container, 2, "PLACE", GuiStyle.Go);
    }

    /// <summary>A context button in the column beside the main button, in the given row counted from the bottom; hidden until it applies.</summary>
    private static PointerButton ContextButton(string name, RectTransform parent, int row, string caption, GuiStyle.ButtonLook look)
    {
        var offset = new Vector2(ContextColumn, -110f - row * (ContextButtonSize.Y + 16f));
        var button = GuiStyle.Button(name, parent, new Vector2(1f, 1f), offset, ContextButtonSize, caption, look);
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>The task panel under the top bar on the left, and its small tab in the same place under it.</summary>
    private static void Tasks(RectTransform root, GameScreen screen)
    {
        var offset = new Vector2(Margin, LeftColumnTop);
        var mini = GuiStyle.Button("TaskMiniButton", root, Vector2.Zero, offset, new Vector2(120f, 110f), "TASK", GuiStyle.Accent, GuiStyle.CaptionSize);
        mini.GameObject.SetActive(false);

        var panel = GuiStyle.Place("TaskPanel", root, Vector2.Zero, offset, new Vector2(660f, 110f));
        GuiStyle.Paint(panel, GuiStyle.CreamDark, 28f, catchesPointer: true);
        var body = GuiStyle.Stretch("Body", panel);
        body.OffsetMax = new Vector2(0f, -7f);
        GuiStyle.Paint(body, GuiStyle.Cream, 28f);
        var stripe = GuiStyle.Place("Stripe", body, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(12f, 70f));
        GuiStyle.Paint(stripe, GuiStyle.Ketchup, 6f);
        var text = GuiStyle.Stretch("Text", body);
        text.OffsetMin = new Vector2(44f, 8f);
        text.OffsetMax = new Vector2(-20f, -8f);
        var label = GuiStyle.Label(text, "", GuiStyle.CaptionSize, GuiStyle.Ink, Alignment.MiddleLeft);
        label.Wrap = true;

        var task = panel.GameObject.AddComponent<TaskUI>();
        task.miniButton = mini;
        task.panelButton = panel.GameObject.AddComponent<PointerButton>();
        task.text = label;
        panel.GameObject.SetActive(false);
        screen.taskUI = task;
    }

    /// <summary>
    /// The delivery banner at the top right, under the bar's buttons: the countdown and the skip button; in its
    /// place while no delivery is on its way, a reminder of where supplies are ordered.
    /// </summary>
    private static void DeliveryBanner(RectTransform root, GameScreen screen)
    {
        var idle = GuiStyle.Place("NoDelivery", root, new Vector2(1f, 0f), new Vector2(-Margin, BelowTopBar), new Vector2(560f, 64f));
        GuiStyle.Paint(idle, Pill.WithAlpha(0.6f), 32f);
        GuiStyle.Label(GuiStyle.Stretch("Text", idle, 10f), "ORDER SUPPLIES AT THE COMPUTER", GuiStyle.CaptionSize * 0.85f,
            GuiStyle.White.WithAlpha(0.85f));
        screen.hideWhileDeliveryObject = idle.GameObject;

        var banner = GuiStyle.Place("DeliveryBanner", root, new Vector2(1f, 0f), new Vector2(-Margin, BelowTopBar), new Vector2(660f, 96f));
        GuiStyle.Paint(banner, Pill, 48f, catchesPointer: true);
        var text = GuiStyle.Stretch("Text", banner);
        text.OffsetMin = new Vector2(30f, 0f);
        text.OffsetMax = new Vector2(-230f, 0f);
        var info = banner.GameObject.AddComponent<DeliveryInfoUi>();
        info.topText = GuiStyle.Label(text, "DELIVERY VIA: ", GuiStyle.CaptionSize * 1.1f, GuiStyle.Mustard, Alignment.MiddleLeft);
        var skipSize = new Vector2(200f, 76f);
        var skipAt = new Vector2(-10f, 0f);
        info.skipForFreeBtn = GuiStyle.Button("SkipForFreeButton", banner, new Vector2(1f, 0.5f), skipAt, skipSize, "SKIP", GuiStyle.Go,
            GuiStyle.CaptionSize);
        info.skipForAdBtn = GuiStyle.Button("SkipForAdButton", banner, new Vector2(1f, 0.5f), skipAt, skipSize, "SKIP (AD)", GuiStyle.Accent,
            GuiStyle.CaptionSize);
        banner.GameObject.SetActive(false);
        screen.deliveryInfoUi = info;
    }

    /// <summary>The income-bonus offer under the delivery banner: its caption, the advert note while offered, the countdown while it runs.</summary>
    private static void IncomeOffer(RectTransform root, GameScreen screen)
    {
        var button = GuiStyle.Button("IncreaseIncomeButton", root, new Vector2(1f, 0f), new Vector2(-Margin, BelowTopBar + 112f),
            new Vector2(250f, 124f), "", GuiStyle.Accent);
        var face = button.Transform.Children[0];
        GuiStyle.Label(GuiStyle.Place("Title", face, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(230f, 60f)), "x2 INCOME",
            GuiStyle.BodySize, GuiStyle.Ink);
        var ad = GuiStyle.Place("AdTitle", face, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(200f, 40f));
        GuiStyle.Paint(ad, GuiStyle.Ink, 20f);
        GuiStyle.Label(GuiStyle.Stretch("Text", ad), "WATCH AD", GuiStyle.CaptionSize * 0.8f, GuiStyle.Mustard);
        screen.adTitleObject = ad.GameObject;
        var timer = GuiStyle.Label(GuiStyle.Place("EffectTimer", face, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(220f, 40f)),
            "", GuiStyle.CaptionSize, GuiStyle.Ink);
        timer.GameObject.SetActive(false);
        screen.increaseIncomeEffectTimer = timer;

        screen.incomeX2_animator = button.GameObject.AddComponent<Animator>();
        button.GameObject.AddComponent<AttentionPulse>().parameter = "Jump";
        button.GameObject.SetActive(false);
        screen.increaseIncomeBtn = button;
    }

    /// <summary>
    /// The orders journal on the right: a tab reading "ORDERS" with its OPEN or CLOSE caption, and under it the
    /// board of accepted orders, which slides in from the edge while the journal is open.
    /// </summary>
    private static void Journal(RectTransform root, GameScreen screen)
    {
        var journal = GuiStyle.Place("OrdersJournal", root, new Vector2(1f, 0f), new Vector2(-Margin, BelowTopBar + 252f), new Vector2(JournalWidth, 76f));
        var toggle = GuiStyle.Button("OpenCloseOrdersButton", journal, new Vector2(1f, 0f), Vector2.Zero, new Vector2(JournalWidth, 76f), "",
            GuiStyle.Plain);
        var face = toggle.Transform.Children[0];
        GuiStyle.Label(GuiStyle.Place("Orders", face, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(180f, 56f)), "ORDERS",
            GuiStyle.CaptionSize, GuiStyle.Ink, Alignment.MiddleLeft);
        screen.journalTitle = GuiStyle.Label(GuiStyle.Place("JournalTitle", face, new Vector2(1f, 0.5f), new Vector2(-24f, 0f),
            new Vector2(130f, 56f)), "OPEN", GuiStyle.CaptionSize, GuiStyle.KetchupDark, Alignment.MiddleRight);
        screen.openCloseOrdersButton = toggle;

        var panel = GuiStyle.Place("OrdersInProcess", journal, new Vector2(1f, 0f), new Vector2(0f, 88f), new Vector2(JournalWidth, JournalRows * 66f + 18f));
        GuiStyle.Paint(panel, GuiStyle.Cream.WithAlpha(0.95f), 26f, catchesPointer: true);
        var monitor = panel.GameObject.AddComponent<OrdersInProcessMonitor>();
        monitor.elements = new OrderInProcessElement[JournalRows];
        for (int i = 0; i < monitor.elements.Length; i++) monitor.elements[i] = OrderRow(panel, i);
        var empty = GuiStyle.Label(GuiStyle.Place("Empty", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(JournalWidth - 40f, 80f)),
            "NO ORDERS YET", GuiStyle.CaptionSize, GuiStyle.InkSoft);
        monitor.emptyObject = empty.GameObject;

        var slide = journal.GameObject.AddComponent<JournalSlide>();
        slide.screen = screen;
        slide.panel = panel;
        slide.hiddenOffset = JournalWidth + Margin + 20f;
    }

    private static OrderInProcessElement OrderRow(RectTransform panel, int index)
    {
        var row = GuiStyle.Place("Order" + index, panel, new Vector2(0.5f, 0f), new Vector2(0f, 12f + index * 66f), new Vector2(JournalWidth - 24f, 60f));
        GuiStyle.Paint(row, GuiStyle.White, 18f);
        var element = row.GameObject.AddComponent<OrderInProcessElement>();
        element.orderNumberText = GuiStyle.Label(GuiStyle.Place("Number", row, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(150f, 50f)),
            "ORDER 1:", GuiStyle.CaptionSize * 0.85f, GuiStyle.Ketchup, Alignment.MiddleLeft);
        element.firstItem = OrderItem("FirstItem", row, 162f);
        element.secondItem = OrderItem("SecondItem", row, 248f);
        row.GameObject.SetActive(false);
        return element;
    }

    private static OrderItemElement OrderItem(string name, RectTransform row, float x)
    {
        var slot = GuiStyle.Place(name, row, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(84f, 50f));
        var icon = GuiStyle.Paint(GuiStyle.Place("Icon", slot, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(44f, 44f)), GuiStyle.White, 10f);
        icon.PreserveAspect = true;
        var element = slot.GameObject.AddComponent<OrderItemElement>();
        element.iconImg = icon;
        element.valueText = GuiStyle.Label(GuiStyle.Place("Value", slot, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(40f, 50f)), "x1",
            GuiStyle.CaptionSize * 0.85f, GuiStyle.Ink, Alignment.MiddleRight);
        return element;
    }

    /// <summary>The first-run hints: look around (in the middle) and move (over the joystick); both hidden until their turn.</summary>
    private static void Hints(RectTransform root, GameScreen screen)
    {
        screen.lookAroundTutorObject = Hint("LookAroundHint", root, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(820f, 150f),
            "DRAG ANYWHERE TO LOOK AROUND");
        screen.moveTutorObject = Hint("MoveHint", root, new Vector2(0f, 1f), new Vector2(Margin + 20f, -470f), new Vector2(700f, 150f),
            "WALK WITH THE JOYSTICK\nOR THE W, A, S, D KEYS");
    }

    private static GameObject Hint(string name, RectTransform root, Vector2 anchor, Vector2 offset, Vector2 size, string text)
    {
        var hint = GuiStyle.Place(name, root, anchor, offset, size);
        GuiStyle.Paint(hint, Pill, 40f);
        var label = GuiStyle.Label(GuiStyle.Stretch("Text", hint, 22f), text, GuiStyle.BodySize, GuiStyle.White);
        label.Wrap = true;
        var animator = hint.GameObject.AddComponent<Animator>();
        animator.SetBool("IsActive", true);
        hint.GameObject.AddComponent<AttentionPulse>();
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }

    /// <summary>The wrong-order alert above the crosshair, shown for a moment on its trigger.</summary>
    private static void WrongOrderAlert(RectTransform root, GameScreen screen)
    {
        // Right of the recipe cards, which the player reads against the tray.
        var holder = GuiStyle.Place("OrderAlert", root, new Vector2(0.57f, 0.4f), Vector2.Zero, new Vector2(660f, 130f));
        var visual = GuiStyle.Stretch("Visual", holder);
        GuiStyle.Paint(visual, GuiStyle.KetchupDark, 40f);
        var face = GuiStyle.Stretch("Face", visual);
        face.OffsetMax = new Vector2(0f, -8f);
        GuiStyle.Paint(face, GuiStyle.Ketchup, 40f);
        GuiStyle.Label(GuiStyle.Stretch("Text", face, 16f), "THE TRAY DOES NOT HOLD THE WHOLE ORDER YET", GuiStyle.BodySize * 0.9f, GuiStyle.White);
        var flash = holder.GameObject.AddComponent<AlertFlash>();
        flash.animator = holder.GameObject.AddComponent<Animator>();
        flash.visual = visual.GameObject.AddComponent<CanvasGroup>();
        flash.visual.BlocksPointer = false;
        screen.orderAlertAnim = flash.animator;
    }
}
