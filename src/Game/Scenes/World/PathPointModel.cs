using System.Numerics;
using Engine;

/// <summary>A path point: an object with a <see cref="PathPoint"/> and its arrival trigger, tagged "Point".</summary>
public static class PathPointModel
{
    /// <summary>The arrival trigger of a walker's point: wider than a walker's stopping distance.</summary>
    public static readonly Vector3 WalkerTrigger = new(0.7f, 2f, 0.7f);

    /// <summary>The arrival trigger of a car's point.</summary>
    public static readonly Vector3 CarTrigger = new(2.2f, 2f, 2.2f);

    public static T Build<T>(WorldBuilder w, string name, Transform parent, Vector3 localPosition, float yaw, Vector3 trigger) where T : PathPoint, new()
    {
        var volume = w.Volume(name, parent, localPosition, trigger, PathPoint.PointTag);
        if (yaw != 0f) volume.Transform.LocalRotation = Maths.Euler(0f, yaw);
        return volume.AddComponent<T>();
    }

    public static PathPoint Walker(WorldBuilder w, string name, Transform parent, Vector3 localPosition, float yaw) =>
        Build<PathPoint>(w, name, parent, localPosition, yaw, WalkerTrigger);

    public static TownPathPoint Street(WorldBuilder w, string name, Transform parent, Vector3 localPosition, float yaw = 0f) =>
        Build<TownPathPoint>(w, name, parent, localPosition, yaw, CarTrigger);
}
