/*
 * Tests the prize wheel in two ways. The draw is checked on a bare component with chosen weights,
 * while turning, labels and needle are checked on the wheel inside the opened fortune pop-up.
 * SpinToTheEnd runs a whole spin and measures it frame by frame. PegUnderNeedle instead places the
 * wheel by hand, and the needle tests pair it with a started spin whose controller is then
 * disabled, so that only the test moves the pegs.
 */
using System.Numerics;
using Engine;
using RavelinGames;
using Velmora.Sound;

namespace Game.Tests.Rewards;

public sealed class SpinWheelTests : RewardFixture
{
    private static SpinWheelController Weighted(params float[] weights)
    {
        var wheel = new GameObject("Wheel").AddComponent<SpinWheelController>();
        wheel.rewardProbabilities = weights;
        return wheel;
    }

    [Fact]
    public void Equal_weights_draw_every_sector_about_equally_often()
    {
        var wheel = Weighted(Enumerable.Repeat(0.1f, 10).ToArray());
        var counts = new int[10];
        for (int i = 0; i < 5000; i++) counts[wheel.GetRandomRewardIndex()]++;
        // 500 hits are expected per sector with a standard deviation of about 21, so a fair draw
        // practically never leaves this range.
        Assert.All(counts, c => Assert.InRange(c, 400, 600));
    }

    [Theory]
    [InlineData(0.4999f, true)]  // sums to 0.9999: within the tolerance
    [InlineData(0.5001f, true)]
    [InlineData(0.4998f, false)] // 0.9998
    [InlineData(0.5002f, false)]
    public void The_weights_must_sum_to_one_within_a_ten_thousandth(float second, bool accepted)
    {
        var wheel = Weighted(0.5f, second);
        int index = wheel.GetRandomRewardIndex();
        // A refused set of weights gives a negative index and the logged error, never an arbitrary
        // sector.
        Assert.Equal(accepted, index >= 0);
        Assert.Equal(!accepted, DevLog.Contains(LogLevel.Error, "Сумма вероятностей должна быть равна 1."));
    }

    [Fact]
    public void A_draw_past_the_last_running_total_takes_the_last_sector_that_can_be_drawn()
    {
        // Accepted weights summing a little under 1 leave a gap above the last total; a draw of 1 falls in it too.
        var wheel = Weighted(0.5f, 0.49991f, 0f);
        var drawn = new HashSet<int>();
        // The totals are 0.5 and 0.99991, so a gap of 0.00009 is left below 1. About 18 of the
        // 200,000 draws should land there, and they must go to sector 1, not to sector 2 with its
        // zero weight.
        for (int i = 0; i < 200_000; i++) drawn.Add(wheel.GetRandomRewardIndex());
        Assert.Equal(new[] { 0, 1 }, drawn.OrderBy(i => i));
    }

    private SpinWheelController OpenWheel()
    {
        Scene.Open(Scene.Fortune);
        return Scene.Fortune._spinWheelController;
    }

