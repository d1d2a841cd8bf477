using Engine;

/// <summary>
/// The trash bin. A tap throws what the player holds; an object that falls against it is destroyed when it
/// may be. The first tap or the first marked object to hit it completes the tutorial's trash step.
/// </summary>
public class Trash : Component
{
    internal TouchInteractive? touchInteractive;
    internal TutorInWorldFocus? tutorFocus;
    private GameWorldInteraction? gameWorldInteraction;
    private GameController? _gameController;
    private TutorialController? _tutorialController;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    [Inject]
    public void Construct(GameWorldInteraction gameWorldInteraction, GameController gameController, TutorialController tutorialController)
    {
        this.gameWorldInteraction = gameWorldInteraction;
        _gameController = gameController;
        _tutorialController = tutorialController;
    }

    protected override void Start()
    {
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
    }

    private void OnClick()
    {
        CompleteTrashStep();
        gameWorldInteraction?.OnTrashClick(this);
    }

    /// <summary>A physics object marked for the bin (on the collider's object or its body's) is handed to its mark.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var destroyable = collision.GameObject.GetComponent<TrashDestroyable>();
        if (destroyable == null && collision.Rigidbody != null) destroyable = collision.Rigidbody.GetComponent<TrashDestroyable>();
        if (destroyable == null) return;
        destroyable.OnEnterTrash(this);
        CompleteTrashStep();
    }

    private void CompleteTrashStep()
    {
        if (_tutorialController == null || _tutorialController.IsCompleted(TutorialType.ClearTrash)) return;
        _tutorialController.CompleteTutorial(TutorialType.ClearTrash);
        _gameController?.TriggerTutorial();
    }
}
