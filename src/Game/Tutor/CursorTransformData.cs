using System.Numerics;

/// <summary>A pose of the finger: its rotation as Euler angles in degrees and its local scale.</summary>
public readonly record struct CursorTransformData(Vector3 rotation, Vector3 scale);
