/*
 * Checks how DesktopOptions.TryParse turns command-line arguments into settings. Each case hands
 * the parser a new DesktopOptions to fill, then reads its properties back, or expects false and an
 * error text when the arguments are refused.
 */
using Engine.Desktop;

namespace Game.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Frames_and_screenshot_are_read_and_the_path_made_absolute()
    {
        var options = new DesktopOptions();
        // The parser's error doubles as the assertion message, so an unexpected refusal shows its
        // reason.
        Assert.True(DesktopOptions.TryParse(new[] { "--screenshot", "out/shot.PNG", "--frames", "120" }, options, out var error), error);
        Assert.Equal(120, options.MaxFrames);
        Assert.Equal(Path.GetFullPath("out/shot.PNG"), options.ScreenshotPath);
        Assert.Equal((1280, 720), (options.Width, options.Height));
    }

    [Fact]
    public void A_benchmark_and_its_recording_are_read_and_a_recording_needs_a_benchmark()
    {
        var options = new DesktopOptions();
        Assert.True(DesktopOptions.TryParse(new[] { "--bench", "300", "--record", "out/menu.drawlist" }, options, out var error), error);
        Assert.Equal(300, options.BenchFrames);
        Assert.Equal(Path.GetFullPath("out/menu.drawlist"), options.RecordPath);
        // The benchmark's frame count stays apart from the --frames limit, which remains unset.
        Assert.Null(options.MaxFrames);

        Assert.False(DesktopOptions.TryParse(new[] { "--record", "menu.drawlist" }, new DesktopOptions(), out error));
        Assert.Contains("--bench", error);
    }

    /// <summary>
    /// An option name does not serve as a value: in "--screenshot --frames 3" the path counts as
    /// missing. A count of 0 for --bench, or -3 or 1e3 for --frames, is refused too.
    /// </summary>
    [Theory]
    [InlineData("--bench")]
    [InlineData("--bench", "0")]
    [InlineData("--bench", "10", "--record")]
    [InlineData("--bench", "10", "--record", "--frames")]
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
