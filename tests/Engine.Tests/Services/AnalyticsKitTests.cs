/*
 * Checks that reported analytics events stay in memory in the order they were reported, go to a
 * log file as JSON, and are forgotten when the runtime is reset.
 */
namespace Engine.Tests.Services;

public sealed class AnalyticsKitTests : EngineFixture
{
    [Fact]
    public void Events_are_kept_in_order_with_empty_values_and_written_to_the_log_file()
    {
        AnalyticsKit.ReportEvent("First", new Dictionary<string, object?> { ["1"] = null });
        AnalyticsKit.ReportEvent("Second", new Dictionary<string, object?> { ["bottom"] = null });

        Assert.Equal(new[] { "First", "Second" }, AnalyticsKit.Events.Select(e => e.Name));
        var only = Assert.Single(AnalyticsKit.Events[0].Parameters);
        Assert.Equal("1", only.Key);
        Assert.Null(only.Value);

        var lines = File.ReadAllLines(DataFolder.File(AnalyticsKit.LogFileName));
        // Two lines mean one JSON object per event, and the file is read straight after the
        // reports, so writing must not wait for a frame.
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"name\":\"First\"", lines[0]);
        Assert.Contains("\"1\":null", lines[0]);
    }

    [Fact]
    public void A_reset_runtime_forgets_the_events()
    {
        AnalyticsKit.ReportEvent("X", new Dictionary<string, object?>());
        Runtime.Reset();
        Assert.Empty(AnalyticsKit.Events);
    }
}
