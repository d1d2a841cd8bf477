/*
 * Checks the register's arithmetic by calling the rule book directly, with no customer and no
 * keypad. One test sets prices and sums an order; the others seed RandomSource before each call,
 * because the cash handed over depends on a random draw.
 */
using Engine;

namespace Game.Tests.Rules;

/// <summary>The register's sums: what an order costs at the player's prices and the cash the customer hands over.</summary>
public sealed class RegisterTests : GameFixture
{
    [Fact]
    public void An_order_costs_each_lines_count_times_its_price_and_earns_each_lines_sale_xp_once()
    {
        var scope = new RulesScope(Host);
        var prices = scope.Play.Scene.Resolve<AllPrices>();
        prices.SetPrice(ItemType.FinalBurger_Small, new DollarValue(3, 50));
        prices.SetPrice(ItemType.FinalCola, new DollarValue(1, 99));
        // The cost is 2 × 3.50 + 1 × 1.99 = 8.99. The experience is added once per line, so the
        // count of 2 does not double the burger line's share.
        var order = new OrderData(1, new[] { new OrderItemData(ItemType.FinalBurger_Small, 2), new OrderItemData(ItemType.FinalCola, 1) });

        scope.Rules.CalculateOrderCost(order, out var cost, out int xp);

        Assert.Equal(new DollarValue(8, 99), cost);
        Assert.Equal(10 + 5, xp);
    }

    [Theory]
    [InlineData(7, 35)]
    [InlineData(7, 0)]
    [InlineData(0, 40)]
    [InlineData(49, 99)]
    public void The_cash_handed_over_is_whole_dollars_never_below_the_cost(int dollars, int cents)
    {
        var scope = new RulesScope(Host);
        var cost = new DollarValue(dollars, cents);
        // Fifty seeds try many different draws for each cost.
        for (int seed = 0; seed < 50; seed++)
        {
            RandomSource.Seed(seed);
            scope.Rules.CalculateHaveCash(cost, out var cash);
            Assert.Equal(0, cash.Cents);
            Assert.True(cash >= cost, $"{cash} handed over for {cost}");
            // A cost with cents needs a higher dollar figure: 7.35 takes at least 8, while 7.00
            // may be paid with 7.
            Assert.True(cash.Dollars > cost.Dollars || cents == 0, $"{cash} for {cost} leaves the cents unpaid");
            Assert.True(cash.Dollars - cost.Dollars <= 50, $"{cash} is a bill too many for {cost}");
        }
    }

    [Fact]
    public void A_cost_of_exactly_twenty_dollars_paid_with_a_twenty_leaves_no_change()
    {
        var scope = new RulesScope(Host);
        // Finds a seed whose first draw from 0 to 4 is 3, the draw this test relies on for cash of
        // exactly 20. The search itself uses up that draw, so the seed is set again before the
        // call.
        int seed = Enumerable.Range(0, 1000).First(s =>
        {
            RandomSource.Seed(s);
            return RandomSource.Range(0, 5) == 3;
        });
        RandomSource.Seed(seed);

        scope.Rules.CalculateHaveCash(new DollarValue(20, 0), out var cash);

        Assert.Equal(new DollarValue(20, 0), cash);
        Assert.Equal(new DollarValue(0, 0), cash - new DollarValue(20, 0));
    }
}
