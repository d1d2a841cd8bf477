using Engine;

/// <summary>The trash bin. A tap throws what the player holds; an object that falls against it is destroyed when it may be.</summary>
public class Trash : Component
{
    internal TouchInteractive? touchInteractive;
    internal TutorInWorldFocus? tutorFocus;
    private GameWorldInteraction? gameWorldInteraction;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    [Inject]
    public void Construct(GameWorldInteraction gameWorldInteraction) => this.gameWorldInteraction = gameWorldInteraction;

    protected override void Start()
    {
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
    }

    private void OnClick() => gameWorldInteraction?.OnTrashClick(this);

    /// <summary>A physics object marked for the bin (on the collider's object or its body's) is handed to its mark.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var destroyable = collision.GameObject.GetComponent<TrashDestroyable>();
        if (destroyable == null && collision.Rigidbody != null) destroyable = collision.Rigidbody.GetComponent<TrashDestroyable>();
        destroyable?.OnEnterTrash(this);
    }
}
