/*
 * Checks the number, vector and parsing helpers of MathUtility, mostly as tables of inputs and
 * expected results. The rows concentrate on the edges: reversed or empty ranges, zero vectors,
 * negative rounding, overflow and enum numbers without a member. The helpers are called directly
 * and do not depend on one another here.
 */
using System.Numerics;
using Engine;
using Velmora.Utility;

namespace Game.Tests.Utility;

public class MathUtilityTests : GameFixture
{
    /// <summary>
    /// The third row has its bounds reversed, min 3 and max 1, and must answer the min.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 3, 3)]
    [InlineData(0, 1, 3, 1)]
    [InlineData(2, 3, 1, 3)]
    [InlineData(2, 1, 3, 2)]
    public void Limit_keeps_a_value_in_range_and_min_wins_over_max(int value, int min, int max, int expected)
    {
        Assert.Equal(expected, MathUtility.Limit(value, min, max));
        Assert.Equal(expected, MathUtility.Limit((float)value, min, max));
    }

    /// <summary>
    /// (300, 400) has length 500, so it is scaled by 170 / 500 = 0.34 to (102, 136). The zero
    /// vector must come back unchanged rather than be divided by its length.
    /// </summary>
    [Theory]
    [InlineData(300f, 400f, 170f, 102f, 136f)]
    [InlineData(100f, 0f, 170f, 100f, 0f)]
    [InlineData(0f, 0f, 170f, 0f, 0f)]
    public void LimitForCircle_shortens_only_longer_vectors(float x, float y, float max, float ex, float ey)
    {
        var r = MathUtility.LimitForCircle(new Vector2(x, y), max);
        Assert.Equal(ex, r.X, 3);
        Assert.Equal(ey, r.Y, 3);
    }

    /// <summary>
    /// When min equals max, a plain division would give 0 / 0 or 4 / 0 in the last two rows; both
    /// must answer 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0.5f)]
    [InlineData(15f, 0f, 10f, 1.5f)]
    [InlineData(-5f, 0f, 10f, -0.5f)]
    [InlineData(3f, 3f, 3f, 0f)]
    [InlineData(7f, 3f, 3f, 0f)]
    public void GetProgress_is_unclamped_and_an_empty_range_answers_zero(float value, float min, float max, float expected)
    {
        float progress = MathUtility.GetProgress(value, min, max);
        Assert.False(float.IsNaN(progress));
        Assert.Equal(expected, progress, 5);
    }

