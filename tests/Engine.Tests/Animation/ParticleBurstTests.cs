using System.Numerics;

namespace Engine.Tests.Animation;

public sealed class ParticleBurstTests : EngineFixture
{
    [Fact]
    public void A_burst_throws_its_particles_up_within_the_spread_and_they_die_after_their_lifetime()
    {
        var go = new GameObject("sparks");
        go.Transform.Position = new Vector3(1, 2, 3);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = 30;
        burst.Speed = 2f;
        burst.Lifetime = 0.5f;
        burst.SpreadAngle = 30f;
        burst.GravityScale = 0f;

        burst.Play();
        Assert.True(burst.IsPlaying);
        Assert.Equal(30, burst.Particles.Length);
        Host.RunSeconds(0.2f);
        foreach (var p in burst.Particles)
        {
            var d = p.Position - go.Transform.Position;
            Assert.True(d.Length() > 0.2f);
            Assert.True(Vector3.Normalize(d).Y >= MathF.Cos(30f * Maths.Deg2Rad) - 1e-3f, $"outside the spread: {d}");
            Assert.InRange(p.Remaining, 0f, 1f);
        }

        Host.RunSeconds(0.5f);
        Assert.False(burst.IsPlaying);
        foreach (var p in burst.Particles) Assert.False(p.Alive);
    }

    [Fact]
    public void Playing_again_reuses_the_buffer_and_time_scale_zero_holds_the_particles()
    {
        var burst = new GameObject("smoke").AddComponent<ParticleBurst>();
        burst.Count = 20;
        burst.Play();
        Host.Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        burst.Play();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        Time.TimeScale = 0f;
        var held = burst.Particles[0].Position;
        Host.Frames(10);
        Assert.Equal(held, burst.Particles[0].Position);
    }
}
