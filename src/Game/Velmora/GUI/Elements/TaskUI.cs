using Engine;
using Velmora.GUI;

/// <summary>
/// The tutorial's task panel on the main HUD. A tap on the panel folds it into its small tab (which sits
/// outside the panel, so it stays reachable), a tap on the tab unfolds it again.
/// </summary>
public class TaskUI : Component
{
    internal PointerButton miniButton = null!;
    internal PointerButton panelButton = null!;
    internal Text text = null!;

    public void Init()
    {
        miniButton.Init(() =>
        {
            miniButton.GameObject.SetActive(false);
            GameObject.SetActive(true);
        });
        panelButton.Init(() =>
        {
            miniButton.GameObject.SetActive(true);
            GameObject.SetActive(false);
        });
    }

    /// <summary>Shows the panel with the task's text.</summary>
    public void SetTask(string text)
    {
        this.text.Value = text;
        GameObject.SetActive(true);
    }

    /// <summary>Hides the panel; the tab keeps its state.</summary>
    public void ClearTask() => GameObject.SetActive(false);
}
