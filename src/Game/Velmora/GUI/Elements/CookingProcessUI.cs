using Engine;

/// <summary>The cooking label over an item on the griddle: the stage's title (rich text) and a progress bar that can be hidden.</summary>
public class CookingProcessUI : Component
{
    internal Text? title;
    internal Image? fillImg;
    internal GameObject? progressbarObject;

    public void SetTitle(string value)
    {
        if (title != null) title.Value = value;
    }

    /// <summary>Fills the bar to the progress (0 to 1).</summary>
    public void SetProgress(float progress)
    {
        if (fillImg != null) fillImg.FillAmount = progress;
    }

    public void SetUseProgressbar(bool use) => progressbarObject?.SetActive(use);
}
