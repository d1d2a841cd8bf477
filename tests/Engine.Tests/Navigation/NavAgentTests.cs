/*
 * Drives navigation agents through small walled scenes and checks their paths, where they stop and
 * how they avoid walls, obstacles and one another. A test builds colliders first, then bakes the
 * surface from them, then sets a destination and lets the host run frames until the agent has
 * stopped or a frame limit is reached. Path status, remaining distance and corner count show what
 * was planned; positions show what was walked. Bounds are worked out from the scene's geometry
 * with some slack for clearance and frame steps.
 */
using System.Numerics;
using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

public sealed class NavAgentTests : EngineFixture
{
    /// <summary>
    /// Returns the surface unbaked. Callers bake once their colliders stand, because a later change
    /// to the scene's boxes needs another bake.
    /// </summary>
    private static NavSurface Surface()
    {
        var surface = new GameObject("surface").AddComponent<NavSurface>();
        surface.CellSize = 0.25f;
        return surface;
    }

    private static NavAgent Agent(Vector3 at, float stopping = 0f)
    {
        var go = new GameObject("agent");
        // Positioned before the NavAgent is added, so the component starts out at the right place.
        go.Transform.Position = at;
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = 3f;
        agent.StoppingDistance = stopping;
        return agent;
    }

    /// <summary>A 20 x 20 floor split by a wall along x = 0 from z = -10 to z = wallEnd.</summary>
    private static BoxCollider WallWithGapScene(float wallEnd)
    {
        Build.Floor(0f, 20f);
        // With wallEnd = 4 the wall is 14 long and centred on z = -3, so it covers z = -10 to 4
        // and leaves the gap from 4 to 10. Its faces are at x = -0.2 and 0.2.
        float length = wallEnd + 10f;
        return Build.Box("wall", new Vector3(0, 1, -10 + length / 2f), new Vector3(0.4f, 2, length));
    }

