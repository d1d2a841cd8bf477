using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Desktop;

/// <summary>
/// Draws a camera's view of the world into the current target, in passes: every opaque mesh, the sky
/// where nothing covers it, the outline rims, then transparent meshes, world texts and particle bursts
/// sorted back to front (blended, not writing depth), then the world-space UI. Reads only the live lists of the rendering
/// components and allocates nothing once its arrays have grown to the scene's size.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    /// <summary>The rim width in pixels at a window 720 pixels high (it scales with the height).</summary>
    private const float OutlinePixelsAt720 = 3f;

    /// <summary>The sky cube's half-size as a share of the far clip distance, just under 1/sqrt(3).</summary>
    private const float SkyReach = 0.57f;

    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly MeshCache meshes = new();
    private readonly WorldMaterials materials = new();
    private readonly SceneLights lights = new();
    private readonly ParticleDrawer particles = new();
    private readonly RlMesh skyCube = Raylib.GenMeshCube(2f, 2f, 2f);

    private MeshRenderer[] outlined = new MeshRenderer[16];
    private int outlinedCount;
    private Renderer[] blended = new Renderer[64];
    private float[] blendedKeys = new float[64];
    private int blendedCount;

    /// <summary>A painter of model icons that draws with this renderer's material and meshes (valid while the renderer lives).</summary>
    public GpuIconPainter CreateIconPainter() => new(materials, meshes);

    /// <summary>Draws one frame of the world as the camera sees it into a target of the size; without a camera, a black frame.</summary>
    public void Render(Camera? camera, int width, int height)
    {
        meshes.BeginFrame();
        if (camera == null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        var sky = camera.Clear == CameraClear.Sky ? Sky.Current : null;
        Raylib.ClearBackground(RaylibSpace.Color(sky?.HorizonColor ?? camera.ClearColor));

        lights.Gather(camera);
        var eye = RaylibSpace.Point(camera.Transform.Position);
        materials.ApplyLights(lights, eye);
        materials.ApplyViewport(new Vector2(width, height), MathF.Max(2f, OutlinePixelsAt720 * height / 720f));

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(RaylibSpace.View(camera));
        DrawOpaque(camera);
        if (sky != null) DrawSky(sky, eye, camera.FarClip);
        DrawOutlines();
        DrawBlended(camera);
        // ---- UI hook 2: world-space canvases as quads, depth-tested against the world ----
        UiPass.Current.DrawWorld(camera);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// A cube around the eye, drawn after the opaque pass and depth-tested against it, so that only the
    /// pixels nothing covers are shaded. It is as large as fits inside the far plane (a corner straight
    /// ahead still in front of it), so only what lies beyond 57% of the far distance would be behind it;
    /// it writes no depth, so what is drawn later blends over it.
    /// </summary>
    private void DrawSky(Sky sky, Vector3 eye, float far)
    {
        float half = far * SkyReach;
        var model = Matrix4x4.Transpose(Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation(eye));
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        materials.DrawSky(skyCube, model, sky);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawOpaque(Camera camera)
    {
        outlinedCount = 0;
        blendedCount = 0;
        var live = MeshRenderer.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var r = live[i];
            var mesh = r.Mesh;
            if (mesh == null || !camera.DrawsLayer(r.GameObject.Layer)) continue;
            var bounds = r.WorldBounds;
            if (!camera.IsVisible(bounds)) continue;
            if (r.Outline) Append(ref outlined, ref outlinedCount, r);
            if (r.IsTransparent)
            {
                QueueBlended(r, bounds, camera);
                continue;
            }
            var entry = meshes.Get(mesh, r.Outline);
            if (entry != null) materials.DrawSurface(entry.Surface, RaylibSpace.Model(r.Transform.LocalToWorldMatrix), r.Color, r.Emission);
        }
    }

    private void DrawOutlines()
    {
        if (outlinedCount == 0) return;
        // A transparent object writes its depth first, so that its rim shows only around it (blended
        // objects behind it are then hidden by it, a fair price for a highlighted glass).
        Rlgl.ColorMask(false, false, false, false);
        for (int i = 0; i < outlinedCount; i++)
        {
            var r = outlined[i];
            if (!r.IsTransparent || meshes.Get(r.Mesh!, true) is not { } entry) continue;
            materials.DrawSurface(entry.Surface, RaylibSpace.Model(r.Transform.LocalToWorldMatrix), r.Color, r.Emission);
        }
        Rlgl.ColorMask(true, true, true, true);

        // The rims are the pushed-out back faces: the object's own front hides all but the edge.
        Rlgl.SetCullFace(CullFront);
        for (int i = 0; i < outlinedCount; i++)
        {
            var r = outlined[i];
            if (meshes.Get(r.Mesh!, true) is not { } entry) continue;
            materials.DrawHull(entry.Hull, RaylibSpace.Model(r.Transform.LocalToWorldMatrix), r.OutlineColor);
            outlined[i] = null!;
        }
        Rlgl.SetCullFace(CullBack);
    }

    private void DrawBlended(Camera camera)
    {
        var texts = TextMesh.Live;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (t.Text.Length == 0 || !camera.DrawsLayer(t.GameObject.Layer)) continue;
            var bounds = t.WorldBounds;
            if (camera.IsVisible(bounds)) QueueBlended(t, bounds, camera);
        }
        var bursts = ParticleBurst.Live;
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if (!b.IsPlaying || !camera.DrawsLayer(b.GameObject.Layer)) continue;
            var bounds = b.WorldBounds;
            if (camera.IsVisible(bounds)) QueueBlended(b, bounds, camera);
        }
        if (blendedCount == 0) return;

        Array.Sort(blendedKeys, blended, 0, blendedCount);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < blendedCount; i++)
        {
            switch (blended[i])
            {
                case MeshRenderer r when meshes.Get(r.Mesh!, false) is { } entry:
                    materials.DrawSurface(entry.Surface, RaylibSpace.Model(r.Transform.LocalToWorldMatrix), r.Color, r.Emission);
                    break;
                case TextMesh t:
                    WorldTextDrawer.Draw(t, camera);
                    Rlgl.DrawRenderBatchActive();
                    break;
                case ParticleBurst b:
                    particles.Draw(b, camera);
                    Rlgl.DrawRenderBatchActive();
                    break;
            }
            blended[i] = null!;
        }
        Rlgl.EnableDepthMask();
    }

    /// <summary>Queues a blended renderer; the key sorts the farthest first.</summary>
    private void QueueBlended(Renderer r, Bounds bounds, Camera camera)
    {
        if (blendedCount == blended.Length)
        {
            Array.Resize(ref blended, blended.Length * 2);
            Array.Resize(ref blendedKeys, blended.Length);
        }
        blendedKeys[blendedCount] = -Vector3.DistanceSquared(bounds.Center, camera.Transform.Position);
        blended[blendedCount++] = r;
    }

    private static void Append<T>(ref T[] array, ref int count, T item)
    {
        if (count == array.Length) Array.Resize(ref array, array.Length * 2);
        array[count++] = item;
    }

    public void Dispose()
    {
        meshes.Dispose();
        materials.Dispose();
        particles.Dispose();
        Raylib.UnloadMesh(skyCube);
    }
}
