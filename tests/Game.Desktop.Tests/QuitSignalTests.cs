using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Game.Desktop.Tests;

/// <summary>A logout (SIGTERM) or Ctrl+C (SIGINT) quits the game as closing its window does.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private const int SigInt = 2, SigTerm = 15;

    private readonly ScratchFolder scratch = new("quit-signal-tests");

    public void Dispose() => scratch.Dispose();

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    [DisplayTheory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public void A_quit_signal_runs_the_quit_steps_and_exits_with_success(int signal)
    {
        var data = Path.Combine(scratch.Path, "data");
        using var game = GameProcess.Start(data, null, null, "--autoplay");
        // Play has started once the session is logged; the day clock writes where the day stands only when the game quits.
        var analytics = Path.Combine(data, "analytics.log");
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!(File.Exists(analytics) && File.ReadAllText(analytics).Contains("StartSession", StringComparison.Ordinal)))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(90), "play never started");
            Thread.Sleep(200);
        }
        Assert.False(Clock(data).ContainsKey("TimeOfDay"));

        Assert.Equal(0, Kill(game.Id, signal));
        var run = game.Wait();

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.True(Clock(data).ContainsKey("TimeOfDay"), "the quit steps did not run");
    }

    private static JsonObject Clock(string data)
    {
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")))!;
        return prefs["floats"]!.AsObject();
    }
}
