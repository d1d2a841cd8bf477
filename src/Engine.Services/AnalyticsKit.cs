using Newtonsoft.Json;

namespace Engine;

/// <summary>
/// The local analytics kit: it accepts reported events (a name and a map of parameters whose values may
/// be empty), keeps them in memory in the order they came, and appends each as one JSON line to
/// "analytics.log" in the data folder. It never throws and never blocks on a network.
/// </summary>
public static class AnalyticsKit
{
    public const string LogFileName = "analytics.log";

    /// <summary>One reported event with its own copy of the parameters.</summary>
    public sealed record ReportedEvent(string Name, IReadOnlyDictionary<string, object?> Parameters);

    private static Log L => EngineContext.Current.Slot<Log>();

    /// <summary>Every event reported since the engine started, oldest first.</summary>
    public static IReadOnlyList<ReportedEvent> Events => L.Events;

    /// <summary>When false, events are kept in memory only.</summary>
    public static bool WriteLogFile
    {
        get => L.WriteLogFile;
        set => L.WriteLogFile = value;
    }

    public static void ReportEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        if (string.IsNullOrEmpty(name))
        {
            DevLog.Warning("Analytics event without a name dropped");
            return;
        }
        var copy = new Dictionary<string, object?>(parameters, StringComparer.Ordinal);
        var reported = new ReportedEvent(name, copy);
        var log = L;
        log.Events.Add(reported);
        if (log.WriteLogFile) Append(reported);
    }

    private static void Append(ReportedEvent reported)
    {
        try
        {
            var line = JsonConvert.SerializeObject(new { name = reported.Name, parameters = reported.Parameters, frame = Time.FrameCount });
            File.AppendAllText(DataFolder.File(LogFileName), line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            DevLog.Warning($"Analytics log not written: {e.Message}");
        }
    }

    /// <summary>The events reported in one engine run.</summary>
    private sealed class Log
    {
        internal readonly List<ReportedEvent> Events = new();
        internal bool WriteLogFile = true;
    }
}
