namespace Engine;

/// <summary>
/// The built-in shapes. Each is centred on its origin: a cube of side 1, a sphere of diameter 1, a
/// cylinder and a cone of diameter 1 and height 1 (the cone's tip up), a capsule of diameter 1 and
/// height 2 standing on Y, and a one-sided plane of side 1 in XZ facing +Y.
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
}
