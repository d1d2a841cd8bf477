/*
 * Hooks the booth's touch component to an empty handler in Start, while the injected
 * GameWorldInteraction is only stored and exposed, so a tap never reaches it from here.
 */
using Engine;

/// <summary>A phone booth: it takes taps and does nothing with them.</summary>
public class PhoneBooth : Component
{
    internal TouchInteractive? touchInteractive;
    internal TutorInWorldFocus? tutorInWorldFocus;
    private GameWorldInteraction? worldInteraction;

    public TutorInWorldFocus? TutorInWorldFocus => tutorInWorldFocus;

    public GameWorldInteraction? WorldInteraction => worldInteraction;

    [Inject]
    public void Construct(GameWorldInteraction worldInteraction) => this.worldInteraction = worldInteraction;

    protected override void Start()
    {
        // The touch component is optional, and one assigned after this check has run is not
        // subscribed.
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
    }

    private void OnClick() { }
}
