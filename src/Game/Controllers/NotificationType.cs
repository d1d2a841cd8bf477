/// <summary>The kinds of local notification; the saved notification map is keyed by the names.</summary>
public enum NotificationType
{
    DailyBonus = 0,
}
