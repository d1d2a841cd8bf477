using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws UI shapes through Raylib's immediate batch with a 2D transform from an element's space to the
/// target's pixels, so rotated and scaled elements draw exactly like straight ones. Every vertex is placed
/// at <see cref="Depth"/>, so that a depth test can leave out what a later opaque shape hides. Culling must be off.
/// </summary>
internal sealed class UiPainter
{
    private const int MinCornerSegments = 6;
    private const int MaxCornerSegments = 24;
    /// <summary>The width in pixels over which a curved edge fades out, as multisampling would smooth it.</summary>
    private const float EdgeFade = 1f;

    private readonly Vector2[] polygon = new Vector2[4 * (MaxCornerSegments + 1) + 8];
    private readonly Vector2[] inner = new Vector2[4 * (MaxCornerSegments + 1) + 8];
    private readonly Vector2[] outer = new Vector2[4 * (MaxCornerSegments + 1) + 8];

    public Matrix3x2 Transform;

    /// <summary>The depth of what is drawn (-1 farthest to 0 nearest, in Raylib's 2D projection).</summary>
    public float Depth = -0.5f;

    /// <summary>
    /// A filled convex polygon, fanned from its first point, textured or solid (texture id 0). Each triangle
    /// goes out as a quad with a repeated corner: Raylib's batch keeps its texture only in quad mode.
    /// </summary>
    public void Fan(ReadOnlySpan<Vector2> points, uint texture, Rect uvRect, Rect area, Raylib_cs.Color color)
    {
        if (points.Length < 3) return;
        Rlgl.CheckRenderBatchLimit(4 * (points.Length - 2));
        Rlgl.SetTexture(texture != 0 ? texture : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        if (texture == 0) Rlgl.TexCoord2f(0.5f, 0.5f);
        for (int i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], uvRect, area, texture);
            Vertex(points[i], uvRect, area, texture);
            Vertex(points[i + 1], uvRect, area, texture);
            Vertex(points[i + 1], uvRect, area, texture);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 local, Rect uv, Rect area, uint texture)
    {
        if (texture != 0 && area.Width != 0f && area.Height != 0f)
            Rlgl.TexCoord2f(uv.X + (local.X - area.X) / area.Width * uv.Width, uv.Y + (local.Y - area.Y) / area.Height * uv.Height);
        var p = Vector2.Transform(local, Transform);
        Rlgl.Vertex3f(p.X, p.Y, Depth);
    }

    /// <summary>
    /// A solid rectangle with rounded corners (radius clamped to half the shorter side), or one part of it:
    /// the opaque inside, or the edge that fades out around it (nothing for square corners, which have none).
    /// </summary>
    public void RoundedRect(Rect r, float radius, Raylib_cs.Color color, ShapePart part = ShapePart.Whole)
    {
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius <= 0.5f)
        {
            if (part == ShapePart.Edge) return;
            Span<Vector2> quad = stackalloc Vector2[4];
            Corners(r, quad);
            Fan(quad, 0, default, default, color);
            return;
        }
        int n = 0, segments = CornerSegments(radius);
        // Corner centres clockwise on screen from the top-left, each arc a quarter turn.
        Arc(ref n, new Vector2(r.X + radius, r.Y + radius), radius, MathF.PI, segments);
        Arc(ref n, new Vector2(r.XMax - radius, r.Y + radius), radius, 1.5f * MathF.PI, segments);
        Arc(ref n, new Vector2(r.XMax - radius, r.YMax - radius), radius, 0f, segments);
        Arc(ref n, new Vector2(r.X + radius, r.YMax - radius), radius, 0.5f * MathF.PI, segments);
        FadeOutline(n);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        if (part != ShapePart.Edge) Inside(segments, color);
        if (part != ShapePart.Inside) Edge(n, color);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Puts the outline's points on the target, each moved in along its corner's bisector into
    /// <see cref="inner"/> and out into <see cref="outer"/>, far enough that both edges move by half the
    /// fade: the edge fades over a pixel (half inside, half outside the true edge), so that curves look
    /// smooth without multisampling.
    /// </summary>
    private void FadeOutline(int m)
    {
        for (int i = 0; i < m; i++) inner[i] = Vector2.Transform(polygon[i], Transform);
        // The turning of the outline, from all of its own points (the array still holds the last shape's).
        float area = 0f;
        for (int i = 0; i < m; i++)
        {
            var prev = inner[(i + m - 1) % m];
            area += prev.X * inner[i].Y - inner[i].X * prev.Y;
        }
        float outward = area >= 0f ? 1f : -1f;
        var lastNormal = EdgeNormal(inner[m - 1], inner[0], outward);
        for (int i = 0; i < m; i++)
        {
            var p = inner[i];
            var next = EdgeNormal(p, inner[(i + 1) % m], outward);
            if (next == Vector2.Zero) next = lastNormal;
            var bisector = lastNormal + next;
            bisector = bisector.LengthSquared() > 1e-8f ? Vector2.Normalize(bisector) : next;
            var offset = bisector * (0.5f * EdgeFade / MathF.Max(Vector2.Dot(bisector, next), 0.5f));
            inner[i] = p - offset;
            outer[i] = p + offset;
            lastNormal = next;
        }
    }

