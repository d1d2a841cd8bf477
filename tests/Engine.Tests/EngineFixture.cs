using System.Globalization;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Engine.Tests;

/// <summary>
/// Gives each test a fresh engine: no objects, time at zero, a scratch data folder, a fixed seed,
/// a pinned culture, and callback errors that fail the test.
/// </summary>
public abstract class EngineFixture : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly string DataDir;

    protected EngineFixture()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Runtime.Reset();
        Runtime.RethrowCallbackErrors = true;
        DataDir = Path.Combine(Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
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
