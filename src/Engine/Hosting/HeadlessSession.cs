using System.Globalization;

namespace Engine;

/// <summary>
/// A fresh, isolated engine for an automated run: no objects or scenes, time at zero, a calendar clock
/// standing still at <see cref="CalendarStart"/> (so that no run depends on the machine's date or on how
/// long it takes), a scratch data folder (so an empty preference store), a fixed random seed, a pinned
/// culture, and callback errors that fail loudly. Disposing it forgets everything, gives the calendar back
/// to the machine's clock and deletes the scratch folder.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    public static readonly DateTime CalendarStart = new(2026, 6, 15, 12, 0, 0);

    public HeadlessSession(string label = "session", int seed = 1234, CultureInfo? culture = null)
    {
        CultureInfo.CurrentCulture = culture ?? CultureInfo.InvariantCulture;
        Runtime.Reset();
        Runtime.RethrowCallbackErrors = true;
        WallClock.Source = new ManualClock(CalendarStart);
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
        WallClock.Source = new SystemClock();
        DataFolder.Override(null);
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
