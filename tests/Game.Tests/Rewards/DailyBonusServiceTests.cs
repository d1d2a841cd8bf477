/*
 * Checks the daily bonus and its reminder against a clock the tests move by hand, starting at
 * 18:30 on 10 March 2027. The constructor installs that clock in the static WallClock before it
 * builds the economy scope and initialises the notification controller, and Dispose puts the
 * system clock back. The service decides by calendar day, while the reminder passes through the
 * notification controller, which keeps its id in the save.
 */
using Engine;
using Velmora.Data;

namespace Game.Tests.Rewards;

public sealed class DailyBonusServiceTests : GameFixture
{
    private readonly EconomyScope scope;
    private readonly ManualClock clock = new(new DateTime(2027, 3, 10, 18, 30, 0));

    public DailyBonusServiceTests()
    {
        WallClock.Source = clock;
        scope = new();
        scope.Container.Resolve<NotificationController>().Init();
    }

    public override void Dispose()
    {
        // WallClock.Source is static, so a manual clock left in place would stop time for tests
        // that run later.
        WallClock.Source = new SystemClock();
        base.Dispose();
    }

    private DailyBonusService Bonus => scope.Container.Resolve<DailyBonusService>();

    /// <summary>
    /// Reading NeedShowDailyBonus is what moves the index, from -1 to 0 on the first day, so the
    /// index is read only after it. The thirteenth day follows index 11 and gives 0 again.
    /// </summary>
    [Fact]
    public void Each_new_calendar_day_moves_the_bonus_on_once_and_twelve_days_start_it_again()
    {
        var bonus = Bonus;
        Assert.Equal(-1, bonus.GetCurrentBonusIndex());
        var seen = new List<int>();
        for (int day = 0; day < 13; day++)
        {
            Assert.True(bonus.NeedShowDailyBonus);
            Assert.True(bonus.NeedShowDailyBonus); // asked twice the same day: moved on once
            seen.Add(bonus.GetCurrentBonusIndex());
            bonus.OnGetDailyReward();
            Assert.False(bonus.NeedShowDailyBonus);
            clock.Advance(TimeSpan.FromDays(1));
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 0 }, seen);
    }

    /// <summary>
    /// Noon tomorrow is only 17.5 hours after the 18:30 claim, so the reminder follows the calendar
    /// and not a 24-hour wait. The second call must replace the first reminder, and the stored day
    /// is cut to midnight.
    /// </summary>
    [Fact]
    public void Taking_the_bonus_saves_the_day_and_keeps_one_reminder_for_noon_tomorrow()
    {
        var bonus = Bonus;
        bonus.OnGetDailyReward();
        bonus.OnGetDailyReward();

        var reminder = Assert.Single(LocalNotifications.Pending);
        Assert.Equal(new DateTime(2027, 3, 11, 12, 0, 0), reminder.FireTime);
        Assert.Equal("Daily Bonus Notification", reminder.Title);
        Assert.Equal(reminder.Id, scope.Data.gameData.notificationData.GetRegistredNotificationID(NotificationType.DailyBonus));
        Assert.Contains("2027-03-10T00:00:00", EconomyScope.Stored(DataSectionType.DailyBonus));
    }

    [Fact]
    public void With_notifications_off_nothing_is_scheduled_and_cancelling_clears_the_stored_id()
    {
        var notifications = scope.Container.Resolve<NotificationController>();
        notifications.RegisterNotification(NotificationType.DailyBonus, clock.Now.AddHours(1));
        Assert.Single(LocalNotifications.Pending);

        // Cancelling first empties the list, so the last check can only be met by the setting
        // blocking the new registration. An id of -1 means none is registered.
        notifications.CancelAllNotifications();
        Assert.Empty(LocalNotifications.Pending);
        Assert.Equal(-1, scope.Data.gameData.notificationData.GetRegistredNotificationID(NotificationType.DailyBonus));

        scope.Data.gameData.settingsData.isNotificationsOn = false;
        notifications.RegisterNotification(NotificationType.DailyBonus, clock.Now.AddHours(1));
        Assert.Empty(LocalNotifications.Pending);
    }
}
