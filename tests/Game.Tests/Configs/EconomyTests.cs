/*
 * Reads the shipped game and item configurations through ConfigHelper and checks that their
 * numbers agree with each other, so a change to either one can fail a test here. Game and Items
 * make a new helper at each use, and the tests only read what it returns. They compare seats,
 * zones, machines, drinks, opening stock and bonus times.
 */
using Engine;

namespace Game.Tests.Configs;

/// <summary>The shipped configuration fits the tutorial and the menu: what the player can reach, when, and with what money.</summary>
public sealed class EconomyTests : GameFixture
{
    private static GameConfig Game => new ConfigHelper<GameConfig>().Get!;
    private static ItemsConfig Items => new ConfigHelper<ItemsConfig>().Get!;

    [Fact]
    public void The_tutorial_chair_costs_30_dollars_and_the_first_zone_100_dollars_at_level_index_3()
    {
        var chairs = Game.buyerPlaceCostData.Get(BuyerPlaceType.SingleChair);
        // Units owned at the start take the first places of the list, so their count is also the
        // index of the next one to buy: with 2 owned, that is chairs[2].
        int owned = Game.startFurnitureUnits.Get(BuyerPlaceType.SingleChair);
        var firstBought = chairs[owned];
        Assert.Equal(new DollarValue(30, 0), firstBought.cost);
        Assert.Equal(0, firstBought.neededLevel);
        Assert.Equal(0, firstBought.neededExpandsCount);

        var zone = Game.ExpandZonesData[0];
        Assert.Equal(new DollarValue(100, 0), zone.cost);
        Assert.Equal(3, zone.neededLevel);
        Assert.Equal(0, zone.neededExpandCount);
    }

    [Fact]
    public void Seats_and_zones_ask_only_for_zones_that_exist_before_them()
    {
        var zones = Game.ExpandZonesData;
        for (int i = 0; i < zones.Length; i++)
        {
            // Zone i asks for exactly the i zones before it, so zones open in array order. Levels
            // may repeat, but costs must rise strictly.
            Assert.Equal(i, zones[i].neededExpandCount);
            if (i > 0) Assert.True(zones[i].neededLevel >= zones[i - 1].neededLevel && zones[i].cost > zones[i - 1].cost);
        }
        // The upper bound is included: a seat may ask for all the zones, but not for one more than
        // exist.
        foreach (var kv in Game.buyerPlaceCostData.KeyValues)
            Assert.All(kv.Value, seat => Assert.InRange(seat.neededExpandsCount, 0, zones.Length));
    }

    [Fact]
    public void Customers_order_only_kinds_they_can_be_served_and_machines_come_with_their_drinks()
    {
        var buyers = new ConfigHelper<BuyersConfig>().Get!;
        Assert.All(buyers.orderItems, k => Assert.Contains(Items.Item(k).MainData.Section, new[] { ItemSectionType.FinalBurger, ItemSectionType.FinalDrink }));
        Assert.Equal(Game.sodaMachineData.neededLevel, Items.Item(ItemType.FinalCola).XpData.NeededLevelForBuy);
        Assert.Equal(Game.sodaMachineData.neededLevel, Items.Item(ItemType.SodaCup).XpData.NeededLevelForBuy);
        Assert.Equal(Game.coffeeMachineData.neededLevel, Items.Item(ItemType.FinalCoffee).XpData.NeededLevelForBuy);
        // Each pair is a drink and its supply; with unequal levels one would unlock while the
        // other stayed locked.
        foreach (var drink in new[] { (ItemType.FinalCola, ItemType.ColaCistern), (ItemType.FinalLemon, ItemType.LemonCistern),
                     (ItemType.FinalOrange, ItemType.OrangeCistern), (ItemType.FinalBarberry, ItemType.BarberryCistern), (ItemType.FinalCoffee, ItemType.CoffeeBeans) })
            Assert.Equal(Items.Item(drink.Item1).XpData.NeededLevelForBuy, Items.Item(drink.Item2).XpData.NeededLevelForBuy);
    }

    [Fact]
    public void The_start_gives_what_the_first_burgers_need_and_money_for_more()
    {
        var start = Game.startDelivery;
        foreach (var kind in new[] { ItemType.Bun, ItemType.CutletRaw, ItemType.BurgerPackingPaper })
            Assert.True(start.Get(kind) > 0, kind.ToString());
        var patties = Items.Item(ItemType.CutletRaw);
        // The opening balance must buy two full boxes of raw patties, yet stay below the price of
        // the tutorial chair.
        Assert.True(Game.startBalance >= patties.CostData.BuyCost * patties.OtherData.BoxValue * 2);
        Assert.True(Game.startBalance < new DollarValue(30, 0), "the chair step should wait for the first sales");
    }

    [Fact]
    public void The_income_bonus_timings_are_positive_and_the_offer_ends_before_the_next()
    {
        Assert.True(Game.x2BonusOfferPeriod.TotalSeconds > 0);
        // Both bounds are included: a period of 10 seconds allows 1 to 9, which leaves at least a
        // second between offers.
        Assert.InRange(Game.showX2BonusOfferDuration.TotalSeconds, 1, Game.x2BonusOfferPeriod.TotalSeconds - 1);
        Assert.True(Game.x2BonuxDuration.TotalSeconds > 0);
    }
}
