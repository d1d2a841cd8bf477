/*
 * Relays taps from its touch target to the injected GameWorldInteraction, which decides what
 * happens.
 */
using Engine;

/// <summary>The office computer: a tap opens the supply store.</summary>
public class Computer : Component
{
    internal TouchInteractive? touchInteractive;
    internal TutorInWorldFocus? tutorFocus;
    private GameWorldInteraction? worldInteraction;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    [Inject]
    public void Construct(GameWorldInteraction worldInteraction) => this.worldInteraction = worldInteraction;

    protected override void Start()
    {
        // The touch target is optional: without one, nothing is subscribed here.
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
    }

    /// <summary>
    /// A tap is dropped while Construct has not supplied the interaction.
    /// </summary>
    private void OnClick() => worldInteraction?.OnClickComputer(this);
}
