using System.Numerics;

namespace Engine;

/// <summary>Where the camera of a model icon stands and what it sees: a perspective view along the rotation's +Z.</summary>
public readonly record struct IconCamera(Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip, float FarClip)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
}
