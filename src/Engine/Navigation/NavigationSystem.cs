using System.Numerics;

namespace Engine;

/// <summary>
/// Keeps the enabled surfaces, agents and obstacles of one engine run, and after the update phase pushes apart walking
/// agents that overlap (a simple separation; standing agents are not pushed, and an agent that others held
/// in place passes through them for a moment, so that agents meeting head-on in a narrow way never lock).
/// Only agents near one another are compared, through a grid over the walking plane, so the work grows
/// with the crowd, not with its square.
/// </summary>
internal sealed class NavigationSystem : EngineSystem
{
    /// <summary>The navigation of the current engine.</summary>
    internal static NavigationSystem Current => EngineContext.Current.State.Navigation;

    internal readonly List<NavSurface> Surfaces = new();
    internal readonly List<NavAgent> Agents = new();
    internal readonly List<NavObstacle> Obstacles = new();

    /// <summary>The baked surface whose grid holds the point, else the first baked one; null when none is baked.</summary>
    internal NavSurface? SurfaceFor(Vector3 point)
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
    internal void Rebaked(NavGrid? oldGrid)
    {
        for (int i = 0; i < Obstacles.Count; i++)
        {
            Obstacles[i].Forget(oldGrid);
            Obstacles[i].Apply();
        }
    }

    /// <summary>How far an agent may be pushed before the neighbours it is being kept apart from are listed again.</summary>
    private const float Margin = 0.25f;

    private readonly AgentGrid grid = new();
    private readonly List<int> near = new();

    public override void AfterUpdate()
    {
        if (Time.DeltaTime <= 0f) return;
        SeparateAll();
    }

    /// <summary>
    /// Keeps every pair of agents apart in the order of the agent list (i with i + 1, i + 2, ..., then i + 1
    /// with the ones after it), each pair seeing where the pairs before it left the two, just as a walk over
    /// all pairs would; but only pairs near enough to touch are looked at. An agent is moved only by its own
    /// pairs, so while the pairs of agent i are taken the others stand where the grid lists them, and i's
    /// neighbours are listed again whenever it has been pushed farther than <see cref="Margin"/>. Agents
    /// passing through others take part in no pair. A crowd with a position or radius the grid cannot serve
    /// (not finite, absurdly far or wide) is walked pair by pair.
    /// </summary>
    internal void SeparateAll()
    {
        int n = Agents.Count;
        if (n < 2) return;
        grid.Clear(n);
        float widest = 0f;
        for (int i = 0; i < n; i++)
        {
            var agent = Agents[i];
            if (agent.PassingThrough) continue;
            var p = agent.Transform.Position;
            float r = MathF.Abs(agent.Radius);
            if (!AgentGrid.Fits(p) || !(r <= AgentGrid.MaxRadius))
            {
                SeparatePairwise();
                return;
            }
            grid.Add(i, p);
            widest = MathF.Max(widest, r);
        }
        for (int i = 0; i < n - 1; i++)
        {
            if (!grid.Contains(i)) continue;
            var a = Agents[i];
            // Twice the margin: a partner within touch of where the agent is now lies well inside it.
            float reach = MathF.Abs(a.Radius) + widest + 2f * Margin;
            var anchor = a.Transform.Position;
            grid.Near(anchor, reach, i, near);
            for (int k = 0; k < near.Count; k++)
            {
                int j = near[k];
                var at = a.Transform.Position;
                if (Maths.Flat(at - anchor).LengthSquared() > Margin * Margin)
                {
                    anchor = at;
                    grid.Near(anchor, reach, j - 1, near);
                    k = -1;
                    continue;
                }
                var b = Agents[j];
                Separate(a, b);
                grid.Move(j, b.Transform.Position); // i itself is never looked up again
            }
        }
    }

    /// <summary>Every pair in list order, near or not.</summary>
    internal void SeparatePairwise()
    {
        for (int i = 0; i < Agents.Count; i++)
        {
            var a = Agents[i];
            for (int j = i + 1; j < Agents.Count; j++) Separate(a, Agents[j]);
        }
    }

    /// <summary>Pushes a pair apart when they overlap and one of them walks; the cheap test of distance comes first.</summary>
    private static void Separate(NavAgent a, NavAgent b)
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        var d = new Vector3(pa.X - pb.X, 0f, pa.Z - pb.Z);
        float min = a.Radius + b.Radius;
        float dist2 = d.LengthSquared();
        if (dist2 >= min * min || dist2 < 1e-8f) return;
        bool movesA = a.IsWalking, movesB = b.IsWalking;
        if (!movesA && !movesB) return;
        if (a.PassingThrough || b.PassingThrough) return;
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
}
