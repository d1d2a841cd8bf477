public partial class NotificationController
{
    /// <summary>The title, text and icons of a kind of notification.</summary>
    public readonly record struct NotificationData(string Title, string Text, string SmallIcon, string LargeIcon)
    {
        public NotificationData(string title, string text) : this(title, text, "default", "default") { }
    }
}
