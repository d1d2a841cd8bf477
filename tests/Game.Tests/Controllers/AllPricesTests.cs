/*
 * Checks the price table behind the economy scope: default prices, range checks on saved values,
 * announcements and saving. Each test has its own scope, calls Init before it reads a price, and
 * takes the expected default from the catalogue through Min. Tests that need a bad or chosen saved
 * price write it straight into levelData.prices, the dictionary the controller reads.
 */
using Engine;
using Velmora.Data;

namespace Game.Tests.Controllers;

public sealed class AllPricesTests : GameFixture
{
    private readonly EconomyScope scope;

    public AllPricesTests() => scope = new();

    private static DollarValue D(int dollars, int cents) => new(dollars, cents);

    private static DollarValue Min(ItemType kind) => Assets.Load<ItemsConfig>("Configs/ItemsConfig")!.Item(kind).CostData.SaleCostMin;

    [Fact]
    public void A_fresh_game_prices_every_kind_at_its_minimum_and_never_announces_the_packed_burgers()
    {
        var announced = new List<ItemType>();
        var prices = scope.Prices;
        prices.SubscribeToSetPrice((kind, price) => announced.Add(kind));
        prices.Init();
        // 50 kinds are saved but 44 are announced; the silent ones lie from SmallCompletedBurge
        // upwards in the enum, although they are priced and stored like the others.
        Assert.Equal(44, announced.Count);
        Assert.DoesNotContain(announced, k => k >= ItemType.SmallCompletedBurge);
        foreach (var kind in Enum.GetValues<ItemType>()) Assert.Equal(Min(kind), prices.GetPrice(kind));
        Assert.Equal(50, scope.Data.gameData.levelData.prices.Count);
        Assert.Contains("\"FinalBurger_Small\"", EconomyScope.Stored(DataSectionType.Level));
    }

    [Fact]
    public void An_out_of_range_saved_price_reads_as_the_minimum_not_the_nearer_bound()
    {
        var level = scope.Data.gameData.levelData;
        // Must be in the table before Init. 9,00 is out of range and falls back to the minimum,
        // where clamping would give the nearer bound; 4,00 is in range and stays.
        level.prices[ItemType.FinalBurger_Small] = D(9, 0);
        level.prices[ItemType.FinalBurger_Medium] = D(4, 0);
        var prices = scope.Prices;
        prices.Init();
        Assert.Equal(Min(ItemType.FinalBurger_Small), prices.GetPrice(ItemType.FinalBurger_Small));
        Assert.Equal(D(4, 0), prices.GetPrice(ItemType.FinalBurger_Medium));
        // A kind the saved table lacked has its minimum too.
        Assert.Equal(Min(ItemType.FinalCola), prices.GetPrice(ItemType.FinalCola));
    }

    [Fact]
    public void Setting_a_price_announces_it_and_saves_it_in_the_level_section()
    {
        var prices = scope.Prices;
        prices.Init();
        var seen = new List<string>();
        prices.SubscribeToSetPrice((kind, price) => { if (kind == ItemType.FinalBurger_Star) seen.Add(price.ToString()); });
        prices.SetPrice(ItemType.FinalBurger_Star, D(5, 40));
        // Subscribing after Init replays the current price, so $3,50 arrives before the $5,40 just
        // set.
        Assert.Equal(new[] { "$3,50", "$5,40" }, seen);
        scope.Data.LoadGame(false);
        Assert.Equal(D(5, 40), scope.Data.gameData.levelData.prices[ItemType.FinalBurger_Star]);
    }

    [Fact]
    public void Reading_corrects_a_stale_entry_quietly_until_the_next_write()
    {
        var prices = scope.Prices;
        prices.Init();
        // Goes round SetPrice, so this write is not saved; the snapshot below then shows whether
        // the read stores anything.
        scope.Data.gameData.levelData.prices[ItemType.FinalCoffee] = D(99, 0);
        string stored = EconomyScope.Stored(DataSectionType.Level);
        Assert.Equal(Min(ItemType.FinalCoffee), prices.GetPrice(ItemType.FinalCoffee));
        Assert.Equal(stored, EconomyScope.Stored(DataSectionType.Level));
    }
}
