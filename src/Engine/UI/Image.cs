using System.Numerics;

namespace Engine;

/// <summary>
/// A coloured rectangle, optionally rounded, or a sprite tinted by the colour. A filled image shows only
/// part of itself: a bar (horizontal or vertical) or a pie (radial, a full turn at fill 1).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Whether a pie grows clockwise on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Maths.Clamp01(float.IsFinite(value) ? value : 0f);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Radius of the rounded corners in canvas units (0: square). Applies to images without a sprite.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Makes the rectangle the sprite's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.SetSize(new Vector2(Sprite.Width, Sprite.Height));
    }

    /// <summary>The rectangle actually covered, in the element's space (smaller than the rect with preserved aspect).</summary>
    public Rect DrawRect
    {
        get
        {
            var r = RectTransform.Rect;
            if (!PreserveAspect || Sprite == null || r.Width <= 0f || r.Height <= 0f) return r;
            float aspect = Sprite.Width / (float)Sprite.Height;
            float w = r.Width, h = r.Height;
            if (w / h > aspect) w = h * aspect;
            else h = w / aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
        }
    }

    /// <summary>
    /// The visible part of a filled image as a convex fan around point 0, in coordinates normalised to
    /// <see cref="DrawRect"/> (0,0 top-left, 1,1 bottom-right). Answers the number of points written
    /// (at most 7); 0 when nothing shows. A simple image answers its four corners.
    /// </summary>
    public int GetFillPolygon(Span<Vector2> points)
    {
        if (Type == ImageType.Simple) return Quad(points, 0f, 0f, 1f, 1f);
        float f = fillAmount;
        if (f <= 0f) return 0;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                return FillOrigin == FillOrigin.Right ? Quad(points, 1f - f, 0f, 1f, 1f) : Quad(points, 0f, 0f, f, 1f);
            case FillMethod.Vertical:
                return FillOrigin == FillOrigin.Top ? Quad(points, 0f, 0f, 1f, f) : Quad(points, 0f, 1f - f, 1f, 1f);
            default:
                return Radial(points, f);
        }
    }

    private static int Quad(Span<Vector2> p, float x0, float y0, float x1, float y1)
    {
        p[0] = new Vector2(x0, y0);
        p[1] = new Vector2(x1, y0);
        p[2] = new Vector2(x1, y1);
        p[3] = new Vector2(x0, y1);
        return 4;
    }

    private int Radial(Span<Vector2> p, float f)
    {
        // Angles in screen space (y down): growing angles turn clockwise on screen.
        float start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        float sweep = f * MathF.Tau * (FillClockwise ? 1f : -1f);
        float end = start + sweep;
        int n = 0;
        p[n++] = new Vector2(0.5f, 0.5f);
        p[n++] = Boundary(start);
        const float quarter = MathF.PI / 2f;
        if (sweep > 0f)
        {
            float c = MathF.PI / 4f + MathF.Ceiling((start - MathF.PI / 4f) / quarter + 1e-4f) * quarter;
            for (; c < end - 1e-4f; c += quarter) p[n++] = Boundary(c);
        }
        else
        {
            float c = MathF.PI / 4f + MathF.Floor((start - MathF.PI / 4f) / quarter - 1e-4f) * quarter;
            for (; c > end + 1e-4f; c -= quarter) p[n++] = Boundary(c);
        }
        p[n++] = Boundary(end);
        return n;
    }

    /// <summary>Where a ray from the centre at the angle leaves the unit square.</summary>
    private static Vector2 Boundary(float angle)
    {
        float x = MathF.Cos(angle), y = MathF.Sin(angle);
        float k = 0.5f / MathF.Max(MathF.Abs(x), MathF.Abs(y));
        return new Vector2(0.5f + x * k, 0.5f + y * k);
    }
}
