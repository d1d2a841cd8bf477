/*
 * Checks that AnimationUtility.GetClipLength turns a named animator state's length into truncated
 * milliseconds, and gives zero when the clip or animator is missing.
 */
using Engine;
using Velmora.Utility;

namespace Game.Tests.Utility;

public class AnimationUtilityTests : GameFixture
{
    private static Animator AnimatorWith(string state, float seconds)
    {
        var animator = new GameObject("cook").AddComponent<Animator>();
        animator.DefineState(state, seconds);
        return animator;
    }

    /// <summary>
    /// Computed in double, 0.7f times 1000 is just under 700 and would truncate to 699. The
    /// expected 700 therefore needs the product rounded to float before the cut.
    /// </summary>
    [Theory]
    [InlineData(1.2345f, 1234)]
    [InlineData(0.9999f, 999)]
    [InlineData(2f, 2000)]
    [InlineData(0.7f, 700)]    // stored just below 0.7
    [InlineData(0.251f, 251)]  // stored just below 0.251
    [InlineData(0.0004f, 0)]
    [InlineData(0f, 0)]
    public void The_length_is_in_whole_milliseconds_truncated(float seconds, int expected)
    {
        Assert.Equal(expected, AnimationUtility.GetClipLength(AnimatorWith("Flip", seconds), "Flip"));
    }

    [Fact]
    public void A_missing_clip_or_animator_gives_zero_and_a_warning()
    {
        var animator = AnimatorWith("Flip", 1.5f);
        // Differs from the defined "Flip" only in case, so it counts as missing.
        Assert.Equal(0, AnimationUtility.GetClipLength(animator, "flip")); // names are matched exactly
        Assert.True(DevLog.Contains(LogLevel.Warning, "No animation clip 'flip'"));
        Assert.Equal(0, AnimationUtility.GetClipLength(null, "Flip"));
        Assert.Equal(1500, AnimationUtility.GetClipLength(animator, "Flip"));
    }
}
