using System.Numerics;
using Engine;

/// <summary>
/// A draggable the player can carry (every item, box and tray): held, its rigid body is kinematic and
/// follows the slot; let go, it falls where it is, and a throw pushes it. A tap on it goes to the click
/// rule book.
/// </summary>
public class DraggableByPlayer : Draggable
{
    internal TouchInteractive? touchInteractive;
    internal Rigidbody? rigidBody;
    private GameWorldInteraction? gameWorldInteraction;

    public TouchInteractive? TouchInteractive => touchInteractive;

    public Rigidbody? RigidBody => rigidBody;

    /// <summary>Injection, for objects created through the container.</summary>
    [Inject]
    public void Construct(GameWorldInteraction gameWorldInteraction) => this.gameWorldInteraction = gameWorldInteraction;

    /// <summary>For objects created without the container.</summary>
    public void InitGameWorldInteraction(GameWorldInteraction gameWorldInteraction) => this.gameWorldInteraction = gameWorldInteraction;

    protected override void Start()
    {
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
    }

    private void OnClick() => gameWorldInteraction?.OnClickToDraggable(this);

    public override void OnStartDrag(Dragger dragger, bool autoChangeInteractable)
    {
        base.OnStartDrag(dragger, autoChangeInteractable);
        if (rigidBody != null) rigidBody.IsKinematic = true;
        if (autoChangeInteractable) touchInteractive?.SetInteractable(false);
    }

    public override void OnEndDrag(bool autoChangeInteractable)
    {
        base.OnEndDrag(autoChangeInteractable);
        if (rigidBody != null) rigidBody.IsKinematic = false;
        if (autoChangeInteractable) touchInteractive?.SetInteractable(true);
    }

    /// <summary>Pushes the rigid body by the force as an impulse; no throw event is raised.</summary>
    public override void Throw(Vector3 force) => rigidBody?.AddForce(force, ForceMode.Impulse);
}
