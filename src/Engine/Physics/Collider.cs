using System.Numerics;

namespace Engine;

/// <summary>
/// The base of every collider. A trigger raises enter and exit callbacks instead of blocking; a solid
/// collider blocks bodies. Rays hit both unless told to skip triggers. Which layer it is on comes from
/// its object's layer. An enabled collider on an active object takes part in physics; a disabled one is
/// invisible to rays, bodies and triggers.
/// </summary>
public abstract class Collider : Component, IWorldMember
{
    private Vector3 center;
    private bool isTrigger;
    internal int Id;
    internal int WorldIndex = -1;
    internal WorldShape Shape;
    internal Rigidbody? Body;
    internal int QueryStamp;
    internal GridRange Cells;
    internal bool InGrid;
    internal bool InBigList;
    internal int BakeStamp;
    internal int ShapeVersion = 1;
    internal int ComputedVersion;
    internal Matrix4x4 ComputedMatrix;

    /// <summary>
    /// Set whenever the world shape or the trigger flag changes; the trigger scan clears it, so that two
    /// colliders that both kept it clear overlap exactly as they did at the last scan.
    /// </summary>
    internal bool Moved = true;

    /// <summary>True when the collider took part in the last trigger scan, whose box is then <see cref="ScanMin"/>..<see cref="ScanMax"/>.</summary>
    internal bool Scanned;
    internal Vector3 ScanMin, ScanMax;

    /// <summary>A trigger's partners at the last scan, in the order that scan found them.</summary>
    internal List<Collider>? ScanPartners;

    int IWorldMember.WorldIndex
    {
        get => WorldIndex;
        set => WorldIndex = value;
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>A trigger raises enter and exit callbacks instead of blocking.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Moved = true;
        }
    }

    public int Layer => GameObject.Layer;

    /// <summary>The rigid body that moves this collider: the nearest one on its object or a parent.</summary>
    public Rigidbody? AttachedRigidbody => FindBody();

    /// <summary>The world-space box around the collider, from its transform now.</summary>
    public Bounds Bounds
    {
        get
        {
            ComputeShape(out var shape);
            return shape.Bounds;
        }
    }

    internal abstract void ComputeShape(out WorldShape shape);

    /// <summary>Brings the world shape up to date; false when neither the transform nor the settings changed.</summary>
    internal bool RefreshShape()
    {
        var m = Transform.LocalToWorldMatrix;
        if (ComputedVersion == ShapeVersion && m == ComputedMatrix) return false;
        ComputeShape(out Shape);
        ComputedMatrix = m;
        ComputedVersion = ShapeVersion;
        Moved = true;
        return true;
    }

    /// <summary>Called by the setters of the shape's settings.</summary>
    private protected void ShapeChanged() => ShapeVersion++;

    internal Rigidbody? FindBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body != null) return body.IsActiveAndEnabled ? body : null;
        }
        return null;
    }

    protected sealed override void OnEnable() => Physics.World.Add(this);
    protected sealed override void OnDisable() => Physics.World.Remove(this);

    /// <summary>The absolute world scale of the collider's transform.</summary>
    private protected Vector3 WorldScale => Vector3.Abs(Transform.LossyScale);
}