    [Fact]
    public void ProgressToValue_interpolates_unclamped_per_axis_and_channel()
    {
        Assert.Equal(3f, MathUtility.ProgressToValue(0.25f, 2f, 6f));
        // 2 + 1.5 x 4 = 8, past the end value of 6, so progress is not held to 1.
        Assert.Equal(8f, MathUtility.ProgressToValue(1.5f, 2f, 6f));
        Assert.Equal(new Vector3(1f, 2f, -3f), MathUtility.ProgressToValue(0.5f, Vector3.Zero, new Vector3(2f, 4f, -6f)));
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.75f),
            MathUtility.ProgressToValue(0.5f, new Color(0f, 0f, 0f, 0.5f), new Color(1f, 0.5f, 0f, 1f)));
    }

    /// <summary>
    /// Below zero the fraction is simply dropped, so -2.6 gives -2. Math.Round would give 2 for 2.5
    /// and -3 for -2.6.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(2.49f, 2)]
    [InlineData(-2.5f, -2)]
    [InlineData(-2.6f, -2)]
    [InlineData(0f, 0)]
    public void Round_goes_half_up_and_toward_zero_below_zero(float value, int expected)
    {
        Assert.Equal(expected, MathUtility.Round(value));
    }

    /// <summary>
    /// One step past the max comes back at the min and one step below the min at the max, while
    /// both ends stay as they are.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 3, 1)]
    [InlineData(0, 1, 3, 3)]
    [InlineData(2, 1, 3, 2)]
    [InlineData(3, 1, 3, 3)]
    public void LimitRound_wraps_around(int value, int min, int max, int expected)
    {
        Assert.Equal(expected, MathUtility.LimitRound(value, min, max));
        Assert.Equal(expected, MathUtility.LimitRound((float)value, min, max));
    }

    [Fact]
    public void InBounds_includes_both_ends_on_every_axis()
    {
        Assert.True(MathUtility.InBounds(3, 1, 3));
        Assert.False(MathUtility.InBounds(3.01f, 1f, 3f));
        Assert.True(MathUtility.InBounds(new IntVector2(1, 3), new IntVector2(1, 1), new IntVector2(3, 3)));
        // X is in range but Y is not, and one failing axis is enough.
        Assert.False(MathUtility.InBounds(new IntVector2(1, 4), new IntVector2(1, 1), new IntVector2(3, 3)));
        Assert.True(MathUtility.InBounds(new Vector2(0f, 0f), new Vector2(0f, -1f), new Vector2(1f, 0f)));
        Assert.False(MathUtility.InBounds(new Vector2(-0.1f, 0f), new Vector2(0f, -1f), new Vector2(1f, 0f)));
    }

    /// <summary>
    /// Spaces are skipped even between digits, and an empty text or a lone minus counts as a valid
    /// 0. A failure gives -1, which is also a legal value, so callers must look at the returned
    /// flag. The smallest int must parse although its magnitude, 2147483648, does not fit in a
    /// positive int.
    /// </summary>
    [Theory]
    [InlineData("42", true, 42)]
    [InlineData(" 1 2 3 ", true, 123)]
    [InlineData("-17", true, -17)]
    [InlineData("- 5", true, -5)]
    [InlineData("", true, 0)]
    [InlineData("-", true, 0)]
    [InlineData("-2147483648", true, int.MinValue)]
    [InlineData("2147483648", false, -1)]
    [InlineData("12a", false, -1)]
    [InlineData("1.5", false, -1)]
    [InlineData("5-", false, -1)]
    [InlineData(null, false, -1)]
    public void IsIntValue_reads_digits_with_an_optional_minus(string? text, bool ok, int expected)
    {
        Assert.Equal(ok, MathUtility.IsIntValue(text, out int value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// The number 9 has no member and falls back to North.
    /// </summary>
    [Theory]
    [InlineData(WorldDirection.North, WorldDirection.South)]
    [InlineData(WorldDirection.South, WorldDirection.North)]
    [InlineData(WorldDirection.West, WorldDirection.East)]
    [InlineData(WorldDirection.East, WorldDirection.West)]
    [InlineData((WorldDirection)9, WorldDirection.North)]
    public void ReverseWorldDirection_swaps_opposites(WorldDirection d, WorldDirection expected)
    {
        Assert.Equal(expected, MathUtility.ReverseWorldDirection(d));
    }

    [Fact]
    public void Small_vector_helpers()
    {
        Assert.Equal(2.5f, MathUtility.Difference(-1f, 1.5f));
        Assert.Equal(new Vector2(1f, -2f), MathUtility.MiddlePosition(new Vector2(0f, 0f), new Vector2(2f, -4f)));
        // The merge adds per axis: 1 + 0, 0 + 2 and 1 + 2.
        Assert.Equal(new Vector3(1f, 2f, 3f), MathUtility.MergeVector3(new Vector3(1f, 0f, 1f), new Vector3(0f, 2f, 2f)));
    }

    [Fact]
    public void DoWithProbability_runs_one_of_the_two_actions()
    {
        int yes = 0, no = 0;
        for (int i = 0; i < 200; i++) MathUtility.DoWithProbability(0.5f, () => yes++, () => no++);
        Assert.Equal(200, yes + no);
        // About 100 is expected with a standard deviation near 7, so these bounds leave more than
        // five deviations on each side and a chance failure is very unlikely.
        Assert.InRange(yes, 60, 140);

        MathUtility.DoWithProbability(1f, () => yes = -1, () => no = -1);
        Assert.Equal(-1, yes);
        // A probability below zero never runs the first action, and the second may be left out, so
        // yes keeps its -1.
        MathUtility.DoWithProbability(-0.1f, () => yes = -2);
        Assert.Equal(-1, yes);
    }
}
