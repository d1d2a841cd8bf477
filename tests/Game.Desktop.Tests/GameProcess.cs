using System.Diagnostics;

namespace Game.Desktop.Tests;

/// <summary>
/// Runs the already-built executable, copied next to this test assembly by the project reference,
/// through the same dotnet host, with a scratch data folder so that no real save is touched.
/// </summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The game started and still running, with its output gathered as it comes.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process process;
        private readonly Task<string> output;
        private readonly Task<string> errors;

        internal Running(Process process)
        {
            this.process = process;
            output = process.StandardOutput.ReadToEndAsync();
            errors = process.StandardError.ReadToEndAsync();
        }

        public int Id => process.Id;

        /// <summary>Waits for the game to end (failing the test after two minutes) and answers how it ended.</summary>
        public Result Wait()
        {
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("The game did not quit within two minutes");
            }
            return new Result(process.ExitCode, output.Result, errors.Result);
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    public static Result Run(string dataFolder, params string[] args)
    {
        using var game = Start(dataFolder, null, null, args);
        return game.Wait();
    }

    /// <summary>
    /// Starts the game. <paramref name="environment"/> sets (or, with a null value, removes) variables;
    /// <paramref name="appFolder"/> runs a copy of the executable from another folder (its own data files).
    /// </summary>
    public static Running Start(string dataFolder, IReadOnlyDictionary<string, string?>? environment, string? appFolder, params string[] args)
        => new(StartProcess(dataFolder, environment, appFolder, args));

    /// <summary>Starts the game with its output and errors redirected; the caller reads them and ends it.</summary>
    public static Process StartProcess(string dataFolder, IReadOnlyDictionary<string, string?>? environment, string? appFolder, params string[] args)
    {
        string dll = Path.Combine(appFolder ?? AppContext.BaseDirectory, "Game.Desktop.dll");
        Assert.True(File.Exists(dll), $"The executable is not built next to the tests: {dll}");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = Path.GetDirectoryName(dll)!,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["GAME_DATA_DIR"] = dataFolder;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start");
    }
}
