using System.Numerics;

namespace Engine;

/// <summary>
/// The walkable area of the agents. <see cref="Bake"/> builds a grid of square cells from the active
/// static geometry (see <see cref="NavGridBaker"/>); agents walking when it is baked again find new
/// paths on their next update. With a zero <see cref="Size"/> the bake covers all static geometry;
/// otherwise the box of that size around the object's position plus <see cref="Center"/>.
/// </summary>
public sealed class NavSurface : Component
{
    private float cellSize = 0.2f;

    /// <summary>Offset of the baked box from the object's position, in world axes.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Size of the baked box; zero X or Z bakes everything static.</summary>
    public Vector3 Size { get; set; }

    /// <summary>Side of a grid cell in world units (0.05 at least).</summary>
    public float CellSize
    {
        get => cellSize;
        set => cellSize = float.IsFinite(value) ? MathF.Max(0.05f, value) : 0.2f;
    }

    /// <summary>How far the agents' centres keep from walls and edges.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    /// <summary>The head room a floor needs.</summary>
    public float AgentHeight { get; set; } = 1.8f;

    /// <summary>The largest rise between neighbouring cells that an agent steps over.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The steepest floor, in degrees, that counts as walkable.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>The layers whose colliders take part in the bake.</summary>
    public int LayerMask { get; set; } = Physics.AllLayers;

    public bool IsBaked => Grid != null;

    /// <summary>The number of walkable cells of the last bake.</summary>
    public int WalkableCellCount { get; private set; }

    internal NavGrid? Grid { get; private set; }

    /// <summary>Rebuilds the grid from the geometry as it stands now; false when there was nothing to bake.</summary>
    public bool Bake()
    {
        var old = Grid;
        var grid = NavGridBaker.Build(this, Physics.World);
        Grid = grid;
        WalkableCellCount = 0;
        if (grid != null)
            for (int i = 0; i < grid.Count; i++) if (grid.Walkable[i]) WalkableCellCount++;
        NavigationSystem.Current.Rebaked(old);
        return grid != null;
    }

    /// <summary>The walkable point nearest to the given one within maxDistance.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 position)
    {
        position = point;
        var grid = Grid;
        if (grid == null) return false;
        int cell = grid.Nearest(point, maxDistance);
        if (cell < 0) return false;
        position = grid.CellCenter(cell);
        return true;
    }

    protected override void OnEnable() => NavigationSystem.Current.Surfaces.Add(this);
    protected override void OnDisable() => NavigationSystem.Current.Surfaces.Remove(this);
}
