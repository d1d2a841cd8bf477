using Engine;

/// <summary>
/// The frying stage of an item that can go into the deep fryer: a fixed stage of 10 s, the kind the item
/// turns into at its end (none for a final stage) and how far it has fried, which stays on the item when it
/// is taken out mid-way.
/// </summary>
public class DeepFryerItem : Component
{
    public const float GriddlingDuration = 10f;

    internal bool haveToItem;
    internal ItemType toItem;
    internal Item item = null!;
    internal float griddlingValue;
    private Action<DeepFryerItem>? completeGriddlingProcessAction;
    private Tween? griddlingTweener;

    /// <summary>The kind of the next stage.</summary>
    public ItemType To => toItem;

    public Item Item => item;

    /// <summary>Seconds fried in the current stage.</summary>
    public float GriddlingValue => griddlingValue;

    /// <summary>
    /// Starts (or resumes) the stage timer, on game time, from the progress made so far; the action runs with
    /// this item when the stage is over. A final stage runs no timer.
    /// </summary>
    public void StartGriddlingProcess(Action<DeepFryerItem> completeAction)
    {
        completeGriddlingProcessAction = completeAction;
        if (!haveToItem) return;
        griddlingTweener?.Kill();
        // Logged when the stage starts or resumes, not on every tick: a line per frame would flood the log
        // and allocate on the frame path.
        DevLog.Info($"Frying {item.ItemType}: {griddlingValue:0.##} of {GriddlingDuration} s done");
        griddlingTweener = Tweens.Value(griddlingValue, GriddlingDuration, MathF.Max(0f, GriddlingDuration - griddlingValue), OnValue, this)
            .SetEase(Ease.Linear)
            .OnComplete(OnStageEnd);
    }

    /// <summary>Stops the timer where it stands; the progress stays.</summary>
    public void BreakGriddlingProcess()
    {
        griddlingTweener?.Kill();
        griddlingTweener = null;
    }

    private void OnValue(float value) => griddlingValue = value;

    private void OnStageEnd()
    {
        griddlingTweener = null;
        completeGriddlingProcessAction?.Invoke(this);
    }
}
