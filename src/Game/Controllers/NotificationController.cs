using Engine;
using Velmora.Data;

/// <summary>
/// Sends and cancels the game's local notifications on the default channel, keeping the id of each kind's
/// pending notification in the "Notification" save section (-1 for none). Nothing is sent while
/// notifications are switched off in the settings.
/// </summary>
public partial class NotificationController
{
    public const string DefaultChannelID = "default_channel";

    private readonly record struct Channel(string Id, string Name, string Description);

    private DataController _data = null!;
    private readonly Channel defaultChannel = new(DefaultChannelID, "Default Channel", "For Generic notifications");
    private readonly Dictionary<NotificationType, NotificationData> notificationDatas = new();

    public NotificationController()
    {
        notificationDatas[NotificationType.DailyBonus] = new NotificationData("Daily Bonus Notification", "Description");
    }

    [Inject]
    public void Construct(DataController data) => _data = data;

    /// <summary>Registers the default channel.</summary>
    public void Init() => LocalNotifications.RegisterChannel(defaultChannel.Id, defaultChannel.Name, defaultChannel.Description);

    /// <summary>Schedules the kind's notification for the time, replacing a pending one of that kind.</summary>
    public void RegisterNotification(NotificationType notificationType, DateTime time)
    {
        if (!_data.gameData.settingsData.isNotificationsOn) return;
        CancelNotification(notificationType);
        if (!notificationDatas.TryGetValue(notificationType, out var content))
        {
            DevLog.Error($"Notification {notificationType} has no text");
            return;
        }
        int id = LocalNotifications.Send(DefaultChannelID, content.Title, content.Text, time);
        _data.gameData.notificationData.RegisterNotification(notificationType, id);
        DevLog.Info($"Notification {notificationType} scheduled for {time:u} (id {id})");
    }

    /// <summary>Cancels the kind's pending notification, if any.</summary>
    public void CancelNotification(NotificationType notificationType)
    {
        var saved = _data.gameData.notificationData;
        int id = saved.GetRegistredNotificationID(notificationType);
        if (id == DataController.NotificationData.NoNotification) return;
        LocalNotifications.Cancel(id);
        saved.ClearNotification(notificationType);
    }

    public void CancelAllNotifications()
    {
        foreach (var type in Enum.GetValues<NotificationType>()) CancelNotification(type);
    }
}
