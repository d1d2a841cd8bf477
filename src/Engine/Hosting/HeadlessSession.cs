using System.Globalization;

namespace Engine;

/// <summary>
/// A fresh, isolated engine for an automated run: no objects or scenes, time at zero, a scratch data
/// folder (so an empty preference store), a fixed random seed, a pinned culture, and callback errors that
/// fail loudly. Disposing it forgets everything and deletes the scratch folder.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    public HeadlessSession(string label = "session", int seed = 1234, CultureInfo? culture = null)
    {
        CultureInfo.CurrentCulture = culture ?? CultureInfo.InvariantCulture;
        Runtime.Reset();
        Runtime.RethrowCallbackErrors = true;
        DataDir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"{label}-{Guid.NewGuid():N}");
        DataFolder.Override(DataDir);
        RandomSource.Seed(seed);
        DevLog.ClearRecent();
        Host = new HeadlessHost();
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }

    public void Dispose()
    {
        Runtime.Reset();
        DataFolder.Override(null);
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
