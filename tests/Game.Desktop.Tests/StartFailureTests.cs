/*
 * Starts the game's executable in conditions it cannot run in and judges it by exit status and
 * printed text. A test sets up one broken condition (no usable display, a file where the data
 * folder should be, or a truncated configuration), runs the game with a five-frame limit, and
 * passes the result to AssertOneClearLine before its own checks. xUnit builds a new instance for
 * each case, so the scratch folder starts empty and Dispose removes it afterwards.
 */
namespace Game.Desktop.Tests;

/// <summary>
/// What the executable does when the machine cannot give it what it needs: it says why in one line, with
/// no stack trace, and exits with a non-zero status before any window or menu.
/// </summary>
public sealed class StartFailureTests : IDisposable
{
    private readonly ScratchFolder scratch = new("start-failure-tests");

    public void Dispose() => scratch.Dispose();

    private static void AssertOneClearLine(GameProcess.Result run, string expected)
    {
        Assert.True(run.ExitCode != 0, $"exit code 0\n{run.Errors}");
        // A status of 128 plus a signal number marks death by that signal, so 134 gives 6. Such a
        // crash is also non-zero and would pass the check above.
        Assert.True(run.ExitCode < 128, $"the process died of signal {run.ExitCode - 128}\n{run.Errors}");
        // Trimming matters: an indented stack frame then begins with "at " and is caught below.
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => !l.StartsWith("ALSA", StringComparison.Ordinal)).ToList();
        Assert.Contains(lines, l => l.Contains(expected, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("at ", StringComparison.Ordinal));
        Assert.DoesNotContain("Exception", run.Errors + run.Output);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":97")]
    public void Without_a_display_the_game_says_so_and_exits(string? display)
    {
        using var game = GameProcess.Start(Path.Combine(scratch.Path, "data"),
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, null, "--frames", "5");
        var run = game.Wait();

        AssertOneClearLine(run, "No display could be opened");
        Assert.Contains("xvfb-run", run.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("inside")]
    public void A_data_folder_that_is_a_file_is_named_and_the_game_exits(string below)
    {
        var file = Path.Combine(scratch.Path, "data");
        File.WriteAllText(file, "not a folder");
        // With "inside" the path runs through the file, so the message must name data/inside as
        // the folder but blame data.
        var folder = below.Length == 0 ? file : Path.Combine(file, below);

        var run = GameProcess.Run(folder, "--frames", "5");

        AssertOneClearLine(run, $"The data folder {folder} cannot be used: {(below.Length == 0 ? "it" : file)} is a file");
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void A_damaged_game_data_file_is_named_and_the_game_exits_before_the_menu()
    {
        // A copy of the executable whose game configuration was cut short.
        var app = Path.Combine(scratch.Path, "app");
        foreach (var source in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(app, Path.GetRelativePath(AppContext.BaseDirectory, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }
        var config = Path.Combine(app, "Resources", "Configs", "GameConfig.json");
        // Keeping only the first 2000 characters breaks the JSON midway while the file still
        // exists and opens.
        File.WriteAllText(config, File.ReadAllText(config)[..2000]);

        using var game = GameProcess.Start(Path.Combine(scratch.Path, "data"), null, app, "--frames", "5");
        var run = game.Wait();

        AssertOneClearLine(run, "GameConfig.json: it cannot be read");
        Assert.False(File.Exists(Path.Combine(scratch.Path, "data", "analytics.log")), "the game went on to the menu");
    }
}
