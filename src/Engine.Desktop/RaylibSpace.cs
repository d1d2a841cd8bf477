using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Converts between the engine's left-handed space (+X right, +Y up, +Z forward) and Raylib's
/// right-handed one by mirroring Z. The mirror leaves the picture on the screen unchanged, so what the
/// game calls forward looks forward and its right is on the right of the screen; triangles keep their
/// winding on screen, which is why meshes are uploaded with their index order reversed.
/// </summary>
public static class RaylibSpace
{
    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// A Raylib model matrix (column-vector layout) for an engine local-to-world matrix (row-vector layout):
    /// the engine matrix followed by the Z mirror, transposed.
    /// </summary>
    public static Matrix4x4 Model(in Matrix4x4 engine) => new(
        engine.M11, engine.M21, engine.M31, engine.M41,
        engine.M12, engine.M22, engine.M32, engine.M42,
        -engine.M13, -engine.M23, -engine.M33, -engine.M43,
        engine.M14, engine.M24, engine.M34, engine.M44);

    /// <summary>The Raylib camera that sees what the engine camera sees.</summary>
    public static Camera3D View(Camera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        return new Camera3D
        {
            Position = Point(position),
            Target = Point(position + t.Forward),
            Up = Direction(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    public static Raylib_cs.Color Color(Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The colour's RGB in linear light (the lit shader works in linear light), times a factor.</summary>
    public static Vector3 Linear(Engine.Color c, float factor = 1f) =>
        new Vector3(ToLinear(c.R), ToLinear(c.G), ToLinear(c.B)) * factor;

    private static float ToLinear(float c) => MathF.Pow(Math.Clamp(c, 0f, 1f), 2.2f);

    private static byte Byte(float c) => (byte)Math.Clamp((int)MathF.Round(c * 255f), 0, 255);
}
