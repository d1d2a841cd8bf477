using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws the UI canvases: world-space canvases into render textures (<see cref="Prepare"/>) that the
/// 3D pass shows as double-sided quads (<see cref="DrawWorld"/>), then the screen-space canvases over the
/// picture (<see cref="DrawScreen"/>). Inside a canvas elements draw in hierarchy order; canvas groups
/// multiply alpha; masks clip through the scissor (nested masks intersect); inactive and fully transparent
/// subtrees are skipped. Text is drawn glyph by glyph at the positions of the engine's text layout.
/// The screen-space canvases are layered UIs of opaque panels over panels: their opaque solid shapes are
/// drawn first, topmost first, each writing its place in the order as depth, so that what is drawn after
/// them in the usual order is left out wherever a shape above it hides it (see <see cref="DrawScreen"/>).
/// </summary>
public sealed class CanvasRenderer : IUiPass
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>
    /// The depth between two graphics next to each other in the drawing order (nearer is smaller, 0 to 1):
    /// far apart enough for a 16-bit depth buffer to tell them apart.
    /// </summary>
    private const float RankStep = 1f / 65536f;
    /// <summary>Graphics beyond this many from the top share the farthest depth and are drawn in the usual order only.</summary>
    private const int MaxRank = 65536 - 4;
    /// <summary>The depth of the world-space canvases' shapes, which draw without a depth test.</summary>
    private const float FlatDepth = -0.5f;

    /// <summary>What a walk of the canvases' elements does with each graphic.</summary>
    private enum Walk
    {
        /// <summary>Looks for the opaque cover (<see cref="FindCover"/>), drawing nothing.</summary>
        Cover,
        /// <summary>Draws every graphic whole, in order, without depth.</summary>
        All,
        /// <summary>Draws the opaque solid shapes' insides, topmost first, writing depth.</summary>
        Opaque,
        /// <summary>Draws the rest in order: what the opaque walk did not draw, wherever nothing opaque above hides it.</summary>
        Rest,
    }

    private readonly UiPainter painter = new();
    private readonly SpriteTextures sprites = new();
    private readonly Dictionary<Canvas, RenderTexture2D> targets = new();
    private readonly List<Canvas> stale = new();
    private readonly Vector2[] fill = new Vector2[8];
    private readonly Shader solid;

    private Matrix3x2 canvasToTarget;
    private Walk walk;
    /// <summary>Graphics counted from the top (the last drawn first): the opaque walk counts up, the rest walk back down.</summary>
    private int rank;
    /// <summary>The place from the top of the graphic being drawn.</summary>
    private int place;
    private Rect cover;
    private bool scissorOn;
    private Rect scissor;
    private int targetHeight;

    /// <summary>Loads the fonts if needed and gives the UI the real font metrics (the window must be open).</summary>
    public static CanvasRenderer Install()
    {
        DesktopFonts.Load();
        FontMetrics.Install(new DesktopFontMetrics());
        return new CanvasRenderer();
    }

    private CanvasRenderer()
    {
        solid = Raylib.LoadShaderFromMemory(ShaderSources.Solid.Vertex, ShaderSources.Solid.Fragment);
        if (!Raylib.IsShaderValid(solid)) throw new InvalidOperationException("The UI's solid-colour shader failed to compile (see the log above)");
    }

    /// <summary>Before the 3D pass: brings layouts up to date and draws each world-space canvas into its texture.</summary>
    public void Prepare()
    {
        Canvas.ForceUpdateCanvases();
        var canvases = Canvas.Ordered;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.RenderMode != CanvasRenderMode.WorldSpace) continue;
            var size = c.Size;
            float scale = Math.Clamp(c.RenderScale, 0.1f, 8f);
            int w = Math.Clamp((int)MathF.Ceiling(size.X * scale), 1, 4096);
            int h = Math.Clamp((int)MathF.Ceiling(size.Y * scale), 1, 4096);
            if (!targets.TryGetValue(c, out var rt) || rt.Texture.Width != w || rt.Texture.Height != h)
            {
                if (rt.Id != 0) Raylib.UnloadRenderTexture(rt);
                rt = Raylib.LoadRenderTexture(w, h);
                Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
                targets[c] = rt;
            }
            Raylib.BeginTextureMode(rt);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            // Keep the texture premultiplied (colour times alpha, alpha added up) so that its edges blend
            // cleanly when the quad is drawn over the world.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            BeginCanvases(h);
            walk = Walk.All;
            painter.Depth = FlatDepth;
            canvasToTarget = Matrix3x2.CreateScale(w / MathF.Max(1f, size.X), h / MathF.Max(1f, size.Y));
            Draw(c.RectTransform, 1f, default, false);
            EndCanvases();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
        DropStaleTargets();
        FindCover();
    }

    /// <inheritdoc/>
    public Rect OpaqueCover => cover;

    /// <summary>
    /// Walks the screen-space canvases as drawing would, without drawing, for the largest axis-aligned
    /// rectangle that one fully opaque image paints over (a plain or opaque-sprite image; a rounded one
    /// counts as far as the rectangle whose corners touch its arcs).
    /// </summary>
    private void FindCover()
    {
        cover = default;
        walk = Walk.Cover;
        WalkScreenCanvases();
    }

    /// <summary>The screen-space canvases in hierarchy order, lowest sort order first, under the current walk.</summary>
    private void WalkScreenCanvases()
    {
        var canvases = Canvas.Ordered;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.RenderMode != CanvasRenderMode.ScreenSpace) continue;
            canvasToTarget = c.CanvasToScreen;
            Draw(c.RectTransform, 1f, default, false);
        }
    }

    private void ConsiderCover(Image image, float alpha, Rect clip, bool clipped)
    {
        if (image.Type != ImageType.Simple || ToColor(image.Color * image.Tint, alpha).A != 255) return;
        var m = painter.Transform;
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return; // turned: not a screen rectangle
        var area = image.DrawRect.Transformed(m);
        if (image.Sprite == null && image.CornerRadius > 0f)
        {
            // The rectangle whose corners lie on the arcs, a pixel further in for the fading edge.
            float radius = MathF.Min(image.CornerRadius * MathF.Abs(m.M11), MathF.Min(area.Width, area.Height) * 0.5f);
            float inset = radius * (1f - MathF.Sqrt(0.5f)) + 1f;
            area = new Rect(area.X + inset, area.Y + inset, area.Width - 2f * inset, area.Height - 2f * inset);
        }
        if (clipped) area = area.Intersect(clip);
        // Only a larger rectangle than the one found is worth a look at the sprite's pixels.
        if (area.Width <= 0f || area.Height <= 0f || area.Width * area.Height <= cover.Width * cover.Height) return;
        if (image.Sprite is { } sprite && !sprite.IsOpaque) return;
        cover = area;
    }

    /// <summary>Inside the 3D pass: each world-space canvas as a quad at its transform.</summary>
    public void DrawWorld(Camera camera)
    {
        var canvases = Canvas.Ordered;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.RenderMode != CanvasRenderMode.WorldSpace || !targets.TryGetValue(c, out var rt)) continue;
            var size = c.Size;
            // Render textures come out upside down: the top of the canvas is at v = 1.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(rt.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(255, 255, 255, 255);
            var tl = RaylibSpace.Point(c.CanvasToWorld(Vector2.Zero));
            var tr = RaylibSpace.Point(c.CanvasToWorld(new Vector2(size.X, 0f)));
            var br = RaylibSpace.Point(c.CanvasToWorld(size));
            var bl = RaylibSpace.Point(c.CanvasToWorld(new Vector2(0f, size.Y)));
            WorldVertex(tl, 0f, 1f);
            WorldVertex(bl, 0f, 0f);
            WorldVertex(br, 1f, 0f);
            WorldVertex(tr, 1f, 1f);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// After the 3D pass, in window pixels: the screen-space canvases, lowest sort order first, over a
    /// cleared depth buffer. Two walks make the picture of one in hierarchy order: the first, from the top
    /// down, draws the insides of the opaque solid shapes without blending, each at the depth of its place
    /// in the order, so that a shape under one already drawn is left out; the second draws everything
    /// else in order, depth-tested without writing, so that a pixel is left out wherever an opaque shape
    /// above it was drawn, and blends over the shapes below it as it always did.
    /// </summary>
    public void DrawScreen()
    {
        Canvas.ForceUpdateCanvases();
        var canvases = Canvas.Ordered;
        BeginCanvases(Raylib.GetRenderHeight());
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(solid);
        walk = Walk.Opaque;
        rank = 0;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (c.RenderMode != CanvasRenderMode.ScreenSpace) continue;
            canvasToTarget = c.CanvasToScreen;
            DrawTopDown(c.RectTransform, 1f, default, false);
        }
        SetScissor(default, false);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        walk = Walk.Rest;
        WalkScreenCanvases();
        EndCanvases();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    public void Unload()
    {
        foreach (var rt in targets.Values) Raylib.UnloadRenderTexture(rt);
        targets.Clear();
        sprites.Unload();
        Raylib.UnloadShader(solid);
    }

    // ---- one canvas ----------------------------------------------------------------------------------

    private void BeginCanvases(int height)
    {
        targetHeight = height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    private void EndCanvases()
    {
        SetScissor(default, false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>An element and its subtree in hierarchy order.</summary>
    private void Draw(RectTransform rt, float alpha, Rect clip, bool clipped)
    {
        if (!Enter(rt, ref alpha, ref clip, ref clipped)) return;
        var comps = rt.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { Enabled: true } graphic) Paint(rt, graphic, alpha, clip, clipped);
        var kids = rt.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform child) Draw(child, alpha, clip, clipped);
    }

    /// <summary>An element and its subtree in the reverse of hierarchy order: the last drawn first.</summary>
    private void DrawTopDown(RectTransform rt, float alpha, Rect clip, bool clipped)
    {
        if (!Enter(rt, ref alpha, ref clip, ref clipped)) return;
        var kids = rt.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
            if (kids[i] is RectTransform child) DrawTopDown(child, alpha, clip, clipped);
        var comps = rt.GameObject.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic { Enabled: true } graphic) Paint(rt, graphic, alpha, clip, clipped);
    }

    /// <summary>Applies an element's canvas group and mask; false when nothing of its subtree can show.</summary>
    private bool Enter(RectTransform rt, ref float alpha, ref Rect clip, ref bool clipped)
    {
        var go = rt.GameObject;
        if (!go.ActiveSelf) return false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled) continue;
            if (c is CanvasGroup g) alpha *= g.Alpha;
            else if (c is Mask)
            {
                var r = rt.CanvasRect.Transformed(canvasToTarget);
                clip = clipped ? clip.Intersect(r) : r;
                clipped = true;
            }
        }
        return alpha > 0.002f && (!clipped || (clip.Width >= 0.5f && clip.Height >= 0.5f));
    }

    private void Paint(RectTransform rt, Graphic graphic, float alpha, Rect clip, bool clipped)
    {
        painter.Transform = rt.LocalToCanvas * canvasToTarget;
        switch (walk)
        {
            case Walk.Cover:
                if (graphic is Image shape) ConsiderCover(shape, alpha, clip, clipped);
                return;
            case Walk.Opaque:
                // Drawn at its own depth, which a shape below it in the order cannot pass.
                place = rank++;
                painter.Depth = -RankDepth(place);
                if (graphic is not Image) return;
                break;
            case Walk.Rest:
                // Half a step nearer than its own depth: it passes where it or a shape below it was drawn opaque.
                place = --rank;
                painter.Depth = -(RankDepth(place) - 0.5f * RankStep);
                break;
        }
        SetScissor(clip, clipped);
        if (graphic is Image image) DrawImage(image, alpha);
        else if (graphic is Text text) DrawText(text, alpha);
    }

    /// <summary>The depth of a place in the order counted from the top; the places past the last share the farthest.</summary>
    private static float RankDepth(int fromTop) => (Math.Min(fromTop, MaxRank) + 1) * RankStep;

    private void SetScissor(Rect clip, bool on)
    {
        if (on == scissorOn && (!on || clip == scissor)) return;
        if (scissorOn) Raylib.EndScissorMode();
        scissorOn = on;
        scissor = clip;
        if (!on) return;
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        int w = (int)MathF.Ceiling(clip.XMax) - x, h = (int)MathF.Ceiling(clip.YMax) - y;
        // Raylib takes the scissor from the top of the current target.
        Raylib.BeginScissorMode(x, Math.Clamp(y, -targetHeight, targetHeight * 2), Math.Max(0, w), Math.Max(0, h));
    }

    private static Raylib_cs.Color ToColor(Color c, float alpha) =>
        new((byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
            (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * alpha * 255f + 0.5f), 0, 255));

    private void DrawImage(Image image, float alpha)
    {
        var color = ToColor(image.Color * image.Tint, alpha);
        if (color.A == 0) return;
        var area = image.DrawRect;
        if (area.Width <= 0f || area.Height <= 0f) return;
        // A solid shape of full alpha has an inside that replaces what is under it, which the opaque walk draws.
        var part = ShapePart.Whole;
        if ((walk is Walk.Opaque or Walk.Rest) && image.Sprite == null && color.A == 255 && place < MaxRank)
            part = walk == Walk.Opaque ? ShapePart.Inside : ShapePart.Edge;
        else if (walk == Walk.Opaque) return;
        bool bar = image.Type == ImageType.Filled && image.FillMethod != FillMethod.Radial360;
        if (image.Sprite == null && image.CornerRadius > 0f && (image.Type == ImageType.Simple || bar))
        {
            int n0 = image.GetFillPolygon(fill);
            if (n0 == 0) return;
            // A bar's polygon is a rectangle: round it as a whole.
            var r = Rect.FromMinMax(area.PointAt(fill[0]), area.PointAt(fill[2]));
            painter.RoundedRect(r, image.CornerRadius, color, part);
            return;
        }
        if (part == ShapePart.Edge) return; // no fading edge: the opaque walk drew all of it
        int n = image.GetFillPolygon(fill);
        if (n == 0) return;
        for (int i = 0; i < n; i++) fill[i] = area.PointAt(fill[i]);
        uint texture = image.Sprite != null ? sprites.Get(image.Sprite).Id : 0u;
        painter.Fan(fill.AsSpan(0, n), texture, new Rect(0, 0, 1, 1), area, color);
    }

    private void DrawText(Text text, float alpha)
    {
        var layout = text.Layout;
        var baseColor = text.Color * text.Tint;
        float size = layout.FontSize;
        // The face rasterised closest above the size the text has on the target.
        float pixelScale = MathF.Sqrt(MathF.Abs(painter.Transform.GetDeterminant()));
        var face = DesktopFonts.Get(size * pixelScale);
        var metrics = FontMetrics.Current;
        var chars = layout.Chars;
        var runs = layout.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var c = run.HasColor ? run.Color.WithAlpha(run.Color.A * baseColor.A) : baseColor;
            var color = ToColor(c, alpha);
            if (color.A == 0) continue;
            float x = run.X;
            int end = run.Start + run.Length;
            for (int i = run.Start; i < end; i++)
            {
                char ch = chars[i];
                if (char.IsLowSurrogate(ch)) continue;
                int cp = ch;
                if (char.IsHighSurrogate(ch) && i + 1 < end && char.IsLowSurrogate(chars[i + 1])) cp = char.ConvertToUtf32(ch, chars[i + 1]);
                float advance = metrics.Advance(cp, size, run.Bold);
                if (ch != ' ' && ch != '\t')
                {
                    int glyph = face.GlyphIndex(cp <= char.MaxValue ? (char)cp : '?');
                    painter.Glyph(face, glyph, x, run.Y, size, color);
                    if (run.Bold) painter.Glyph(face, glyph, x + DesktopFontMetrics.BoldOffset(size), run.Y, size, color);
                }
                x += advance;
            }
        }
        var owner = text.CaretOwner;
        if (owner != null && owner.CaretVisible)
        {
            var caret = layout.EndCaret;
            float width = MathF.Max(2f, size / 12f);
            painter.RoundedRect(new Rect(caret.X, caret.Y + size * 0.1f, width, layout.LineHeight - size * 0.15f), 0f, ToColor(owner.CaretColor, alpha));
        }
    }

    // ---- world canvases ------------------------------------------------------------------------------

    /// <summary>Engine space is left-handed; Raylib's is right-handed: mirror Z.</summary>
    private static void WorldVertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DropStaleTargets()
    {
        stale.Clear();
        foreach (var c in targets.Keys)
            if (c.IsDestroyed || !c.IsActiveAndEnabled) stale.Add(c);
        for (int i = 0; i < stale.Count; i++)
        {
            Raylib.UnloadRenderTexture(targets[stale[i]]);
            targets.Remove(stale[i]);
        }
    }
}
