using Engine;

/// <summary>The soda machine: a row of taps, each with its own syrup tank and drink; a tap on the machine's body refills a tank.</summary>
public class SodaMachine : Component
{
    internal TouchInteractive touchInteractive = null!;
    internal TutorInWorldFocus? tutorFocus;
    internal SodaFiller[] fillers = Array.Empty<SodaFiller>();
    private GameWorldInteraction gameWorldInteraction = null!;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    /// <summary>The taps, in tap order.</summary>
    public IReadOnlyList<SodaFiller> Fillers => fillers;

    [Inject]
    public void Consruct(GameWorldInteraction gameWorldInteraction) => this.gameWorldInteraction = gameWorldInteraction;

    protected override void Start() => touchInteractive.OnClickEvent += OnClick;

    private void OnClick() => gameWorldInteraction.OnClickSodaMachine(this);

    /// <summary>The tank of the first tap, in tap order, that takes a syrup of the kind now; none when no tap accepts it or every one that does is full.</summary>
    public Filler? GetFiller(ItemType from)
    {
        foreach (var tap in fillers)
            if (tap != null && tap.Filler.CanFill(from)) return tap.Filler;
        return null;
    }
}
