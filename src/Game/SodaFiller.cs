using Engine;

/// <summary>One tap of the soda machine: its own tank of one syrup and the drink it pours into a soda cup.</summary>
public class SodaFiller : Component
{
    internal TouchInteractive touchInteractive = null!;
    internal Filler filler = null!;
    internal ItemType to;
    private GameWorldInteraction worldInteraction = null!;

    public Filler Filler => filler;

    /// <summary>The drink the tap pours.</summary>
    public ItemType To => to;

    [Inject]
    public void Construct(GameWorldInteraction worldInteraction) => this.worldInteraction = worldInteraction;

    protected override void Start() => touchInteractive.OnClickEvent += OnClick;

    private void OnClick() => worldInteraction.OnSodaFillerClick(this);
}
