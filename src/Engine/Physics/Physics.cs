using System.Numerics;

namespace Engine;

/// <summary>
/// Queries of the current engine's 3D physics world and its settings. Queries read the colliders where their transforms
/// stand at the moment of the call. See <see cref="PhysicsWorld"/> for how the fixed step works.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    internal static PhysicsWorld World => EngineContext.Current.State.Physics.World;
    internal static PlaneWorld Plane => EngineContext.Current.State.Physics.Plane;

    /// <summary>The acceleration of every body that uses gravity; (0, -9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Casts a ray and answers the nearest enabled collider on the mask that it enters within
    /// maxDistance (which may be infinite). Triggers are hit unless <paramref name="hitTriggers"/> is
    /// false. A collider that contains the origin is not hit. A zero direction hits nothing.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = true) =>
        World.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, out hit);

    public static bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = true) =>
        World.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, hitTriggers, out hit);

    /// <summary>Fills the buffer with the colliders on the mask that overlap the sphere; answers how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, bool includeTriggers = true) =>
        World.Overlap(WorldShape.Round(center, center, MathF.Abs(radius)), results, layerMask, includeTriggers);

    /// <summary>Fills the buffer with the colliders on the mask that overlap the box; answers how many.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Collider[] results, int layerMask = AllLayers, bool includeTriggers = true) =>
        World.Overlap(WorldShape.Box(center, Quaternion.Normalize(rotation), Vector3.Abs(halfExtents)), results, layerMask, includeTriggers);

    /// <summary>
    /// True when the two colliders touched in the last fixed step: a trigger and what is inside it, or two
    /// solid colliders in contact. Lets a component ask whether it already stands inside a trigger.
    /// </summary>
    public static bool AreTouching(Collider a, Collider b) => World.AreTouching(a, b);

    /// <summary>True when the two 2D colliders overlapped as trigger partners in the last fixed step.</summary>
    public static bool AreTouching(Collider2D a, Collider2D b) => Plane.AreTouching(a, b);
}
