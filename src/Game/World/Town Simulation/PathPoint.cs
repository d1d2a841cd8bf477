using Engine;

/// <summary>
/// A point that walkers and cars head for. Its object carries a trigger tagged "Point"; arriving is
/// entering that trigger while the point is one's goal.
/// </summary>
public class PathPoint : Component
{
    public const string PointTag = "Point";
}
