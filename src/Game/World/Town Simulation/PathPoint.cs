using Engine;

/// <summary>
/// A point that walkers and cars head for. Its object carries a trigger tagged "Point"; arriving is
/// entering that trigger while the point is one's goal.
/// </summary>
public class PathPoint : Component
{
    public const string PointTag = "Point";

    private Collider? trigger;

    /// <summary>The point's arrival trigger, when its object has one.</summary>
    public Collider? Trigger => trigger ??= GetComponent<Collider>();

    /// <summary>
    /// True when the collider stood inside this point's trigger in the last physics step. A walker that is
    /// given a goal it already stands in gets no enter callback, so it asks this instead.
    /// </summary>
    public bool Holds(Collider? other)
    {
        var own = Trigger;
        return own != null && other != null && !IsDestroyed && Physics.AreTouching(own, other);
    }

    /// <summary>The path point of a trigger tagged "Point", or none for any other collider.</summary>
    public static T? Of<T>(Collider other) where T : PathPoint =>
        other.GameObject.CompareTag(PointTag) ? other.GetComponent<T>() : null;
}
