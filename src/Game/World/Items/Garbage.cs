using Engine;

/// <summary>A tappable litter prop: a tap goes to the click rule book, which cleans it away.</summary>
public class Garbage : Component
{
    internal TouchInteractive? touchInteractive;
    internal TutorInWorldFocus? tutorFocus;
    private GameWorldInteraction? gameWorldInteraction;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    public event Action<Garbage>? OnCleanEvent;

    [Inject]
    public void Construct(GameWorldInteraction gameWorldInteraction) => this.gameWorldInteraction = gameWorldInteraction;

    protected override void Start()
    {
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
    }

    private void OnClick() => gameWorldInteraction?.OnGarbageClick(this);

    /// <summary>Announces the cleaning and removes the prop.</summary>
    public void Clean()
    {
        OnCleanEvent?.Invoke(this);
        GameObject.Destroy(GameObject);
    }
}
