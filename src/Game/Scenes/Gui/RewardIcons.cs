using System.Numerics;
using Engine;

/// <summary>
/// The pictures of the reward pop-ups, painted in code: the prize icons (a coin for money, a star for XP, a
/// little wheel for spins, the red flower for the decoration), the check mark of a claimed day, the day
/// tiles' looks and the fortune wheel's face with its sectors. Each is painted once, when first drawn.
/// </summary>
public static class RewardIcons
{
    private const int IconSize = 96;
    private const int Samples = 3; // per axis, for smooth edges

    private static readonly Color XpBlue = new(0.25f, 0.45f, 0.95f);
    private static readonly Color XpBlueDark = new(0.13f, 0.25f, 0.62f);
    private static readonly Color FlowerCentre = new(1f, 0.85f, 0.2f);

    /// <summary>The colour of each wheel sector, in sector order; the caption colour that reads on it.</summary>
    public static Color SectorColor(int sector) => sector % 2 == 0 ? GuiStyle.Ketchup : GuiStyle.Cream;

    public static Color SectorCaption(int sector) => sector % 2 == 0 ? GuiStyle.White : GuiStyle.Ink;

    private static readonly Lazy<Sprite> coin = new(() => Icon("Coin", p =>
        Circle(p, 0.62f) && !Circle(p, 0.52f) ? GuiStyle.MustardDark
        : Circle(p, 0.82f) ? GuiStyle.Mustard
        : Circle(p, 0.95f) ? GuiStyle.MustardDark
        : Color.Clear));

    private static readonly Lazy<Sprite> xp = new(() => Icon("Xp", p =>
        Star(p, 0.62f, 0.27f) ? GuiStyle.White
        : Circle(p, 0.82f) ? XpBlue
        : Circle(p, 0.95f) ? XpBlueDark
        : Color.Clear));

    private static readonly Lazy<Sprite> spin = new(() => Icon("Spin", p =>
        Circle(p, 0.2f) ? GuiStyle.Ink
        : Circle(p, 0.8f) ? SectorColor(SectorAt(p, 6))
        : Circle(p, 0.95f) ? GuiStyle.Ink
        : Color.Clear));

