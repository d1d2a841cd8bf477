using System.Numerics;
using Engine;

/// <summary>
/// The static structure of one part of the world (walls, floors, roofs, glass) gathered into opaque chunks
/// by space and one glass mesh, with a box collider per solid piece on one object. Pieces are given as world
/// boxes from their lowest to their highest corner.
/// </summary>
public sealed class Shell
{
    private readonly MeshBatch opaque = new();
    private readonly MeshBatch glass = new();
    private readonly MeshBatch ceiling = new();

    /// <summary>Ceilings face down, away from the sun; they give off a little light, as a lit room's ceiling does.</summary>
    public static readonly Color CeilingGlow = new(0.62f, 0.62f, 0.6f);
    /// <summary>The side of the ground squares the opaque body is split by, so that what is out of view is not drawn.</summary>
    public const float ChunkSize = 8f;

    private readonly GameObject root;
    private readonly GameObject solids;

    public Shell(string name, Transform parent)
    {
        root = WorldBuilder.Node(name, parent, Vector3.Zero);
        solids = WorldBuilder.Node("Solids", root.Transform, Vector3.Zero);
        solids.AddComponent<Wall>();
    }

    public Transform Root => root.Transform;

    /// <summary>A solid piece: drawn and collided.</summary>
    public Shell Solid(Vector3 min, Vector3 max, Color color)
    {
        opaque.Span(min, max, color);
        WorldBuilder.Solid(solids, (min + max) * 0.5f, max - min);
        return this;
    }

    /// <summary>A piece that is only drawn (trim, markings, decoration within a solid).</summary>
    public Shell Trim(Vector3 min, Vector3 max, Color color)
    {
        opaque.Span(min, max, color);
        return this;
    }

    /// <summary>A built-in shape that is only drawn.</summary>
    public Shell Shape(PrimitiveShape shape, Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        opaque.Shape(shape, center, size, color, rotation);
        return this;
    }

    /// <summary>A ceiling slab: drawn with its own glow, collided.</summary>
    public Shell Ceiling(Vector3 min, Vector3 max, Color color)
    {
        ceiling.Span(min, max, color);
        WorldBuilder.Solid(solids, (min + max) * 0.5f, max - min);
        return this;
    }

    /// <summary>A pane of glass: drawn see-through, collided.</summary>
    public Shell Glass(Vector3 min, Vector3 max)
    {
        glass.Span(min, max, WorldPalette.Glass.WithAlpha(1f));
        WorldBuilder.Solid(solids, (min + max) * 0.5f, max - min);
        return this;
    }

    /// <summary>A collider without a look (the edge of the playable ground).</summary>
    public Shell Barrier(Vector3 min, Vector3 max)
    {
        WorldBuilder.Solid(solids, (min + max) * 0.5f, max - min);
        return this;
    }

    /// <summary>A checkered floor from min to max (top at max.Y), tiles of the given side; collided as one slab.</summary>
    public Shell Floor(Vector3 min, Vector3 max, float tile, Color a, Color b)
    {
        int nx = Math.Max(1, (int)MathF.Round((max.X - min.X) / tile));
        int nz = Math.Max(1, (int)MathF.Round((max.Z - min.Z) / tile));
        float sx = (max.X - min.X) / nx, sz = (max.Z - min.Z) / nz;
        for (int x = 0; x < nx; x++)
            for (int z = 0; z < nz; z++)
                opaque.Span(new Vector3(min.X + x * sx, min.Y, min.Z + z * sz), new Vector3(min.X + (x + 1) * sx, max.Y, min.Z + (z + 1) * sz),
                    (x + z) % 2 == 0 ? a : b);
        WorldBuilder.Solid(solids, (min + max) * 0.5f, max - min);
        return this;
    }

    /// <summary>Attaches the gathered meshes; call once when every piece is in.</summary>
    public void Finish()
    {
        var body = WorldBuilder.Node("Body", root.Transform, Vector3.Zero);
        opaque.AttachChunksTo(body, ChunkSize);
        if (!ceiling.IsEmpty)
        {
            var lit = ceiling.AttachTo(WorldBuilder.Node("Ceiling", root.Transform, Vector3.Zero));
            if (lit != null) lit.Emission = CeilingGlow;
        }
        if (glass.IsEmpty) return;
        var panes = WorldBuilder.Node("Glass", root.Transform, Vector3.Zero);
        var renderer = glass.AttachTo(panes);
        if (renderer != null) renderer.Color = Color.White.WithAlpha(WorldPalette.Glass.A);
    }
}
