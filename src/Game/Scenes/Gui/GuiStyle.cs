using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The look of every screen: a bright fast-food palette (ketchup, mustard, lettuce, bun on cream), type sizes in
/// canvas units of the 1920x1080 reference (the smallest stays readable at 1280x720), rounded panels and chunky
/// buttons standing on a darker lip. Screen templates build their elements through these helpers.
/// UI space runs x right and y down. An element placed at an anchor on an edge of its parent keeps that edge as
/// its pivot, so (0.5, 0) with an offset of (0, 40) puts its top edge 40 units below the middle of its parent's
/// top edge; at any other anchor (0.5, 0.3, say) the element is centred on the anchor.
/// </summary>
public static class GuiStyle
{
    // ---- palette -----------------------------------------------------------------------------------

    public static readonly Color Ketchup = Hex("#E63946");
    public static readonly Color KetchupDark = Hex("#A4161A");
    public static readonly Color Mustard = Hex("#FFB703");
    public static readonly Color MustardDark = Hex("#D98E04");
    public static readonly Color Lettuce = Hex("#38B000");
    public static readonly Color LettuceDark = Hex("#1F7A00");
    public static readonly Color Bun = Hex("#F4A259");
    public static readonly Color BunDark = Hex("#C8702A");
    public static readonly Color Patty = Hex("#6B3E26");
    public static readonly Color Cream = Hex("#FFF6E5");
    public static readonly Color CreamDark = Hex("#E9D8BC");
    public static readonly Color Ink = Hex("#2B2D42");
    public static readonly Color InkSoft = Hex("#6C6F7F");
    public static readonly Color White = Color.White;
    public static readonly Color ShadeColor = new(0.1f, 0.05f, 0.12f, 0.5f);

    // ---- type and shapes ---------------------------------------------------------------------------

    public const float TitleSize = 112f;
    public const float HeadingSize = 64f;
    public const float ButtonSize = 48f;
    public const float BodySize = 40f;
    public const float CaptionSize = 30f;

    public const float PanelRadius = 44f;
    public const float ButtonRadius = 34f;
    public const float Lip = 10f;

    /// <summary>How a button looks: its face idle and pressed, the lip under it, its caption, and its face when not interactable.</summary>
    public readonly record struct ButtonLook(Color Face, Color Pressed, Color LipColor, Color Caption, Color Disabled);

    // A button that cannot be pressed shows a plain grey face, the same for every look: mid grey under a white
    // caption, light grey under a dark one, so that its caption still reads.
    private static readonly Color DisabledUnderWhite = Hex("#9E9E9E");
    private static readonly Color DisabledUnderInk = Hex("#CFCFCF");

    /// <summary>How much darker a grey button's lip is than its face.</summary>
    public static readonly Color LipShade = new(0.72f, 0.72f, 0.72f);

    public static readonly ButtonLook Go = new(Lettuce, Hex("#2E9400"), LettuceDark, White, DisabledUnderWhite);
    public static readonly ButtonLook Accent = new(Mustard, Hex("#F2A500"), MustardDark, Ink, DisabledUnderInk);
    public static readonly ButtonLook Danger = new(Ketchup, Hex("#CC2F3B"), KetchupDark, White, DisabledUnderWhite);
    public static readonly ButtonLook Plain = new(White, Hex("#EFE6D6"), CreamDark, Ink, DisabledUnderInk);

    // ---- elements ----------------------------------------------------------------------------------

    /// <summary>A new UI element under the parent (or a new root when the parent is null).</summary>
    public static RectTransform Rect(string name, Transform? parent)
    {
        var rt = (RectTransform)GameObject.WithTransform<RectTransform>(name).Transform;
        if (parent != null) rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>A new element covering its parent, inset by the margin on every side.</summary>
    public static RectTransform Stretch(string name, Transform? parent, float margin = 0f)
    {
        var rt = Rect(name, parent);
        rt.StretchToParent();
        rt.OffsetMin = new Vector2(margin, margin);
        rt.OffsetMax = new Vector2(-margin, -margin);
        return rt;
    }

    /// <summary>A new element of the size placed at the anchor of its parent (see the class notes), moved by the offset.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rt = Rect(name, parent);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(EdgeOrCentre(anchor.X), EdgeOrCentre(anchor.Y));
        rt.AnchoredPosition = offset;
        rt.SizeDelta = size;
        return rt;
    }

    private static float EdgeOrCentre(float anchor) => anchor is 0f or 1f ? anchor : 0.5f;

