using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The computer's store page: a monitor filling the view under the top bar. Its header holds the two section
/// tabs on the left and, on the right, the buttons to the computer's other pages and the close button; the
/// body shows the product cards in a scrolling grid on the left and the cart on the right (a scrolling list
/// of lines, the total, and the clear and buy buttons). It shows the top bar, so the balance stays in view,
/// and pauses the game while the player shops.
/// </summary>
public static class ComputerStoreScreenTemplate
{
    private const float CardWidth = 364f;
    private const float CardHeight = 436f;
    private const float CardGap = 22f;
    private const float LineHeight = 118f;

    /// <summary>The colours of the tiles that stand in for item icons, one per kind in turn.</summary>
    private static readonly Color[] TileColors =
    {
        GuiStyle.Bun, GuiStyle.Ketchup, GuiStyle.Lettuce, GuiStyle.MustardDark, GuiStyle.Patty, GuiStyle.BunDark, GuiStyle.LettuceDark,
        GuiStyle.KetchupDark, GuiStyle.Ink,
    };

    public static readonly GuiTemplate Template = GuiTemplate.Screen<ComputerStoreScreen>(() =>
    {
        var root = GuiStyle.Stretch("ComputerStoreScreen", null);
        var screen = root.GameObject.AddComponent<ComputerStoreScreen>();
        var display = ComputerStyle.Monitor(root);
        Header(display, screen);
        var body = ComputerStyle.Body(display);
        Products(body, screen);
        Cart(body, screen);

        screen.productTemplate = ProductCardTemplate;
        screen.cartElementTemplate = CartLineTemplate;
        screen.pause = true;
        screen.useTopUiContainer = true;
        return root.GameObject;
    });

    // ---- the header --------------------------------------------------------------------------------

    private static void Header(RectTransform display, ComputerStoreScreen screen)
    {
        var header = ComputerStyle.Header(display);
        ComputerStyle.Tab(header, 0, 300f, "PRODUCTS", "Products", out screen.productsBtn_Active, out screen.productsBtn_Inactive);
        float tabsEnd = ComputerStyle.Tab(header, 1, 300f, "DECOR", "Decorations", out screen.decorationsBtn_Active,
            out screen.decorationsBtn_Inactive);
        screen.productsBtn_Inactive.GameObject.SetActive(false);
        screen.decorationsBtn_Active.GameObject.SetActive(false);

        GuiStyle.ShadowedLabel("Title", header, new Vector2(0f, 0.5f), new Vector2(tabsEnd + 30f, 0f), new Vector2(480f, 100f), "SUPPLY STORE",
            GuiStyle.HeadingSize, GuiStyle.White, GuiStyle.KetchupDark);

        screen.closeButton = SettingsScreenTemplate.CloseButton(header);
        screen.manageBtn = ComputerStyle.PageButton(header, 1, "MANAGE", "ManageButton");
        screen.shopBtn = ComputerStyle.PageButton(header, 0, "BANK", "BankButton");
        screen._manageHandTutor = ComputerStyle.TutorHand("ManageHand", (RectTransform)screen.manageBtn.Transform);
    }

    // ---- the product grid --------------------------------------------------------------------------

