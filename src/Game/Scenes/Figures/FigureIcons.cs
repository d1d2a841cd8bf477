using System.Numerics;
using Engine;

/// <summary>
/// Paints the small icons the figures show over their heads, as white shapes with dark features on a clear
/// background (a tint colours the white): the three patience faces and the cleaner's work and rest signs.
/// </summary>
public static class FigureIcons
{
    public const int Size = 64;

    private static readonly byte[] Ink = { 40, 30, 40, 255 };
    private static readonly byte[] Paper = { 255, 255, 255, 255 };

    /// <summary>Content (a smile), neutral (a straight mouth) and angry (a frown under slanted brows).</summary>
    public static readonly Sprite[] Faces = { Face("Face_Content", 1f), Face("Face_Neutral", 0f), Face("Face_Angry", -1f) };

    public static readonly Sprite Work = Paint("Cleaner_Work", (x, y) =>
    {
        // A mop: a slanted handle and a broad head at its foot.
        if (SpriteShapes.OnSegment(new Vector2(x, y), new Vector2(44, 8), new Vector2(22, 44), 3.5f)) return Paper;
        if (SpriteShapes.OnSegment(new Vector2(x, y), new Vector2(10, 50), new Vector2(34, 50), 6f)) return Paper;
        return null;
    });

    public static readonly Sprite Relax = Paint("Cleaner_Relax", (x, y) =>
    {
        // A crescent moon.
        var p = new Vector2(x, y);
        bool inMoon = Vector2.Distance(p, new Vector2(30, 32)) < 24f && Vector2.Distance(p, new Vector2(42, 24)) >= 20f;
        return inMoon ? Paper : null;
    });

    private static Sprite Face(string name, float mood) => Paint(name, (x, y) =>
    {
        var p = new Vector2(x, y);
        const float c = Size * 0.5f;
        float r = Vector2.Distance(p, new Vector2(c, c));
        if (r > c - 1f) return null;
        if (r > c - 4f) return Ink;
        if (Vector2.Distance(p, new Vector2(22, 25)) < 4.5f || Vector2.Distance(p, new Vector2(42, 25)) < 4.5f) return Ink;
        if (mood < 0f && (SpriteShapes.OnSegment(p, new Vector2(14, 14), new Vector2(27, 19), 2f) || SpriteShapes.OnSegment(p, new Vector2(50, 14), new Vector2(37, 19), 2f))) return Ink;
        // The mouth: a parabola bending up for a smile, flat, or down for a frown.
        float dx = (x - c) / 14f;
        if (MathF.Abs(dx) <= 1f)
        {
            float mouthY = 43f - mood * 6f * dx * dx + mood * 3f;
            if (MathF.Abs(y - mouthY) < 2.2f) return Ink;
        }
        return Paper;
    });

    private static Sprite Paint(string name, Func<int, int, byte[]?> pixel)
    {
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var color = pixel(x, y);
                if (color != null) Array.Copy(color, 0, px, (y * Size + x) * 4, 4);
            }
        return new Sprite(name, Size, Size, px);
    }
}
