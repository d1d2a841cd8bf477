using Engine;

/// <summary>The register: what an order costs and the cash a customer hands over for it.</summary>
public partial class GameWorldInteraction
{
    /// <summary>The bills a customer pays with, in whole dollars.</summary>
    private readonly int[] haveDollarsVariants = { 1, 5, 10, 20, 50 };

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
