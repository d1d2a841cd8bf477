using Engine;

/// <summary>Cash left on a table with its amount and XP. Seats set it up hidden, and nothing in play fills or shows it.</summary>
public class BuyerCash : Component
{
    private BuyerPlace? place;
    private DollarValue dollarValue;
    private int xpValue;

    public BuyerPlace? Place => place;
    public DollarValue DollarValue => dollarValue;
    public int XpValue => xpValue;

    /// <summary>Binds the cash to its seat.</summary>
    public void Init(BuyerPlace owner) => place = owner;

    public void SetValue(DollarValue amount, int xp)
    {
        dollarValue = amount;
        xpValue = xp;
    }
}
