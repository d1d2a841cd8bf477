using System.Diagnostics;

namespace Game.Desktop.Tests;

/// <summary>
/// Runs the already-built executable, copied next to this test assembly by the project reference,
/// through the same dotnet host, with a scratch data folder so that no real save is touched.
/// </summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(string dataFolder, params string[] args)
    {
        using var process = Start(dataFolder, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The game did not quit within two minutes");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game with its output and errors redirected; the caller reads them and ends it.</summary>
    public static Process Start(string dataFolder, params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Game.Desktop.dll");
        Assert.True(File.Exists(dll), $"The executable is not built next to the tests: {dll}");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["GAME_DATA_DIR"] = dataFolder;
        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start");
    }
}
