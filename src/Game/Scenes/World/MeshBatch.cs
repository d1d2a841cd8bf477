using System.Numerics;
using Engine;

/// <summary>
/// Collects built-in shapes, each with its own placement and colour, into one mesh with vertex colours,
/// so a fixture made of many boxes is drawn in one call. Placements are in the space of the object the
/// batch is attached to. The parts are kept as they come and the mesh is written once, into arrays of its
/// exact size. When round shapes are among the parts, the mesh gets coarser levels made of their coarser
/// levels, for when it is small on screen. A large body can instead be split by space into chunks, so that
/// what is out of view is not drawn.
/// </summary>
public sealed class MeshBatch
{
    /// <summary>The most vertices one mesh may have to be drawn (16-bit indices).</summary>
    public const int MaxVertices = ushort.MaxValue;

    private readonly record struct Part(Mesh Mesh, Matrix4x4 Placement, Color Color);

    private readonly List<Part> parts = new();

    public bool IsEmpty
    {
        get
        {
            foreach (var p in parts)
                if (p.Mesh.TriangleCount > 0) return false;
            return true;
        }
    }

    /// <summary>A placement applied after each shape's own, so the parts of a chair can be given in the chair's space.</summary>
    public Matrix4x4 Frame { get; set; } = Matrix4x4.Identity;

    /// <summary>Sets the frame to a position and a yaw in degrees in the batch's space.</summary>
    public MeshBatch At(Vector3 position, float yaw = 0f)
    {
        Frame = Matrix4x4.CreateRotationY(yaw * Maths.Deg2Rad) * Matrix4x4.CreateTranslation(position);
        return this;
    }

    /// <summary>An axis-aligned box given by its centre and size.</summary>
    public MeshBatch Box(Vector3 center, Vector3 size, Color color) => Shape(PrimitiveShape.Cube, center, size, color);

    /// <summary>A box from its lowest to its highest corner.</summary>
    public MeshBatch Span(Vector3 min, Vector3 max, Color color) => Box((min + max) * 0.5f, max - min, color);

    /// <summary>A built-in shape scaled to the size (a cylinder's height along Y), turned and placed at the centre.</summary>
    public MeshBatch Shape(PrimitiveShape shape, Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var matrix = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center);
        return Add(Mesh.Primitive(shape), matrix, color);
    }

    /// <summary>Adds a mesh with a placement; normals follow the inverse transpose so scaled shapes stay lit right.</summary>
    public MeshBatch Add(Mesh mesh, Matrix4x4 placement, Color color)
    {
        parts.Add(new Part(mesh, placement * Frame, color));
        return this;
    }

    /// <summary>Draws the collected shapes on the object (one renderer, material white) and empties the batch; nothing when empty.</summary>
    public MeshRenderer? AttachTo(GameObject owner)
    {
        if (IsEmpty) return null;
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = Build(owner.Name, parts);
        Clear();
        return renderer;
    }

    /// <summary>
    /// Draws the collected shapes as chunks by space, each on its own child of the object, and empties the
    /// batch. A part goes to the square of the ground grid (cells of the given size) that holds its centre;
    /// parts wider than a cell share chunks of their own, and round parts are kept apart from the others, so
    /// that their chunks are small and can be drawn coarser when far. Answers the chunks' renderers.
    /// </summary>
    public List<MeshRenderer> AttachChunksTo(GameObject owner, float cellSize)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Chunks need a positive cell size");
        var chunks = new Dictionary<(int X, int Z, bool Round, bool Large), List<Part>>();
        foreach (var p in parts)
        {
            if (p.Mesh.TriangleCount == 0) continue;
            var box = p.Mesh.Bounds.Transformed(p.Placement);
            bool large = MathF.Max(box.Size.X, box.Size.Z) > cellSize;
            var key = large
                ? (0, 0, p.Mesh.Coarser != null, true)
                : ((int)MathF.Floor(box.Center.X / cellSize), (int)MathF.Floor(box.Center.Z / cellSize), p.Mesh.Coarser != null, false);
            if (!chunks.TryGetValue(key, out var list)) chunks[key] = list = new List<Part>();
            list.Add(p);
        }
        var renderers = new List<MeshRenderer>();
        foreach (var list in chunks.Values)
        {
            // A chunk that would pass the vertex limit is drawn in pieces.
            int start = 0;
            while (start < list.Count)
            {
                int end = start, vertices = 0;
                while (end < list.Count && (end == start || vertices + list[end].Mesh.Vertices.Length <= MaxVertices))
                    vertices += list[end++].Mesh.Vertices.Length;
                var chunk = new GameObject($"{owner.Name} {renderers.Count}") { Layer = owner.Layer };
                chunk.Transform.SetParent(owner.Transform, false);
                var renderer = chunk.AddComponent<MeshRenderer>();
                renderer.Mesh = Build(chunk.Name, list.GetRange(start, end - start));
                renderers.Add(renderer);
                start = end;
            }
        }
        Clear();
        return renderers;
    }

    private void Clear()
    {
        parts.Clear();
        Frame = Matrix4x4.Identity;
    }

    /// <summary>The parts' meshes merged, with a coarser level for as long as any part has one.</summary>
    private static Mesh Build(string name, List<Part> parts)
    {
        var level = new Mesh[parts.Count];
        for (int i = 0; i < parts.Count; i++) level[i] = parts[i].Mesh;
        var mesh = Merge(name, parts, level);
        var finer = mesh;
        for (int depth = 1; ; depth++)
        {
            // The coarser level may be used while every part that changes is small enough for its own coarser level.
            float below = float.PositiveInfinity;
            for (int i = 0; i < parts.Count; i++)
            {
                if (level[i].Coarser is not { } coarser) continue;
                below = MathF.Min(below, level[i].CoarserBelow / Maths.LargestAxisScale(parts[i].Placement));
                level[i] = coarser;
            }
            if (float.IsPositiveInfinity(below)) return mesh;
            var next = Merge($"{name} ({depth})", parts, level);
            finer.SetCoarser(next, below);
            finer = next;
        }
    }

    private static Mesh Merge(string name, List<Part> parts, Mesh[] meshes)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var m in meshes)
        {
            vertexCount += m.Vertices.Length;
            indexCount += m.Indices.Length;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new Color[vertexCount];
        var indices = new int[indexCount];
        int v = 0, x = 0;
        for (int p = 0; p < parts.Count; p++)
        {
            var mesh = meshes[p];
            var placement = parts[p].Placement;
            Matrix4x4.Invert(placement, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            int first = v;
            for (int i = 0; i < mesh.Vertices.Length; i++, v++)
            {
                vertices[v] = Vector3.Transform(mesh.Vertices[i], placement);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normals[v] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                colors[v] = parts[p].Color;
            }
            foreach (int index in mesh.Indices) indices[x++] = first + index;
        }
        return new Mesh(name, vertices, indices, normals, colors);
    }
}
