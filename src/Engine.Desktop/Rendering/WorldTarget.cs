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
        smoothing = Raylib.LoadShaderFromMemory(ShaderSources.SmoothingVertex, ShaderSources.SmoothingFragment);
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

    /// <summary>Ends drawing and copies the picture to the window, smoothing its edges.</summary>
    public void Present()
    {
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(smoothing);
        var texel = new Vector2(1f / Width, 1f / Height);
        Raylib.SetShaderValue(smoothing, texelSizeLoc, texel, ShaderUniformDataType.Vec2);
        DrawListRecorder.Active?.Present(texel);
        // Render textures are stored bottom row first: draw with the rows flipped.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(smoothing);
    }
}