    /// <summary>A coloured, optionally rounded image on the element; decoration lets the pointer through.</summary>
    public static Image Paint(RectTransform rt, Color color, float radius = 0f, bool catchesPointer = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A label filling the element.</summary>
    public static Text Label(RectTransform rt, string text, float size, Color color, Alignment alignment = Alignment.MiddleCenter, bool bold = true)
    {
        var label = rt.GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        label.BestFit = true;
        label.BestFitMinSize = CaptionSize * 0.8f;
        return label;
    }

    /// <summary>A label with a soft dark copy under it, for titles over busy backgrounds.</summary>
    public static Text ShadowedLabel(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string text, float fontSize,
        Color color, Color shadow)
    {
        var back = Place(name + "Shadow", parent, anchor, offset + new Vector2(0f, fontSize * 0.07f), size);
        Label(back, text, fontSize, shadow);
        return Label(Place(name, parent, anchor, offset, size), text, fontSize, color);
    }

    /// <summary>A chunky button of the style on the engine's plain button, for click adapters; answers its object.</summary>
    public static GameObject PlainButton(string name, RectTransform parent, Vector2 anchor, Vector2 size, string caption,
        ButtonLook look, out Text label) => PlainButton(name, parent, anchor, Vector2.Zero, size, caption, look, out label);

    /// <summary>
    /// A chunky button of the style on the engine's plain button, moved by the offset. Its face is painted white and
    /// coloured by the button's tints, so that it shows exactly the look's idle, pressed and disabled faces.
    /// </summary>
    public static GameObject PlainButton(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption,
        ButtonLook look, out Text label)
    {
        var root = Place(name, parent, anchor, offset, size);
        var faceImage = ButtonFace(root, caption, look, White, ButtonSize, out label);
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        button.NormalTint = look.Face;
        button.PressedTint = look.Pressed;
        button.DisabledTint = look.Disabled;
        faceImage.Tint = look.Face; // the button tinted the face when it was added, before it had these tints
        return root.GameObject;
    }

    /// <summary>
    /// A chunky button: a rounded face standing on a darker lip, with a bold caption. The whole button catches
    /// the pointer; the face darkens while pressed and turns grey, lip and all, while not interactable.
    /// </summary>
    public static PointerButton Button(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption,
        ButtonLook look, float fontSize = ButtonSize)
    {
        var root = Place(name, parent, anchor, offset, size);
        var faceImage = ButtonFace(root, caption, look, look.Face, fontSize, out _);
        var button = root.GameObject.AddComponent<PointerButton>();
        button._info = new PointerButton.PointerButtonInfo
        {
            _useChangeColor = true,
            _idleColor = look.Face,
            _pressColor = look.Pressed,
            _disableColor = look.Disabled,
            _img = faceImage,
        };
        return button;
    }

    /// <summary>The lip on the button's element (which catches the pointer) and the rounded face over it with the caption; answers the face.</summary>
    private static Image ButtonFace(RectTransform root, string caption, ButtonLook look, Color faceColor, float fontSize, out Text label)
    {
        var lip = Paint(root, look.LipColor, ButtonRadius, catchesPointer: true);
        var face = Stretch("Face", root);
        face.OffsetMax = new Vector2(0f, -Lip);
        var faceImage = Paint(face, faceColor, ButtonRadius);
        label = Label(Stretch("Caption", face, 12f), caption, fontSize, look.Caption);
        var follower = root.GameObject.AddComponent<ButtonLip>();
        follower.face = faceImage;
        follower.lip = lip;
        follower.look = look;
        return faceImage;
    }

    /// <summary>
    /// An on/off switch: a track reading "ON" on its left and "OFF" on its right, and a round handle that
    /// covers the word that does not apply (it stands right when on).
    /// </summary>
    public static PointerToggle Toggle(string name, Transform parent, Vector2 anchor, Vector2 offset)
    {
        var size = new Vector2(172f, 72f);
        var root = Place(name, parent, anchor, offset, size);
        Paint(root, CreamDark, size.Y / 2f, catchesPointer: true);
        // Each word sits exactly where the handle stands on the other side, so the handle hides it whole.
        Label(Place("On", root, new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(64f, 60f)), "ON", CaptionSize, LettuceDark);
        Label(Place("Off", root, new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(64f, 60f)), "OFF", CaptionSize, InkSoft);
        var handle = Place("Handle", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
        Paint(handle, CreamDark * new Color(0.8f, 0.8f, 0.8f), 32f);
        Paint(Stretch("Knob", handle, 0f), White, 32f).RectTransform.OffsetMax = new Vector2(0f, -5f);
        var button = root.GameObject.AddComponent<PointerButton>();
        var toggle = root.GameObject.AddComponent<PointerToggle>();
        toggle.toggleButton = button;
        toggle.toggleHandle = handle;
        toggle.toggleDistance = (size.X - size.Y) / 2f;
        return toggle;
    }

    /// <summary>A horizontal slider: a rounded track, a mustard fill up to the value and a round handle.</summary>
    public static Slider Slider(string name, Transform parent, Vector2 anchor, Vector2 offset, float width, float min, float max)
    {
        const float height = 72f, track = 22f;
        var root = Place(name, parent, anchor, offset, new Vector2(width, height));
        Paint(root, Color.Clear, 0f, catchesPointer: true);
        var back = Stretch("Track", root);
        back.OffsetMin = new Vector2(0f, (height - track) / 2f);
        back.OffsetMax = new Vector2(0f, -(height - track) / 2f);
        Paint(back, CreamDark, track / 2f);
        // The fill runs over the handle's travel, so that it ends under the handle's centre; a fixed cap
        // fills the track's start, which the handle covers at the lowest value.
        Paint(Place("FillCap", back, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(height / 2f + track / 2f, track)), Mustard, track / 2f);
        var fillArea = Stretch("FillArea", back);
        fillArea.OffsetMin = new Vector2(height / 2f, 0f);
        fillArea.OffsetMax = new Vector2(-height / 2f, 0f);
        var fill = Stretch("Fill", fillArea);
        Paint(fill, Mustard, track / 2f);
        var slideArea = Stretch("HandleArea", root);
        slideArea.OffsetMin = new Vector2(height / 2f, 0f);
        slideArea.OffsetMax = new Vector2(-height / 2f, 0f);
        var handle = Stretch("Handle", slideArea);
        handle.SizeDelta = new Vector2(height, 0f);
        Paint(handle, MustardDark, height / 2f);
        Paint(Stretch("Knob", handle), White, height / 2f).RectTransform.OffsetMax = new Vector2(0f, -6f);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        return slider;
    }

    /// <summary>A full-screen dimmed layer that keeps the pointer from reaching what lies under a pop-up.</summary>
    public static Image Shade(Transform parent) => Paint(Stretch("Shade", parent), ShadeColor, 0f, catchesPointer: true);

    /// <summary>A centred cream card standing on a darker lip: the body of a pop-up. Answers the card's content area.</summary>
    public static RectTransform Card(string name, Transform parent, Vector2 size)
    {
        var root = Place(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        Paint(root, CreamDark, PanelRadius, catchesPointer: true);
        var body = Stretch("Body", root);
        body.OffsetMax = new Vector2(0f, -Lip * 1.6f);
        Paint(body, Cream, PanelRadius);
        return body;
    }

    /// <summary>A card with a ketchup header band holding the title; answers the card's content area below the band.</summary>
    public static RectTransform TitledCard(string name, Transform parent, Vector2 size, string title, out RectTransform header)
    {
        var body = Card(name, parent, size);
        header = Place("Header", body, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size.X, 140f));
        Paint(header, Ketchup, PanelRadius);
        // Square off the band's lower corners so that it meets the cream body in a straight line.
        Paint(Place("HeaderBase", header, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size.X, PanelRadius)), Ketchup);
        ShadowedLabel("Title", header, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X - 260f, 110f), title, HeadingSize, White, KetchupDark);
        var content = Stretch("Content", body);
        content.OffsetMin = new Vector2(56f, 140f + 28f);
        content.OffsetMax = new Vector2(-56f, -36f);
        return content;
    }

