namespace Velmora.Data
{
    public partial class DataController
    {
        /// <summary>The "Notification" section: the id of the scheduled notification per kind (-1 for none).</summary>
        public class NotificationData : DataSection
        {
            public const int NoNotification = -1;

            public Dictionary<NotificationType, int>? registredNotifications;

            public override DataSectionType SectionType => DataSectionType.Notification;

            public void RegisterNotification(NotificationType type, int id)
            {
                registredNotifications ??= new Dictionary<NotificationType, int>();
                registredNotifications[type] = id;
            }

            public void ClearNotification(NotificationType type) => RegisterNotification(type, NoNotification);

            /// <summary>The stored id of the kind, or -1; reading a section that has no map yet creates an empty one.</summary>
            public int GetRegistredNotificationID(NotificationType type)
            {
                if (registredNotifications == null)
                {
                    registredNotifications = new Dictionary<NotificationType, int>();
                    return NoNotification;
                }
                return registredNotifications.TryGetValue(type, out var id) ? id : NoNotification;
            }
        }
    }
}
