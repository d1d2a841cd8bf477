using System.Globalization;
using Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Game.Tests;

/// <summary>
/// Gives each game test a fresh engine: no objects or scenes, a scratch data folder (so an empty preference
/// store), a fixed seed, a pinned culture, and callback errors that fail the test.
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
