using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Game.Desktop.Tests;

/// <summary>
/// The game in its own window, acted on as a person at the desktop would: real X clicks and keys sent
/// with xdotool, and pictures of the window read back from the X server. It runs with a frame limit far
/// beyond any test and is ended when the test is done. Every wait polls (pictures, or the analytics log
/// the game writes as it goes) with generous patience, as software GL frames are slow on a loaded machine.
/// Each window plays from a fresh data folder of its own, deleted at the end.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);

    private readonly Process process;
    private readonly XCapture screen = new();
    private readonly StringBuilder output = new();
    private readonly ScratchFolder dataFolder = new("game-window");

    public GameWindow()
    {
        process = GameProcess.StartProcess(dataFolder.Path, null, null, "--frames", "200000");
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Id = Await(FindWindow, id => id != 0, "the game's window to open");
    }

    /// <summary>The window's X id.</summary>
    public ulong Id { get; }

    private void Keep(string? line)
    {
        if (line == null) return;
        lock (output) output.AppendLine(line);
    }

    private ulong FindWindow()
    {
        var (status, text) = Xdotool("search", "--pid", process.Id.ToString(CultureInfo.InvariantCulture));
        var first = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return status == 0 && ulong.TryParse(first, CultureInfo.InvariantCulture, out ulong id) ? id : 0;
    }

    /// <summary>Runs xdotool with the arguments; its exit status and output.</summary>
    public static (int Status, string Output) Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var text = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            tool.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish");
        }
        return (tool.ExitCode, text.Result + errors.Result);
    }

    /// <summary>Runs xdotool on this window and fails the test if it fails.</summary>
    public void Send(params string[] args)
    {
        var (status, text) = Xdotool(args);
        Assert.True(status == 0, $"xdotool {string.Join(' ', args)} failed ({status}): {text}");
    }

    private static string Pixel(double fraction, int size) => ((int)(fraction * size)).ToString(CultureInfo.InvariantCulture);

    private string[] MoveTo(double x, double y)
    {
        var (width, height) = Await(() => screen.Size(Id), size => size != null, "the window's size")!.Value;
        return ["mousemove", "--window", Id.ToString(CultureInfo.InvariantCulture), Pixel(x, width), Pixel(y, height)];
    }

    /// <summary>
    /// A click as quick as a touchpad tap: press and release 5 ms apart at a point (fractions of the window),
    /// then the mouse moves on to the window's corner before the game's next frame can read where it is.
    /// With <paramref name="focusFirst"/> the window gets the keyboard focus just before, in the same burst.
    /// </summary>
    public void QuickClick(double x, double y, bool focusFirst = false)
    {
        var burst = new List<string>();
        if (focusFirst) burst.AddRange(["windowfocus", Id.ToString(CultureInfo.InvariantCulture)]);
        burst.AddRange(MoveTo(x, y));
        burst.AddRange(["mousedown", "1", "sleep", "0.005", "mouseup", "1"]);
        burst.AddRange(MoveTo(0.005, 0.005));
        Send([.. burst]);
    }

    /// <summary>Presses the button at one point, moves to another in steps and releases there.</summary>
    public void Drag(double fromX, double toX, double y, int steps = 8)
    {
        var burst = new List<string>(MoveTo(fromX, y)) { "mousedown", "1" };
        for (int i = 1; i <= steps; i++)
        {
            burst.AddRange(MoveTo(fromX + (toX - fromX) * i / steps, y));
            burst.AddRange(["sleep", "0.03"]);
        }
        burst.AddRange(["mouseup", "1"]);
        Send([.. burst]);
    }

    /// <summary>A key tap as quick as a person's: the window's keyboard focus, then press and release 5 ms apart.</summary>
    public void QuickKeyTap(string key) =>
        Send("windowfocus", Id.ToString(CultureInfo.InvariantCulture), "keydown", key, "sleep", "0.005", "keyup", key);

    /// <summary>Holds the key down (with the window's keyboard focus) until a picture shows what is awaited, then lets it go.</summary>
    public void HoldKey(string key, Func<WindowPicture, bool> until, string what)
    {
        Send("windowfocus", Id.ToString(CultureInfo.InvariantCulture), "keydown", key);
        try
        {
            WaitUntil(until, what);
        }
        finally
        {
            Send("keyup", key);
        }
    }

    /// <summary>Gives the keyboard focus to the screen's root window, away from the game.</summary>
    public void FocusAway() => Send("windowfocus", screen.RootWindow.ToString(CultureInfo.InvariantCulture));

    /// <summary>The window's picture now.</summary>
    public WindowPicture Picture() => Await(() => screen.Capture(Id), p => p != null, "a picture of the window")!;

    /// <summary>Polls pictures until one shows what is awaited, and answers it.</summary>
    public WindowPicture WaitUntil(Func<WindowPicture, bool> shows, string what) =>
        Await(() => screen.Capture(Id), p => p != null && shows(p), what)!;

    /// <summary>Waits until two pictures a moment apart agree in the region, and answers the later.</summary>
    public WindowPicture Settled(Region region)
    {
        var last = Picture();
        return Await(() =>
        {
            Thread.Sleep(200);
            var (before, now) = (last, Picture());
            last = now;
            return now.ChangedFrom(before, region) < 0.03 ? now : null;
        }, p => p != null, "the picture to settle")!;
    }

    /// <summary>Waits until the game's analytics log has a line with the text (the game writes it as it goes).</summary>
    public void WaitForEvent(string text)
    {
        string log = Path.Combine(dataFolder.Path, "analytics.log");
        Await(() => File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal), found => found,
              $"\"{text}\" in the analytics log");
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    private T Await<T>(Func<T> look, Func<T, bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var seen = look();
            if (done(seen)) return seen;
            if (process.HasExited)
                Assert.Fail($"The game ended (exit code {process.ExitCode}) while waiting for {what}\n{Output()}");
            if (clock.Elapsed > Patience)
                Assert.Fail($"Waited {Patience.TotalSeconds:0} s for {what}\n{Output()}");
            Thread.Sleep(Poll);
        }
    }

    private string Output()
    {
        lock (output) return output.ToString();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit(10_000);
        process.Dispose();
        screen.Dispose();
        dataFolder.Dispose();
    }
}
