using Engine;
using Velmora.Data;

/// <summary>
/// The tutorial's record of completed steps, as the rest of the game asks it: whether a step is done, and
/// completing one. Showing steps on screen and in the world is not part of it yet.
/// </summary>
public class TutorialController
{
    private DataController data = null!;
    private AnalyticsManager analytics = null!;

    [Inject]
    public void Constuct(DataController data, AnalyticsManager analytics)
    {
        this.data = data;
        this.analytics = analytics;
    }

    /// <summary>Whether the step is among the completed ones (in memory, so a completion not yet written counts).</summary>
    public bool IsCompleted(TutorialType type) => data.gameData.tutorialData.completedTutorials?.Contains(type) ?? false;

    /// <summary>
    /// Records the step and reports it. The section is written at once, except between naming the restaurant
    /// and serving the first guests (that one included): those steps are written with the next saved completion.
    /// </summary>
    public void CompleteTutorial(TutorialType type)
    {
        bool keepInMemory = IsCompleted(TutorialType.SetFastFoodName) && !IsCompleted(TutorialType.ServeTheQuests);
        data.gameData.tutorialData.CompleteTutorial(type);
        if (!keepInMemory) data.Save(DataSectionType.Tutorial, false);
        analytics.LogForTutorial(type);
    }
}
