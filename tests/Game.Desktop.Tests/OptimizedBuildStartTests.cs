using System.Diagnostics;
using System.Numerics;
using Engine;
using Velmora.Data;

namespace Game.Desktop.Tests;

/// <summary>
/// The executable built optimized (Release) starting a restaurant full of delivered boxes: more than a
/// thousand mesh renderers, so the per-frame loops run long enough for the runtime to optimize them while
/// they run. The tests' own copy of the executable is a Debug build, which runs unoptimized code and cannot
/// show what the optimized code does, so the test builds its own, without the precompiled code the Release
/// build otherwise adds: the runtime compiles the code itself, as it does whenever precompiled code cannot
/// be used (a debugger or profiler attached, a runtime that rejects it, a method not precompiled).
/// </summary>
public sealed class OptimizedBuildStartTests : IDisposable
{
    private const int SavedBoxes = 250;

    private static readonly ItemType[] Kinds =
    {
        ItemType.Bun, ItemType.CutletRaw, ItemType.CheeseSolid, ItemType.TomatoSolid,
        ItemType.OnionSolid, ItemType.CabbageSolid, ItemType.BurgerPackingPaper, ItemType.SodaCup,
    };

    private readonly ScratchFolder scratch = new("optimized-build-start-tests");

    public void Dispose() => scratch.Dispose();

    [DisplayFact]
    public void A_save_full_of_delivered_boxes_starts_and_plays_in_the_optimized_build()
    {
        string app = BuildOptimized(Path.Combine(scratch.Path, "app"));
        // Call counting high enough that no method is promoted during the run: a frame loop keeps the quick
        // code it started in until the runtime replaces it in the middle of the loop, as on a start busy
        // jitting new methods, where promotion comes late.
        var environment = new Dictionary<string, string?> { ["DOTNET_TC_CallCountThreshold"] = "100000" };
        for (int run = 1; run <= 3; run++)
        {
            string data = Path.Combine(scratch.Path, $"data-{run}");
            WriteSave(data);
            using var game = GameProcess.Start(data, environment, app, "--frames", "150", "--autoplay");
            var result = game.Wait();

            Assert.True(result.ExitCode == 0, $"run {run}: exit code {result.ExitCode}\n{result.Errors}");
            Assert.DoesNotContain("Exception", result.Errors + result.Output);
            Assert.Contains("frame stats:", result.Errors);
        }
    }

    /// <summary>A save of <see cref="SavedBoxes"/> full boxes, a hundred set out in rows on the restaurant's floor and the rest on those spots.</summary>
    private static void WriteSave(string folder)
    {
        DataFolder.Override(folder);
        try
        {
            var data = new DataController();
            data.Init(false);
            data.gameData.levelData.boxes = Enumerable.Range(0, SavedBoxes)
                .Select(i => new BoxInGameData(Kinds[i % Kinds.Length], 8, new SerializedVector3(new Vector3(1.2f + i % 10 * 0.6f, 0.5f, 8.5f + i / 10 % 10 * 0.6f))))
                .ToList();
            data.Save(DataSectionType.Level, false);
        }
        finally
        {
            DataFolder.Override(null);
        }
    }

    /// <summary>Builds the executable in the Release configuration, without precompiled code, into the folder and answers the folder.</summary>
    private static string BuildOptimized(string output)
    {
        var project = Path.Combine(RepositoryRoot(), "src", "Game.Desktop", "Game.Desktop.csproj");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "build", project, "-c", "Release", "-p:PublishReadyToRun=false", "-o", output, "--disable-build-servers", "-nologo", "-v:q" })
            start.ArgumentList.Add(a);
        using var build = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var errors = build.StandardError.ReadToEndAsync();
        string log = build.StandardOutput.ReadToEnd();
        if (!build.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            build.Kill(entireProcessTree: true);
            Assert.Fail("The Release build did not finish within ten minutes");
        }
        Assert.True(build.ExitCode == 0, $"The Release build failed:\n{log}\n{errors.Result}");
        return output;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Restaurant.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No Restaurant.slnx above {AppContext.BaseDirectory}");
    }
}
