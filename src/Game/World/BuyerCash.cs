using Engine;

/// <summary>Cash left on a table for the player to collect. Its seat sets it up, but the game never fills or shows one.</summary>
public class BuyerCash : Component
{
    internal TouchInteractive? touchInteractive;
    internal TutorInWorldFocus? tutorFocus;
    private BuyerPlace? place;
    private DollarValue dollarValue;
    private int xpValue;
    private GameWorldInteraction? worldInteraction;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    /// <summary>The seat whose table the cash lies on.</summary>
    public BuyerPlace? Place => place;

    public DollarValue DollarValue => dollarValue;

    public int XpValue => xpValue;

    [Inject]
    public void Construct(GameWorldInteraction worldInteraction) => this.worldInteraction = worldInteraction;

    /// <summary>Called by its seat: remembers the seat and sends taps to the click rule book.</summary>
    public void Init(BuyerPlace place)
    {
        this.place = place;
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
    }

    /// <summary>The amount and the experience the cash is worth.</summary>
    public void SetValue(DollarValue dollarValue, int xpValue)
    {
        this.dollarValue = dollarValue;
        this.xpValue = xpValue;
    }

    private void OnClick() => worldInteraction?.OnCashClick(this);
}
