/*
 * Lets a ball fall and an agent walk, stops time through the global time scale, and checks that
 * both hold still and then carry on.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class TimeScaleTests : EngineFixture
{
    [Fact]
    public void Time_scale_zero_freezes_bodies_and_agents_and_both_resume_after()
    {
        Build.Floor(0f, 20f);
        new GameObject("surface").AddComponent<NavSurface>().Bake();
        var ball = Build.Body(Build.Sphere("ball", new Vector3(0, 5, 0), 0.25f));
        var agent = new GameObject("agent").AddComponent<NavAgent>();
        agent.Transform.Position = new Vector3(-5, 0, 3);
        agent.SetDestination(new Vector3(5, 0, 3));
        Host.RunSeconds(0.3f);
        // Vector3 is a value type, so these copies keep the held positions. The comparison after
        // the pause is exact: not even one small step may slip through.
        var ballHeld = ball.Transform.Position;
        var agentHeld = agent.Transform.Position;

        Time.TimeScale = 0f;
        Host.RunSeconds(1f);
        Assert.Equal(ballHeld, ball.Transform.Position);
        Assert.Equal(agentHeld, agent.Transform.Position);

        Time.TimeScale = 1f;
        Host.RunSeconds(0.3f);
        Assert.True(ball.Transform.Position.Y < ballHeld.Y - 0.1f);
        Assert.True(agent.Transform.Position.X > agentHeld.X + 0.3f);
    }
}
