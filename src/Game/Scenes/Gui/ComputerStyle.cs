using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The look shared by the in-game computer's pages: a dark monitor filling the view under the top bar, a red
/// header band holding the page's tabs on the left and, on the right, the buttons to the other pages and the
/// close button; clipping scroll lists; and the tutorial's mustard ring round a button.
/// </summary>
public static class ComputerStyle
{
    public const float HeaderHeight = 124f;

    private static readonly Vector2 PageButtonSize = new(250f, 92f);

    /// <summary>The selected tab: white on the header band.</summary>
    private static readonly GuiStyle.ButtonLook TabSelected = GuiStyle.Plain;

    /// <summary>An unselected tab: a darker step of the header band.</summary>
    private static readonly GuiStyle.ButtonLook TabIdle = new(GuiStyle.KetchupDark, GuiStyle.Patty, GuiStyle.Patty, GuiStyle.White,
        GuiStyle.KetchupDark);

    /// <summary>The monitor over a dimmed view: a dark bezel round a cream display, below the top bar; answers the display.</summary>
    public static RectTransform Monitor(RectTransform root)
    {
        GuiStyle.Shade(root);
        var monitor = GuiStyle.Place("Monitor", root, new Vector2(0.5f, 0f), new Vector2(0f, 156f), new Vector2(1840f, 904f));
        GuiStyle.Paint(monitor, GuiStyle.Ink, GuiStyle.PanelRadius, catchesPointer: true);
        var display = GuiStyle.Stretch("Display", monitor, 16f);
        GuiStyle.Paint(display, GuiStyle.Cream, GuiStyle.PanelRadius - 12f);
        return display;
    }

    /// <summary>The red band along the top of the display; answers it.</summary>
    public static RectTransform Header(RectTransform display)
    {
        var header = GuiStyle.Place("Header", display, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1808f, HeaderHeight));
        GuiStyle.Paint(header, GuiStyle.Ketchup, GuiStyle.PanelRadius - 12f);
        GuiStyle.Paint(GuiStyle.Place("HeaderBase", header, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1808f, GuiStyle.PanelRadius)),
            GuiStyle.Ketchup);
        return header;
    }

    /// <summary>The display's area under the header band.</summary>
    public static RectTransform Body(RectTransform display)
    {
        var body = GuiStyle.Stretch("Body", display);
        body.OffsetMin = new Vector2(26f, HeaderHeight + 22f);
        body.OffsetMax = new Vector2(-26f, -22f);
        return body;
    }

    /// <summary>
    /// Tab <paramref name="index"/> of the header, counted from the left: its selected and its unselected button at the
    /// same place; answers the right end of the tab.
    /// </summary>
    public static float Tab(RectTransform header, int index, float width, string caption, string name, out PointerButton active,
        out PointerButton inactive)
    {
        var size = new Vector2(width, 92f);
        var at = new Vector2(26f + index * (width + 18f), 0f);
        var left = new Vector2(0f, 0.5f);
        active = GuiStyle.Button(name + "TabSelected", header, left, at, size, caption, TabSelected);
        inactive = GuiStyle.Button(name + "Tab", header, left, at, size, caption, TabIdle);
        return at.X + width;
    }

    /// <summary>
    /// The button to another page at place <paramref name="slot"/> of the header's right end (0 is next to the close
    /// button). Every page lists the others in the same order, store, management, bank, from left to right.
    /// </summary>
    public static PointerButton PageButton(RectTransform header, int slot, string caption, string name) =>
        GuiStyle.Button(name, header, new Vector2(1f, 0.5f), new Vector2(-146f - slot * (PageButtonSize.X + 18f), 0f), PageButtonSize, caption,
            GuiStyle.Accent, GuiStyle.ButtonSize - 6f);

    /// <summary>A clipping scroll view filling the element, with a content column that grows with what it holds.</summary>
    public static ScrollRect ScrollList(RectTransform viewport, out RectTransform content)
    {
        GuiStyle.Paint(viewport, Color.Clear, 0f, catchesPointer: true);
        viewport.GameObject.AddComponent<Mask>();
        content = GuiStyle.Rect("Content", viewport);
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<ContentSizeFitter>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return scroll;
    }

    /// <summary>The tutorial's pointer at a button: a mustard ring round it with a "TAP" tag; hidden until the tutorial shows it.</summary>
    public static GameObject TutorHand(string name, RectTransform button)
    {
        var ring = GuiStyle.Stretch(name, button, -9f);
        GuiStyle.Paint(ring, GuiStyle.Mustard, GuiStyle.ButtonRadius + 9f);
        ring.SetAsFirstSibling();
        var tag = GuiStyle.Place("Tag", ring, new Vector2(1f, 0f), new Vector2(10f, -26f), new Vector2(112f, 54f));
        GuiStyle.Paint(tag, GuiStyle.MustardDark, 27f);
        var face = GuiStyle.Stretch("Face", tag);
        face.OffsetMax = new Vector2(0f, -5f);
        GuiStyle.Paint(face, GuiStyle.Mustard, 27f);
        GuiStyle.Label(GuiStyle.Stretch("Caption", face, 4f), "TAP", GuiStyle.CaptionSize, GuiStyle.Ink);
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }
}
