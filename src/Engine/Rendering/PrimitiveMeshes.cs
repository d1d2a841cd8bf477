using System.Numerics;

namespace Engine;

/// <summary>
/// Builds the geometry of the built-in shapes. Every triangle is wound so that its front faces away
/// from the shape (the winding is checked against the outward normal, so no shape can come out inside-out).
/// Round shapes come in a few levels of detail: <see cref="FullSegments"/> pieces around for the shape as
/// it is seen near, and fewer for when it is small on screen.
/// </summary>
internal static class PrimitiveMeshes
{
    /// <summary>The pieces around a round shape at full detail, and at each coarser level.</summary>
    public const int FullSegments = 24;
    public static readonly int[] CoarserSegments = { 16, 12, 8 };

    /// <summary>How far, in pixels, a coarser level's outline may stray from the true curve before it is not used.</summary>
    public const float MaxStrayPixels = 1f;

    private const float R = 0.5f;

    internal readonly record struct Geometry(Vector3[] Vertices, Vector3[] Normals, int[] Indices);

    /// <summary>True for the shapes with curved surfaces, which have coarser levels.</summary>
    public static bool IsRound(PrimitiveShape shape) => shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule or PrimitiveShape.Cylinder or PrimitiveShape.Cone;

    /// <summary>
    /// The pixels one unit of the shape's space may span on screen at most for a level of that many pieces
    /// around. The flat face deepest under the curve is a sphere's cell of 2π/n by π/n, whose middle lies
    /// r·(1 - cos(π/n)·cos(π/2n)) inside the radius-0.5 surface; the other shapes stray less.
    /// </summary>
    public static float MaxPixelsPerUnit(int segments) =>
        MaxStrayPixels / (R * (1f - MathF.Cos(MathF.PI / segments) * MathF.Cos(MathF.PI / (2 * segments))));

    public static Geometry Build(PrimitiveShape shape, int segments = FullSegments)
    {
        var b = new Builder(segments);
        switch (shape)
        {
            case PrimitiveShape.Cube: Cube(b); break;
            case PrimitiveShape.Sphere: Capsule(b, 0f); break;
            case PrimitiveShape.Capsule: Capsule(b, 0.5f); break;
            case PrimitiveShape.Cylinder: Cylinder(b); break;
            case PrimitiveShape.Cone: Cone(b); break;
            case PrimitiveShape.Plane: b.Quad(new(-R, 0, -R), new(R, 0, -R), new(R, 0, R), new(-R, 0, R), Vector3.UnitY); break;
            default: throw new ArgumentOutOfRangeException(nameof(shape), shape, null);
        }
        return b.ToGeometry();
    }

    private static void Cube(Builder b)
    {
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two axes spanning the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * R;
            b.Quad(c - u * R - v * R, c + u * R - v * R, c + u * R + v * R, c - u * R + v * R, n);
        }
    }

    /// <summary>A sphere of radius 0.5 split at the equator and its halves moved apart by 2 * halfLength.</summary>
    private static void Capsule(Builder b, float halfLength)
    {
        int segments = b.Segments, rings = segments / 2;
        int rows = rings * 2 + (halfLength > 0f ? 1 : 0); // one extra row doubles the equator for the straight part
        int first = b.Count;
        for (int row = 0; row <= rows; row++)
        {
            // Latitude from the north pole (0) to the south pole (pi); the doubled equator sits at pi/2 twice.
            int k = halfLength > 0f && row > rings ? row - 1 : row;
            float lat = MathF.PI * k / (rings * 2);
            float y = MathF.Cos(lat);
            float ring = MathF.Sin(lat);
            float offset = halfLength > 0f ? (row <= rings ? halfLength : -halfLength) : 0f;
            for (int s = 0; s <= segments; s++)
            {
                float lon = 2f * MathF.PI * s / segments;
                var n = new Vector3(ring * MathF.Sin(lon), y, ring * MathF.Cos(lon));
                b.Vertex(n * R + new Vector3(0, offset, 0), n);
            }
        }
        Grid(b, first, rows, segments);
    }

    private static void Cylinder(Builder b)
    {
        int first = b.Count;
        for (int row = 0; row <= 1; row++)
            for (int s = 0; s <= b.Segments; s++)
            {
                var n = Around(b, s);
                b.Vertex(n * R + new Vector3(0, row == 0 ? R : -R, 0), n);
            }
        Grid(b, first, 1, b.Segments);
        Cap(b, R, Vector3.UnitY);
        Cap(b, -R, -Vector3.UnitY);
    }

    private static void Cone(Builder b)
    {
        // Side normals lean up by the slope: radius 0.5 over height 1.
        float slope = R / (2f * R);
        int first = b.Count;
        for (int s = 0; s <= b.Segments; s++)
        {
            var around = Around(b, s);
            var n = Vector3.Normalize(around + new Vector3(0, slope, 0));
            b.Vertex(new Vector3(0, R, 0), Vector3.Normalize(Around(b, s + 0.5f) + new Vector3(0, slope, 0)));
            b.Vertex(around * R + new Vector3(0, -R, 0), n);
        }
        for (int s = 0; s < b.Segments; s++)
        {
            int tip = first + s * 2;
            b.Triangle(tip, tip + 1, tip + 3);
        }
        Cap(b, -R, -Vector3.UnitY);
    }

    private static Vector3 Around(Builder b, float segment)
    {
        float lon = 2f * MathF.PI * segment / b.Segments;
        return new Vector3(MathF.Sin(lon), 0, MathF.Cos(lon));
    }

    /// <summary>A flat disc of radius 0.5 at the height, facing along the normal.</summary>
    private static void Cap(Builder b, float y, Vector3 normal)
    {
        int center = b.Vertex(new Vector3(0, y, 0), normal);
        for (int s = 0; s <= b.Segments; s++) b.Vertex(Around(b, s) * R + new Vector3(0, y, 0), normal);
        for (int s = 0; s < b.Segments; s++) b.Triangle(center, center + 1 + s, center + 2 + s);
    }

    /// <summary>Triangles over a grid of (rows + 1) x (columns + 1) vertices laid out row by row.</summary>
    private static void Grid(Builder b, int first, int rows, int columns)
    {
        int stride = columns + 1;
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < columns; col++)
            {
                int a = first + row * stride + col;
                int c = a + stride;
                b.Triangle(a, c, a + 1);
                b.Triangle(a + 1, c, c + 1);
            }
    }

    private sealed class Builder(int segments)
    {
        public int Segments { get; } = segments;

        private readonly List<Vector3> vertices = new();
        private readonly List<Vector3> normals = new();
        private readonly List<int> indices = new();

        public int Count => vertices.Count;

        public int Vertex(Vector3 position, Vector3 normal)
        {
            vertices.Add(position);
            normals.Add(normal);
            return vertices.Count - 1;
        }

        /// <summary>Adds a triangle facing the way its vertex normals point; degenerate ones are dropped.</summary>
        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            if (face.LengthSquared() < 1e-14f) return;
            var outward = normals[a] + normals[b] + normals[c];
            if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }

        public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
        {
            int i = Vertex(p0, normal);
            Vertex(p1, normal);
            Vertex(p2, normal);
            Vertex(p3, normal);
            Triangle(i, i + 1, i + 2);
            Triangle(i, i + 2, i + 3);
        }

        public Geometry ToGeometry() => new(vertices.ToArray(), normals.ToArray(), indices.ToArray());
    }
}
