using System.Numerics;

namespace Engine;

/// <summary>
/// The base of the colliders that live in a flat plane: interface objects such as a wheel's pegs and its
/// needle. They use the X and Y of their world position and their rotation about Z; on a UI element
/// (a <see cref="RectTransform"/>) they use its placement in its canvas instead, pivot, roll and scale
/// included, so that colliders of one canvas meet where they are drawn. A pair in which at least one
/// side is a trigger raises 2D trigger enter and exit callbacks in the fixed step, on change only; two
/// solid 2D colliders do not interact.
/// </summary>
public abstract class Collider2D : Component, IWorldMember
{
    internal int Id;
    internal int WorldIndex = -1;
    internal PlaneShape Shape;

    int IWorldMember.WorldIndex
    {
        get => WorldIndex;
        set => WorldIndex = value;
    }

    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the object's position, in its local X and Y.</summary>
    public Vector2 Offset { get; set; }

    public int Layer => GameObject.Layer;

    internal abstract void ComputeShape(out PlaneShape shape);

    /// <summary>The world centre, the unit axes of the plane frame and the absolute scale of the transform.</summary>
    private protected void Frame(out Vector2 center, out Vector2 u, out Vector2 v, out Vector2 scale)
    {
        if (Transform is RectTransform rect)
        {
            CanvasFrame(rect.LocalToCanvas, out center, out u, out v, out scale);
            return;
        }
        var t = Transform;
        var s = t.LossyScale;
        scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var x = t.TransformDirection(Vector3.UnitX);
        u = new Vector2(x.X, x.Y);
        float len = u.Length();
        u = len > 1e-9f ? u / len : Vector2.UnitX;
        v = new Vector2(-u.Y, u.X);
        var p = t.Position;
        center = new Vector2(p.X, p.Y) + u * (Offset.X * scale.X) + v * (Offset.Y * scale.Y);
    }

    /// <summary>The same frame for a UI element: the element's space (origin at its pivot) mapped into its canvas.</summary>
    private void CanvasFrame(Matrix3x2 toCanvas, out Vector2 center, out Vector2 u, out Vector2 v, out Vector2 scale)
    {
        var x = new Vector2(toCanvas.M11, toCanvas.M12);
        var y = new Vector2(toCanvas.M21, toCanvas.M22);
        scale = new Vector2(x.Length(), y.Length());
        u = scale.X > 1e-9f ? x / scale.X : Vector2.UnitX;
        v = new Vector2(-u.Y, u.X);
        center = Vector2.Transform(Offset, toCanvas);
    }

    protected sealed override void OnEnable() => Physics.Plane.Add(this);
    protected sealed override void OnDisable() => Physics.Plane.Remove(this);
}
