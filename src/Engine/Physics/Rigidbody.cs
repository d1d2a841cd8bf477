using System.Numerics;

namespace Engine;

/// <summary>
/// Moves its object by physics in the fixed step: gravity, forces, drag, and contacts with every solid
/// collider. A kinematic body is moved by its transform (or <see cref="MovePosition"/>) only; it pushes
/// dynamic bodies but nothing pushes it. Rotation follows <see cref="AngularVelocity"/> only: contacts
/// do not spin a body.
/// </summary>
public sealed class Rigidbody : Component, IWorldMember
{
    private bool isKinematic;
    private float mass = 1f;
    internal int WorldIndex = -1;
    internal readonly List<Collider> Colliders = new();
    internal Vector3 PendingForce;
    internal Vector3 PendingAcceleration;
    internal Vector3? PendingPosition;
    internal Quaternion? PendingRotation;
    internal Vector3 StepOffset;
    internal bool PushedByOther;

    int IWorldMember.WorldIndex
    {
        get => WorldIndex;
        set => WorldIndex = value;
    }

    /// <summary>Velocity in world units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Spin in radians per second about a world axis (ignored while rotation is frozen).</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Mass in kilograms; never below 0.0001.</summary>
    public float Mass
    {
        get => mass;
        set => mass = float.IsFinite(value) ? MathF.Max(1e-4f, value) : 1f;
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Sliding friction against the ground, as a fraction of gravity's pull.</summary>
    public float Friction { get; set; } = 0.6f;

    public bool FreezeRotation { get; set; }

    /// <summary>True while the body touched a surface that faces up (a floor, a counter top) in the last step.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>Setting a body kinematic stops it: its velocity and pending forces are dropped.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (!value) return;
            Velocity = Vector3.Zero;
            AngularVelocity = Vector3.Zero;
            PendingForce = Vector3.Zero;
            PendingAcceleration = Vector3.Zero;
        }
    }

    public Vector3 Position => Transform.Position;

    /// <summary>Pushes the body. Impulses and velocity changes act at once; forces and accelerations over the next step. A kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !float.IsFinite(force.X + force.Y + force.Z)) return;
        switch (mode)
        {
            case ForceMode.Impulse: Velocity += force / mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            default: PendingForce += force; break;
        }
    }

    /// <summary>Moves the body to the position at the next fixed step.</summary>
    public void MovePosition(Vector3 position) => PendingPosition = position;

    /// <summary>Turns the body to the rotation at the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation) => PendingRotation = Quaternion.Normalize(rotation);

    protected override void OnEnable() => Physics.World.Add(this);
    protected override void OnDisable() => Physics.World.Remove(this);
}
