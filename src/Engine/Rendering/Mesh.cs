using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Engine;

/// <summary>
/// Triangle geometry made in code: positions, normals, optional vertex colours and triangle indices.
/// A triangle's front is the side that Cross(b - a, c - a) points to (clockwise seen from the front,
/// the engine's left-handed convention); only fronts are drawn. Without normals the mesh gets smooth
/// normals from its triangles (share vertices for smooth shading, repeat them for hard edges).
/// The backend uploads a mesh once and again whenever <see cref="Version"/> moves.
/// </summary>
public sealed class Mesh
{
    private static readonly Dictionary<PrimitiveShape, Mesh> primitives = new();

    public Mesh(string name, Vector3[] vertices, int[] indices, Vector3[]? normals = null, Color[]? colors = null)
    {
        Name = name;
        Set(vertices, indices, normals, colors);
    }

    private Mesh(PrimitiveShape shape, PrimitiveMeshes.Geometry g, string name) : this(name, g.Vertices, g.Indices, g.Normals) =>
        Shape = shape;

    public string Name { get; }
    public Vector3[] Vertices { get; private set; }
    public Vector3[] Normals { get; private set; }
    public int[] Indices { get; private set; }

    /// <summary>Per-vertex colours multiplied with the renderer's colour, or null.</summary>
    public Color[]? Colors { get; private set; }

    /// <summary>The built-in shape this mesh is, or null for a mesh made in code.</summary>
    public PrimitiveShape? Shape { get; }

    /// <summary>The box around the vertices in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Moves on every change of the geometry.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// A version with fewer triangles that looks the same while one unit of this mesh's space spans fewer
    /// than <see cref="CoarserBelow"/> pixels on screen; it may have a coarser one in turn. Null for none.
    /// </summary>
    public Mesh? Coarser { get; private set; }

    /// <summary>Pixels per unit of this mesh's space under which <see cref="Coarser"/> is drawn instead.</summary>
    public float CoarserBelow { get; private set; }

    /// <summary>Gives the mesh a coarser version for when it is small on screen (see <see cref="Coarser"/>); null drops it.</summary>
    public void SetCoarser(Mesh? coarser, float belowPixelsPerUnit)
    {
        if (coarser == this) throw new ArgumentException($"Mesh '{Name}' cannot be its own coarser version", nameof(coarser));
        if (coarser != null && !(belowPixelsPerUnit > 0f && float.IsFinite(belowPixelsPerUnit)))
            throw new ArgumentOutOfRangeException(nameof(belowPixelsPerUnit), belowPixelsPerUnit, "A coarser version needs a positive size on screen");
        Coarser = coarser;
        CoarserBelow = coarser == null ? 0f : belowPixelsPerUnit;
    }

    /// <summary>The level of detail to draw when one unit of this mesh's space spans the given pixels on screen.</summary>
    public Mesh ForPixelsPerUnit(float pixelsPerUnit)
    {
        var mesh = this;
        while (mesh.Coarser is { } coarser && pixelsPerUnit < mesh.CoarserBelow) mesh = coarser;
        return mesh;
    }

    /// <summary>The shared mesh of a built-in shape (the same instance every time), with its coarser levels if it is round.</summary>
    public static Mesh Primitive(PrimitiveShape shape)
    {
        lock (primitives) // engines on other threads ask at the same time
        {
            if (!primitives.TryGetValue(shape, out var mesh))
            {
                mesh = new Mesh(shape, PrimitiveMeshes.Build(shape), shape.ToString());
                if (PrimitiveMeshes.IsRound(shape))
                {
                    var finer = mesh;
                    foreach (int segments in PrimitiveMeshes.CoarserSegments)
                    {
                        var coarser = new Mesh(shape, PrimitiveMeshes.Build(shape, segments), $"{shape} ({segments})");
                        finer.SetCoarser(coarser, PrimitiveMeshes.MaxPixelsPerUnit(segments));
                        finer = coarser;
                    }
                }
                primitives[shape] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>Replaces the geometry. Throws when the arrays do not fit together.</summary>
    [MemberNotNull(nameof(Vertices), nameof(Indices), nameof(Normals))]
    public void Set(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Color[]? colors = null)
    {
        if (Shape != null && Version > 0) throw new InvalidOperationException($"The built-in {Shape} mesh is shared and cannot be changed");
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': the index count {indices.Length} is not a multiple of 3", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Mesh '{Name}': index {i} is outside the {vertices.Length} vertices", nameof(indices));
        if (normals != null && normals.Length != vertices.Length) throw new ArgumentException($"Mesh '{Name}': {normals.Length} normals for {vertices.Length} vertices", nameof(normals));
        if (colors != null && colors.Length != vertices.Length) throw new ArgumentException($"Mesh '{Name}': {colors.Length} colours for {vertices.Length} vertices", nameof(colors));

        Vertices = vertices;
        Indices = indices;
        Normals = normals ?? SmoothNormals(vertices, indices);
        Colors = colors;
        Bounds = Bounds.FromPoints(vertices);
        Version++;
    }

    /// <summary>Area-weighted vertex normals from the triangles that use each vertex.</summary>
    public static Vector3[] SmoothNormals(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    public override string ToString() => $"{Name} ({Vertices.Length} vertices, {TriangleCount} triangles)";
}
