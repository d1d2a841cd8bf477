using System.Numerics;
using Engine;

/// <summary>
/// Collects built-in shapes, each with its own placement and colour, into one mesh with vertex colours,
/// so a fixture made of many boxes is drawn in one call. Placements are in the space of the object the
/// batch is attached to.
/// </summary>
public sealed class MeshBatch
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    public bool IsEmpty => indices.Count == 0;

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
        placement *= Frame;
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = vertices.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices.Add(Vector3.Transform(mesh.Vertices[i], placement));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            colors.Add(color);
        }
        foreach (int index in mesh.Indices) indices.Add(first + index);
        return this;
    }

    /// <summary>Draws the collected shapes on the object (one renderer, material white) and empties the batch; nothing when empty.</summary>
    public MeshRenderer? AttachTo(GameObject owner)
    {
        if (IsEmpty) return null;
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh(owner.Name, vertices.ToArray(), indices.ToArray(), normals.ToArray(), colors.ToArray());
        vertices.Clear();
        normals.Clear();
        colors.Clear();
        indices.Clear();
        Frame = Matrix4x4.Identity;
        return renderer;
    }
}