    private static readonly Lazy<Sprite> flower = new(() => Icon("Flower", p =>
    {
        if (Circle(p, 0.3f)) return FlowerCentre;
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            if (Circle(p - new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 0.5f, 0.36f)) return GuiStyle.Ketchup;
        }
        return Color.Clear;
    }));

    private static readonly Lazy<Sprite> check = new(() => Icon("Check", p =>
        SpriteShapes.OnSegment(p, new(-0.45f, 0.02f), new(-0.12f, 0.36f), 0.13f) || SpriteShapes.OnSegment(p, new(-0.12f, 0.36f), new(0.5f, -0.34f), 0.13f) ? GuiStyle.White
        : Circle(p, 0.95f) ? GuiStyle.Lettuce
        : Color.Clear));

    private static readonly Lazy<Sprite> wheelFace = new(() => Paint("WheelFace", 512, 512, p =>
        !Circle(p, 1f) ? Color.Clear
        : OnSectorEdge(p, 10) ? GuiStyle.CreamDark
        : SectorColor(SectorAt(p, 10))));

    public static Sprite Coin => coin.Value;
    public static Sprite Xp => xp.Value;
    public static Sprite Spin => spin.Value;
    public static Sprite Flower => flower.Value;
    public static Sprite Check => check.Value;

    /// <summary>The wheel's face: ten sectors, sector k centred k × 36° clockwise from the top.</summary>
    public static Sprite WheelFace => wheelFace.Value;

    /// <summary>The icon of a fortune prize kind.</summary>
    public static Sprite For(PrizesFortune kind) => kind switch
    {
        PrizesFortune.Money => Coin,
        PrizesFortune.XP => Xp,
        _ => Spin,
    };

    /// <summary>A rounded card of the colour, of the proportions of a day tile.</summary>
    public static Sprite Tile(string name, Color color) => Paint(name, 95, 125, p =>
    {
        // p is in -1..1 on both axes; the corner radius is about 16 pixels.
        var q = new Vector2(MathF.Abs(p.X) * 47.5f, MathF.Abs(p.Y) * 62.5f) - new Vector2(31.5f, 46.5f);
        return Vector2.Max(q, Vector2.Zero).Length() <= 16f ? color : Color.Clear;
    });

    // ---- painting ------------------------------------------------------------------------------------

    private static Sprite Icon(string name, Func<Vector2, Color> shade) => Paint(name, IconSize, IconSize, shade);

    /// <summary>
    /// A sprite painted when its pixels are first read (most of these show only on screens opened later
    /// in play, not while the game scene is built): the shade is asked for points in -1..1 (y down) and the
    /// samples of each pixel are averaged. The shades are pure functions of the point, so the rows are
    /// painted in parallel (the wheel's face alone asks for more than two million samples).
    /// </summary>
    private static Sprite Paint(string name, int width, int height, Func<Vector2, Color> shade)
    {
        var sprite = new Sprite(name, width, height);
        sprite.FillOnFirstUse(s =>
        {
            var px = s.Pixels;
            Parallel.For(0, height, y => PaintRow(px, y, width, height, shade));
            s.MarkChanged();
        });
        return sprite;
    }

    private static void PaintRow(byte[] px, int y, int width, int height, Func<Vector2, Color> shade)
    {
        for (int x = 0; x < width; x++)
        {
            float r = 0f, g = 0f, b = 0f, a = 0f;
            for (int sy = 0; sy < Samples; sy++)
            for (int sx = 0; sx < Samples; sx++)
            {
                var p = new Vector2((x + (sx + 0.5f) / Samples) / width * 2f - 1f, (y + (sy + 0.5f) / Samples) / height * 2f - 1f);
                var c = shade(p);
                r += c.R * c.A;
                g += c.G * c.A;
                b += c.B * c.A;
                a += c.A;
            }
            int i = (y * width + x) * 4;
            if (a <= 0f) continue;
            px[i] = ToByte(r / a);
            px[i + 1] = ToByte(g / a);
            px[i + 2] = ToByte(b / a);
            px[i + 3] = ToByte(a / (Samples * Samples));
        }
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Maths.Clamp01(v) * 255f);

    private static bool Circle(Vector2 p, float radius) => p.LengthSquared() <= radius * radius;

    /// <summary>The sector of n under the point, sector 0 centred at the top and the others following clockwise.</summary>
    private static int SectorAt(Vector2 p, int n)
    {
        float clockwise = MathF.Atan2(p.X, -p.Y) / MathF.Tau * n + 0.5f;
        return ((int)MathF.Floor(clockwise) % n + n) % n;
    }

    private static bool OnSectorEdge(Vector2 p, int n)
    {
        float clockwise = MathF.Atan2(p.X, -p.Y) / MathF.Tau * n + 0.5f;
        float fromEdge = MathF.Abs(clockwise - MathF.Round(clockwise)) * MathF.Tau / n * p.Length();
        return fromEdge < 0.012f;
    }

    /// <summary>Inside a five-pointed star with its top point up.</summary>
    private static bool Star(Vector2 p, float outer, float inner)
    {
        float angle = MathF.Atan2(p.X, -p.Y);
        float sector = MathF.Tau / 10f;
        // The angle from the nearest outer point: 0 at a point, one tenth of a turn at the inner corner beside it.
        float local = sector - MathF.Abs(((angle % (2f * sector)) + 2f * sector) % (2f * sector) - sector);
        var tip = new Vector2(0f, outer);
        var corner = new Vector2(MathF.Sin(sector), MathF.Cos(sector)) * inner;
        var q = new Vector2(MathF.Sin(local), MathF.Cos(local)) * p.Length();
        var edge = corner - tip;
        return edge.X * (q.Y - tip.Y) - edge.Y * (q.X - tip.X) <= 0f;
    }
}
