using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws model icons on the GPU: the scene's meshes with the world renderer's lit material and uploaded
/// meshes (shared, not copied) under the icon's own lights, into an off-screen picture <see cref="Supersample"/> times the icon's size on a cleared
/// (usually transparent) background; the picture is read back and averaged down into the sprite, which
/// smooths its edges. Opaque meshes first, then blended ones from the farthest.
/// </summary>
internal sealed unsafe class IconPainter : IIconPainter, IDisposable
{
    private const int Supersample = 2;

    // GL blend factors and equation: colour blended by alpha, alpha accumulated, so that the
    // transparent background ends up with the model's true coverage.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly WorldMaterials materials;
    private readonly MeshCache meshes;
    private readonly SceneLights lights = new();
    private readonly List<(float Depth, IconPart Part)> blended = new();
    private RenderTexture2D target;
    private bool hasTarget;

    public IconPainter(WorldMaterials materials, MeshCache meshes)
    {
        this.materials = materials;
        this.meshes = meshes;
    }

    public bool Paint(IconScene scene, Sprite sprite)
    {
        int w = sprite.Width * Supersample, h = sprite.Height * Supersample;
        if (!PrepareTarget(w, h)) return false;
        var cam = scene.Camera;
        SetLights(scene);

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RaylibSpace.Color(scene.View.Background));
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
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        blended.Clear();
        foreach (var part in scene.Parts)
        {
            if (part.IsTransparent)
                blended.Add((Vector3.DistanceSquared(Vector3.Transform(part.Mesh.Bounds.Center, part.World), cam.Position), part));
            else Draw(part);
        }
        blended.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        Rlgl.DisableDepthMask();
        foreach (var (_, part) in blended) Draw(part);
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return false;
            IconPixels.Downsample(new ReadOnlySpan<byte>(image.Data, w * h * 4), Supersample, true, sprite);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return true;
    }

    private void Draw(in IconPart part)
    {
        if (meshes.Get(part.Mesh, false) is { } entry)
            materials.DrawSurface(entry.Surface, RaylibSpace.Model(part.World), part.Color, part.Emission);
    }

    private bool PrepareTarget(int width, int height)
    {
        if (hasTarget && target.Texture.Width == width && target.Texture.Height == height) return true;
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        hasTarget = Raylib.IsRenderTextureValid(target);
        if (!hasTarget) DevLog.Error($"No off-screen picture of {width} x {height} pixels could be made for the icons");
        return hasTarget;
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

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }
}