    private static void Products(RectTransform body, ComputerStoreScreen screen)
    {
        var width = 3f * CardWidth + 2f * CardGap + 28f;
        var area = GuiStyle.Place("Products", body, Vector2.Zero, Vector2.Zero, new Vector2(width, 714f));
        GuiStyle.Paint(area, GuiStyle.CreamDark, GuiStyle.PanelRadius - 16f);
        var viewport = GuiStyle.Stretch("Viewport", area, 14f);
        screen.scroller = ComputerStyle.ScrollList(viewport, out var content);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CardWidth, CardHeight);
        grid.Spacing = new Vector2(CardGap, CardGap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        screen.slotsParent = content;

        var soon = GuiStyle.Stretch("ComingSoon", area);
        GuiStyle.Label(GuiStyle.Place("Caption", soon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 140f)), "COMING SOON",
            GuiStyle.TitleSize * 0.8f, GuiStyle.InkSoft);
        soon.GameObject.SetActive(false);
        screen.comingSoonObject = soon.GameObject;
    }

    // ---- the cart ----------------------------------------------------------------------------------

    private static void Cart(RectTransform body, ComputerStoreScreen screen)
    {
        var cart = GuiStyle.Place("Cart", body, new Vector2(1f, 0f), Vector2.Zero, new Vector2(562f, 714f));
        GuiStyle.Paint(cart, GuiStyle.White, GuiStyle.PanelRadius - 16f);
        GuiStyle.Label(GuiStyle.Place("Title", cart, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(520f, 70f)), "CART",
            GuiStyle.HeadingSize * 0.85f, GuiStyle.Ink);

        var viewport = GuiStyle.Place("Lines", cart, new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(530f, 404f));
        screen.resultScroller = ComputerStyle.ScrollList(viewport, out var content);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10f;
        column.ControlChildWidth = true;
        screen.cartItemsParent = content;

        GuiStyle.Label(GuiStyle.Place("TotalCaption", cart, new Vector2(0f, 1f), new Vector2(28f, -130f), new Vector2(220f, 70f)), "TOTAL",
            GuiStyle.BodySize, GuiStyle.InkSoft, Alignment.MiddleLeft);
        screen.totalItemsCostText = GuiStyle.Label(GuiStyle.Place("Total", cart, new Vector2(1f, 1f), new Vector2(-28f, -130f),
            new Vector2(300f, 70f)), "$0,00", GuiStyle.HeadingSize * 0.8f, GuiStyle.Ink, Alignment.MiddleRight);

        var half = new Vector2(240f, 100f);
        screen.clearButton = GuiStyle.Button("ClearButton", cart, new Vector2(0f, 1f), new Vector2(28f, -20f), half, "CLEAR", GuiStyle.Plain);
        screen.buyButton = GuiStyle.Button("BuyButton", cart, new Vector2(1f, 1f), new Vector2(-28f, -20f), half, "BUY", GuiStyle.Go);
    }

    // ---- a product card ----------------------------------------------------------------------------

    /// <summary>A product card: icon, name, box size and unit price, a box counter with the price of those boxes, and the add button.</summary>
    public static readonly Template ProductCardTemplate = new("ComputerProductUI", () =>
    {
        var root = GuiStyle.Rect("ProductCard", null);
        root.SizeDelta = new Vector2(CardWidth, CardHeight);
        var card = root.GameObject.AddComponent<ComputerProductUI>();

        // Drawn first, round the card: the tutorial's mark on the card to order.
        var mark = GuiStyle.Stretch("TutorPoint", root, -8f);
        GuiStyle.Paint(mark, GuiStyle.Mustard, 38f);
        mark.GameObject.SetActive(false);
        card.tutorPointObject = mark.GameObject;

        GuiStyle.Paint(GuiStyle.Stretch("Lip", root), GuiStyle.CreamDark, 30f, catchesPointer: true);
        var face = GuiStyle.Stretch("Face", root);
        face.OffsetMax = new Vector2(0f, -GuiStyle.Lip);
        GuiStyle.Paint(face, GuiStyle.White, 30f);

        Icon(face, card);
        card.titleText = GuiStyle.Label(GuiStyle.Place("Title", face, new Vector2(0.5f, 0f), new Vector2(0f, 136f), new Vector2(340f, 46f)),
            "", GuiStyle.BodySize - 4f, GuiStyle.Ink);

        var buying = GuiStyle.Stretch("Buying", face);
        card.buyItemContainer = buying.GameObject;
        card.boxValueText = Figure(buying, "PER BOX", 0f);
        card.costPerUnitText = Figure(buying, "EACH", 1f);
        card.valueSwitcher = Switcher("Boxes", buying, Vector2.Zero, new Vector2(16f, 234f));
        card.costTotalText = GuiStyle.Label(GuiStyle.Place("Total", buying, new Vector2(1f, 0f), new Vector2(-16f, 240f), new Vector2(124f, 60f)),
            "", GuiStyle.BodySize, GuiStyle.LettuceDark, Alignment.MiddleRight);
        card.getButton = GuiStyle.Button("AddButton", buying, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(330f, 78f), "ADD TO CART",
            GuiStyle.Go, GuiStyle.BodySize);
        card._hand = ComputerStyle.TutorHand("Hand", (RectTransform)card.getButton.Transform);

        card.neededLevelText = GuiStyle.Label(GuiStyle.Place("NeededLevel", face, new Vector2(0.5f, 0f), new Vector2(0f, 250f),
            new Vector2(330f, 56f)), "", GuiStyle.BodySize, GuiStyle.KetchupDark);
        card.neededLevelText.GameObject.SetActive(false);

        card._soonPanel = Cover("SoonPanel", root, GuiStyle.Ink.WithAlpha(0.72f), "COMING SOON");
        card._closeTutorPanel = Cover("TutorCover", root, GuiStyle.ShadeColor, null);
        return root.GameObject;
    });

    /// <summary>The icon, over a tile that names the item in case the icon is not drawn.</summary>
    private static void Icon(RectTransform face, ComputerProductUI card)
    {
        var slot = GuiStyle.Place("Icon", face, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(200f, 116f));
        var tile = GuiStyle.Stretch("Tile", slot);
        card.iconTile = GuiStyle.Paint(tile, GuiStyle.Bun, 24f);
        card.iconTileText = GuiStyle.Label(GuiStyle.Stretch("Name", tile, 10f), "", GuiStyle.CaptionSize, GuiStyle.White);
        card.iconTileColors = TileColors;
        card.productIcon = GuiStyle.Paint(GuiStyle.Stretch("Sprite", slot), GuiStyle.White);
        card.productIcon.PreserveAspect = true;
    }

    /// <summary>A figure with its caption after it, on the left or the right half of the card's figure row; answers the figure.</summary>
    private static Text Figure(RectTransform parent, string caption, float side)
    {
        var half = GuiStyle.Place(caption, parent, new Vector2(side, 0f), new Vector2(side == 0f ? 16f : -16f, 186f), new Vector2(160f, 46f));
        var layout = half.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = side == 0f ? Alignment.MiddleLeft : Alignment.MiddleRight;
        var value = FittedLabel(half, "", GuiStyle.BodySize - 4f, GuiStyle.Ink);
        FittedLabel(half, caption, GuiStyle.CaptionSize * 0.8f, GuiStyle.InkSoft);
        return value;
    }

    /// <summary>A one-line label as wide as its text, for a row laid out by a layout group.</summary>
    private static Text FittedLabel(RectTransform row, string text, float size, Color color)
    {
        var rt = GuiStyle.Rect(text.Length > 0 ? text : "Value", row);
        rt.SizeDelta = new Vector2(0f, 46f);
        var label = GuiStyle.Label(rt, text, size, color, Alignment.MiddleLeft);
        label.BestFit = false;
        var fitter = rt.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.Unconstrained;
        return label;
    }

    /// <summary>A cover over the whole card that keeps the pointer from its buttons, with an optional caption.</summary>
    private static GameObject Cover(string name, RectTransform card, Color color, string? caption)
    {
        var cover = GuiStyle.Stretch(name, card);
        GuiStyle.Paint(cover, color, 30f, catchesPointer: true);
        if (caption != null)
            GuiStyle.Label(GuiStyle.Place("Caption", cover, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(330f, 90f)), caption,
                GuiStyle.HeadingSize * 0.7f, GuiStyle.White);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    // ---- a cart line -------------------------------------------------------------------------------

    /// <summary>A cart line: the item's name over the price of its boxes, and a box counter on the right.</summary>
    public static readonly Template CartLineTemplate = new("CartElementSlot", () =>
    {
        var root = GuiStyle.Rect("CartLine", null);
        root.SizeDelta = new Vector2(530f, LineHeight);
        root.GameObject.AddComponent<LayoutElement>().PreferredHeight = LineHeight;
        GuiStyle.Paint(root, GuiStyle.Cream, 24f);
        var line = root.GameObject.AddComponent<CartElementSlot>();
        line.nameText = GuiStyle.Label(GuiStyle.Place("Name", root, Vector2.Zero, new Vector2(20f, 12f), new Vector2(270f, 50f)), "",
            GuiStyle.BodySize - 6f, GuiStyle.Ink, Alignment.MiddleLeft);
        line.priceText = GuiStyle.Label(GuiStyle.Place("Price", root, new Vector2(0f, 1f), new Vector2(20f, -10f), new Vector2(270f, 44f)), "",
            GuiStyle.BodySize - 6f, GuiStyle.LettuceDark, Alignment.MiddleLeft);
        line.valueSwitcher = Switcher("Boxes", root, new Vector2(1f, 0.5f), new Vector2(-14f, 0f));
        return root.GameObject;
    });

    /// <summary>A number between a minus and a plus button.</summary>
    private static ValueSwitcher Switcher(string name, RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var root = GuiStyle.Place(name, parent, anchor, offset, new Vector2(214f, 76f));
        GuiStyle.Paint(root, GuiStyle.CreamDark, 38f);
        var switcher = root.GameObject.AddComponent<ValueSwitcher>();
        var key = new Vector2(76f, 76f);
        switcher.minusButton = GuiStyle.Button("Minus", root, new Vector2(0f, 0.5f), Vector2.Zero, key, "-", GuiStyle.Plain, GuiStyle.HeadingSize * 0.8f);
        switcher.plusButton = GuiStyle.Button("Plus", root, new Vector2(1f, 0.5f), Vector2.Zero, key, "+", GuiStyle.Plain, GuiStyle.HeadingSize * 0.8f);
        foreach (var image in root.GetComponentsInChildren<Image>()) image.CornerRadius = 38f;
        switcher.valueText = GuiStyle.Label(GuiStyle.Place("Value", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(62f, 60f)), "1",
            GuiStyle.BodySize, GuiStyle.Ink);
        return switcher;
    }
}
