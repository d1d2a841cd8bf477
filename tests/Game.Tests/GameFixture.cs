using System.Globalization;
using Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Game.Tests;

/// <summary>
/// Gives each game test a fresh engine: no objects, time at zero, a scratch data folder, a fixed seed,
/// a pinned culture, callback errors that fail the test, and the game's item templates registered.
/// </summary>
public abstract class GameFixture : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly string DataDir;

    protected GameFixture()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Runtime.Reset();
        Runtime.RethrowCallbackErrors = true;
        DataDir = Path.Combine(Path.GetTempPath(), "game-tests-" + Guid.NewGuid().ToString("N"));
        DataFolder.Override(DataDir);
        RandomSource.Seed(1234);
        DevLog.ClearRecent();
        ItemTemplates.RegisterAll();
        Host = new HeadlessHost();
    }

    public virtual void Dispose()
    {
        Runtime.Reset();
        DataFolder.Override(null);
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
