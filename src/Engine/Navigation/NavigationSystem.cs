using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps the enabled surfaces, agents and obstacles, and after the update phase pushes apart walking
/// agents that overlap (a simple separation; standing agents are not pushed, and an agent that others held
/// in place passes through them for a moment, so that agents meeting head-on in a narrow way never lock).
/// </summary>
internal sealed class NavigationSystem : EngineSystem
{
    internal static readonly List<NavSurface> Surfaces = new();
    internal static readonly List<NavAgent> Agents = new();
    internal static readonly List<NavObstacle> Obstacles = new();

    /// <summary>The baked surface whose grid holds the point, else the first baked one; null when none is baked.</summary>
    internal static NavSurface? SurfaceFor(Vector3 point)
    {
        NavSurface? fallback = null;
        for (int i = 0; i < Surfaces.Count; i++)
        {
            var s = Surfaces[i];
            var grid = s.Grid;
            if (grid == null) continue;
            if (grid.Contains(point)) return s;
            fallback ??= s;
        }
        return fallback;
    }

    /// <summary>A surface was baked again: obstacles carve the new grid.</summary>
    internal static void Rebaked(NavGrid? oldGrid)
    {
        for (int i = 0; i < Obstacles.Count; i++)
        {
            Obstacles[i].Forget(oldGrid);
            Obstacles[i].Apply();
        }
    }

    public override void AfterUpdate()
    {
        if (Time.DeltaTime <= 0f) return;
        for (int i = 0; i < Agents.Count; i++)
        {
            var a = Agents[i];
            for (int j = i + 1; j < Agents.Count; j++) Separate(a, Agents[j]);
        }
    }

    private static void Separate(NavAgent a, NavAgent b)
    {
        bool movesA = a.IsWalking, movesB = b.IsWalking;
        if (!movesA && !movesB) return;
        if (a.PassingThrough || b.PassingThrough) return;
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        var d = new Vector3(pa.X - pb.X, 0f, pa.Z - pb.Z);
        float min = a.Radius + b.Radius;
        float dist2 = d.LengthSquared();
        if (dist2 >= min * min || dist2 < 1e-8f) return;
        float dist = MathF.Sqrt(dist2);
        var push = d / dist * (min - dist);
        if (movesA && movesB)
        {
            a.Nudge(push * 0.5f);
            b.Nudge(-push * 0.5f);
        }
        else if (movesA) a.Nudge(push);
        else b.Nudge(-push);
    }

    public override void Reset()
    {
        Surfaces.Clear();
        Agents.Clear();
        Obstacles.Clear();
    }
}
