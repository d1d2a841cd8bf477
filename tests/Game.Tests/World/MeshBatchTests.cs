/*
 * Tests MeshBatch, which collects boxes and other shapes and turns them into meshes attached to
 * objects. A batch is filled by chained calls, then emptied by AttachTo, which makes one mesh, or
 * by AttachChunksTo, which makes several by ground square. Vertex counts of the primitive cube and
 * sphere serve as the measure, since merging must keep the vertices of the parts. The last test
 * bounds the memory spent on building.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.World;

/// <summary>Merging shapes into one mesh, its coarser levels, and splitting a large body into chunks by space.</summary>
[Collection(AllocationMeasuring.Name)]
public sealed class MeshBatchTests : GameFixture
{
    private static readonly Mesh Cube = Mesh.Primitive(PrimitiveShape.Cube);
    private static readonly Mesh Sphere = Mesh.Primitive(PrimitiveShape.Sphere);

    [Fact]
    public void A_batch_merges_its_parts_with_their_colours_and_is_coarser_only_where_a_part_is_round()
    {
        // At applies to the shapes added after it: the second box sits at x = 3, so the merged
        // bounds end at 3.5. The quarter turn does not change the extent of a unit cube.
        var boxes = new MeshBatch().Box(Vector3.Zero, Vector3.One, Color.White).At(new Vector3(3f, 0f, 0f), 90f).Box(Vector3.Zero, Vector3.One, Color.Black);
        var solid = boxes.AttachTo(new GameObject("boxes"))!.Mesh!;
        Assert.Equal(2 * Cube.Vertices.Length, solid.Vertices.Length);
        // The last vertex belongs to the second box, which shows that parts are appended in the
        // order they were added.
        Assert.Equal(Color.Black, solid.Colors![^1]);
        Assert.Equal(new Vector3(3.5f, 0.5f, 0.5f), solid.Bounds.Max);
        Assert.Null(solid.Coarser);
        Assert.True(boxes.IsEmpty);

        // A ball twice the unit size: its coarser levels come twice as early, the box stays as it is.
        var mixed = new MeshBatch().Box(Vector3.Zero, Vector3.One, Color.White).Shape(PrimitiveShape.Sphere, new Vector3(0f, 2f, 0f), new Vector3(2f), Color.White);
        var mesh = mixed.AttachTo(new GameObject("mixed"))!.Mesh!;
        Assert.Equal(Sphere.CoarserBelow / 2f, mesh.CoarserBelow, 3);
        int levels = 0;
        // Walks the merged mesh and the plain sphere down their levels in step. At each level the
        // box must keep its full vertex count while the ball takes that of its own coarser mesh.
        for (var (m, ball) = (mesh, Sphere); m.Coarser is { } coarser; (m, ball) = (coarser, ball.Coarser!))
        {
            levels++;
            Assert.Equal(Cube.Vertices.Length + ball.Coarser!.Vertices.Length, coarser.Vertices.Length);
            Assert.Equal(mesh.Bounds.Center.Y, coarser.Bounds.Center.Y, 2);
        }
        Assert.Equal(3, levels);
    }

    [Fact]
    public void Chunks_follow_the_ground_grid_keep_round_and_wide_parts_apart_and_keep_every_part()
    {
        var batch = new MeshBatch()
            .Box(new Vector3(1f, 0f, 1f), Vector3.One, Color.White)
            .Box(new Vector3(2f, 0f, 3f), Vector3.One, Color.White) // same 8 m square as the first
            .Box(new Vector3(-1f, 0f, 1f), Vector3.One, Color.White) // the square to the left
            .Shape(PrimitiveShape.Sphere, new Vector3(1f, 1f, 1f), Vector3.One, Color.White) // round, apart
            .Box(new Vector3(0f, -0.1f, 0f), new Vector3(40f, 0.2f, 40f), Color.White); // wider than a square
        var owner = new GameObject("Town");
        var chunks = batch.AttachChunksTo(owner, 8f);

        // The two boxes sharing a square make one chunk; the box to the left, the sphere and the
        // wide slab make one each.
        Assert.Equal(4, chunks.Count);
        Assert.All(chunks, c => Assert.Same(owner.Transform, c.Transform.Parent));
        Assert.Equal(4 * Cube.Vertices.Length + Sphere.Vertices.Length, chunks.Sum(c => c.Mesh!.Vertices.Length));
        Assert.Single(chunks, c => c.Mesh!.Coarser != null);
        Assert.Single(chunks, c => c.Mesh!.Vertices.Length == 2 * Cube.Vertices.Length);
        Assert.Single(chunks, c => c.Mesh!.Bounds.Size.X > 39f);
        Assert.True(batch.IsEmpty);
        // A chunk size of zero is refused even when the batch holds nothing to split.
        Assert.Throws<ArgumentOutOfRangeException>(() => new MeshBatch().AttachChunksTo(owner, 0f));
    }

    [Fact]
    public void A_chunk_past_the_vertex_limit_is_drawn_in_pieces()
    {
        var batch = new MeshBatch();
        // The division gives the number of whole balls that fit under the limit, and one more is
        // sure to exceed it.
        int balls = MeshBatch.MaxVertices / Sphere.Vertices.Length + 1;
        // Steps of a centimetre keep the balls within one ground square, so the split into two
        // comes from the vertex limit and not from the grid.
        for (int i = 0; i < balls; i++) batch.Shape(PrimitiveShape.Sphere, new Vector3(i * 0.01f, 0f, 0f), Vector3.One, Color.White);
        var chunks = batch.AttachChunksTo(new GameObject("Trees"), 8f);

        Assert.Equal(2, chunks.Count);
        Assert.All(chunks, c => Assert.InRange(c.Mesh!.Vertices.Length, 1, MeshBatch.MaxVertices));
        Assert.Equal(balls * Sphere.Vertices.Length, chunks.Sum(c => c.Mesh!.Vertices.Length));
    }

    [Fact]
    public void Building_a_large_batch_allocates_little_more_than_the_mesh_it_makes()
    {
        // Created before the measurement, so the owner object is not counted.
        var owner = new GameObject("Wall");
        Mesh mesh = null!;
        long allocated = HeadlessHost.AllocatedBy(() =>
        {
            var batch = new MeshBatch();
            for (int i = 0; i < 2000; i++) batch.Box(new Vector3(i, 0f, 0f), Vector3.One, Color.White);
            mesh = batch.AttachTo(owner)!.Mesh!;
        });

        int v = mesh.Vertices.Length;
        // The finished mesh costs 12 + 12 + 16 = 40 bytes per vertex and 4 per index.
        long arrays = (long)v * (12 + 12 + 16) + mesh.Indices.Length * 4L;
        // The margin is 30 percent. Collecting into lists that grow by doubling would already
        // spend about twice the final size, so the batch must avoid that kind of copying.
        Assert.True(allocated < arrays * 1.3, $"{allocated} bytes allocated for {arrays} bytes of mesh");
    }
}
