using Engine;
using Velmora.GUI;
using Velmora.Sound;

/// <summary>
/// The register: a tap on the order monitor works out what the customer's order costs and the cash they
/// hand over, and opens the change keypad; counting out exactly the change accepts the order under the
/// customer's seat number and credits its cost (the wallet adds the tips).
/// </summary>
public partial class GameWorldInteraction
{
    /// <summary>The bills a customer pays with, in whole dollars.</summary>
    private readonly int[] haveDollarsVariants = { 1, 5, 10, 20, 50 };

    /// <summary>A cash payment was completed and its order accepted.</summary>
    public event Action? OrderAdded;

    /// <summary>
    /// A tap on the order monitor while a customer waits there: the cost and the cash handed over show on
    /// the monitor, the change keypad opens with the change due, and the camera glides to the monitor.
    /// </summary>
    public void OnMonitorClick(OrderMonitor monitor)
    {
        if (monitor.CurrentBuyer == null || monitor.CurrentOrderData is not { } order) return;
        CalculateOrderCost(order, out var totalCost, out _);
        CalculateHaveCash(totalCost, out var haveCash);
        var change = haveCash - totalCost;
        var keypad = gui.FindScreen<BoxOfficeScreen>();
        if (keypad == null)
        {
            DevLog.Error("No change keypad: the payment cannot be taken");
            return;
        }
        keypad.Init(change, () => OnPaymentCompleted(monitor, totalCost));
        monitor.SetOrderCost(totalCost);
        monitor.SetReceived(haveCash);
        monitor.SetStatus(MonitorStatus.CashPayment);
        gui.Show<BoxOfficeScreen>();
        camera.TempFocus(monitor, true);
    }

    /// <summary>The keypad counted out exactly the change: the order is accepted, its cost credited, and play goes on.</summary>
    private void OnPaymentCompleted(OrderMonitor monitor, DollarValue totalCost)
    {
        sounds.Play(SoundType.Cash_Register_2, 1f);
        var buyer = monitor.CurrentBuyer;
        var place = buyer?.Place;
        if (buyer == null || place == null || monitor.CurrentOrderData is not { } order)
        {
            DevLog.Error("The paid order has no customer or seat any more: nothing is accepted");
        }
        else
        {
            ordersManager.TryAcceptOrder(buyer, place, order);
            currency.AddCurrency(totalCost);
        }
        camera.TempFocus(null, false);
        gui.ShowMainScreen();
        OrderAdded?.Invoke();
    }

    /// <summary>
    /// The cost of an order at the player's prices (each line's count times its kind's price, as money) and
    /// the sale XP of its lines (once per line, whatever its count).
    /// </summary>
    public void CalculateOrderCost(OrderData order, out DollarValue totalCost, out int totalXp)
    {
        totalCost = new DollarValue(0, 0);
        totalXp = 0;
        var config = itemsConfig.Get;
        foreach (var line in order.Items ?? Array.Empty<OrderItemData>())
        {
            totalCost += allPrices.GetPrice(line.ItemType) * line.Value;
            totalXp += config?.Item(line.ItemType).XpData.SaleXpReward ?? 0;
        }
    }

    /// <summary>
    /// The cash a customer hands over for an amount: bills drawn at random until they reach its whole dollars,
    /// one more dollar when they match those exactly and the amount has cents. It has no cents and is never
    /// below the amount.
    /// </summary>
    public void CalculateHaveCash(DollarValue needed, out DollarValue haveCash)
    {
        int dollars = 0;
        while (dollars < needed.Dollars) dollars += haveDollarsVariants[RandomSource.Range(0, haveDollarsVariants.Length)];
        if (dollars == needed.Dollars && needed.Cents > 0) dollars += 1;
        haveCash = new DollarValue(dollars, 0);
    }
}