    [Fact]
    public void An_agent_walks_around_a_wall_to_its_goal_and_stops_within_its_stopping_distance()
    {
        WallWithGapScene(wallEnd: 4f);
        var surface = Surface();
        Assert.True(surface.Bake());
        var agent = Agent(new Vector3(-4, 0, 0), stopping: 0.5f);
        var goal = new Vector3(4, 0, 0);

        Assert.True(agent.SetDestination(goal));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        float first = agent.RemainingDistance;
        // By way of the bare corner at (0, 4) the two legs are 5.66 m each, 11.3 m in all. Keeping
        // clear of the wall makes the path longer than that.
        Assert.InRange(first, 12f, 15f); // round the wall's end at z = 4, not the straight 8 m
        Assert.True(agent.IsWalking);

        float closestToWall = float.MaxValue;
        Assert.True(Host.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            // Beyond the wall's end the agent has to cross x = 0, so its distance from the wall's
            // centre line is measured only while it is still beside the wall.
            if (p.Z < 4f) closestToWall = MathF.Min(closestToWall, MathF.Abs(p.X));
            // The agent may still be slowing down when IsWalking turns false, so its speed has to
            // drop as well before the end position is read.
            return !agent.IsWalking && agent.Velocity.Length() < 0.1f;
        }, maxFrames: 600));

        var end = agent.Transform.Position;
        float left = Vector3.Distance(end, goal);
        Assert.InRange(left, 0.4f, 0.55f);
        Assert.InRange(agent.RemainingDistance, 0.45f, 0.51f);
        // The wall's half thickness of 0.2 plus 0.25 of clearance, measured from the wall's centre
        // line.
        Assert.True(closestToWall >= 0.2f + 0.25f, $"brushed the wall: {closestToWall}");
        Assert.Equal(0f, end.Y, 3);
        // It faces the way it walked at the end: towards the goal, roughly +X.
        Assert.True(agent.Transform.Forward.X > 0.5f, $"facing {agent.Transform.Forward}");
    }

    [Fact]
    public void An_unreachable_goal_gives_a_partial_path_and_a_bake_that_opens_a_way_lets_the_agent_go_on()
    {
        Build.Floor(0f, 20f);
        // This wall covers z = -10 to 2 and the north one z = 2 to 10, so together they close off
        // the whole floor.
        Build.Box("wall south", new Vector3(0, 1, -4), new Vector3(0.4f, 2, 12));
        var door = Build.Box("wall north", new Vector3(0, 1, 6), new Vector3(0.4f, 2, 8));
        var surface = Surface();
        surface.Bake();
        var agent = Agent(new Vector3(-4, 0, 0));
        var goal = new Vector3(4, 0, 0);

        Assert.True(agent.SetDestination(goal));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.True(float.IsFinite(agent.RemainingDistance));
        Host.RunUntil(() => !agent.IsWalking, maxFrames: 400);
        var stuck = agent.Transform.Position;
        Assert.InRange(stuck.X, -1f, -0.4f); // as near the goal as this side allows
        Assert.Equal(0f, agent.Velocity.Length(), 3);

        door.GameObject.SetActive(false);
        surface.Bake();
        // SetDestination is not called again: the agent keeps its goal and plans anew in the frame
        // after the bake.
        Host.Frame();
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(Host.RunUntil(() => Vector3.Distance(agent.Transform.Position, goal) < 0.05f, maxFrames: 600));
    }

    [Fact]
    public void An_obstacle_enabled_across_the_way_makes_the_walking_agent_go_round_it()
    {
        Build.Floor(0f, 20f);
        var surface = Surface();
        surface.Bake();
        var agent = Agent(new Vector3(-5, 0, 0));
        var goal = new Vector3(5, 0, 0);
        agent.SetDestination(goal);
        Assert.Equal(1, agent.RemainingCornerCount); // a straight line
        // At 3 m/s this is at most about 0.9 m, so the agent is still well short of the origin,
        // where the obstacle appears.
        Host.RunSeconds(0.3f);

        var standing = new GameObject("standing customer");
        standing.Transform.Position = new Vector3(0, 0, 0);
        var obstacle = standing.AddComponent<NavObstacle>();
        obstacle.Radius = 0.5f;
        Host.Frame();
        // Neither a bake nor a new SetDestination came before this; one frame with the obstacle is
        // enough to bend the path.
        Assert.True(agent.RemainingCornerCount > 1);

        float nearest = float.MaxValue;
        Assert.True(Host.RunUntil(() =>
        {
            nearest = MathF.Min(nearest, Vector3.Distance(agent.Transform.Position, Vector3.Zero));
            return Vector3.Distance(agent.Transform.Position, goal) < 0.05f;
        }, maxFrames: 600));
        // The obstacle's radius of 0.5 plus 0.3 for the agent, less 0.1 of tolerance, gives 0.7 m
        // between centres.
        Assert.True(nearest >= 0.5f + 0.3f - 0.1f, $"walked through the obstacle: {nearest}");

        obstacle.Enabled = false;
        agent.SetDestination(new Vector3(-5, 0, 0));
        // Checked without running a frame: the disabled obstacle no longer counts for a path
        // planned now.
        Assert.Equal(1, agent.RemainingCornerCount);
    }

    [Fact]
    public void Floors_under_a_roof_are_walkable_and_a_counter_top_is_not_reached_from_the_floor()
    {
        Build.Floor(0f, 20f);
        Build.Box("roof", new Vector3(0, 3.1f, 0), new Vector3(20, 0.2f, 20));
        Build.Box("counter", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        var surface = Surface();
        surface.Bake();
        var agent = Agent(new Vector3(-4, 0, 0));

        // The roof's top is at 3.2 and its underside at 3. The sample has to return the floor
        // beneath it, at height 0.
        Assert.True(surface.SamplePosition(new Vector3(-4, 0, 0), 0.5f, out var onFloor));
        Assert.Equal(0f, onFloor.Y, 3);
        // The goal lies on the counter's top. The call still returns true, because a partial path
        // is accepted as something to walk.
        Assert.True(agent.SetDestination(new Vector3(0, 1, 0)));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Host.RunUntil(() => !agent.IsWalking, maxFrames: 300);
        Assert.Equal(0f, agent.Transform.Position.Y, 3);
        // The counter reaches 1 m from its centre, and 0.25 of clearance makes 1.25. Being that
        // far out on one axis is enough to stand beside it.
        Assert.True(MathF.Abs(agent.Transform.Position.X) >= 1.25f || MathF.Abs(agent.Transform.Position.Z) >= 1.25f);
    }

    [Fact]
    public void Warp_snaps_to_the_surface_forgets_the_path_and_a_moved_agent_finds_a_new_path()
    {
        WallWithGapScene(wallEnd: 4f);
        Surface().Bake();
        var agent = Agent(new Vector3(-4, 0, 0));
        // The goal is on the agent's own side of the wall, so this first path is a straight line
        // and does not go near the gap.
        agent.SetDestination(new Vector3(-4, 0, 6));
        Host.RunSeconds(0.2f);

        // Moved by someone else to the other side of the wall: the old corners would lead through it.
        agent.Transform.Position = new Vector3(4, 0, -6);
        Host.Frame();
        Host.Frame();
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        // Round the corner at (0, 4) the legs are 10.77 m and 4.47 m, 15.2 m together, and
        // clearance adds a little.
        Assert.InRange(agent.RemainingDistance, 15f, 17f); // round the wall's end; straight through it would be 14.4 m

        Assert.True(agent.Warp(new Vector3(-4, 0.4f, 0)));
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(-4, 0, 0), agent.Transform.Position);
        // The floor ends at 10 on both axes, so there is no surface near this point to snap to.
        Assert.False(agent.Warp(new Vector3(50, 0, 50)));
    }

    [Fact]
    public void A_driving_agent_off_the_surface_goes_straight_to_its_destination()
    {
        var car = Agent(new Vector3(0, 0, 0));
        // No floor or surface exists in this test, so planning on one would fail.
        car.UseSurface = false;
        car.Speed = 10f;
        Assert.True(car.SetDestination(new Vector3(0, 0, 20)));
        Assert.True(Host.RunUntil(() => !car.IsWalking, maxFrames: 300));
        Assert.Equal(20f, car.Transform.Position.Z, 3);
        Assert.True(car.Transform.Forward.Z > 0.99f);
    }

    [Fact]
    public void Walking_agents_keep_apart()
    {
        Build.Floor(0f, 20f);
        Surface().Bake();
        // The two lines are just 0.1 m apart. Without avoidance the agents would pass almost
        // through each other, far below the 0.45 m demanded at the end.
        var a = Agent(new Vector3(-5, 0, 0.05f));
        var b = Agent(new Vector3(5, 0, -0.05f));
        a.SetDestination(new Vector3(5, 0, 0.05f));
        b.SetDestination(new Vector3(-5, 0, -0.05f));
        float closest = float.MaxValue;
        for (int i = 0; i < 240; i++)
        {
            Host.Frame();
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }
        Assert.True(closest > 0.45f, $"agents overlapped: {closest}");
    }

    /// <summary>
    /// The longer frame doubles the step at 3 m/s from 0.05 m to 0.1 m, so avoidance is tested with
    /// coarser moves too.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1f / 60f)]
    [InlineData(1.2f, 1f / 30f)]
    [InlineData(2.4f, 1f / 30f)]
    public void Agents_meeting_head_on_in_a_doorway_pass_each_other(float doorWidth, float frameTime)
    {
        // A wall along x = 0 with a door in its middle: both paths run through the door's middle, from opposite sides.
        Build.Floor(0f, 20f);
        // A 1.2 m door gives walls 9.4 long. The north one is centred on z = 5.3 and covers 0.6 to
        // 10; the south one mirrors it.
        float side = (20f - doorWidth) / 2f;
        Build.Box("wall north", new Vector3(0, 1, doorWidth / 2f + side / 2f), new Vector3(0.4f, 2, side));
        Build.Box("wall south", new Vector3(0, 1, -doorWidth / 2f - side / 2f), new Vector3(0.4f, 2, side));
        Surface().Bake();
        var a = Agent(new Vector3(-3, 0, 2));
        var b = Agent(new Vector3(3, 0, -2));
        a.SetDestination(new Vector3(3, 0, -2));
        b.SetDestination(new Vector3(-3, 0, 2));
        // This host advances the agents made above with the frame time under test. The limit below
        // is scaled by it, so both rates get about ten simulated seconds.
        var host = new HeadlessHost(frameTime);

        Assert.True(host.RunUntil(() => !a.IsWalking && !b.IsWalking, (int)(10f / frameTime)),
            $"stuck at {a.Transform.Position} and {b.Transform.Position}");
        Assert.True(Vector3.Distance(a.Transform.Position, new Vector3(3, 0, -2)) < 0.1f);
        Assert.True(Vector3.Distance(b.Transform.Position, new Vector3(-3, 0, 2)) < 0.1f);
    }

    [Fact]
    public void Agents_meeting_head_on_in_a_corridor_too_narrow_for_two_get_past_each_other()
    {
        Build.Floor(0f, 20f);
        // The inner faces are at z = 0.5 and -0.5, which leaves a corridor 1 m wide from x = -6 to
        // 6. Both agents start 1 m outside its ends.
        Build.Box("north", new Vector3(0, 1, 0.9f), new Vector3(12, 2, 0.8f));
        Build.Box("south", new Vector3(0, 1, -0.9f), new Vector3(12, 2, 0.8f));
        Surface().Bake();
        var a = Agent(new Vector3(-7, 0, 0));
        var b = Agent(new Vector3(7, 0, 0));
        var goalA = new Vector3(7, 0, 0);
        var goalB = new Vector3(-7, 0, 0);
        Assert.True(a.SetDestination(goalA));
        Assert.True(b.SetDestination(goalB));

        Assert.True(Host.RunUntil(() => !a.IsWalking && !b.IsWalking, maxFrames: 60 * 20), "the agents locked each other in the corridor");
        // Agents that gave up would also have stopped walking, so arrival is checked separately.
        Assert.InRange(Vector3.Distance(a.Transform.Position, goalA), 0f, 0.1f);
        Assert.InRange(Vector3.Distance(b.Transform.Position, goalB), 0f, 0.1f);
    }

    [Fact]
    public void Without_a_baked_surface_there_is_no_path_until_one_is_baked()
    {
        Build.Floor(0f, 20f);
        var surface = Surface();
        var agent = Agent(new Vector3(-3, 0, 0));
        Assert.False(agent.SetDestination(new Vector3(3, 0, 0)));
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
        Assert.Equal(0f, agent.RemainingDistance);

        surface.Bake();
        // The refused destination was remembered: after the bake a single frame turns it into a
        // complete path.
        Host.Frame();
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(Host.RunUntil(() => agent.Transform.Position.X > 2.99f, maxFrames: 300));
    }
}
