using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The off-screen picture the world is drawn into, shown on the window through an edge-smoothing pass
/// (FXAA), so that edges look clean whether or not the window has multisampling. Follows the window's size.
/// </summary>
internal sealed class WorldTarget : IDisposable
{
    private readonly Shader smoothing;
    private readonly int texelSizeLoc;
    private RenderTexture2D target;
    private bool hasTarget;

    public WorldTarget()
    {
        smoothing = Raylib.LoadShaderFromMemory(ShaderSources.Smoothing.Vertex, ShaderSources.Smoothing.Fragment);
        if (!Raylib.IsShaderValid(smoothing)) throw new InvalidOperationException("The edge-smoothing shader failed to compile (see the log above)");
        texelSizeLoc = Raylib.GetShaderLocation(smoothing, "texelSize");
    }

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;

    /// <summary>Starts drawing into the picture, made again at the new size when the window changed.</summary>
    public void Begin(int width, int height)
    {
        if (!hasTarget || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (hasTarget) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            hasTarget = true;
        }
        Raylib.BeginTextureMode(target);
        DrawListRecorder.Active?.BeginTarget();
    }

    /// <summary>
    /// Ends drawing and copies the picture to the window, smoothing its edges, except inside
    /// <paramref name="hidden"/> (window pixels; empty for none), which something opaque will cover.
    /// </summary>
    public void Present(Rect hidden = default)
    {
        Raylib.EndTextureMode();
        // The window's depth starts clear for the screen UI (see CanvasRenderer.DrawScreen); its colour,
        // where the picture is not copied, is covered by opaque UI.
        Rlgl.ClearScreenBuffers();
        // The picture replaces the window's pixels: nothing under it needs reading.
        DrawListRecorder.SetState(DrawList.StateKind.Blend, false);
        Raylib.BeginShaderMode(smoothing);
        var texel = new Vector2(1f / Width, 1f / Height);
        Raylib.SetShaderValue(smoothing, texelSizeLoc, texel, ShaderUniformDataType.Vec2);
        DrawListRecorder.Active?.Present(ShaderSources.Smoothing, texel);
        float x0 = Math.Clamp(hidden.X, 0f, Width), x1 = Math.Clamp(hidden.XMax, x0, Width);
        float y0 = Math.Clamp(hidden.Y, 0f, Height), y1 = Math.Clamp(hidden.YMax, y0, Height);
        if (x1 <= x0 || y1 <= y0) x0 = x1 = y0 = y1 = 0f;
        // The bands above, below, left and right of the hidden part.
        Copy(0f, 0f, Width, y0);
        Copy(0f, y1, Width, Height - y1);
        Copy(0f, y0, x0, y1 - y0);
        Copy(x1, y0, Width - x1, y1 - y0);
        Raylib.EndShaderMode();
        DrawListRecorder.SetState(DrawList.StateKind.Blend, true);
    }

    private void Copy(float x, float y, float w, float h)
    {
        if (w <= 0f || h <= 0f) return;
        // Render textures are stored bottom row first: read the rows flipped.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(x, Height - y - h, w, -h), new Vector2(x, y), Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(smoothing);
    }
}
