/*
 * Checks how AutoPlay.TryTake reads its options from a command line. It removes what it
 * understands from the caller's list, returns the results through out parameters, and reports bad
 * input with false and an error text.
 */
using System.Numerics;

namespace Game.Desktop.Tests;

public sealed class AutoPlayTests
{
    [Fact]
    public void The_automation_options_are_taken_out_of_the_command_line_and_the_rest_left()
    {
        var args = new List<string> { "--bench", "5", "--camera", "1.5,0,-2,180,12.5", "--shop" };
        Assert.True(AutoPlay.TryTake(args, out var goal, out var feet, out var look, out var error), error);
        Assert.Equal(AutoPlay.Goal.Shop, goal);
        // The first three camera numbers are the position of the feet, the last two the look
        // angles.
        Assert.Equal(new Vector3(1.5f, 0f, -2f), feet);
        Assert.Equal(new Vector2(180f, 12.5f), look);
        Assert.Equal(new[] { "--bench", "5" }, args);

        args = new List<string> { "--settings" };
        Assert.True(AutoPlay.TryTake(args, out goal, out feet, out _, out _));
        Assert.Equal((AutoPlay.Goal.Settings, (Vector3?)null), (goal, feet));
        Assert.Empty(args);

        // Finding none of its options is a success with a null goal, not an error.
        Assert.True(AutoPlay.TryTake(new List<string> { "--frames", "3" }, out goal, out _, out _, out _));
        Assert.Null(goal);
    }

    /// <summary>
    /// The camera cases are a missing value, too few numbers, a word, and NaN, which parses as a
    /// float and so needs a check of its own.
    /// </summary>
    [Theory]
    [InlineData("--camera")]
    [InlineData("--camera", "1,2,3,4")]
    [InlineData("--camera", "1,2,3,4,x")]
    [InlineData("--camera", "1,2,3,4,NaN")]
    [InlineData("--settings", "--autoplay")]
    public void A_bad_pose_or_a_settings_run_joined_with_play_is_refused(params string[] given)
    {
        Assert.False(AutoPlay.TryTake(given.ToList(), out _, out _, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
