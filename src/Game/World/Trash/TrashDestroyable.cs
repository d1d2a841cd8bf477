using Engine;

/// <summary>Marks an object the bin may destroy, under a condition (always, unless its owner sets another).</summary>
public class TrashDestroyable : Component
{
    public delegate bool DestroyCondition();

    private DestroyCondition? destroyCondition;
    private bool thrownAway;

    public event Action? BeforeTrashDestroyEvent;

    protected override void Awake() => destroyCondition ??= Always;

    private static bool Always() => true;

    public void SetDestroyCondition(DestroyCondition condition) => destroyCondition = condition;

    /// <summary>
    /// The object fell into the bin: when its condition holds, it announces that and destroys itself. A
    /// second hit before the destruction has taken place changes nothing.
    /// </summary>
    public void OnEnterTrash(Trash trash)
    {
        if (thrownAway || !(destroyCondition ?? Always)()) return;
        thrownAway = true;
        BeforeTrashDestroyEvent?.Invoke();
        GameObject.Destroy(GameObject);
    }
}
