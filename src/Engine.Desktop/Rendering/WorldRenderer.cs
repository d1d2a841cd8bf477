using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Desktop;

/// <summary>
/// Draws a camera's view of the world into the current target, in passes: the opaque meshes in view,
/// nearest first and each at the level of detail its size on screen allows, the sky where nothing covers
/// it, the outline rims, then transparent meshes, world texts and particle bursts sorted back to front
/// (blended, not writing depth), then the world-space UI. Reads only the live lists of the rendering
/// components and allocates nothing once its arrays have grown to the scene's size.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    /// <summary>The rim width in pixels at a window 720 pixels high (it scales with the height).</summary>
    private const float OutlinePixelsAt720 = 3f;

    /// <summary>The sky cube's half-size as a share of the far clip distance, just under 1/sqrt(3).</summary>
    private const float SkyReach = 0.57f;

    private readonly MeshCache meshes = new();
    private readonly WorldMaterials materials = new();
    private readonly SceneLights lights = new();
    private readonly ParticleDrawer particles = new();
    private readonly RlMesh skyCube = Raylib.GenMeshCube(2f, 2f, 2f);

    private MeshRenderer[] opaque = new MeshRenderer[256];
    private Mesh[] opaqueMeshes = new Mesh[256];
    private float[] opaqueKeys = new float[256];
    private int[] opaqueOrder = new int[256];
    private int opaqueCount;
    private MeshRenderer[] outlined = new MeshRenderer[16];
    private int outlinedCount;
    private Renderer[] blended = new Renderer[64];
    private float[] blendedKeys = new float[64];
    private int blendedCount;
    /// <summary>The part of the target closed to the world this frame (see <see cref="CloseHidden"/>).</summary>
    private Rect closed;

    /// <summary>A painter of model icons that draws with this renderer's material and meshes (valid while the renderer lives).</summary>
    public GpuIconPainter CreateIconPainter() => new(materials, meshes);

    /// <summary>
    /// How far inside a hidden rectangle the world is still drawn: the edge smoothing of the pixels just
    /// outside it reads a few pixels in.
    /// </summary>
    private const float HiddenMargin = 8f;

    /// <summary>A frame in which the world is wholly hidden: nothing is drawn, nothing counted.</summary>
    public void RenderNothing()
    {
        meshes.BeginFrame();
        materials.ResetCounts();
    }

    /// <summary>
    /// Draws one frame of the world as the camera sees it into a target of the size; without a camera, a
    /// black frame. Pixels inside <paramref name="hidden"/> (target pixels, top left origin; empty for none),
    /// which something opaque will cover, are closed to the world's drawing first, so they cost next to nothing.
    /// </summary>
    public void Render(Camera? camera, int width, int height, Rect hidden = default)
    {
        meshes.BeginFrame();
        materials.ResetCounts();
        if (camera == null)
        {
            Clear(Raylib_cs.Color.Black);
            return;
        }
        var sky = camera.Clear == CameraClear.Sky ? Sky.Current : null;
        Clear(RaylibSpace.Color(sky?.HorizonColor ?? camera.ClearColor));
        closed = CloseHidden(hidden, width, height);

        lights.Gather(camera);
        var eye = RaylibSpace.Point(camera.Transform.Position);
        materials.ApplyLights(lights, eye);
        materials.ApplyViewport(new Vector2(width, height), MathF.Max(2f, OutlinePixelsAt720 * height / 720f));

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        var view = RaylibSpace.View(camera);
        Raylib.BeginMode3D(view);
        DrawListRecorder.Active?.Begin3D(view, camera.NearClip, camera.FarClip);
        DrawOpaque(camera);
        if (sky != null) DrawSky(sky, eye, camera.FarClip);
        DrawOutlines();
        DrawBlended(camera);
        // ---- UI hook 2: world-space canvases as quads, depth-tested against the world ----
        UiPass.Current.DrawWorld(camera);
        Raylib.EndMode3D();
        DrawListRecorder.Active?.End3D();
    }

    /// <summary>Meshes and triangles the last <see cref="Render"/> handed to the GPU.</summary>
    public int SubmittedMeshes => materials.SubmittedMeshes;
    public int SubmittedTriangles => materials.SubmittedTriangles;

    /// <summary>
    /// Writes the nearest depth over the hidden rectangle (less a margin) without touching colour, so every
    /// later draw there fails its depth test; answers the rectangle closed (in target pixels; empty for none).
    /// </summary>
    private static Rect CloseHidden(Rect hidden, int width, int height)
    {
        float x0 = MathF.Max(hidden.X + HiddenMargin, 0f), y0 = MathF.Max(hidden.Y + HiddenMargin, 0f);
        float x1 = MathF.Min(hidden.XMax - HiddenMargin, width), y1 = MathF.Min(hidden.YMax - HiddenMargin, height);
        if (x1 <= x0 || y1 <= y0) return default;
        // In normalised device coordinates, with Y up.
        float l = x0 / width * 2f - 1f, r = x1 / width * 2f - 1f;
        float t = 1f - y0 / height * 2f, b = 1f - y1 / height * 2f;
        NearDepth.Fill(l, t, r, b);
        DrawListRecorder.Active?.CloseHidden(l, t, r, b);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>True when the box is in the camera's view and not wholly inside the closed rectangle (where nothing it draws could show).</summary>
    private bool InSight(Camera camera, in Bounds bounds)
    {
        if (!camera.IsVisible(bounds)) return false;
        if (closed.Width <= 0f || !camera.TryGetScreenRect(bounds, out var picture)) return true;
        return picture.X < closed.X || picture.Y < closed.Y || picture.XMax > closed.XMax || picture.YMax > closed.YMax;
    }

    private static void Clear(Raylib_cs.Color color)
    {
        Raylib.ClearBackground(color);
        DrawListRecorder.Active?.Clear(color);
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
        DrawListRecorder.SetState(DrawList.StateKind.BackfaceCulling, false);
        DrawListRecorder.SetState(DrawList.StateKind.DepthMask, false);
        DrawListRecorder.SetState(DrawList.StateKind.Blend, false); // the sky is opaque
        materials.DrawSky(skyCube, model, sky);
        DrawListRecorder.SetState(DrawList.StateKind.Blend, true);
        DrawListRecorder.SetState(DrawList.StateKind.DepthMask, true);
        DrawListRecorder.SetState(DrawList.StateKind.BackfaceCulling, true);
    }

    /// <summary>
    /// The opaque meshes in view, nearest first (by the nearest point of each box), so that what lies behind
    /// them fails its depth test instead of being shaded and then covered.
    /// </summary>
    private void DrawOpaque(Camera camera)
    {
        outlinedCount = 0;
        blendedCount = 0;
        opaqueCount = 0;
        var eye = camera.Transform.Position;
        var live = MeshRenderer.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var r = live[i];
            var mesh = r.Mesh;
            if (mesh == null || !camera.DrawsLayer(r.GameObject.Layer)) continue;
            var bounds = r.WorldBounds;
            if (!InSight(camera, bounds)) continue;
            if (r.Outline) Append(ref outlined, ref outlinedCount, r);
            if (r.IsTransparent)
            {
                QueueBlended(r, bounds, camera);
                continue;
            }
            if (opaqueCount == opaque.Length)
            {
                Array.Resize(ref opaque, opaque.Length * 2);
                Array.Resize(ref opaqueMeshes, opaque.Length);
                Array.Resize(ref opaqueKeys, opaque.Length);
                Array.Resize(ref opaqueOrder, opaque.Length);
            }
            opaque[opaqueCount] = r;
            // An outlined object keeps its full detail, so that its rim hugs the surface drawn.
            opaqueMeshes[opaqueCount] = r.Outline ? mesh : r.MeshFor(camera)!;
            opaqueKeys[opaqueCount] = Vector3.DistanceSquared(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
            opaqueOrder[opaqueCount] = opaqueCount;
            opaqueCount++;
        }
        Array.Sort(opaqueKeys, opaqueOrder, 0, opaqueCount);
        // Opaque surfaces replace what is under them: blending them would only read the target for nothing.
        DrawListRecorder.SetState(DrawList.StateKind.Blend, false);
        for (int i = 0; i < opaqueCount; i++)
        {
            int k = opaqueOrder[i];
            var r = opaque[k];
            var entry = meshes.Get(opaqueMeshes[k], r.Outline);
            if (entry == null) continue;
            // A mesh whose vertex colours are partly see-through blends as it always did.
            if (!entry.Opaque) DrawListRecorder.SetState(DrawList.StateKind.Blend, true);
            materials.DrawSurface(entry.Surface, RaylibSpace.Model(r.Transform.LocalToWorldMatrix), r.Color, r.Emission, lights.Reaching(r.WorldBounds));
            if (!entry.Opaque) DrawListRecorder.SetState(DrawList.StateKind.Blend, false);
        }
        DrawListRecorder.SetState(DrawList.StateKind.Blend, true);
        for (int i = 0; i < opaqueCount; i++)
        {
            opaque[i] = null!;
            opaqueMeshes[i] = null!;
        }
    }

    private void DrawOutlines()
    {
        if (outlinedCount == 0) return;
        // A transparent object writes its depth first, so that its rim shows only around it (blended
        // objects behind it are then hidden by it, a fair price for a highlighted glass).
        DrawListRecorder.SetState(DrawList.StateKind.ColorMask, false);
        for (int i = 0; i < outlinedCount; i++)
        {
            var r = outlined[i];
            if (!r.IsTransparent || meshes.Get(r.Mesh!, true) is not { } entry) continue;
            materials.DrawSurface(entry.Surface, RaylibSpace.Model(r.Transform.LocalToWorldMatrix), r.Color, r.Emission);
        }
        DrawListRecorder.SetState(DrawList.StateKind.ColorMask, true);

        // The rims are the pushed-out back faces: the object's own front hides all but the edge.
        DrawListRecorder.SetState(DrawList.StateKind.CullFace, false);
        for (int i = 0; i < outlinedCount; i++)
        {
            var r = outlined[i];
            if (meshes.Get(r.Mesh!, true) is not { } entry) continue;
            materials.DrawHull(entry.Hull, RaylibSpace.Model(r.Transform.LocalToWorldMatrix), r.OutlineColor);
            outlined[i] = null!;
        }
        DrawListRecorder.SetState(DrawList.StateKind.CullFace, true);
    }

    private void DrawBlended(Camera camera)
    {
        var texts = TextMesh.Live;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (t.Text.Length == 0 || !camera.DrawsLayer(t.GameObject.Layer)) continue;
            var bounds = t.WorldBounds;
            if (InSight(camera, bounds)) QueueBlended(t, bounds, camera);
        }
        var bursts = ParticleBurst.Live;
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            if (!b.IsPlaying || !camera.DrawsLayer(b.GameObject.Layer)) continue;
            var bounds = b.WorldBounds;
            if (InSight(camera, bounds)) QueueBlended(b, bounds, camera);
        }
        if (blendedCount == 0) return;

        Array.Sort(blendedKeys, blended, 0, blendedCount);
        DrawListRecorder.SetState(DrawList.StateKind.DepthMask, false);
        for (int i = 0; i < blendedCount; i++)
        {
            switch (blended[i])
            {
                case MeshRenderer r when meshes.Get(r.Mesh!, false) is { } entry:
                    materials.DrawSurface(entry.Surface, RaylibSpace.Model(r.Transform.LocalToWorldMatrix), r.Color, r.Emission, lights.Reaching(r.WorldBounds));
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
        DrawListRecorder.SetState(DrawList.StateKind.DepthMask, true);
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
