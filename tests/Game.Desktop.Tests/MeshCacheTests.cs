/*
 * Checks when the mesh cache keeps an uploaded mesh and when it lets go of one, in a hidden window
 * because uploading needs a graphics context. The runtime is global, so it is reset before and
 * after the test.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Raylib_cs;
using Mesh = Engine.Mesh;

namespace Game.Desktop.Tests;

public sealed class MeshCacheTests : IDisposable
{
    public MeshCacheTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    private static MeshRenderer Renderer(string name, Mesh mesh)
    {
        var r = new GameObject(name).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        return r;
    }

    [DisplayFact]
    public void The_sweep_keeps_a_mesh_that_a_live_renderer_holds_out_of_view_and_releases_one_no_renderer_holds()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "mesh cache test");
        try
        {
            // Declared inside the try, so the cache is disposed before the finally block closes
            // the window it uploads to.
            using var cache = new MeshCache();
            var held = Renderer("held", Mesh.Primitive(PrimitiveShape.Cube));
            var gone = Renderer("gone", new Mesh("gone", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { 0, 2, 1 }));
            cache.BeginFrame();
            var heldEntry = cache.Get(held.Mesh!, false);
            var goneEntry = cache.Get(gone.Mesh!, false);
            Assert.NotNull(heldEntry);
            Assert.NotNull(goneEntry);

            gone.GameObject.SetActive(false); // no longer drawn by anything
            // No Get call is made during these 1200 frames, so the one difference left between the
            // two meshes is whether their renderer is active.
            for (int i = 0; i < 1200; i++) cache.BeginFrame(); // neither is drawn: both out of view

            Assert.Same(heldEntry, cache.Get(held.Mesh!, false));
            Assert.NotSame(goneEntry, cache.Get(gone.Mesh!, false)); // released, then uploaded again
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
