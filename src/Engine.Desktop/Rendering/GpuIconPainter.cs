using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws model icons on the GPU with the world renderer's lit material and uploaded meshes (shared, not
/// copied), each under its own lights, at <see cref="Supersample"/> times its size: all of them side by
/// side in one square off-screen picture (more pictures only past <see cref="MaxSide"/>), each cell
/// cleared to its view's background (usually transparent), then read back once and averaged down into
/// the sprites, which smooths their edges. One read-back for the lot keeps start-up short: each read
/// waits for the GPU to finish.
/// </summary>
internal sealed unsafe class GpuIconPainter : IIconPainter
{
    private const int Supersample = 2;

    /// <summary>The largest side of the off-screen picture, in pixels; every GPU of this decade allows it.</summary>
    private const int MaxSide = 4096;

    // GL blend factors and equation: colour blended by alpha, alpha accumulated, so that the
    // transparent background ends up with the model's true coverage.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly WorldMaterials materials;
    private readonly MeshCache meshes;
    private readonly SceneLights lights = new();

    public GpuIconPainter(WorldMaterials materials, MeshCache meshes)
    {
        this.materials = materials;
        this.meshes = meshes;
    }

    public bool[] Paint(IReadOnlyList<(IconScene Scene, Sprite Target)> icons)
    {
        var done = new bool[icons.Count];
        int cell = 1;
        foreach (var (_, target) in icons) cell = Math.Max(cell, Math.Max(target.Width, target.Height) * Supersample);
        if (cell > MaxSide) return done;
        int perRow = Math.Min(MaxSide / cell, (int)MathF.Ceiling(MathF.Sqrt(icons.Count)));
        for (int first = 0; first < icons.Count; first += perRow * perRow)
            PaintSheet(icons, first, Math.Min(perRow * perRow, icons.Count - first), perRow, cell, done);
        return done;
    }

    /// <summary>Paints <paramref name="count"/> icons from <paramref name="first"/> into one square picture of <paramref name="perRow"/> cells a side.</summary>
    private void PaintSheet(IReadOnlyList<(IconScene Scene, Sprite Target)> icons, int first, int count, int perRow, int cell, bool[] done)
    {
        int side = perRow * cell;
        var sheet = Raylib.LoadRenderTexture(side, side);
        if (!Raylib.IsRenderTextureValid(sheet))
        {
            DevLog.Error($"No off-screen picture of {side} x {side} pixels could be made for the icons");
            return;
        }
        try
        {
            Raylib.BeginTextureMode(sheet);
            for (int i = 0; i < count; i++)
            {
                var (x, y) = CellOf(i, perRow, cell);
                var (scene, target) = icons[first + i];
                // The projection's aspect is the sheet's, 1, so a square cell shows the view undistorted.
                DrawCell(scene, x, y, target.Width * Supersample);
            }
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(sheet.Texture);
            try
            {
                if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return;
                var pixels = new ReadOnlySpan<byte>(image.Data, side * side * 4);
                for (int i = 0; i < count; i++)
                {
                    var (x, y) = CellOf(i, perRow, cell);
                    var target = icons[first + i].Target;
                    // GL rows are stored bottom first: the icon's top row is the cell's highest.
                    IconPixels.Downsample(pixels, side, x, y + target.Height * Supersample - 1, -1, Supersample, target);
                    done[first + i] = true;
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(sheet);
        }
    }

    /// <summary>The lower left corner of a cell in GL's pixel space.</summary>
    private static (int X, int Y) CellOf(int index, int perRow, int cell) => (index % perRow * cell, index / perRow * cell);

    private void DrawCell(IconScene scene, int x, int y, int size)
    {
        var cam = scene.Camera;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, size, size);
        Raylib.ClearBackground(RaylibSpace.Color(scene.View.Background));
        Rlgl.DisableScissorTest();

        SetLights(scene);
        materials.ApplyLights(lights, RaylibSpace.Point(cam.Position));
        Rlgl.SetClipPlanes(cam.NearClip, cam.FarClip);
        Raylib.BeginMode3D(new Camera3D
        {
            Position = RaylibSpace.Point(cam.Position),
            Target = RaylibSpace.Point(cam.Position + cam.Forward),
            Up = RaylibSpace.Direction(cam.Up),
            FovY = cam.FieldOfView,
            Projection = CameraProjection.Perspective,
        });
        Rlgl.Viewport(x, y, size, size);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var parts = scene.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            if (i == scene.OpaqueCount) Rlgl.DisableDepthMask();
            if (meshes.Get(parts[i].Mesh, false) is { } entry)
                materials.DrawSurface(entry.Surface, RaylibSpace.Model(parts[i].World), parts[i].Color, parts[i].Emission);
        }
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Raylib.EndMode3D();
    }

    private void SetLights(IconScene scene)
    {
        var v = scene.View;
        lights.AmbientSky = RaylibSpace.Linear(v.AmbientSky);
        lights.AmbientGround = RaylibSpace.Linear(v.AmbientGround);
        lights.AmbientEquator = (lights.AmbientSky + lights.AmbientGround) * 0.5f;
        lights.DirectionalDirection[0] = RaylibSpace.Direction(scene.KeyDirection);
        lights.DirectionalColor[0] = RaylibSpace.Linear(v.KeyLight);
        lights.DirectionalDirection[1] = RaylibSpace.Direction(scene.FillDirection);
        lights.DirectionalColor[1] = RaylibSpace.Linear(v.FillLight);
        lights.DirectionalCount = 2;
        lights.PointCount = 0;
    }
}