    /// <summary>
    /// The solid inside of a rounded outline of four arcs of <paramref name="segments"/> pieces: the octagon
    /// through the arcs' ends as three quads, and each corner's cap fanned from the arc's first point. No
    /// triangle reaches across the shape, so a software rasteriser shades each pixel about once.
    /// </summary>
    private void Inside(int segments, Raylib_cs.Color color)
    {
        int s = segments, a0 = 0, a1 = s + 1, a2 = 2 * (s + 1), a3 = 3 * (s + 1);
        Rlgl.CheckRenderBatchLimit(4 * (3 + 4 * (s - 1)));
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Quad(inner[a0 + s], inner[a1], inner[a2 + s], inner[a3]);
        Quad(inner[a3 + s], inner[a0], inner[a0 + s], inner[a3]);
        Quad(inner[a1], inner[a1 + s], inner[a2], inner[a2 + s]);
        for (int first = 0; first < a3 + 1; first += s + 1)
            for (int j = 1; j < s; j++) Quad(inner[first], inner[first + j], inner[first + j + 1], inner[first + j + 1]);
    }

    /// <summary>The fading band between the inner and outer outlines.</summary>
    private void Edge(int m, Raylib_cs.Color color)
    {
        var clear = new Raylib_cs.Color(color.R, color.G, color.B, (byte)0);
        Rlgl.CheckRenderBatchLimit(4 * m);
        for (int i = 0; i < m; i++)
        {
            int j = (i + 1) % m;
            ScreenVertex(inner[i], color);
            ScreenVertex(outer[i], clear);
            ScreenVertex(outer[j], clear);
            ScreenVertex(inner[j], color);
        }
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Rlgl.Vertex3f(a.X, a.Y, Depth);
        Rlgl.Vertex3f(b.X, b.Y, Depth);
        Rlgl.Vertex3f(c.X, c.Y, Depth);
        Rlgl.Vertex3f(d.X, d.Y, Depth);
    }

    /// <summary>The unit normal of the edge from a to b on the side given by the outline's turning; zero for a point.</summary>
    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float outward)
    {
        var d = b - a;
        float length = d.Length();
        return length < 1e-4f ? Vector2.Zero : new Vector2(d.Y, -d.X) * (outward / length);
    }

    private void ScreenVertex(Vector2 p, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(p.X, p.Y, Depth);
    }

    /// <summary>
    /// Enough straight pieces for a quarter arc that no piece strays half a pixel from the true curve on screen
    /// (a piece of angle θ strays r·θ²/8), so that large round shapes, a wheel or a round button, stay round.
    /// </summary>
    private int CornerSegments(float radius)
    {
        float pixels = radius * MathF.Sqrt(Transform.M11 * Transform.M11 + Transform.M12 * Transform.M12);
        int segments = (int)MathF.Ceiling(MathF.PI / 4f * MathF.Sqrt(MathF.Max(pixels, 1f)));
        return Math.Clamp(segments, MinCornerSegments, MaxCornerSegments);
    }

    private void Arc(ref int n, Vector2 centre, float radius, float start, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = start + i * (MathF.PI / 2f) / segments;
            polygon[n++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
    }

    public static void Corners(Rect r, Span<Vector2> quad)
    {
        quad[0] = new Vector2(r.X, r.Y);
        quad[1] = new Vector2(r.XMax, r.Y);
        quad[2] = new Vector2(r.XMax, r.YMax);
        quad[3] = new Vector2(r.X, r.YMax);
    }

    /// <summary>One glyph with its pen at (x, y) (top of the line) at the font size, in element space.</summary>
    public void Glyph(FontFace face, int index, float x, float y, float size, Raylib_cs.Color color)
    {
        var font = face.Font;
        var g = face.Glyph(index);
        var rec = face.AtlasRect(index);
        float scale = size / face.BaseSize;
        float pad = font.GlyphPadding;
        var dst = new Rect(x + (g.OffsetX - pad) * scale, y + (g.OffsetY - pad) * scale,
            (rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale);
        float tw = font.Texture.Width, th = font.Texture.Height;
        var uv = new Rect((rec.X - pad) / tw, (rec.Y - pad) / th, (rec.Width + 2f * pad) / tw, (rec.Height + 2f * pad) / th);
        Span<Vector2> quad = stackalloc Vector2[4];
        Corners(dst, quad);
        Fan(quad, font.Texture.Id, uv, dst, color);
    }
}
