using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Paints model icons without a GPU, for runs without a window and as the picture an icon shows until the
/// window's painter draws it: the front of each triangle filled flat in its part's colour (times its
/// vertex colours), shaded by the view's ambient, key and fill lights on the way the triangle faces, the
/// nearest surface winning; blended parts are laid over the opaque ones in the scene's order, without
/// hiding each other. Drawn at <see cref="Supersample"/> times the size and averaged down, so edges are smooth.
/// The working buffers are kept for the next icon.
/// </summary>
public sealed class FlatIconPainter : IIconPainter
{
    private const int Supersample = 2;
    private const byte PlaceholderGrey = 150;

    private byte[] rgba = Array.Empty<byte>();
    private float[] nearness = Array.Empty<float>();
    private Vector3[] screen = Array.Empty<Vector3>();
    private Vector3[] world = Array.Empty<Vector3>();

    // The picture being painted and its camera.
    private int width, height;
    private Vector3 eye;
    private Quaternion toCamera;
    private float reach;
    private IconScene scene = null!;

    public bool[] Paint(IReadOnlyList<(IconScene Scene, Sprite Target)> icons)
    {
        var painted = new bool[icons.Count];
        for (int i = 0; i < icons.Count; i++)
        {
            Paint(icons[i].Scene, icons[i].Target);
            painted[i] = true;
        }
        return painted;
    }

    public void Paint(IconScene iconScene, Sprite target)
    {
        scene = iconScene;
        width = target.Width * Supersample;
        height = target.Height * Supersample;
        int pixels = width * height;
        if (rgba.Length != pixels * 4)
        {
            rgba = new byte[pixels * 4];
            nearness = new float[pixels];
        }
        var bg = iconScene.View.Background;
        byte r = Byte(bg.R), g = Byte(bg.G), b = Byte(bg.B), a = Byte(bg.A);
        for (int i = 0; i < pixels; i++)
        {
            rgba[i * 4] = r;
            rgba[i * 4 + 1] = g;
            rgba[i * 4 + 2] = b;
            rgba[i * 4 + 3] = a;
        }
        Array.Clear(nearness);

        var cam = iconScene.Camera;
        eye = cam.Position;
        toCamera = Quaternion.Inverse(cam.Rotation);
        reach = MathF.Tan(cam.FieldOfView * 0.5f * Maths.Deg2Rad);

        var parts = iconScene.Parts;
        for (int i = 0; i < parts.Count; i++) DrawPart(parts[i], i >= iconScene.OpaqueCount);

        IconPixels.Downsample(rgba, width, 0, 0, 1, Supersample, target);
        scene = null!;
    }

    /// <summary>The picture of an icon whose model cannot be drawn: a plain grey disc, edges smoothed, on a transparent background.</summary>
    public static void PaintPlaceholder(Sprite sprite)
    {
        var px = sprite.Pixels;
        float radius = MathF.Min(sprite.Width, sprite.Height) * 0.4f;
        var centre = new Vector2(sprite.Width, sprite.Height) * 0.5f;
        for (int y = 0; y < sprite.Height; y++)
            for (int x = 0; x < sprite.Width; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                int o = (y * sprite.Width + x) * 4;
                px[o] = px[o + 1] = px[o + 2] = PlaceholderGrey;
                px[o + 3] = Byte(Math.Clamp(radius - d + 0.5f, 0f, 1f));
            }
        sprite.MarkChanged();
    }

