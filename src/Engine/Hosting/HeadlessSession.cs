using System.Globalization;

namespace Engine;

/// <summary>
/// A fresh, isolated engine for an automated run, in an <see cref="EngineContext"/> of its own that is
/// current for the code that created the session (and what that code starts) until it is disposed: no
/// objects or scenes, time at zero, a calendar clock standing still at <see cref="CalendarStart"/> (so that
/// no run depends on the machine's date or on how long it takes), a scratch data folder (so an empty
/// preference store), a fixed random seed, a pinned culture, and callback errors that fail loudly. Sessions
/// on different threads run side by side without seeing each other. Disposing it forgets everything, lets
/// go of the data folder and deletes it, and gives the calling code back the context it had before.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    public static readonly DateTime CalendarStart = new(2026, 6, 15, 12, 0, 0);

    private readonly EngineContext? before;

    public HeadlessSession(string label = "session", int seed = 1234, CultureInfo? culture = null)
    {
        CultureInfo.CurrentCulture = culture ?? CultureInfo.InvariantCulture;
        DataDir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"{label}-{Guid.NewGuid():N}");
        Context = new EngineContext
        {
            RethrowCallbackErrors = true,
            Clock = new ManualClock(CalendarStart),
            Random = new Random(seed),
        };
        Context.Folder.OverridePath = DataDir;
        before = EngineContext.MakeCurrent(Context);
        Host = new HeadlessHost();
    }

    /// <summary>The session's engine.</summary>
    public EngineContext Context { get; }

    public HeadlessHost Host { get; }
    public string DataDir { get; }

    public void Dispose()
    {
        Context.Reset();
        Context.Folder.Release();
        EngineContext.Restore(before);
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
