using System.Numerics;
using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

/// <summary>Separation through the grid pushes exactly as the walk over every pair of agents does.</summary>
public sealed class SeparationTests : EngineFixture
{
    public enum Layout
    {
        /// <summary>A busy floor: agents of every kind scattered over a few metres, many touching.</summary>
        Crowd,
        /// <summary>Agents piled on one another, so that one is pushed by many partners in a single pass.</summary>
        Pile,
        /// <summary>Agents of one size packed far tighter than they fit: pushed by many in one pass, one ends far from the cell it was listed in.</summary>
        EvenPile,
        /// <summary>Wide agents pressed together: pushes carry them well past their neighbours' cells in one pass.</summary>
        Giants,
        /// <summary>A crowd with one agent too far off for the grid: every pair is walked.</summary>
        FarStray,
    }

    private static List<NavAgent> Agents(Layout layout, int seed)
    {
        Build.Floor(0f, 40f);
        var surface = new GameObject("surface").AddComponent<NavSurface>();
        surface.CellSize = 0.25f;
        Assert.True(surface.Bake());

        var random = new Random(seed);
        float Range(float from, float to) => from + (float)random.NextDouble() * (to - from);
        int count = layout switch { Layout.Pile => 30, Layout.EvenPile => 120, Layout.Giants => 40, _ => 70 };
        float spread = layout switch { Layout.Pile => 0.8f, Layout.EvenPile or Layout.Giants => 3f, _ => 4f };
        var agents = new List<NavAgent>();
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject($"agent {i}");
            go.Transform.Position = new Vector3(Range(-spread, spread), 0f, Range(-spread, spread));
            var agent = go.AddComponent<NavAgent>();
            agent.Radius = layout switch { Layout.Giants => Range(0.5f, 2.5f), Layout.EvenPile => 0.6f, _ => Range(0.15f, 0.6f) };
            agent.Speed = Range(1f, 3f);
            int kind = random.Next(10);
            if (kind < 6) agent.SetDestination(new Vector3(Range(-15f, 15f), 0f, Range(-15f, 15f)));
            if (kind == 6)
            {
                agent.SetDestination(new Vector3(Range(-15f, 15f), 0f, Range(-15f, 15f)));
                agent.IsStopped = true;
            }
            if (kind == 7)
            {
                // Almost there: a push can end its walk in the middle of the pass.
                var p = go.Transform.Position;
                agent.StoppingDistance = 0.4f;
                agent.SetDestination(p + new Vector3(0.45f, 0f, 0f));
            }
            if (random.Next(8) == 0) agent.Separation = false;
            if (random.Next(12) == 0) agent.UseSurface = false;
            agents.Add(agent);
        }
        if (layout == Layout.FarStray) agents[^1].Transform.Position = new Vector3(2_000_000f, 0f, 0f);
        return agents;
    }

    [Theory]
    [InlineData(Layout.Crowd, 1)]
    [InlineData(Layout.Crowd, 2)]
    [InlineData(Layout.Crowd, 3)]
    [InlineData(Layout.Pile, 4)]
    [InlineData(Layout.Pile, 5)]
    [InlineData(Layout.EvenPile, 9)]
    [InlineData(Layout.EvenPile, 10)]
    [InlineData(Layout.Giants, 6)]
    [InlineData(Layout.Giants, 7)]
    [InlineData(Layout.FarStray, 8)]
    public void The_grid_gives_every_agent_the_very_position_the_walk_over_all_pairs_gives(Layout layout, int seed)
    {
        var agents = Agents(layout, seed);
        int pushed = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            // Several frames in: agents part-way, some held long enough to pass through the others.
            var start = agents.ConvertAll(a => a.Transform.Position);
            NavigationSystem.Current.SeparateAll();
            var grid = agents.ConvertAll(a => a.Transform.Position);
            for (int i = 0; i < agents.Count; i++) agents[i].Transform.Position = start[i];
            NavigationSystem.Current.SeparatePairwise();
            var pairwise = agents.ConvertAll(a => a.Transform.Position);

            for (int i = 0; i < agents.Count; i++)
                Assert.True(grid[i] == pairwise[i], $"frame {frame}, agent {i}: grid {grid[i]}, pairs {pairwise[i]}");
            for (int i = 0; i < agents.Count; i++) pushed += pairwise[i] != start[i] ? 1 : 0;
            Host.Frame();
        }
        Assert.True(pushed > agents.Count * 5, $"only {pushed} pushes in 40 frames: the crowd hardly touches");
    }
}