    private void DrawPart(in IconPart part, bool blend)
    {
        var mesh = part.Mesh;
        var vertices = mesh.Vertices;
        if (screen.Length < vertices.Length)
        {
            screen = new Vector3[vertices.Length];
            world = new Vector3[vertices.Length];
        }
        for (int i = 0; i < vertices.Length; i++)
        {
            var w = Vector3.Transform(vertices[i], part.World);
            world[i] = w;
            screen[i] = Project(w);
        }
        var indices = mesh.Indices;
        var colors = mesh.Colors;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int i0 = indices[t], i1 = indices[t + 1], i2 = indices[t + 2];
            var normal = Vector3.Cross(world[i1] - world[i0], world[i2] - world[i0]);
            // Only fronts are drawn, and nothing reaching behind the camera.
            if (Vector3.Dot(normal, eye - world[i0]) <= 0f || normal.LengthSquared() < 1e-20f) continue;
            if (screen[i0].Z <= 0f || screen[i1].Z <= 0f || screen[i2].Z <= 0f) continue;
            var color = part.Color;
            if (colors != null) color *= Color.Lerp(Color.Lerp(colors[i0], colors[i1], 0.5f), colors[i2], 1f / 3f);
            Fill(screen[i0], screen[i1], screen[i2], Shade(color, Vector3.Normalize(normal), part.Emission), blend);
        }
    }

    /// <summary>The point in picture pixels (x right, y down) and its nearness, 1 / depth; a nearness of 0 or less is behind the camera.</summary>
    private Vector3 Project(Vector3 point)
    {
        var q = Vector3.Transform(point - eye, toCamera);
        if (q.Z <= 1e-6f) return new Vector3(0f, 0f, -1f);
        float k = 1f / (q.Z * reach);
        return new Vector3((q.X * k * 0.5f + 0.5f) * width, (0.5f - q.Y * k * 0.5f) * height, 1f / q.Z);
    }

    private Color Shade(Color color, Vector3 normal, Color emission)
    {
        var v = scene.View;
        var light = Rgb(Color.Lerp(v.AmbientGround, v.AmbientSky, normal.Y * 0.5f + 0.5f))
                    + Rgb(v.KeyLight) * MathF.Max(0f, -Vector3.Dot(normal, scene.KeyDirection))
                    + Rgb(v.FillLight) * MathF.Max(0f, -Vector3.Dot(normal, scene.FillDirection));
        var lit = Rgb(color) * light + Rgb(emission);
        return new Color(lit.X, lit.Y, lit.Z, color.A);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>Fills the triangle's pixels whose centres it covers where it is nearer than what is there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(Vector3 a, Vector3 b, Vector3 c, Color color, bool blend)
    {
        float area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-8f) return;
        float inv = 1f / area;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        byte r = Byte(color.R), g = Byte(color.G), bl = Byte(color.B);
        float alpha = Math.Clamp(color.A, 0f, 1f);
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                // Barycentric weights, positive inside whichever way the triangle winds on screen.
                float wa = Edge(b, c, px, py) * inv, wb = Edge(c, a, px, py) * inv, wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                int p = y * width + x;
                // Nearness (1 / depth) runs straight across the picture, so it is interpolated as is.
                float near = wa * a.Z + wb * b.Z + wc * c.Z;
                if (near <= nearness[p]) continue;
                int o = p * 4;
                if (!blend)
                {
                    nearness[p] = near;
                    rgba[o] = r;
                    rgba[o + 1] = g;
                    rgba[o + 2] = bl;
                    rgba[o + 3] = 255;
                    continue;
                }
                // Straight-alpha "over": the blended colour weighted against what shows through it.
                float below = rgba[o + 3] / 255f * (1f - alpha);
                float outA = alpha + below;
                if (outA <= 0f) continue;
                rgba[o] = (byte)((r * alpha + rgba[o] * below) / outA);
                rgba[o + 1] = (byte)((g * alpha + rgba[o + 1] * below) / outA);
                rgba[o + 2] = (byte)((bl * alpha + rgba[o + 2] * below) / outA);
                rgba[o + 3] = Byte(outA);
            }
        }
    }

    private static float Edge(Vector3 from, Vector3 to, float x, float y) => (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    private static byte Byte(float c) => (byte)Math.Clamp((int)MathF.Round(c * 255f), 0, 255);
}