    /// <summary>Spins to the end, recording the seconds taken, the whole angle turned (unwrapped) and the prizes announced.</summary>
    private (float seconds, float turned, List<int> prizes) SpinToTheEnd(SpinWheelController wheel, Action? duringSpin = null)
    {
        var prizes = new List<int>();
        wheel.PrizeCompleted += prizes.Add;
        float last = wheel.Wheel!.LocalEulerAngles.Z, turned = 0f, seconds = 0f;
        wheel.TurnWheel();
        // The 20 second cap ends the loop if no prize comes; the caller then gets an empty list.
        while (prizes.Count == 0 && seconds < 20f)
        {
            Host.Frame();
            seconds += Host.FrameTime;
            float now = wheel.Wheel.LocalEulerAngles.Z;
            // Undoes the wrap at 360: a step from 350 to 4 is -346, which repeats to 14. This
            // holds while the wheel turns towards larger angles and by less than a full turn per
            // frame.
            turned += Maths.Repeat360(now - last);
            last = now;
            // The window can cover several frames, so the callback must bear being run more than
            // once.
            if (seconds > 1f && seconds < 1.1f) duringSpin?.Invoke();
        }
        wheel.PrizeCompleted -= prizes.Add;
        return (seconds, turned, prizes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_spin_turns_ten_to_fourteen_whole_turns_over_five_to_nine_seconds_and_stops_on_the_drawn_sector(int seed)
    {
        RandomSource.Seed(seed);
        var wheel = OpenWheel();
        var close = Scene.Fortune.closeButton!.GameObject;
        bool hiddenDuring = false, tickingDuring = false;

        for (int spin = 0; spin < 2; spin++) // the second spin starts where the first stopped
        {
            // The turned angle is relative, so the start is needed to get the absolute end angle,
            // above all for the second spin.
            float start = wheel.Wheel!.LocalEulerAngles.Z;
            var (seconds, turned, prizes) = SpinToTheEnd(wheel, () =>
            {
                hiddenDuring = !close.ActiveSelf;
                tickingDuring = wheel.SpinWheelArrowCollider!.IsActiveAndEnabled;
                wheel.TurnWheel(); // pressed again mid-spin: ignored
            });

            int index = Assert.Single(prizes);
            Assert.InRange(index, 0, 9);
            Assert.InRange(seconds, 5f, 9f + 2f * Host.FrameTime);
            float endAngle = start + turned;
            // What is left after taking off the sector's angle must be whole turns. From 108
            // degrees to sector 5 with 4392 turned, the end is 4500, and (4500 - 180) / 360 = 12.
            float turns = (endAngle - 36f * index) / 360f;
            Assert.Equal(MathF.Round(turns), turns, 2);
            Assert.InRange(MathF.Round(turns), 10f, 14f);
            Assert.Equal(0f, Maths.DeltaAngle(36f * index, wheel.Wheel.LocalEulerAngles.Z), 1);
            Assert.True(hiddenDuring);
            Assert.True(tickingDuring);
            Assert.True(close.ActiveSelf);
            Assert.False(wheel.SpinWheelArrowCollider!.Enabled);
            Assert.False(wheel.IsStarted);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(36f * 3)]
    [InlineData(36f * 7)]
    [InlineData(100f)] // mid-spin, between sectors
    public void Every_prize_count_reads_upright_whatever_the_wheel_angle_and_the_wheel_keeps_its_angle(float wheelAngle)
    {
        var wheel = OpenWheel();
        wheel.Wheel!.LocalEulerAngles = new Vector3(0f, 0f, wheelAngle);
        Host.Frame();
        foreach (var view in wheel.rewardItemComponents!)
        {
            // The angles of wheel, view and text add up to what the player sees. A sum of 200
            // becomes -160, which is upside down; up to 90 either way counts as upright.
            float shown = Maths.DeltaAngle(0f, wheelAngle + view.Transform.LocalEulerAngles.Z + view.CountText!.Transform.LocalEulerAngles.Z);
            Assert.InRange(MathF.Abs(shown), 0f, 90f);
        }
        // The labels must be turned, not the wheel, whose angle decides the prize.
        Assert.Equal(0f, Maths.DeltaAngle(wheelAngle, wheel.Wheel.LocalEulerAngles.Z), 3);
    }

    [Fact]
    public void Invalid_weights_still_turn_the_wheel_and_announce_no_sector()
    {
        var wheel = OpenWheel();
        wheel.rewardProbabilities = new[] { 0.5f, 0.4f };
        var (_, turned, prizes) = SpinToTheEnd(wheel);
        Assert.Equal(new[] { -1 }, prizes);
        // Ten whole turns at least, less one sector, because index -1 lies 36 degrees before
        // sector 0.
        Assert.True(turned >= 3600f - 36f);
    }

    /// <summary>Puts peg k (at the edge after sector k) under the needle, with the wheel held still, until the needle is at rest again.</summary>
    private void PegUnderNeedle(SpinWheelController wheel, float pegs)
    {
        // Sectors are 36 degrees wide with their centres at multiples of 36, so peg 0 comes at 18
        // and peg 1 at 54, while 0.5 gives 36, midway between them.
        wheel.Wheel!.LocalEulerAngles = new Vector3(0f, 0f, 18f + 36f * pegs);
        Host.RunSeconds(1f);
    }

    [Fact]
    public void The_needle_ticks_once_for_each_new_peg_it_meets_while_the_wheel_turns()
    {
        var wheel = OpenWheel();
        // The spin must start first, since that switches the needle's collider on; an idle wheel
        // does not tick.
        wheel.TurnWheel();
        wheel.Enabled = false; // hold the wheel: the pegs are moved by hand below
        int before = Scene.Played(SoundType.WheelTick);

        PegUnderNeedle(wheel, 0);
        Assert.Equal(1, Scene.Played(SoundType.WheelTick) - before);
        PegUnderNeedle(wheel, 0.5f); // between two pegs
        PegUnderNeedle(wheel, 0);    // the same peg again
        Assert.Equal(1, Scene.Played(SoundType.WheelTick) - before);
        PegUnderNeedle(wheel, 1);
        PegUnderNeedle(wheel, 0);
        // Peg 1 is new, and peg 0 counts as new again after it, so two ticks join the first one.
        Assert.Equal(3, Scene.Played(SoundType.WheelTick) - before);
    }

    [Fact]
    public void A_tick_flicks_the_needle_up_and_it_springs_back()
    {
        var wheel = OpenWheel();
        var needle = wheel.GetComponentInChildren<Needle>()!;
        wheel.TurnWheel();
        wheel.Enabled = false;
        wheel.Wheel!.LocalEulerAngles = new Vector3(0f, 0f, 18f + 36f * 2);
        float highest = 0f;
        for (int i = 0; i < 60; i++)
        {
            Host.Frame();
            float z = needle.Transform.LocalEulerAngles.Z;
            // Euler angles read from 0 to 360, so a needle slightly below rest shows as about 350.
            // Without the shift to -10 it would pass for the highest point.
            highest = MathF.Max(highest, z > 180f ? z - 360f : z);
        }
        Assert.Equal(45f, highest, 1);
        Assert.Equal(0f, needle.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Pegs_passing_the_needle_tick_only_during_a_spin()
    {
        var wheel = OpenWheel();
        for (int k = 0; k < 10; k++) PegUnderNeedle(wheel, k); // idle: the needle's collider is off
        Assert.Equal(0, Scene.Played(SoundType.WheelTick));

        var (_, turned, _) = SpinToTheEnd(wheel);
        int ticks = Scene.Played(SoundType.WheelTick);
        // Pegs are 36 degrees apart, so 4428 degrees pass 123 of them, plus one for a start just
        // short of a peg.
        Assert.InRange(ticks, 10, (int)(turned / 36f) + 1); // fast passes may slip by; never more than the pegs passed

        // The spin has switched the collider off again, so pegs moved by hand stay silent.
        for (int k = 0; k < 10; k++) PegUnderNeedle(wheel, k);
        Assert.Equal(ticks, Scene.Played(SoundType.WheelTick));
    }
}
