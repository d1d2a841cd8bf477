using Engine;
using Velmora.Data;

/// <summary>
/// A twelve-day daily bonus counter kept in the "DailyBonus" save section: each new calendar day moves the
/// bonus index on by one (after the last day it starts again), and taking the day's bonus schedules a
/// reminder for noon of the next day.
/// </summary>
public class DailyBonusService
{
    public const int MaxDay = 12;

    /// <summary>Whether a skipped day starts the bonus again at its first day; otherwise it simply moves on.</summary>
    public const bool RestartAfterSkip = false;

    private static readonly TimeSpan ReminderTime = TimeSpan.FromHours(12);

    private DataController data = null!;
    private NotificationController notifications = null!;

    private DataController.DailyBonusData Bonus => data.gameData.dailyBonusData;

    [Inject]
    public void Construct(DataController data, NotificationController notifications)
    {
        this.data = data;
        this.notifications = notifications;
    }

    /// <summary>
    /// True when a calendar day or more has passed since the bonus was last taken; the first time a day asks,
    /// the bonus index moves on by one.
    /// </summary>
    public bool NeedShowDailyBonus
    {
        get
        {
            var bonus = Bonus;
            double days = Math.Floor((WallClock.Now.Date - bonus.previousDailyBonusTime).TotalDays);
            if (days <= 0) return false;
            if (!bonus.bonusIndexWasUpdatedForThisDay)
            {
                bonus.currentDailyBonusIndex = RestartAfterSkip && days > 1 ? 0 : (bonus.currentDailyBonusIndex + 1) % MaxDay;
                bonus.bonusIndexWasUpdatedForThisDay = true;
            }
            return true;
        }
    }

    /// <summary>The day's bonus was taken: today is stored, the next reminder is scheduled and the section saved.</summary>
    public void OnGetDailyReward()
    {
        var bonus = Bonus;
        bonus.previousDailyBonusTime = WallClock.Now.Date;
        bonus.bonusIndexWasUpdatedForThisDay = false;
        SetNextDailyBonusNotification();
        data.Save(DataSectionType.DailyBonus, false);
    }

    /// <summary>Replaces the pending reminder by one for tomorrow at noon.</summary>
    public void SetNextDailyBonusNotification()
    {
        notifications.CancelNotification(NotificationType.DailyBonus);
        notifications.RegisterNotification(NotificationType.DailyBonus, WallClock.Now.Date.AddDays(1) + ReminderTime);
    }

    public int GetCurrentBonusIndex() => Bonus.currentDailyBonusIndex;

    /// <summary>The wallet currency of a reward type; the hard currency has none in this game.</summary>
    public static CurrencyType? ConvertToCurrencyType(DailyRewardType type) => type == DailyRewardType.Soft ? CurrencyType.Soft : null;
}
