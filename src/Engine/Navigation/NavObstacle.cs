using System.Numerics;

namespace Engine;

/// <summary>
/// A round obstacle that agents walk around while it is enabled: it closes the cells within its radius
/// (widened by the agents' radius) of the surface it stands on. Agents whose path crosses newly closed
/// cells find another. A carving obstacle that moves carves again where it stands.
/// </summary>
public sealed class NavObstacle : Component
{
    private const float MoveThreshold = 0.1f;

    private NavGrid? carvedGrid;
    private Vector3 carvedAt;
    private float carvedRadius;

    /// <summary>Centre of the obstacle in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.35f;

    /// <summary>When false the obstacle closes no cells.</summary>
    public bool Carve { get; set; } = true;

    protected override void OnEnable()
    {
        NavigationSystem.Current.Obstacles.Add(this);
        Apply();
    }

    protected override void OnDisable()
    {
        NavigationSystem.Current.Obstacles.Remove(this);
        Release();
    }

    protected override void Update()
    {
        var grid = Carve ? NavigationSystem.Current.SurfaceFor(Transform.Position)?.Grid : null;
        if (grid == carvedGrid && (grid == null || (Radius == carvedRadius &&
            Vector3.DistanceSquared(Transform.TransformPoint(Center), carvedAt) <= MoveThreshold * MoveThreshold))) return;
        Apply();
    }

    /// <summary>Carves where the obstacle stands now, releasing any earlier carving first.</summary>
    internal void Apply()
    {
        Release();
        if (!Carve) return;
        var grid = NavigationSystem.Current.SurfaceFor(Transform.Position)?.Grid;
        if (grid == null) return;
        carvedGrid = grid;
        carvedAt = Transform.TransformPoint(Center);
        carvedRadius = Radius;
        grid.Carve(carvedAt, carvedRadius, +1);
    }

    private void Release()
    {
        carvedGrid?.Carve(carvedAt, carvedRadius, -1);
        carvedGrid = null;
    }

    /// <summary>The surface was baked again: its old carving went with the old grid.</summary>
    internal void Forget(NavGrid? oldGrid)
    {
        if (carvedGrid == oldGrid) carvedGrid = null;
    }
}
