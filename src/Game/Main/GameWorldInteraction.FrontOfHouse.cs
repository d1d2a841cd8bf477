/// <summary>
/// The entry points of the front-of-house fixtures' taps: the order monitor, the table spots, the price
/// tags, the name sign, the computer and the cash left on a table. The register, serving, price, name and
/// store rules fill them in.
/// </summary>
public partial class GameWorldInteraction
{
    /// <summary>A tap on the order monitor at the register.</summary>
    public void OnMonitorClick(OrderMonitor monitor) { }

    /// <summary>A tap on a customer table's serving spot.</summary>
    public void OnBuyerTablePlaceClick(BuyerTablePlace place) { }

    /// <summary>A tap on a price tag of the menu board.</summary>
    public void OnCostPanelClick(CostPanel panel) { }

    /// <summary>A tap on the restaurant's name sign.</summary>
    public void OnDinerNameContainerClick(FastFoodNameContainer container) { }

    /// <summary>A tap on the computer.</summary>
    public void OnClickComputer(Computer computer) { }

    /// <summary>A tap on cash left on a table (the game never shows any).</summary>
    public void OnCashClick(BuyerCash cash) { }
}
