/// <summary>
/// What the HUD's task panel shows for a tutorial step: whether it shows at all, and its text, which may
/// hold "{0}" for the panel to fill in.
/// </summary>
public readonly record struct TutorialData
{
    public readonly bool useTaskPanel;
    public readonly string? taskText;

    /// <summary>A task shown on the panel with the text.</summary>
    public TutorialData(string text)
    {
        useTaskPanel = true;
        taskText = text;
    }

    public bool UseTaskPanel => useTaskPanel;

    public string? TaskText => taskText;
}
