/*
 * Checks that DesktopOptions.TryParse fills the options object it is given, and that bad arguments
 * yield false together with a readable error.
 */
using Engine.Desktop;

namespace Game.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Frames_and_screenshot_are_read_and_the_path_made_absolute()
    {
        var options = new DesktopOptions();
        // The error is passed as the assertion's message, so a failed parse explains itself.
        Assert.True(DesktopOptions.TryParse(new[] { "--screenshot", "out/shot.PNG", "--frames", "120" }, options, out var error), error);
        Assert.Equal(120, options.MaxFrames);
        Assert.Equal(Path.GetFullPath("out/shot.PNG"), options.ScreenshotPath);
        Assert.Equal((1280, 720), (options.Width, options.Height));
    }

    /// <summary>
    /// Exponent notation is refused as a frame count, and a following option is not swallowed as
    /// the screenshot path.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "1e3")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--frames", "3")]
    [InlineData("extra")]
    public void Missing_or_bad_values_are_refused(params string[] args)
    {
        var options = new DesktopOptions();
        Assert.False(DesktopOptions.TryParse(args, options, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
