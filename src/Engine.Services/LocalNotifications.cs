namespace Engine;

/// <summary>
/// Local notifications of the device. This desktop shows none: channels and scheduled notifications are
/// only recorded, so the game can register, replace and cancel them as on a phone. Ids start at 1.
/// </summary>
public static class LocalNotifications
{
    /// <summary>A scheduled notification.</summary>
    public sealed record Scheduled(int Id, string ChannelId, string Title, string Text, DateTime FireTime);

    private static Book B => EngineContext.Current.Slot<Book>();

    public static IReadOnlyList<Scheduled> Pending => B.Scheduled;

    public static void RegisterChannel(string id, string name, string description) => B.Channels[id] = $"{name}: {description}";

    public static bool HasChannel(string id) => B.Channels.ContainsKey(id);

    /// <summary>Schedules a notification and answers its id; an unknown channel answers -1.</summary>
    public static int Send(string channelId, string title, string text, DateTime fireTime)
    {
        var book = B;
        if (!book.Channels.ContainsKey(channelId))
        {
            DevLog.Warning($"Notification not sent: channel '{channelId}' is not registered");
            return -1;
        }
        var n = new Scheduled(book.NextId++, channelId, title, text, fireTime);
        book.Scheduled.Add(n);
        return n.Id;
    }

    public static void Cancel(int id) => B.Scheduled.RemoveAll(n => n.Id == id);

    public static void CancelAll() => B.Scheduled.Clear();

    /// <summary>The channels and scheduled notifications of one engine run.</summary>
    private sealed class Book
    {
        internal readonly Dictionary<string, string> Channels = new(StringComparer.Ordinal);
        internal readonly List<Scheduled> Scheduled = new();
        internal int NextId = 1;
    }
}
