using System.Numerics;
using Engine;

/// <summary>Small pictures of the HUD drawn in code: the tick of a recipe layer in place.</summary>
public static class HudSprites
{
    /// <summary>A white tick on a lettuce-green disc with soft edges.</summary>
    public static Sprite Tick => TickSprite.Value;

    private static readonly Lazy<Sprite> TickSprite = new(() =>
    {
        const int size = 48, samples = 4;
        var green = GuiStyle.Lettuce;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int disc = 0, mark = 0;
            for (int sy = 0; sy < samples; sy++)
            for (int sx = 0; sx < samples; sx++)
            {
                var p = new Vector2((x + (sx + 0.5f) / samples) / size * 2f - 1f, (y + (sy + 0.5f) / samples) / size * 2f - 1f);
                if (p.LengthSquared() > 0.94f * 0.94f) continue;
                disc++;
                if (OnTick(p)) mark++;
            }
            float markShare = disc == 0 ? 0f : (float)mark / disc;
            var c = Color.Lerp(green, Color.White, markShare);
            int i = (y * size + x) * 4;
            px[i] = (byte)(c.R * 255f);
            px[i + 1] = (byte)(c.G * 255f);
            px[i + 2] = (byte)(c.B * 255f);
            px[i + 3] = (byte)(255 * disc / (samples * samples));
        }
        return new Sprite("Tick", size, size, px);
    });

    // The tick's two strokes in the square -1..1 (y down): short one down to the corner, long one up to the right.
    private static readonly Vector2 Start = new(-0.5f, 0.02f), Corner = new(-0.12f, 0.4f), End = new(0.52f, -0.36f);

    private static bool OnTick(Vector2 p) => SpriteShapes.OnSegment(p, Start, Corner, 0.13f) || SpriteShapes.OnSegment(p, Corner, End, 0.13f);
}
