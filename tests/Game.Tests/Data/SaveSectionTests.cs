/*
 * Checks the save sections as plain objects in memory, without a store, a file or the game
 * fixture. The tests cover money arithmetic, the list of completed tutorial steps, the
 * notification map that is created on demand, the default values, and how GameData finds or
 * replaces a section by its kind. Each test builds the section it needs, so they share no state
 * and can run in any order.
 */
using Velmora.Data;

namespace Game.Tests.Data;

public sealed class SaveSectionTests
{
    [Fact]
    public void AddCurrency_creates_the_entry_with_the_exact_amount_then_adds_and_debits_with_borrowing()
    {
        var currency = new DataController.CurrencyData();
        Assert.Equal(new DollarValue(0, 0), currency.GetCurrencyCount(CurrencyType.Soft));

        currency.AddCurrency(CurrencyType.Soft, new DollarValue(5, 75), out var first);
        Assert.Equal(new DollarValue(5, 75), first);
        // 5.75 + 1.50 gives 6 dollars and 125 cents; 100 cents carry over, so the result is 7.25.
        currency.AddCurrency(CurrencyType.Soft, new DollarValue(1, 50), out var second);
        Assert.Equal(new DollarValue(7, 25), second);
        // A debit is an amount with negative cents. 25 - 30 = -5, so one dollar is borrowed: 7.25
        // becomes 6.95.
        currency.AddCurrency(CurrencyType.Soft, new DollarValue(0, -30), out var third);
        Assert.Equal(new DollarValue(6, 95), third);
        Assert.Equal(third, currency.GetCurrencyCount(CurrencyType.Soft));
    }

    [Fact]
    public void CompleteTutorial_records_each_step_once_in_order_of_completion()
    {
        var tutorial = new DataController.TutorialData();
        tutorial.CompleteTutorial(TutorialType.Move);
        tutorial.CompleteTutorial(TutorialType.Congratulations);
        // Completing Move again neither adds a second entry nor moves the first one to the end.
        tutorial.CompleteTutorial(TutorialType.Move);
        Assert.Equal(new[] { TutorialType.Move, TutorialType.Congratulations }, tutorial.completedTutorials);

        tutorial.UncompleteTutorial(TutorialType.Move);
        // ClearTrash was never completed; removing it must leave the list alone and not throw.
        tutorial.UncompleteTutorial(TutorialType.ClearTrash);
        Assert.Equal(new[] { TutorialType.Congratulations }, tutorial.completedTutorials);
    }

    [Fact]
    public void GetRegistredNotificationID_answers_minus_one_until_registered_and_leaves_an_empty_map_behind()
    {
        var notifications = new DataController.NotificationData();
        Assert.Null(notifications.registredNotifications);

        // The query has a side effect: it replaces the null map with an empty one. Code that saves
        // or compares this section after a query therefore sees an empty map, not null.
        Assert.Equal(-1, notifications.GetRegistredNotificationID(NotificationType.DailyBonus));
        Assert.NotNull(notifications.registredNotifications);
        Assert.Empty(notifications.registredNotifications!);

        notifications.RegisterNotification(NotificationType.DailyBonus, 17);
        Assert.Equal(17, notifications.GetRegistredNotificationID(NotificationType.DailyBonus));
        notifications.ClearNotification(NotificationType.DailyBonus);
        Assert.Equal(-1, notifications.GetRegistredNotificationID(NotificationType.DailyBonus));
    }

    [Fact]
    public void Sections_start_at_their_defaults_and_answer_their_own_kind()
    {
        var data = new DataController.GameData();
        // Null differs from an empty text or map here: it means no value has been set yet.
        Assert.Null(data.levelData.fastFoodName);
        Assert.Null(data.levelData.activeBuyerPlaces);
        Assert.Equal(DateTime.MinValue, data.levelData.timeForNextDelivery);
        Assert.Equal(DateTime.MinValue, data.commonData.nextRateUsPlan);
        Assert.True(data.settingsData.isMusicOn && data.settingsData.isSoundsOn && data.settingsData.isVibrationOn && data.settingsData.isNotificationsOn);
        Assert.Equal(-1, data.dailyBonusData.currentDailyBonusIndex);
        Assert.Empty(data.analyticsData.singleEventsData);

        // Walks the defined kinds, so a newly added enum value fails here until GetSection can
        // answer it.
        foreach (var type in Enum.GetValues<DataSectionType>())
            Assert.Equal(type, data.GetSection(type)!.SectionType);
        // 4 is a gap in the numbering of the kinds. An undefined number gives null, not an
        // exception.
        Assert.Null(data.GetSection((DataSectionType)4));
    }

    [Fact]
    public void SetSection_replaces_the_section_of_the_same_kind_only()
    {
        var data = new DataController.GameData();
        var settings = new DataController.SettingsData { isMusicOn = false };
        var common = data.commonData;

        // No kind is passed: the target is chosen from the section object itself. The object is
        // stored by reference, which Assert.Same relies on.
        data.SetSection(settings);

        Assert.Same(settings, data.settingsData);
        Assert.Same(common, data.commonData);
    }
}
