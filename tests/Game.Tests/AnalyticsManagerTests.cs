/*
 * Checks how AnalyticsManager counts repeating events, which counts it sends and what it stores.
 * Trigger raises a saved counter and sends the event only at a milestone, while Log and
 * LogForTutorial send each time and leave the counters alone. Sent events are read from the static
 * AnalyticsKit, and stored counts from the saved analytics section.
 */
using Engine;
using Velmora.Data;

namespace Game.Tests;

public sealed class AnalyticsManagerTests : GameFixture
{
    /// <summary>
    /// The loop below ends at 1,000, so the first 14 values, 1 to 1,000, are the ones it covers.
    /// </summary>
    private static readonly int[] Milestones =
        { 1, 2, 3, 4, 5, 10, 20, 30, 40, 50, 100, 250, 500, 1000, 2000, 3000, 4000, 5000, 10000, 100000, 1000000 };

    [Fact]
    public void A_counted_event_is_sent_at_each_milestone_and_never_between()
    {
        var scope = new EconomyScope();
        AnalyticsKit.WriteLogFile = false;
        var sentAt = new List<int>();
        for (int n = 1; n <= 1_000; n++)
        {
            // Comparing the number of events around a single trigger shows exactly which count
            // caused a send.
            int before = AnalyticsKit.Events.Count;
            scope.Analytics.Trigger(RepeatingEventType.OrderAccepted);
            if (AnalyticsKit.Events.Count > before)
            {
                var e = AnalyticsKit.Events[^1];
                Assert.Equal("OrderAccepted", e.Name);
                // The count travels as the key of the only parameter, not as its value.
                Assert.Equal(n.ToString(), Assert.Single(e.Parameters).Key);
                sentAt.Add(n);
            }
        }
        Assert.Equal(Milestones.Where(m => m <= 1_000), sentAt);
        // The counter rises on the silent triggers too.
        Assert.Equal(1_000, scope.Data.gameData.analyticsData.repeatingEventsData[RepeatingEventType.OrderAccepted]);
    }

    [Fact]
    public void Counts_are_saved_by_name_and_continue_from_the_save()
    {
        var scope = new EconomyScope();
        // One short of the milestone 250, so the next trigger sends and the one after it does not.
        scope.Data.gameData.analyticsData.repeatingEventsData[RepeatingEventType.OrderCompleted] = 249;
        scope.Analytics.Trigger(RepeatingEventType.OrderCompleted);
        Assert.Equal(new[] { "OrderCompleted:250" }, EconomyScope.SentEvents());
        Assert.Contains("\"OrderCompleted\": 250", EconomyScope.Stored(DataSectionType.AnalyticsData));

        scope.Analytics.Trigger(RepeatingEventType.OrderCompleted);
        // Still the one event from before: 251 is saved but not sent.
        Assert.Single(AnalyticsKit.Events);
        Assert.Contains("\"OrderCompleted\": 251", EconomyScope.Stored(DataSectionType.AnalyticsData));
    }

    [Fact]
    public void Tutorial_and_ad_events_are_sent_every_time_without_counting()
    {
        var scope = new EconomyScope();
        // Compared with the stored text at the end, to show that these calls leave the saved
        // section as it was.
        string before = EconomyScope.Stored(DataSectionType.AnalyticsData);
        scope.Analytics.LogForTutorial(TutorialType.CutBun);
        scope.Analytics.LogForTutorial(TutorialType.CutBun);
        scope.Analytics.Log(RepeatingEventType.ShowBannerAd, "bottom");
        scope.Analytics.Log(RepeatingEventType.ShowRewardedAd, "Fortune");
        Assert.Equal(new[] { "Tutor:CutBun", "Tutor:CutBun", "ShowBannerAd:bottom", "ShowRewardedAd:Fortune" }, EconomyScope.SentEvents());
        Assert.All(AnalyticsKit.Events, e => Assert.Null(Assert.Single(e.Parameters).Value));
        Assert.Empty(scope.Data.gameData.analyticsData.repeatingEventsData);
        Assert.Equal(before, EconomyScope.Stored(DataSectionType.AnalyticsData));
    }
}
