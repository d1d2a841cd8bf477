/*
 * Checks the life of a tween from creation through delay, steps and loops to completion or kill,
 * for plain values, transforms and colours. Each test makes tweens through the static registry or
 * the transform extensions, steps the host by frames or seconds, and reads back what the callbacks
 * wrote. Creating a tween never steps it: the tween phase of a frame does, after the components'
 * Update. A completing kill is the exception to waiting for that phase, since it applies the end
 * value and runs the completion inside the call.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : EngineFixture
{
    private const float Frame = 1f / 60f;

    /// <summary>Makes a tween from inside its Update, the way game code does, and records what it saw.</summary>
    private sealed class Maker : Component
    {
        public Func<Tween>? Make;
        public Tween? Made;
        public bool CompletedInsideTheCall;
        protected override void Update()
        {
            // Made doubles as the guard that lets the factory run in one Update only.
            if (Make == null || Made != null) return;
            Made = Make();
            // Has to be read here, before Update returns, because by the end of the same frame the
            // tween phase may have completed the tween.
            CompletedInsideTheCall = Made.IsCompleted;
        }
    }

    [Fact]
    public void A_zero_length_tween_completes_on_the_next_tick_and_never_inside_the_call_that_made_it()
    {
        int completions = 0;
        float seen = -1f;
        var outside = Tweens.Value(0f, 5f, 0f, v => seen = v).OnComplete(() => completions++);
        Assert.False(outside.IsCompleted);
        Assert.Equal(0, completions);
        Assert.Equal(-1f, seen);
        Host.Frame();
        Assert.True(outside.IsCompleted);
        Assert.Equal(1, completions);
        Assert.Equal(5f, seen);

        var maker = new GameObject("maker").AddComponent<Maker>();
        int inner = 0;
        maker.Make = () => Tweens.DelayedCall(0f, () => inner++);
        // Update makes the timer, then the tween phase of this frame steps it, so one frame is
        // enough for both.
        Host.Frame();
        Assert.False(maker.CompletedInsideTheCall);
        Assert.Equal(1, inner); // the tween phase of the same frame is the next tick
    }

    [Fact]
    public void A_zero_length_timer_that_restarts_itself_advances_one_link_per_frame()
    {
        int links = 0;
        // Each completion starts the next tween. If a tween made during the tween phase were
        // stepped in that same phase, this chain would never let the frame end.
        void Next() => Tweens.Value(0f, 1f, 0f, _ => { }).SetEase(Ease.Linear).OnComplete(() => { links++; Next(); });
        Next();
        Host.Frames(3);
        Assert.Equal(3, links);
        // After three completions the fourth tween exists and waits for the next frame.
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_by_id_without_completion_leaves_the_value_where_it_stands()
    {
        float value = 0f;
        bool completed = false;
        var t = Tweens.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).OnComplete(() => completed = true);
        int id = t.Id;
        // 30 frames at 60 a second are half of the one-second tween, so the linear value stands
        // near 0.5.
        Host.Frames(30);
        float stood = value;
        Assert.InRange(stood, 0.45f, 0.55f);
        Assert.True(Tweens.IsRunning(id));

        Assert.True(Tweens.Kill(id));
        Assert.False(t.IsActive);
        Assert.False(Tweens.IsRunning(id));
        // Another second would have carried a live tween past its end, so an unchanged value
        // proves that it stopped.
        Host.Frames(60);
        Assert.Equal(stood, value);
        Assert.False(completed);
        Assert.False(Tweens.Kill(id)); // already gone
        Assert.False(Tweens.Kill(-1));  // "no tween" as game code stores it
    }

    [Fact]
    public void Kill_by_id_with_completion_jumps_to_the_end_and_runs_the_completion_at_once_and_only_once()
    {
        // A music fade: the id is kept as an int, and a new request cancels it with its completion run now.
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.Volume = 0.8f;
        var steps = new List<string>();
        int fadeId = Tweens.Value(source.Volume, 0f, 1f, v => source.Volume = v)
            .OnComplete(() => steps.Add($"stopped at {source.Volume}")).Id;
        Host.Frames(10);
        Assert.InRange(source.Volume, 0.01f, 0.79f);

        Assert.True(Tweens.Kill(fadeId, complete: true));
        // The text is built inside the completion, so "stopped at 0" proves that the end value was
        // set before the completion ran.
        Assert.Equal(new[] { "stopped at 0" }, steps);
        // Runs past the fade's natural end, where a tween still registered would complete a second
        // time.
        Host.Frames(90);
        Assert.Single(steps);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_completing_kill_of_a_tween_still_in_its_delay_reads_its_start_and_lands_on_the_end()
    {
        var go = new GameObject("box");
        go.Transform.Position = new Vector3(1, 0, 0);
        // The delay far exceeds the five frames run, so the box has not moved when the kill
        // arrives. The kill skips the rest of the delay as well as the movement.
        var t = go.Transform.MoveTo(new Vector3(5, 0, 0), 1f).SetDelay(10f);
        Host.Frames(5);
        Assert.Equal(new Vector3(1, 0, 0), go.Transform.Position);
        t.Kill(complete: true);
        Assert.Equal(new Vector3(5, 0, 0), go.Transform.Position);
        Assert.True(t.IsCompleted);
    }

    [Fact]
    public void A_tween_dies_silently_with_its_destroyed_target()
    {
        var go = new GameObject("box");
        int updates = 0, completions = 0;
        var move = go.Transform.MoveTo(new Vector3(10, 0, 0), 1f).OnUpdate(() => updates++).OnComplete(() => completions++);
        Host.Frames(5);
        Assert.Equal(5, updates);

        GameObject.Destroy(go);
        Host.Frame(); // the tween phase still sees the object alive; it is destroyed at the end of the frame
        // Taken after the frame of the destroy call, because that frame may still add an update.
        int before = updates;
        Host.Frames(120);
        Assert.Equal(before, updates);
        Assert.Equal(0, completions);
        Assert.False(move.IsActive);
        Assert.False(move.IsCompleted);
        move.Kill(complete: true); // dead target: still nothing
        Assert.Equal(0, completions);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_component_target_counts_as_dead_only_when_destroyed_not_when_inactive()
    {
        var holder = new GameObject("holder");
        var source = holder.AddComponent<AudioSource>();
        float value = 0f;
        // The target only ties the tween's life to the component. The callback never touches the
        // source, so progress here depends on the liveness check alone.
        var fade = Tweens.Value(0f, 1f, 1f, v => value = v, target: source);
        holder.SetActive(false);
        Host.Frames(10);
        Assert.True(fade.IsActive);
        Assert.True(value > 0f);

        GameObject.Destroy(source); // the component only; the object lives on
        Host.Frames(2);
        Assert.False(fade.IsActive);
        Assert.False(holder.IsDestroyed);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_while_real_time_ones_run()
    {
        float game = 0f, real = 0f;
        bool realDone = false;
        Tweens.Value(0f, 1f, 1f, v => game = v).SetEase(Ease.Linear);
        Tweens.Value(0f, 1f, 1f, v => real = v).SetEase(Ease.Linear).SetRealTime().OnComplete(() => realDone = true);
        // 15 frames bring both tweens to about 0.25. The 90 frozen frames that follow give the
        // real-time one 1.5 s more, enough to finish.
        Host.Frames(15);
        float frozenAt = game;
        Time.TimeScale = 0f;
        Host.Frames(90);
        Assert.Equal(frozenAt, game);
        Assert.Equal(1f, real);
        Assert.True(realDone);

        Time.TimeScale = 2f; // twice as fast: the remaining 0.75 s take 0.375 s
        // About 0.72 s of game time brings the value to roughly 0.97, still short of the end. Two
        // more frames at double speed add about 0.07 and pass it.
        Host.RunSeconds(0.36f);
        Assert.True(game < 1f);
        Host.Frames(2);
        Assert.Equal(1f, game);
    }

    [Fact]
    public void A_delay_waits_on_the_tween_clock_and_the_start_value_is_read_when_it_is_over()
    {
        var go = new GameObject("box");
        var t = go.Transform.MoveTo(new Vector3(0, 0, 10), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        Host.RunSeconds(0.25f);
        go.Transform.Position = new Vector3(0, 0, 5); // moved by someone else during the delay
        Host.RunSeconds(0.25f);
        // The delay ends at 0.5 s and this step ends at 0.75 s, half way through the movement: 5 +
        // 0.5 * (10 - 5) = 7.5. One frame moves the box about 0.17, so the range allows for a
        // frame of slip.
        Host.RunSeconds(0.25f);
        Assert.InRange(go.Transform.Position.Z, 7.2f, 7.8f); // half way from 5, not from 0
        Host.RunSeconds(0.3f);
        Assert.Equal(10f, go.Transform.Position.Z);
        Assert.True(t.IsCompleted);
    }

    [Fact]
    public void A_delayed_call_runs_its_action_once_after_the_given_seconds()
    {
        int calls = 0;
        Tweens.DelayedCall(1f, () => calls++);
        Host.RunSeconds(0.95f);
        Assert.Equal(0, calls);
        Host.RunSeconds(0.1f);
        Assert.Equal(1, calls);
        Host.RunSeconds(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Restart_loops_play_the_given_number_of_cycles_and_yoyo_goes_there_and_back()
    {
        var values = new List<float>();
        bool done = false;
        // The loop count is the total number of cycles, not the repeats after the first: two
        // cycles of 0.5 s end at 1 s, and the completion runs once the last is over.
        Tweens.Value(0f, 1f, 0.5f, v => values.Add(v)).SetEase(Ease.Linear).SetLoops(2).OnComplete(() => done = true);
        Host.RunSeconds(0.75f);
        Assert.InRange(values[^1], 0.4f, 0.6f); // second cycle, from the start again
        Host.RunSeconds(0.3f);
        Assert.True(done);
        Assert.Equal(1f, values[^1]);

        var scale = new GameObject("pointer").Transform;
        var pulse = scale.ScaleTo(2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Host.RunSeconds(0.5f);
        Assert.InRange(scale.LocalScale.X, 1.95f, 2f);
        Host.RunSeconds(0.5f);
        Assert.InRange(scale.LocalScale.X, 1f, 1.05f);
        // The total is now 11.25 s, or 22.5 legs of 0.5 s. 22 legs bring the scale back to 1, and
        // half a leg upwards gives 1.5.
        Host.RunSeconds(10.25f);
        Assert.True(pulse.IsActive); // forever until killed
        Assert.InRange(scale.LocalScale.X, 1.4f, 1.6f);
        pulse.Kill();
        Assert.False(pulse.IsActive);
    }

    [Fact]
    public void An_int_tween_counts_down_in_whole_numbers_rounded_to_the_nearest()
    {
        var seen = new List<int>();
        bool done = false;
        Tweens.IntValue(10, 0, 10f, seen.Add).SetEase(Ease.Linear).OnComplete(() => done = true);
        // This second host steps the tween made before it, since tweens live in static state and
        // not in a host. The coarse frame makes each step 0.2 on the way from 10 to 0.
        var host = new HeadlessHost(frameTime: 0.2f);
        host.Frames(3); // 9.8 and 9.6 round up to 10, 9.4 rounds down to 9
        Assert.Equal(new[] { 10, 10, 9 }, seen);
        // 51 frames in all make 10.2 s. 50 would be exactly 10 s on paper, but the float sum could
        // fall just short of it.
        host.Frames(48); // a little past 10 s of summed frame times
        Assert.True(done);
        Assert.Equal(0, seen[^1]);
        // Rounding must not make the countdown jump back up, though it may repeat a number.
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] <= seen[i - 1]);
    }

    [Fact]
    public void Rotations_take_the_shortest_way()
    {
        var t = new GameObject("cam").Transform;
        t.Rotation = Maths.Euler(0, 350, 0);
        t.RotateTo(Maths.Euler(0, 10, 0), 1f).SetEase(Ease.Linear);
        // From 350 to 10 degrees the short way is 20 degrees, so half way lies at 0. Rounding can
        // put the yaw on either side of it, hence the check at both ends of the circle.
        Host.RunSeconds(0.5f);
        float yaw = t.EulerAngles.Y;
        Assert.True(yaw < 2f || yaw > 358f, $"yaw {yaw} should pass through 0, not 180");

        var parent = new GameObject("parent").Transform;
        // The turned parent separates local from world space: a tween that aimed at the world
        // rotation would leave the child's local rotation 90 degrees off.
        parent.Rotation = Maths.Euler(0, 90, 0);
        var child = new GameObject("held").Transform;
        child.SetParent(parent, false);
        child.LocalRotation = Maths.Euler(0, 170, 0);
        child.LocalPosition = new Vector3(0, 1, 0);
        child.RotateLocalTo(Quaternion.Identity, 0.25f).SetEase(Ease.OutCubic);
        child.MoveLocalTo(Vector3.Zero, 0.25f).SetEase(Ease.OutCubic);
        Host.RunSeconds(0.3f);
        Assert.True(Maths.Angle(child.LocalRotation, Quaternion.Identity) < 0.01f);
        Assert.Equal(Vector3.Zero, child.LocalPosition);
    }

    [Fact]
    public void Colour_and_alpha_tweens_move_the_channels_they_own()
    {
        var colour = Color.White;
        var owner = new GameObject("wall");
        // The colour is a local variable reached only through the getter and setter. The owner
        // holds no colour here and serves as the tween's target.
        Tweens.To(owner, () => colour, c => colour = c, new Color(1, 1, 1, 0.7f), 0.5f);
        Host.RunSeconds(0.6f);
        Assert.Equal(new Color(1, 1, 1, 0.7f), colour);

        var tint = new Color(0.2f, 0.4f, 0.6f, 1f);
        Tweens.FadeTo(owner, () => tint, c => tint = c, 0f, 0.5f).SetEase(Ease.Linear);
        Host.RunSeconds(0.25f);
        tint = tint with { R = 0.9f }; // someone else recolours it mid-fade
        Host.RunSeconds(0.3f);
        // Red keeps the 0.9 set mid-fade, so the fade must read the current colour at each step
        // and replace its alpha only. Writing back a colour captured at the start would have
        // restored 0.2.
        Assert.Equal(new Color(0.9f, 0.4f, 0.6f, 0f), tint);
    }

    [Fact]
    public void An_overshooting_ease_passes_the_end_and_settles_on_it()
    {
        var t = new GameObject("pop").Transform;
        float max = 0f;
        // The peak is sampled on each update because the overshoot is gone by the time the tween
        // ends.
        t.MoveTo(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.OutBack).OnUpdate(() => max = MathF.Max(max, t.Position.X));
        Host.RunSeconds(0.6f);
        Assert.True(max > 1.05f);
        Assert.Equal(1f, t.Position.X);
    }

    [Fact]
    public void Killing_from_inside_its_own_callbacks_is_safe_and_completes_at_most_once()
    {
        int completions = 0;
        Tween? self = null;
        // Both kills come while the completion is already running. If the completing one ran it
        // again, it would call itself without end.
        self = Tweens.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() => { completions++; self!.Kill(); self.Kill(true); });
        Tween? other = null;
        int otherCompletions = 0;
        // Kills itself from its own value callback on the first step. The variable is already
        // assigned by then, because making a tween does not step it. The kill delivers the end
        // value through this same callback, so it can be entered again from within.
        other = Tweens.Value(0f, 1f, 1f, _ => other!.Kill(complete: true)).OnComplete(() => otherCompletions++);
        Host.RunSeconds(0.2f);
        Assert.Equal(1, completions);
        Assert.Equal(1, otherCompletions);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        // With this off, an exception from a callback is logged and does not come out of the
        // frame, which is what lets the second tween complete.
        Runtime.RethrowCallbackErrors = false;
        bool second = false;
        var broken = Tweens.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() => throw new InvalidOperationException("broken step"));
        Tweens.Value(0f, 1f, 0.1f, _ => { }).OnComplete(() => second = true);
        Host.RunSeconds(0.2f);
        Assert.True(second);
        Assert.True(DevLog.Contains(LogLevel.Error, $"Tween {broken.Id} completion failed: System.InvalidOperationException: broken step"));
    }

    [Fact]
    public void Killing_every_tween_of_a_target_leaves_the_others_alone()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.MoveTo(Vector3.One, 1f);
        a.ScaleTo(2f, 1f);
        var bMove = b.MoveTo(Vector3.One, 1f);
        // The result counts the tweens killed, here the move and the scale of a. With completion
        // asked for, both land on their ends at once, without a frame being run.
        Assert.Equal(2, Tweens.KillTweensOf(a, complete: true));
        Assert.Equal(Vector3.One, a.Position);
        Assert.Equal(new Vector3(2f), a.LocalScale);
        Assert.True(bMove.IsActive);
    }

    [Fact]
    public void Ids_are_unique_and_a_reset_forgets_every_tween()
    {
        var ids = new HashSet<int>();
        for (int i = 0; i < 50; i++) Assert.True(ids.Add(Tweens.DelayedCall(1f, () => { }).Id));
        // Callers store -1 for "no tween", so a real id must not take that value.
        Assert.DoesNotContain(-1, ids);
        Assert.Equal(50, Tweens.ActiveCount);
        Runtime.Reset();
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
