/*
 * Runs ParticleBurst in the headless engine that EngineFixture gives each test. A burst is set up
 * through its properties, started by Play or by being enabled, and advanced with Host.Frame or
 * Host.RunSeconds before its particles are read back. Colour and size over life are checked on
 * hand-made particles instead, so their ages are exact.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps the allocation count below
/// apart from the collection's other tests.
/// </summary>
[Collection(AllocationMeasuring.Name)]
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
        // Without gravity a particle's offset from the object keeps its launch direction, which
        // the angle check below relies on.
        burst.GravityScale = 0f;

        burst.Play();
        Assert.True(burst.IsPlaying);
        Assert.Equal(30, burst.Particles.Length);
        Host.RunSeconds(0.2f);
        foreach (var p in burst.Particles)
        {
            var d = p.Position - go.Transform.Position;
            // At speed 2 a particle covers about 0.4 in 0.2 s, so 0.2 leaves a wide margin.
            Assert.True(d.Length() > 0.2f);
            // The Y of a unit vector is the cosine of its angle to straight up: within 30 degrees
            // it is at least about 0.866.
            Assert.True(Vector3.Normalize(d).Y >= MathF.Cos(30f * Maths.Deg2Rad) - 1e-3f, $"outside the spread: {d}");
            Assert.InRange(p.Remaining, 0f, 1f);
        }

        // Brings the total to 0.7 s, past the 0.5 s lifetime.
        Host.RunSeconds(0.5f);
        Assert.False(burst.IsPlaying);
        foreach (var p in burst.Particles) Assert.False(p.Alive);
    }

    [Fact]
    public void Playing_again_reuses_the_buffer_and_time_scale_zero_holds_the_particles()
    {
        var burst = new GameObject("smoke").AddComponent<ParticleBurst>();
        burst.Count = 20;
        // This first play comes before the measurement, so only a replay has to be free of
        // allocations.
        burst.Play();
        Host.Frame();
        Assert.Equal(0, HeadlessHost.AllocatedBy(burst.Play));

        Time.TimeScale = 0f;
        var held = burst.Particles[0].Position;
        Host.Frames(10);
        Assert.Equal(held, burst.Particles[0].Position);
    }

    [Fact]
    public void A_particle_fades_out_and_shrinks_over_its_life_and_the_bounds_hold_every_live_one()
    {
        var burst = new GameObject("coins").AddComponent<ParticleBurst>();
        burst.Color = new Color(1f, 0.8f, 0.1f, 0.8f);
        burst.Size = 0.2f;
        burst.EndSizeScale = 0.25f;
        var born = new Particle { Lifetime = 2f };
        // Three quarters through its life, where the alpha must already be below half of the
        // starting 0.8.
        var old = born with { Age = 1.5f };
        var dead = born with { Age = 2f };

        Assert.Equal(0.8f, burst.ColorOf(born).A, 4);
        Assert.InRange(burst.ColorOf(old).A, 0.01f, 0.8f * 0.5f);
        Assert.Equal(0f, burst.ColorOf(dead).A);
        Assert.Equal((1f, 0.8f, 0.1f), (burst.ColorOf(old).R, burst.ColorOf(old).G, burst.ColorOf(old).B));
        Assert.Equal(0.2f, burst.SizeOf(born), 4);
        // The end size is 0.2 * 0.25 = 0.05.
        Assert.Equal(0.05f, burst.SizeOf(dead), 4);
        Assert.InRange(burst.SizeOf(old), 0.05f, 0.2f);

        burst.Count = 25;
        burst.SpreadAngle = 180f;
        burst.Play();
        Host.RunSeconds(0.3f);
        var bounds = burst.WorldBounds;
        foreach (var p in burst.Particles)
        {
            // 0.099 is just under half the 0.2 size, so bounds drawn around the particle centres
            // alone would fail.
            Assert.True(bounds.Contains(p.Position + new Vector3(0.099f, 0f, 0f)), $"{p.Position} outside {bounds}");
            Assert.True(bounds.Contains(p.Position - new Vector3(0f, 0.099f, 0f)), $"{p.Position} outside {bounds}");
        }
    }

    [Fact]
    public void A_burst_is_drawn_only_while_enabled_and_active_and_plays_on_enable_when_asked()
    {
        var go = new GameObject("smoke");
        // Inactive before the component is added, so that PlayOnEnable is set by the time the
        // burst is first enabled.
        go.SetActive(false);
        var burst = go.AddComponent<ParticleBurst>();
        burst.PlayOnEnable = true;
        Assert.Equal(0, ParticleBurst.Live.Count);
        Assert.False(burst.IsPlaying);

        go.SetActive(true);
        Assert.Same(burst, ParticleBurst.Live[0]);
        Assert.True(burst.IsPlaying);

        burst.Enabled = false;
        Assert.Equal(0, ParticleBurst.Live.Count);
        Assert.False(burst.IsPlaying);
        Assert.Equal(0, burst.Particles.Length);
    }
}
