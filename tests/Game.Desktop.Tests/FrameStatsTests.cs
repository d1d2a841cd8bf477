using Engine.Desktop;

namespace Game.Desktop.Tests;

public sealed class FrameStatsTests
{
    /// <summary>
    /// A static reference keeps the test array in use, so its allocation cannot be optimised away.
    /// </summary>
    private static byte[]? kept;

    [Fact]
    public void The_report_names_the_frames_that_allocated_and_measuring_allocates_nothing_itself()
    {
        var stats = new FrameStats(warmUp: 2);
        // Measured with the collector held off: the window tests' process readers allocate on other threads.
        long allocated = Engine.HeadlessHost.AllocatedBy(() =>
        {
            for (int i = 1; i <= 200; i++)
            {
                stats.BeginFrame();
                if (i == 50) kept = new byte[4000]; // a one-off frame, as when a scene is built
                stats.EndFrame(1f / 60f);
            }
        });

        Assert.InRange(allocated, 4000, 4100); // the one frame's array, nothing per frame
        string report = stats.Report();
        Assert.StartsWith("frame stats: 198 frames after a 2-frame warm-up: work ", report);
        Assert.Contains("ms median, ", report);
        Assert.Contains("1 frames allocated, the largest ", report);
        Assert.Contains(" bytes at frame 50, the last at frame 50", report);
        Assert.NotNull(kept);
    }

    [Fact]
    public void A_run_shorter_than_the_warm_up_says_so()
    {
        var stats = new FrameStats(warmUp: 30);
        stats.BeginFrame();
        stats.EndFrame(0.016f);
        Assert.Equal("frame stats: 1 frames, too few to measure after the 30-frame warm-up", stats.Report());
    }

    [Fact]
    public void The_report_gives_the_median_frame_and_the_meshes_and_triangles_submitted_per_measured_frame()
    {
        var stats = new FrameStats(warmUp: 1);
        for (int i = 0; i < 5; i++)
        {
            stats.BeginFrame();
            stats.Submitted(i == 0 ? 1000 : 10 + i, i == 0 ? 1000 : 100); // the warm-up frame is left out
            stats.EndFrame(i == 4 ? 0.5f : 0.02f);
        }
        string report = stats.Report();
        // The median frame is a 20 ms one (to the tenth of a millisecond its bucket is wide), not the 500 ms outlier.
        var median = System.Text.RegularExpressions.Regex.Match(report, @"; frame [\d.]+ ms average, ([\d.]+) ms median, [\d.]+ ms processor time;");
        Assert.True(median.Success, report);
        Assert.InRange(double.Parse(median.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 19.9, 20.1);
        Assert.Contains("submitted 12.5 meshes and 100 triangles per frame", report);
    }
}
