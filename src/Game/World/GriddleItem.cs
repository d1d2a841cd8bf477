using Engine;

/// <summary>
/// The cooking stage of an item that can lie on the griddle: how long the stage takes, which kind the item
/// turns into at its end (none for a final stage) and how far it has cooked. The progress stays on the item
/// when it is taken off mid-way, so putting it back resumes the stage. A label above the item shows the
/// stage's title and progress while it cooks; a patty's colour follows its doneness.
/// </summary>
public class GriddleItem : Component
{
    /// <summary>The label's title of a stage its template gives none.</summary>
    public const string DefaultTitle = "Cooking";

    internal bool haveToItem;
    internal ItemType toItem;
    internal Item item = null!;
    internal CookingProcessUI? cookingProcessUI;
    internal string title = DefaultTitle;
    internal float griddlingValue;
    private Action<GriddleItem>? completeGriddlingProcessAction;
    private Tween? griddlingTweener;
    private PattyLook? pattyLook;
    private float lookStart;

    /// <summary>Seconds the stage takes.</summary>
    public float GriddlingDuration { get; internal set; } = 10f;

    /// <summary>The kind of the next stage.</summary>
    public ItemType To => toItem;

    public Item Item => item;

    /// <summary>Whether a next stage follows (no timer runs on a final stage).</summary>
    public bool HaveToItem => haveToItem;

    /// <summary>Seconds cooked in the current stage.</summary>
    public float GriddlingValue => griddlingValue;

    public CookingProcessUI? CookingProcessUI => cookingProcessUI;

    protected override void Awake()
    {
        pattyLook = GetComponent<PattyLook>();
        if (pattyLook != null) lookStart = pattyLook.Doneness;
    }

    /// <summary>
    /// Shows the label with the stage's title and starts (or resumes) the stage timer, on game time, from the
    /// progress made so far; the action runs with this item when the stage is over. A final stage shows its
    /// title without a bar and runs no timer.
    /// </summary>
    public void StartGriddlingProcess(Action<GriddleItem> completeAction)
    {
        completeGriddlingProcessAction = completeAction;
        if (cookingProcessUI != null)
        {
            cookingProcessUI.SetTitle(title);
            cookingProcessUI.GameObject.SetActive(true);
        }
        if (!haveToItem)
        {
            cookingProcessUI?.SetUseProgressbar(false);
            return;
        }
        cookingProcessUI?.SetUseProgressbar(true);
        griddlingTweener?.Kill();
        Show(griddlingValue);
        griddlingTweener = Tweens.Value(griddlingValue, GriddlingDuration, MathF.Max(0f, GriddlingDuration - griddlingValue), Show, this)
            .SetEase(Ease.Linear)
            .OnComplete(OnStageEnd);
    }

    /// <summary>Stops the timer where it stands (the progress stays) and hides the label.</summary>
    public void BreakGriddlingProcess()
    {
        griddlingTweener?.Kill();
        griddlingTweener = null;
        if (cookingProcessUI != null) cookingProcessUI.GameObject.SetActive(false);
    }

    private void Show(float value)
    {
        griddlingValue = value;
        float progress = GriddlingDuration > 0f ? value / GriddlingDuration : 1f;
        cookingProcessUI?.SetProgress(progress);
        if (pattyLook != null) pattyLook.Doneness = lookStart + progress;
    }

    private void OnStageEnd()
    {
        griddlingTweener = null;
        completeGriddlingProcessAction?.Invoke(this);
    }
}
