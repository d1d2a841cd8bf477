/*
 * Checks that WorkSpeedRecorder logs the time a job took and that Clipboard passes its text on to
 * the system clipboard, with a manual clock and a captured backend in place of the real ones.
 */
using Engine;

namespace Game.Tests.Utility;

public class ToolTests : GameFixture
{
    [Fact]
    public void WorkSpeedRecorder_logs_the_elapsed_milliseconds()
    {
        var previous = WallClock.Source;
        var clock = new ManualClock(new DateTime(2030, 1, 1, 12, 0, 0));
        // The clock source is static, so it is swapped only for this test and put back in the
        // finally block even when an assertion fails.
        WallClock.Source = clock;
        try
        {
            var recorder = new WorkSpeedRecorder("bake");
            clock.Advance(TimeSpan.FromMilliseconds(250));
            recorder.StopRecord();
            Assert.True(DevLog.Contains(LogLevel.Info, "bake speed: 250ms"));

            // The constructor had already started the first measurement; StartRecord reuses the
            // recorder with a new name and a new starting time.
            recorder.StartRecord("load");
            clock.Advance(TimeSpan.FromMilliseconds(12.5));
            recorder.StopRecord();
            Assert.True(DevLog.Contains(LogLevel.Info, "load speed: 12.5ms"));
        }
        finally
        {
            WallClock.Source = previous;
        }
    }

    [Fact]
    public void Clipboard_hands_the_text_to_the_system_clipboard()
    {
        Clipboard.SetText("order #12");
        Assert.Equal("order #12", SystemClipboard.Text);

        string? handed = null;
        // With a backend set, reading and writing go through this pair of functions, so the copied
        // text lands in the local variable.
        SystemClipboard.Backend = (() => handed ?? string.Empty, text => handed = text);
        Clipboard.SetText("copied");
        Assert.Equal("copied", handed);
        // The backend is static state, and the reset must drop it or it would reach into later
        // tests.
        Runtime.Reset();
        Assert.Null(SystemClipboard.Backend);
    }
}
