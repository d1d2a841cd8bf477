/*
 * Checks mesh geometry: the built-in shapes, computed normals and bounds, the refusal of
 * inconsistent data and the world bounds of a renderer. The built-in shapes are shared instances
 * that reject changes, while a mesh made from arrays can be set again and then reports a new
 * version. Triangles are read as three indices each, and their order decides which side is the
 * front.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class MeshTests : EngineFixture
{
    /// <summary>
    /// The sizes are full extents. The capsule is twice as tall as it is wide, and the plane has no
    /// height at all.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3> Shapes => new()
    {
        { PrimitiveShape.Cube, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Sphere, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Cylinder, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Cone, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Capsule, new Vector3(1f, 2f, 1f) },
        { PrimitiveShape.Plane, new Vector3(1f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Built_in_shapes_are_centred_have_their_size_and_face_outwards(PrimitiveShape shape, Vector3 size)
    {
        var mesh = Mesh.Primitive(shape);
        // Asking twice must return the same instance, not an equal copy.
        Assert.Same(mesh, Mesh.Primitive(shape));
        Assert.Equal(shape, mesh.Shape);
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.Bounds.Center) < 1e-4f, $"centre {mesh.Bounds.Center}");
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"size {mesh.Bounds.Size}");

        // Every shape is convex around its centre, so every front must face away from the centre.
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            // The cross product of two edges points to the side that the index order makes the
            // front. A triangle without area gives zero and fails the check below as well.
            var face = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            var centroid = (v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]]) / 3f;
            // The plane passes through its own centre, so its centroids lie in it and the dot
            // product would be 0; up is used instead.
            var outward = shape == PrimitiveShape.Plane ? Vector3.UnitY : centroid;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape} triangle {t / 3} faces inwards");
        }
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
    }

    [Fact]
    public void Built_in_meshes_are_shared_and_cannot_be_changed()
    {
        var cube = Mesh.Primitive(PrimitiveShape.Cube);
        Assert.Throws<InvalidOperationException>(() => cube.Set(new[] { Vector3.Zero }, Array.Empty<int>()));
    }

    [Fact]
    public void A_mesh_without_normals_gets_smooth_normals_and_a_new_version_on_change()
    {
        // A tent: two triangles sharing the ridge, both facing up and out.
        var vertices = new[] { new Vector3(-1, 0, -1), new Vector3(-1, 0, 1), new Vector3(0, 1, 0), new Vector3(1, 0, 1), new Vector3(1, 0, -1) };
        // The faces' cross products are (-2, 2, 0) and (2, 2, 0). At the shared vertex 2 their X
        // parts cancel, which leaves a normal straight up.
        var mesh = new Mesh("tent", vertices, new[] { 0, 1, 2, 3, 4, 2 });
        var ridge = mesh.Normals[2];
        Assert.True(ridge.Y > 0.99f, $"the shared vertex gets the mean of both faces: {ridge}");
        Assert.True(mesh.Normals[0].X < 0f && mesh.Normals[3].X > 0f);
        Assert.Equal(Bounds.FromMinMax(new Vector3(-1, 0, -1), new Vector3(1, 1, 1)), mesh.Bounds);

        int version = mesh.Version;
        // The five colours match the five vertices, although the single remaining triangle uses
        // only three of them.
        mesh.Set(vertices, new[] { 0, 1, 2 }, colors: new Color[5]);
        Assert.NotEqual(version, mesh.Version);
        Assert.Equal(1, mesh.TriangleCount);
    }

    /// <summary>
    /// The rows are set against a mesh of three vertices, so valid indices are 0 to 2 and normals
    /// or colours must number three. Null leaves that array out.
    /// </summary>
    public static TheoryData<string, int[], Vector3[]?, Color[]?> BadMeshes => new()
    {
        { "index count not a multiple of 3", new[] { 0, 1 }, null, null },
        { "index outside the vertices", new[] { 0, 1, 3 }, null, null },
        { "negative index", new[] { 0, 1, -1 }, null, null },
        { "too few normals", new[] { 0, 1, 2 }, new Vector3[2], null },
        { "too many colours", new[] { 0, 1, 2 }, null, new Color[4] },
    };

    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void Geometry_that_does_not_fit_together_is_refused_with_the_mesh_name(string what, int[] indices, Vector3[]? normals, Color[]? colors)
    {
        var vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        // Records the exception instead of using Assert.Throws, which accepts only the exact type;
        // here classes derived from ArgumentException pass too.
        var e = Record.Exception(() => new Mesh("bad", vertices, indices, normals, colors));
        Assert.True(e is ArgumentException, $"{what}: {e?.GetType().Name ?? "no exception"}");
        Assert.Contains("'bad'", e!.Message);
    }

    [Fact]
    public void A_renderer_bounds_follow_its_world_matrix()
    {
        var go = new GameObject("box");
        go.Transform.Position = new Vector3(2f, 0f, 0f);
        go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        go.Transform.Rotation = Maths.Euler(0f, 90f);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Cube;

        var b = r.WorldBounds;
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), b.Center) < 1e-4f);
        // Turned a quarter about Y, the long side lies along Z.
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 2f), b.Size) < 1e-4f, $"size {b.Size}");

        // An alpha below 1 is what makes the renderer transparent.
        r.Color = new Color(1f, 1f, 1f, 0.5f);
        Assert.True(r.IsTransparent);
        // Clearing the shape must also clear the mesh that came from it.
        r.Shape = null;
        Assert.Null(r.Mesh);
    }
}
