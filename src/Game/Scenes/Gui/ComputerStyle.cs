using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The look of the in-game computer's pages: a dark monitor over a dimmed view, standing below the top bar,
/// with the row of page buttons along its top (the page shown is a highlighted label, not a button), the close
/// button at the right of that row, and scrolling grids of cards.
/// </summary>
public static class ComputerStyle
{
    public const float NavHeight = 120f;
    public static readonly Vector2 CardSize = new(300f, 440f);
    public const float CardSpacing = 26f;

    private static readonly Color Bezel = GuiStyle.Ink;
    private static readonly Color ScreenColor = new(0.93f, 0.95f, 0.98f);
    private static readonly Vector2 NavButtonSize = new(300f, 86f);

    /// <summary>The pages in the order of the navigation row.</summary>
    public enum Page
    {
        Store,
        Manage,
        Funds,
    }

    /// <summary>The monitor over a dimmed view; answers its screen, whose top <see cref="NavHeight"/> units hold the navigation row.</summary>
    public static RectTransform Monitor(RectTransform root)
    {
        GuiStyle.Shade(root);
        var monitor = GuiStyle.Place("Monitor", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(1760f, 840f));
        GuiStyle.Paint(monitor, Bezel, GuiStyle.PanelRadius, catchesPointer: true);
        var screen = GuiStyle.Stretch("Screen", monitor, 22f);
        GuiStyle.Paint(screen, ScreenColor, GuiStyle.PanelRadius - 16f);
        return screen;
    }

    /// <summary>
    /// The navigation row's entry of a page: a highlighted label for the page shown (answers null), a button for
    /// the others.
    /// </summary>
    public static PointerButton? PageButton(RectTransform screen, Page page, Page shown)
    {
        var offset = new Vector2(28f + (int)page * (NavButtonSize.X + 20f), 18f);
        string caption = page switch
        {
            Page.Store => "SUPPLIES",
            Page.Manage => "MANAGE",
            _ => "FUNDS",
        };
        if (page != shown) return GuiStyle.Button(caption + "Button", screen, Vector2.Zero, offset, NavButtonSize, caption, GuiStyle.Plain);
        var selected = GuiStyle.Place(caption + "Selected", screen, Vector2.Zero, offset, NavButtonSize);
        GuiStyle.Paint(selected, GuiStyle.Mustard, GuiStyle.ButtonRadius);
        GuiStyle.Label(GuiStyle.Stretch("Caption", selected, 12f), caption, GuiStyle.ButtonSize, GuiStyle.Ink);
        return null;
    }

    /// <summary>The close button at the right end of the navigation row.</summary>
    public static PointerButton CloseButton(RectTransform screen) =>
        GuiStyle.Button("CloseButton", screen, new Vector2(1f, 0f), new Vector2(-24f, 18f), new Vector2(96f, 86f), "X", GuiStyle.Danger,
            GuiStyle.HeadingSize * 0.8f);

    /// <summary>
    /// A vertically scrolling grid of cards filling the area (clipped to it); answers the scroll view and, as
    /// <paramref name="content"/>, the parent that cards are created under.
    /// </summary>
    public static ScrollRect CardList(string name, RectTransform area, out RectTransform content)
    {
        var viewport = GuiStyle.Stretch(name, area);
        GuiStyle.Paint(viewport, Color.Clear, 0f, catchesPointer: true);
        viewport.GameObject.AddComponent<Mask>();
        content = GuiStyle.Rect("Content", viewport);
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = CardSize;
        grid.Spacing = new Vector2(CardSpacing, CardSpacing);
        grid.Padding = new Padding(0f, 0f, 8f, 24f);
        grid.ChildAlignment = Alignment.TopCenter;
        content.GameObject.AddComponent<ContentSizeFitter>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A card's body: a white rounded face on a darker lip, filling the grid cell.</summary>
    public static RectTransform CardBody(string name)
    {
        var root = GuiStyle.Rect(name, null);
        root.SizeDelta = CardSize;
        GuiStyle.Paint(root, GuiStyle.CreamDark, 30f);
        var face = GuiStyle.Stretch("Face", root);
        face.OffsetMax = new Vector2(0f, -8f);
        GuiStyle.Paint(face, GuiStyle.White, 30f);
        return face;
    }

    /// <summary>A picture well at the top of a card; answers the icon image drawn in it.</summary>
    public static Image CardIcon(RectTransform face, Color well)
    {
        var frame = GuiStyle.Place("IconWell", face, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(268f, 150f));
        GuiStyle.Paint(frame, well, 22f);
        return GuiStyle.Paint(GuiStyle.Stretch("Icon", frame, 10f), GuiStyle.White);
    }

    /// <summary>A card's title under its picture.</summary>
    public static Text CardTitle(RectTransform face) =>
        GuiStyle.Label(GuiStyle.Place("Name", face, new Vector2(0.5f, 0f), new Vector2(0f, 172f), new Vector2(272f, 50f)), "",
            GuiStyle.BodySize, GuiStyle.Ink);

    /// <summary>The card's lower part, where the buying controls, the notices and the owned badge stand.</summary>
    public static RectTransform CardFoot(RectTransform face, string name)
    {
        var foot = GuiStyle.Place(name, face, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(272f, 150f));
        return foot;
    }

    /// <summary>The buy button of a card, its caption the price; answers the button and the caption.</summary>
    public static PointerButton BuyButton(RectTransform parent, out Text costText)
    {
        var button = GuiStyle.Button("BuyButton", parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(260f, 96f), "$0,00", GuiStyle.Go,
            GuiStyle.BodySize);
        costText = button.Transform.Find("Face/Caption")!.GameObject.GetComponent<Text>()!;
        return button;
    }

    /// <summary>A notice line of a card's foot (a requirement still missing), hidden until needed.</summary>
    public static Text Notice(RectTransform foot, string name, float top)
    {
        var label = GuiStyle.Label(GuiStyle.Place(name, foot, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(272f, 44f)), "",
            GuiStyle.CaptionSize, GuiStyle.KetchupDark);
        label.GameObject.SetActive(false);
        return label;
    }

    /// <summary>The "owned" badge of a card's foot, hidden until the offer is owned.</summary>
    public static GameObject OwnedBadge(RectTransform foot)
    {
        var badge = GuiStyle.Place("Owned", foot, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(260f, 96f));
        GuiStyle.Paint(badge, GuiStyle.LettuceDark, GuiStyle.ButtonRadius);
        GuiStyle.Label(GuiStyle.Stretch("Caption", badge, 12f), "OWNED", GuiStyle.BodySize, GuiStyle.White);
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>A cover over a whole card that says the offer is coming soon and keeps the pointer off its controls.</summary>
    public static GameObject SoonCover(RectTransform face)
    {
        var cover = GuiStyle.Stretch("SoonPanel", face);
        GuiStyle.Paint(cover, GuiStyle.Ink.WithAlpha(0.72f), 30f, catchesPointer: true);
        GuiStyle.Label(GuiStyle.Place("Caption", cover, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 120f)), "COMING\nSOON",
            GuiStyle.HeadingSize * 0.8f, GuiStyle.Mustard);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }
}
