/*
 * Turns one text mesh into textured quads, a quad per non-whitespace character, through Rlgl's
 * immediate mode. Draw lays the lines out in the text's local plane, with Y up and the anchor at
 * the origin, while Placement supplies the matrix that puts this plane in the world. The quads
 * only join the current batch, so WorldRenderer flushes it after each text to keep the
 * back-to-front order, and it also sets the 3D mode and depth mask beforehand.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws a <see cref="TextMesh"/> as textured glyph quads in its plane, from the largest font face
/// (mipmapped, so distant text stays smooth). Unlit; no allocation per frame.
/// </summary>
internal static class WorldTextDrawer
{
    private const int Quads = 0x0007;

    public static void Draw(TextMesh t, Camera camera)
    {
        string text = t.Text;
        if (text.Length == 0 || t.Size <= 0f) return;
        var face = DesktopFonts.Largest;
        var font = face.Font;
        float scale = t.Size / face.BaseSize;
        float pad = font.GlyphPadding;
        float texW = font.Texture.Width, texH = font.Texture.Height;
        float lineAdvance = TextMesh.LineHeight * t.Size;

        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        var (ax, ay) = TextMesh.AnchorFractions(t.Alignment);
        // The anchor fraction of the block's height: with ay 0.5, three lines and an advance of
        // 1.2, tops fall at 1.8, 0.6 and -0.6, and the block ends at -1.8.
        float lineTop = ay * lines * lineAdvance;

        var color = RaylibSpace.Color(t.Color);
        // Four vertices per character is an upper bound, since whitespace and line breaks emit
        // none.
        Rlgl.CheckRenderBatchLimit(4 * text.Length);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(RaylibSpace.Model(Placement(t, camera)));
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);

        var rest = text.AsSpan();
        while (true)
        {
            int br = rest.IndexOf('\n');
            var line = br < 0 ? rest : rest[..br];
            float pen = -ax * face.MeasureLine(line, t.Size);
            foreach (char c in line)
            {
                int g = face.GlyphIndex(c);
                if (!char.IsWhiteSpace(c))
                {
                    var info = face.Glyph(g);
                    var rec = face.AtlasRect(g);
                    // Quad and texture coordinates both grow by the padding, so the glyph keeps
                    // its size. Font offsets run downwards, hence the subtraction for Y.
                    float x0 = pen + (info.OffsetX - pad) * scale;
                    float x1 = x0 + (rec.Width + 2f * pad) * scale;
                    float y0 = lineTop - (info.OffsetY - pad) * scale;
                    float y1 = y0 - (rec.Height + 2f * pad) * scale;
                    float u0 = (rec.X - pad) / texW, u1 = (rec.X + rec.Width + pad) / texW;
                    float v0 = (rec.Y - pad) / texH, v1 = (rec.Y + rec.Height + pad) / texH;
                    // Counter-clockwise on screen when seen from the readable side.
                    Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(x0, y0, 0f);
                    Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(x0, y1, 0f);
                    Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(x1, y1, 0f);
                    Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(x1, y0, 0f);
                }
                pen += face.Advance(g) * scale;
            }
            // Tested after drawing, so the piece behind the last break gets its pass even when
            // empty, matching the line count.
            if (br < 0) break;
            rest = rest[(br + 1)..];
            lineTop -= lineAdvance;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
    }

    /// <summary>The text's local-to-world matrix after its facing rule.</summary>
    private static Matrix4x4 Placement(TextMesh t, Camera camera)
    {
        var tr = t.Transform;
        if (t.Facing == TextFacing.Transform) return tr.LocalToWorldMatrix;
        var position = tr.Position;
        Quaternion rotation;
        if (t.Facing == TextFacing.Camera)
        {
            rotation = camera.Transform.Rotation;
        }
        else
        {
            var away = Maths.Flat(position - camera.Transform.Position);
            // A flattened offset shorter than 0.0001 (1e-8 squared) gives no reliable direction,
            // so the camera's own heading stands in.
            if (away.LengthSquared() < 1e-8f) away = Maths.Flat(camera.Transform.Forward);
            rotation = Maths.LookRotation(away);
        }
        return Matrix4x4.CreateScale(tr.LossyScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
    }
}
