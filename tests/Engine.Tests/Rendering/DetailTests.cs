/*
 * Checks the chain of ever coarser meshes behind the round primitives and the choice made from it.
 * Mesh.Coarser links each level to the next, and CoarserBelow gives the pixels per unit under
 * which that next level takes over. The first test walks the chain and measures its geometry, the
 * second asks a mesh directly through ForPixelsPerUnit, and the third goes through
 * MeshRenderer.MeshFor with a camera. The last test covers the renderer's world bounds, which must
 * stay current when a parent moves or the mesh changes.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>The coarser levels of the round shapes and how a renderer picks one for a camera.</summary>
public sealed class DetailTests : EngineFixture
{
    public static TheoryData<PrimitiveShape> RoundShapes => new() { PrimitiveShape.Sphere, PrimitiveShape.Capsule, PrimitiveShape.Cylinder, PrimitiveShape.Cone };

    [Theory]
    [MemberData(nameof(RoundShapes))]
    public void Each_coarser_level_has_fewer_triangles_the_same_size_faces_outwards_and_strays_at_most_a_pixel_where_it_is_used(PrimitiveShape shape)
    {
        var full = Mesh.Primitive(shape);
        var levels = new List<Mesh>();
        // The walk ends at the level whose Coarser is null. Comparing each level with its
        // predecessor proves that triangle counts fall all the way down.
        for (var m = full; m.Coarser is { } coarser; m = coarser)
        {
            Assert.True(coarser.TriangleCount < m.TriangleCount, $"{coarser} is not coarser than {m}");
            // The last level has nothing coarser to switch to, so its threshold is exempt from the
            // falling order.
            Assert.True(coarser.CoarserBelow < m.CoarserBelow || coarser.Coarser == null, "each level is used only below where the finer one is");
            levels.Add(coarser);
        }
        Assert.Equal(3, levels.Count);
        Assert.Null(Mesh.Primitive(PrimitiveShape.Cube).Coarser);

        var finer = full;
        foreach (var level in levels)
        {
            Assert.Equal(shape, level.Shape);
            // Equal bounds keep the silhouette from shrinking when the level changes.
            Assert.True(Vector3.Distance(full.Bounds.Size, level.Bounds.Size) < 1e-3f, $"{level}: size {level.Bounds.Size}");
            var v = level.Vertices;
            var idx = level.Indices;
            for (int t = 0; t < idx.Length; t += 3)
            {
                // The cross product of two edges gives the side the winding faces. These shapes
                // surround the origin, so an outward face has a normal pointing the same way as
                // its own centre, and the dot product is positive.
                var face = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
                Assert.True(Vector3.Dot(face, (v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]]) / 3f) > 0f, $"{level} triangle {t / 3} faces inwards");
            }
            // Where the level starts being drawn, the middle of every edge and face lies within a pixel of the true curve.
            if (shape == PrimitiveShape.Sphere)
            {
                float worst = 0f;
                for (int t = 0; t < idx.Length; t += 3)
                {
                    for (int k = 0; k < 3; k++)
                    {
                        // Flat edges cut inside the sphere of radius 0.5, so the gap is greatest
                        // away from the vertices; edge middles and face centres are sampled for
                        // it.
                        var mid = (v[idx[t + k]] + v[idx[t + (k + 1) % 3]]) * 0.5f;
                        worst = MathF.Max(worst, 0.5f - mid.Length());
                    }
                    worst = MathF.Max(worst, 0.5f - ((v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]]) / 3f).Length());
                }
                // The gap in units times pixels per unit gives the error in pixels. The finer
                // level's threshold is used because that is where this level takes over. The lower
                // bound catches a switch made much later than a one pixel error requires.
                Assert.InRange(worst * finer.CoarserBelow, 0.3f, 1.001f);
            }
            finer = level;
        }
    }

    [Fact]
    public void A_mesh_picks_the_coarsest_level_its_size_on_screen_allows()
    {
        var sphere = Mesh.Primitive(PrimitiveShape.Sphere);
        Assert.Same(sphere, sphere.ForPixelsPerUnit(float.PositiveInfinity));
        Assert.Same(sphere, sphere.ForPixelsPerUnit(sphere.CoarserBelow));
        // The threshold itself still belongs to the finer mesh; only a value below it moves to the
        // next level.
        Assert.Same(sphere.Coarser, sphere.ForPixelsPerUnit(sphere.CoarserBelow - 0.01f));
        Assert.Null(sphere.ForPixelsPerUnit(0f).Coarser);

        var own = new Mesh("own", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { 0, 2, 1 });
        Assert.Throws<ArgumentException>(() => own.SetCoarser(own, 10f));
        // A threshold of zero is refused together with a coarser mesh but accepted with null,
        // which removes the link.
        Assert.Throws<ArgumentOutOfRangeException>(() => own.SetCoarser(sphere, 0f));
        own.SetCoarser(sphere, 10f);
        own.SetCoarser(null, 0f);
        Assert.Same(own, own.ForPixelsPerUnit(0f));
    }

    [Fact]
    public void A_renderer_draws_full_detail_near_the_camera_and_coarser_far_and_small()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        var ball = new GameObject("ball");
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        var full = renderer.Mesh!;

        ball.Transform.Position = new Vector3(0f, 0f, 2f);
        Assert.Same(full, renderer.MeshFor(cam));
        ball.Transform.Position = new Vector3(0f, 0f, 200f);
        Assert.NotSame(full, renderer.MeshFor(cam));
        Assert.Null(renderer.MeshFor(cam)!.Coarser);
        // Scaled up, the same distance is near enough again; the camera inside the box sees full detail.
        ball.Transform.LocalScale = new Vector3(100f);
        // A ball scaled by 100 at distance 200 looks as large as the unit ball at distance 2.
        Assert.Same(full, renderer.MeshFor(cam));
        ball.Transform.LocalScale = Vector3.One;
        ball.Transform.Position = Vector3.Zero;
        Assert.Same(full, renderer.MeshFor(cam));
    }

    [Fact]
    public void Kept_bounds_follow_a_parent_move_and_a_change_of_the_mesh()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        var renderer = child.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Cube;
        Assert.Equal(Vector3.Zero, renderer.WorldBounds.Center);

        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(new Vector3(5f, 0f, 0f), renderer.WorldBounds.Center);

        var mesh = new Mesh("tri", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { 0, 2, 1 });
        renderer.Mesh = mesh;
        // The triangle spans 0 to 1 in x and z, so its centre is (0.5, 0, 0.5), moved by the
        // parent's 5 in x.
        Assert.Equal(new Vector3(5.5f, 0f, 0.5f), renderer.WorldBounds.Center);
        // The mesh is changed in place while the renderer keeps the same reference, so the bounds
        // must notice new contents and not just a new mesh. The x span is now 3, which puts the
        // centre at 5 + 1.5.
        mesh.Set(new[] { Vector3.Zero, Vector3.UnitX * 3f, Vector3.UnitZ }, new[] { 0, 2, 1 });
        Assert.Equal(new Vector3(6.5f, 0f, 0.5f), renderer.WorldBounds.Center);
        // With no mesh the bounds fall back to the object's own position.
        renderer.Mesh = null;
        Assert.Equal(new Vector3(5f, 0f, 0f), renderer.WorldBounds.Center);
    }
}
