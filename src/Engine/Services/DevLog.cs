namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The developer log. Lines are diagnostics only: nothing in the game depends on them.
/// Every line goes to the registered sinks; the last lines are kept in memory so tests can read them.
/// Lines may come from worker threads (background synthesis, delayed calls), so the kept lines and the
/// sinks are used under one lock.
/// </summary>
public static class DevLog
{
    public readonly record struct Entry(LogLevel Level, string Message, int Frame);

    private const int Capacity = 512;
    private static readonly Queue<Entry> recent = new();
    private static readonly List<Action<Entry>> sinks = new();
    private static readonly object gate = new();

    /// <summary>Writes warnings and errors to standard error when set (the desktop host turns it on).</summary>
    public static bool EchoToConsole { get; set; }

    /// <summary>A copy of the most recent lines, oldest first.</summary>
    public static IReadOnlyCollection<Entry> Recent
    {
        get { lock (gate) return recent.ToArray(); }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddSink(Action<Entry> sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public static void RemoveSink(Action<Entry> sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    public static void ClearRecent()
    {
        lock (gate) recent.Clear();
    }

    /// <summary>True when a line of the given level containing the text was written since the last clear.</summary>
    public static bool Contains(LogLevel level, string text)
    {
        lock (gate)
        {
            foreach (var e in recent)
                if (e.Level == level && e.Message.Contains(text, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public static void Write(LogLevel level, string message)
    {
        var entry = new Entry(level, message, Time.FrameCount);
        lock (gate)
        {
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
}
