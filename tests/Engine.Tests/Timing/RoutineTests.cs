/*
 * Checks how routines wait, how they end with their owner, and how the time scale acts on them. A
 * small component supplies the enumerators and counts their progress, while the host steps frames
 * by hand, so elapsed time is a number of frames and not wall-clock time. The class joins the
 * allocation-measuring collection because one test counts allocated bytes, and xUnit does not run
 * tests of one collection in parallel with each other.
 */
using System.Collections;

namespace Engine.Tests.Timing;

[Collection(AllocationMeasuring.Name)]
public sealed class RoutineTests : EngineFixture
{
    private sealed class Runner : Component
    {
        public int Ticks;
        public readonly List<string> Finished = new();

        public IEnumerator Wait(RoutineWait wait, string name)
        {
            yield return wait;
            Finished.Add(name);
        }

        /// <summary>
        /// Yields the same wait object on each round, so the wait has to start afresh whenever it
        /// is yielded. One that stayed finished would let Ticks rise far too fast.
        /// </summary>
        public IEnumerator Every(RoutineWait wait)
        {
            while (true)
            {
                yield return wait;
                Ticks++;
            }
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_waits_and_tweens_while_real_time_ones_run()
    {
        var runner = new GameObject("runner").AddComponent<Runner>();
        runner.StartRoutine(runner.Wait(new WaitSeconds(0.5f), "game wait"));
        runner.StartRoutine(runner.Wait(new WaitRealSeconds(0.5f), "real wait"));
        float gameTween = 0f, realTween = 0f;
        Tweens.Value(0f, 1f, 0.5f, v => gameTween = v).SetEase(Ease.Linear);
        Tweens.Value(0f, 1f, 0.5f, v => realTween = v).SetEase(Ease.Linear).SetRealTime();

        Time.TimeScale = 0f;
        // Two unscaled seconds are well past both half-second lengths, so whatever has not moved
        // is held by the scale and not by a lack of time.
        Host.RunSeconds(2f);
        Assert.Equal(new[] { "real wait" }, runner.Finished);
        Assert.Equal(0f, gameTween);
        Assert.Equal(1f, realTween);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(Host.FrameTime, Time.UnscaledDeltaTime);

        Time.TimeScale = 1f;
        // The extra 0.05 s leaves room for whole frames and for rounding in the summed frame
        // times.
        Host.RunSeconds(0.55f);
        Assert.Equal(new[] { "real wait", "game wait" }, runner.Finished);
        Assert.Equal(1f, gameTween);
    }

    [Fact]
    public void A_wait_yielded_again_waits_its_whole_time_again_so_a_looping_routine_keeps_one_and_allocates_nothing()
    {
        var byFrames = new GameObject("frames").AddComponent<Runner>();
        var bySeconds = new GameObject("seconds").AddComponent<Runner>();
        byFrames.StartRoutine(byFrames.Every(new WaitFrames(10)));
        bySeconds.StartRoutine(bySeconds.Every(new WaitSeconds(0.25f)));
        // The first frames run outside the measurement, so start-up allocations are not counted.
        Host.Frames(5);

        long allocated = Host.AllocatedOver(60);

        // Ticks include the five warm-up frames. 65 frames hold six full waits of 10, and at 60
        // frames a second they last about 1.08 s, which holds four waits of 0.25 s.
        Assert.Equal(6, byFrames.Ticks);
        Assert.Equal(4, bySeconds.Ticks);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A negative, NaN or infinite request is stored as 0, which stops game time, and does not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void The_time_scale_takes_only_finite_non_negative_values(float asked, float kept)
    {
        Time.TimeScale = asked;
        Assert.Equal(kept, Time.TimeScale);
    }

    /// <summary>
    /// These names must match the cases of the switch in the test. "destroy component" is handled
    /// by the default branch, so a new name without a case of its own would silently destroy the
    /// component.
    /// </summary>
    public static TheoryData<string> Endings() => new() { "deactivate object", "deactivate parent", "disable component", "destroy object", "destroy component" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_routine_dies_with_its_owners_deactivation_or_destruction_and_does_not_come_back(string ending)
    {
        var parent = new GameObject("parent");
        var go = new GameObject("runner");
        go.Transform.SetParent(parent.Transform);
        var runner = go.AddComponent<Runner>();
        var routine = runner.StartRoutine(runner.Forever());
        Host.Frames(3);
        Assert.True(routine.IsRunning);
        int ticks = runner.Ticks;

        switch (ending)
        {
            case "deactivate object": go.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "disable component": runner.Enabled = false; break;
            case "destroy object": GameObject.Destroy(go); break;
            default: GameObject.Destroy(runner); break;
        }
        Host.Frames(3);
        Assert.False(routine.IsRunning);
        int after = runner.Ticks;
        Assert.InRange(after, ticks, ticks + 1); // a deferred destroy lets the current frame finish

        // A destroyed owner cannot be revived, so only the three reversible endings go on. All
        // three switches are turned back on, whichever was used, and an unchanged count shows that
        // the routine did not resume.
        if (!go.IsDestroyed && !runner.IsDestroyed)
        {
            go.SetActive(true);
            parent.SetActive(true);
            runner.Enabled = true;
            Host.Frames(3);
            Assert.Equal(after, runner.Ticks);
        }
    }
}
