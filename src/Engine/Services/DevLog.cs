namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The developer log. Lines are diagnostics only: nothing in the game depends on them.
/// Every line goes to the registered sinks; the last lines are kept in memory so tests can read them.
/// </summary>
public static class DevLog
{
    public readonly record struct Entry(LogLevel Level, string Message, int Frame);

    private const int Capacity = 512;
    private static readonly Queue<Entry> recent = new();
    private static readonly List<Action<Entry>> sinks = new();

    /// <summary>Writes warnings and errors to standard error when set (the desktop host turns it on).</summary>
    public static bool EchoToConsole { get; set; }

    /// <summary>The most recent lines, oldest first.</summary>
    public static IReadOnlyCollection<Entry> Recent => recent;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddSink(Action<Entry> sink) => sinks.Add(sink);
    public static void RemoveSink(Action<Entry> sink) => sinks.Remove(sink);

    public static void ClearRecent() => recent.Clear();

    /// <summary>True when a line of the given level containing the text was written since the last clear.</summary>
    public static bool Contains(LogLevel level, string text)
    {
        foreach (var e in recent)
            if (e.Level == level && e.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public static void Write(LogLevel level, string message)
    {
        var entry = new Entry(level, message, Time.FrameCount);
        if (recent.Count == Capacity) recent.Dequeue();
        recent.Enqueue(entry);
        if (EchoToConsole && level != LogLevel.Info)
            Console.Error.WriteLine($"[{level}] {message}");
        for (int i = 0; i < sinks.Count; i++)
        {
            try { sinks[i](entry); }
            catch (Exception) { /* a failing sink must never take the game down */ }
        }
    }
}
