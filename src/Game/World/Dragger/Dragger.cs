using System.Numerics;
using Engine;

/// <summary>
/// One slot: an anchor that holds at most one object as its child. Taking an object first lets its old
/// slot release it, so every move raises the old slot's release events before this slot's take events;
/// the object then glides into the anchor.
/// </summary>
public class Dragger : Component
{
    public const float ThrowForce = 6f;
    public const float MoveDuration = 0.25f;

    /// <summary>The glide's easing.</summary>
    public readonly Ease MoveEase = Ease.OutCubic;

    internal bool autoChangeInteractableForDraggable;
    private Draggable? currentDraggable;
    private DraggerGroup? group;
    private Tween? moveDraggableTweener;
    private Tween? rotateDraggableTweener;

    /// <summary>The held object, or none; an object destroyed while held counts as none.</summary>
    public Draggable? CurrentDraggable => currentDraggable != null && !currentDraggable.IsDestroyed ? currentDraggable : null;

    public bool IsEmpty => CurrentDraggable == null;

    /// <summary>The group that owns the slot, or none.</summary>
    public DraggerGroup? Group => group;

    public bool AutoChangeInteractableForDraggable => autoChangeInteractableForDraggable;

    public event Action<Dragger, Draggable>? OnStartDragEvent;
    public event Action<Dragger, Draggable>? OnEndDragEvent;
    public event Action? OnChangeStackEvent;

    /// <summary>Sets the held object and nothing else.</summary>
    public void SetCurrentItem(Draggable? draggable) => currentDraggable = draggable;

    public void SetGroup(DraggerGroup? owner) => group = owner;

    /// <summary>
    /// Takes the object into this slot, gliding it into place with <paramref name="useAnim"/>. A slot that
    /// still holds another object, or an object that carries this slot (it sits on a stack above the
    /// object), refuses with a log line: taking would lose the held object or loop the hierarchy.
    /// </summary>
    public virtual void StartDrag(Draggable draggable, bool useAnim)
    {
        var held = CurrentDraggable;
        if (held != null && held != draggable)
        {
            DevLog.Error($"Slot '{Name}' already holds '{held.Name}': '{draggable.Name}' not taken");
            return;
        }
        if (Transform.IsChildOf(draggable.Transform))
        {
            DevLog.Error($"Slot '{Name}' lies on '{draggable.Name}' itself: not taken");
            return;
        }
        draggable.CurrentDragger?.EndDrag();
        KillTweens();
        var t = draggable.Transform;
        t.SetParent(Transform, true);
        if (useAnim)
        {
            moveDraggableTweener = t.MoveLocalTo(Vector3.Zero, MoveDuration).SetEase(MoveEase);
            rotateDraggableTweener = t.RotateLocalTo(Quaternion.Identity, MoveDuration).SetEase(MoveEase);
        }
        else
        {
            t.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        }
        currentDraggable = draggable;
        draggable.OnStartDrag(this, autoChangeInteractableForDraggable);
        OnStartDragEvent?.Invoke(this, draggable);
    }

    /// <summary>Lets the held object go where it is.</summary>
    public void EndDrag() => DoEndDrag(Vector3.Zero);

    /// <summary>Lets the held object go with a push along the direction (times <see cref="ThrowForce"/>).</summary>
    public void EndDrag(Vector3 impulseDirection) => DoEndDrag(impulseDirection);

    /// <summary>
    /// The release: the glide stops where it stands, the object is detached to the scene root keeping its
    /// pose, reacts, is thrown when the direction is not zero, and the slot announces the release. An
    /// empty slot (or one whose object was destroyed) does nothing.
    /// </summary>
    public virtual void DoEndDrag(Vector3 impulseDirection)
    {
        var draggable = CurrentDraggable;
        if (draggable == null)
        {
            currentDraggable = null;
            return;
        }
        KillTweens();
        draggable.Transform.SetParent(null, true);
        draggable.OnEndDrag(autoChangeInteractableForDraggable);
        if (impulseDirection.LengthSquared() >= 1e-10f) draggable.Throw(impulseDirection * ThrowForce);
        currentDraggable = null;
        OnEndDragEvent?.Invoke(this, draggable);
    }

    /// <summary>Announces a take without moving anything.</summary>
    public void OnStartDrag(Draggable draggable) => OnStartDragEvent?.Invoke(this, draggable);

    /// <summary>Announces a release without moving anything.</summary>
    public void OnEndDrag(Draggable draggable) => OnEndDragEvent?.Invoke(this, draggable);

    /// <summary>Announces that the stack on the held object changed.</summary>
    public void OnChangeStack() => OnChangeStackEvent?.Invoke();

    private void KillTweens()
    {
        moveDraggableTweener?.Kill();
        rotateDraggableTweener?.Kill();
        moveDraggableTweener = null;
        rotateDraggableTweener = null;
    }
}
