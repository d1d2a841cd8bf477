using System.Globalization;
using Engine;
using Velmora.Data;

/// <summary>
/// Sends the game's analytics events through the analytics kit. Game events are counted in the save and
/// sent only when their count reaches a milestone, with the count as text; tutorial and ad events are sent
/// every time. Every event carries exactly one parameter: its text, with an empty value.
/// </summary>
public class AnalyticsManager
{
    /// <summary>Echoes every sent event to the developer log; off in the game.</summary>
    private readonly bool showDebugs = false;
    private DataController data = null!;
    private readonly int[] repeatingEventsValue;

    public AnalyticsManager()
    {
        repeatingEventsValue = new[]
        {
            1, 2, 3, 4, 5, 10, 20, 30, 40, 50, 100, 250, 500, 1000, 2000, 3000, 4000, 5000, 10000, 100000, 1000000,
        };
    }

    [Inject]
    public void Construct(DataController data) => this.data = data;

    /// <summary>Counts a game event, sends it when the new count is a milestone, and saves the counts.</summary>
    public void Trigger(RepeatingEventType repeatingEventType)
    {
        var counts = data.gameData.analyticsData.repeatingEventsData;
        int count = counts.TryGetValue(repeatingEventType, out var previous) ? unchecked(previous + 1) : 1;
        counts[repeatingEventType] = count;
        if (Array.IndexOf(repeatingEventsValue, count) >= 0)
            AppMetricLog(repeatingEventType.ToString(), count.ToString(CultureInfo.InvariantCulture));
        data.Save(DataSectionType.AnalyticsData, false);
    }

    /// <summary>Sends the completed tutorial step by its name.</summary>
    public void LogForTutorial(TutorialType tutorialType) => Log(RepeatingEventType.Tutor, tutorialType.ToString());

    /// <summary>Sends the event at once, without counting.</summary>
    public void Log(RepeatingEventType section, string eventText) => AppMetricLog(section.ToString(), eventText);

    /// <summary>Sends a once-only event the first time, then never again.</summary>
    public void Trigger(SingleEventType singleEventType)
    {
        var sent = data.gameData.analyticsData.singleEventsData;
        if (sent.TryGetValue(singleEventType, out var done) && done) return;
        sent[singleEventType] = true;
        Log(singleEventType, "True");
        data.Save(DataSectionType.AnalyticsData, false);
    }

    public void Log(SingleEventType singleEventType, string eventText) => AppMetricLog(singleEventType.ToString(), eventText);

    private void AppMetricLog(string eventName, string eventText)
    {
        var parameters = new Dictionary<string, object?> { [eventText] = null };
        ReportEvent(eventName, parameters);
        OnAnalyticSent(eventName, eventText);
    }

    private static void ReportEvent(string eventName, Dictionary<string, object?> parameters) =>
        AnalyticsKit.ReportEvent(eventName, parameters);

    private void OnAnalyticSent(string eventName, string eventText)
    {
        if (showDebugs) DevLog.Info($"Analytics: {eventName} {eventText}");
    }
}
