namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The developer log of the current engine. Lines are diagnostics only: nothing in the game depends on
/// them. Every line goes to the engine's registered sinks; its last lines are kept in memory so tests can
/// read them. Lines may come from worker threads (background synthesis, delayed calls), which log into the
/// engine that started them (see <see cref="EngineContext"/>), so the kept lines and the sinks of each
/// engine are used under its lock.
/// </summary>
public static class DevLog
{
    public readonly record struct Entry(LogLevel Level, string Message, int Frame);

    private const int Capacity = 512;

    private static Lines L => EngineContext.Current.Log;

    /// <summary>Writes warnings and errors to standard error when set (the desktop host turns it on).</summary>
    public static bool EchoToConsole
    {
        get => L.EchoToConsole;
        set => L.EchoToConsole = value;
    }

    /// <summary>A copy of the most recent lines, oldest first.</summary>
    public static IReadOnlyCollection<Entry> Recent
    {
        get
        {
            var log = L;
            lock (log.Gate) return log.Kept.ToArray();
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddSink(Action<Entry> sink)
    {
        var log = L;
        lock (log.Gate) log.Sinks.Add(sink);
    }

    public static void RemoveSink(Action<Entry> sink)
    {
        var log = L;
        lock (log.Gate) log.Sinks.Remove(sink);
    }

    public static void ClearRecent()
    {
        var log = L;
        lock (log.Gate) log.Kept.Clear();
    }

    /// <summary>True when a line of the given level containing the text was written since the last clear.</summary>
    public static bool Contains(LogLevel level, string text)
    {
        var log = L;
        lock (log.Gate)
        {
            foreach (var e in log.Kept)
                if (e.Level == level && e.Message.Contains(text, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public static void Write(LogLevel level, string message)
    {
        var context = EngineContext.Current;
        var entry = new Entry(level, message, context.State.Time.FrameCount);
        var log = context.Log;
        lock (log.Gate)
        {
            if (log.Kept.Count == Capacity) log.Kept.Dequeue();
            log.Kept.Enqueue(entry);
            if (log.EchoToConsole && level != LogLevel.Info)
                Console.Error.WriteLine($"[{level}] {message}");
            var sinks = log.Sinks;
            for (int i = 0; i < sinks.Count; i++)
            {
                try { sinks[i](entry); }
                catch (Exception) { /* a failing sink must never take the game down */ }
            }
        }
    }

    /// <summary>The log of one engine: its last lines and its sinks, under one lock.</summary>
    internal sealed class Lines
    {
        internal readonly object Gate = new();
        internal readonly Queue<Entry> Kept = new();
        internal readonly List<Action<Entry>> Sinks = new();
        internal bool EchoToConsole;
    }
}
