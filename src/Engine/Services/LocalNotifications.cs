namespace Engine;

/// <summary>
/// Local notifications of the device. This desktop shows none: channels and scheduled notifications are
/// only recorded, so the game can register, replace and cancel them as on a phone. Ids start at 1.
/// </summary>
public static class LocalNotifications
{
    /// <summary>A scheduled notification.</summary>
    public sealed record Scheduled(int Id, string ChannelId, string Title, string Text, DateTime FireTime);

    private static readonly Dictionary<string, string> channels = new(StringComparer.Ordinal);
    private static readonly List<Scheduled> scheduled = new();
    private static int nextId = 1;

    static LocalNotifications() => ResetHook.Install(() =>
    {
        channels.Clear();
        scheduled.Clear();
        nextId = 1;
    });

    public static IReadOnlyList<Scheduled> Pending => scheduled;

    public static void RegisterChannel(string id, string name, string description) => channels[id] = $"{name}: {description}";

    public static bool HasChannel(string id) => channels.ContainsKey(id);

    /// <summary>Schedules a notification and answers its id; an unknown channel answers -1.</summary>
    public static int Send(string channelId, string title, string text, DateTime fireTime)
    {
        if (!channels.ContainsKey(channelId))
        {
            DevLog.Warning($"Notification not sent: channel '{channelId}' is not registered");
            return -1;
        }
        var n = new Scheduled(nextId++, channelId, title, text, fireTime);
        scheduled.Add(n);
        return n.Id;
    }

    public static void Cancel(int id) => scheduled.RemoveAll(n => n.Id == id);

    public static void CancelAll() => scheduled.Clear();
}