    /// <summary>The bright backdrop of the front-end screens: mustard rays spreading from the middle, orange towards the edges.</summary>
    public static Image Sunburst(Transform parent)
    {
        var image = Paint(Stretch("Sunburst", parent), White);
        image.Sprite = SunburstSprite.Value;
        return image;
    }

    private static readonly Lazy<Sprite> SunburstSprite = new(() =>
    {
        const int w = 768, h = 432, rays = 18;
        var light = Hex("#FFD166");
        var dark = Hex("#FFB703");
        var edgeColor = Hex("#F77F00");
        var px = new byte[w * h * 4];
        // Every pixel is a pure function of its place, so the rows are painted side by side: the loading
        // screen shows it on its first frame.
        Parallel.For(0, h, y =>
        {
            for (int x = 0; x < w; x++)
            {
                float dx = (x - w * 0.5f) / (w * 0.5f), dy = (y - h * 0.42f) / (w * 0.5f);
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Position across the rays: whole numbers are ray edges; blend over about a pixel there.
                float across = (MathF.Atan2(dy, dx) / MathF.Tau + 0.5f) * rays * 2f;
                float edge01 = MathF.Abs(across - MathF.Round(across)) * (MathF.Tau * r * w * 0.5f / (rays * 2f));
                float mix = MathF.Min(1f, edge01 + 0.5f);
                bool even = ((int)MathF.Floor(across) & 1) == 0;
                var ray = Color.Lerp(even ? dark : light, even ? light : dark, mix);
                r = MathF.Min(1f, r * 1.15f);
                var c = Color.Lerp(ray, edgeColor, r * r);
                int i = (y * w + x) * 4;
                px[i] = (byte)(c.R * 255f);
                px[i + 1] = (byte)(c.G * 255f);
                px[i + 2] = (byte)(c.B * 255f);
                px[i + 3] = 255;
            }
        });
        return new Sprite("Sunburst", w, h, px);
    });

    private static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;
}
