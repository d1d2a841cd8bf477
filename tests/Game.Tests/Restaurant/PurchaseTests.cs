/*
 * Buys seats, zones and machines through the game's TryBuy methods and compares the wallet, the
 * sounds, the analytics events and the ownership flags before and after. An offer is a string such
 * as Sofa:1, a kind with an index, or a bare machine name. Buy, Price and Owned each split that
 * string, so a new kind of offer has to be added to all three. Prepare sets the level, the zones
 * and the wallet and must run before the purchase. Ownership is read both from the live level data
 * and from a fresh load of the save.
 */
using Engine;
using Velmora.Data;
using Velmora.Sound;

namespace Game.Tests.Restaurant;

public sealed class PurchaseTests : GameFixture
{
    private static readonly DollarValue Plenty = new(5000, 0);
    /// <summary>
    /// Not readonly, because the restart test replaces it with a second scope; the helpers below
    /// then work on the new one.
    /// </summary>
    private RestaurantScope scope;

    public PurchaseTests() => scope = new RestaurantScope(Host);

    private GameConfig Config => Assets.Load<GameConfig>("Configs/GameConfig")!;

    /// <summary>Sets the player's level (from 0) and the zones bought, and fills the wallet.</summary>
    private void Prepare(int level, int zones = 0, bool rich = true)
    {
        // The fields are written straight into the level data, so Xp and the walls have to be
        // refreshed from them afterwards. Without that they would still show the state from when
        // the scope was built.
        scope.Level.currentPlayerLevel = level;
        scope.Level.purchasedExpandsCount = zones;
        scope.Xp.Load();
        scope.FastFood.UpdateExpandWalls();
        if (rich) scope.Currency.AddCurrencyFastMoney(CurrencyType.Soft, Plenty, true);
    }

    /// <summary>
    /// Loads the save into a separate DataController, so the result shows what was really stored
    /// and not what the running scope holds in memory.
    /// </summary>
    private static DataController.LevelData Stored()
    {
        var stored = new DataController();
        stored.LoadGame(false);
        return stored.gameData.levelData;
    }

    /// <summary>
    /// Keeps only events whose names start with Purchase_, so other events sent during a test do
    /// not disturb the counts. ToList fixes the result at the time of the call.
    /// </summary>
    private List<string> SentPurchases() => EconomyScope.SentEvents().Where(e => e.StartsWith("Purchase_")).ToList();

    private bool Completed(TutorialType step) => scope.Data.gameData.tutorialData.completedTutorials.Contains(step);

    /// <summary>
    /// The columns are the offer, the player's level and the zones already bought. Zone:1 needs a
    /// zone count of 1, because zones can only be bought in order.
    /// </summary>
    public static TheoryData<string, int, int> Offers => new()
    {
        { "SingleChair:2", 0, 0 },
        // The page keeps locked cards from being bought; the purchase itself asks only for the money.
        { "Sofa:1", 0, 0 },
        { "Sofa:0", 3, 1 },
        { "DobbleChair:0", 2, 0 },
        { "Zone:0", 3, 0 },
        { "Zone:1", 5, 1 },
        { "CoffeeMachine", 4, 0 },
        { "SodaMachine", 2, 0 },
        { "DeepFryer", 8, 0 },
    };

    private void Buy(string offer)
    {
        // A machine name has no colon and gives a single part, so parts[1] may be read only in the
        // zone and seat cases.
        var parts = offer.Split(':');
        switch (parts[0])
        {
            case "Zone": scope.Game.TryBuyExpandZone(int.Parse(parts[1])); break;
            case "CoffeeMachine": scope.Game.TryBuyCoffeeMachine(); break;
            case "SodaMachine": scope.Game.TryBuySodaMachine(); break;
            case "DeepFryer": scope.Game.TryBuyDeepFlyer(); break;
            // Whatever is not a zone or a machine is taken as a seat kind; a misspelt name makes
            // Enum.Parse throw instead of being skipped.
            default: scope.Game.TryBuyPlace(Enum.Parse<BuyerPlaceType>(parts[0]), int.Parse(parts[1])); break;
        }
    }

    /// <summary>
    /// Reads the cost from the game's configuration, so the tests hold no prices of their own. The
    /// index must exist there.
    /// </summary>
    private DollarValue Price(string offer)
    {
        var parts = offer.Split(':');
        return parts[0] switch
        {
            "Zone" => Config.expandData[int.Parse(parts[1])].cost,
            "CoffeeMachine" => Config.coffeeMachineData.cost,
            "SodaMachine" => Config.sodaMachineData.cost,
            "DeepFryer" => Config.deepFryerMachineData.cost,
            _ => Config.buyerPlaceCostData.Get(Enum.Parse<BuyerPlaceType>(parts[0]))[int.Parse(parts[1])].cost,
        };
    }

    /// <summary>Whether the offer is owned, as the level section records it.</summary>
    private static bool Owned(DataController.LevelData level, string offer)
    {
        var parts = offer.Split(':');
        return parts[0] switch
        {
            "Zone" => level.purchasedExpandsCount > int.Parse(parts[1]),
            "CoffeeMachine" => level.coffeeMachinePurchased,
            "SodaMachine" => level.sodaMachinePurchased,
            "DeepFryer" => level.deepFryerPurchased,
            _ => level.activeBuyerPlaces![Enum.Parse<BuyerPlaceType>(parts[0])][int.Parse(parts[1])],
        };
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_purchase_pays_its_price_plays_the_payment_sound_and_is_saved_at_once_and_a_second_try_pays_nothing(string offer, int level, int zones)
    {
        Prepare(level, zones);
        // Taken after Prepare has filled the wallet, so the difference is the price alone.
        var before = scope.Currency.Coins;

        Buy(offer);

        Assert.Equal(before - Price(offer), scope.Currency.Coins);
        Assert.Equal(1, scope.Played(SoundType.Oplata_korsini));
        Assert.Equal(0, scope.Played(SoundType.Oshibka));
        Assert.True(Owned(scope.Level, offer));
        // No frame runs between the purchase and this load, which shows that the save is written
        // within the purchase itself.
        Assert.True(Owned(Stored(), offer));
        Assert.Single(SentPurchases());

        // The offer is owned now, so the money, the payment sound and the number of events must
        // stay as they were after the first try.
        Buy(offer);
        Assert.Equal(before - Price(offer), scope.Currency.Coins);
        Assert.Equal(1, scope.Played(SoundType.Oplata_korsini));
        Assert.Single(SentPurchases());
    }

    /// <summary>
    /// Zone:1 with none bought skips a zone, and Zone:0 with one bought is already owned. The other
    /// rows use an index below zero or past the end. The level is high throughout, so it cannot be
    /// the cause.
    /// </summary>
    [Theory]
    [InlineData("Zone:1", 5, 0)]
    [InlineData("Zone:0", 5, 1)]
    [InlineData("SingleChair:6", 9, 3)]
    [InlineData("SingleChair:-1", 9, 3)]
    [InlineData("Zone:3", 9, 3)]
    [InlineData("Zone:-1", 9, 0)]
    public void An_offer_out_of_order_or_unknown_is_ignored_without_payment_or_sound(string offer, int level, int zones)
    {
        Prepare(level, zones);
        var before = scope.Currency.Coins;
        // The stored level is kept for comparison, because an ignored offer must leave the save
        // alone too.
        var stored = RestaurantScope.StoredLevel();

        Buy(offer);

        Assert.Equal(before, scope.Currency.Coins);
        Assert.Equal(0, scope.Played(SoundType.Oplata_korsini));
        // An ignored offer is not a refusal: the error sound belongs to a balance that is too
        // small, and here no balance was at fault.
        Assert.Equal(0, scope.Played(SoundType.Oshibka));
        Assert.Empty(SentPurchases());
        Assert.Equal(stored, RestaurantScope.StoredLevel());
        Assert.Equal(zones, scope.Level.purchasedExpandsCount);
    }

    [Theory]
    [InlineData("SingleChair:2")]
    [InlineData("Zone:0")]
    [InlineData("SodaMachine")]
    public void A_purchase_the_balance_cannot_cover_plays_the_refusal_sound_and_changes_nothing(string offer)
    {
        Prepare(9, 0, rich: false);
        // Empties the wallet first, whatever a new game starts with, so that the next line leaves
        // it exactly one cent below the price.
        scope.Currency.ReduceCurrency(CurrencyType.Soft, scope.Currency.Coins, null, null);
        scope.Currency.AddCurrencyFastMoney(CurrencyType.Soft, Price(offer) - new DollarValue(0, 1), true);
        var stored = RestaurantScope.StoredLevel();

        Buy(offer);

        Assert.Equal(Price(offer) - new DollarValue(0, 1), scope.Currency.Coins);
        Assert.Equal(1, scope.Played(SoundType.Oshibka));
        Assert.Equal(0, scope.Played(SoundType.Oplata_korsini));
        Assert.False(Owned(scope.Level, offer));
        Assert.Equal(stored, RestaurantScope.StoredLevel());
        Assert.Empty(SentPurchases());

        // A balance of exactly the price pays.
        scope.Currency.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(0, 1), true);
        Buy(offer);
        Assert.True(Owned(scope.Level, offer));
        // The added cent makes the balance equal to the price, and paying it leaves exactly zero.
        Assert.Equal(new DollarValue(0, 0), scope.Currency.Coins);
    }

    [Fact]
    public void The_seat_kind_decides_the_analytics_event_and_only_the_single_chair_completes_its_tutorial_step()
    {
        Prepare(9, 3);
        scope.Game.TryBuyPlace(BuyerPlaceType.Sofa, 0);
        Assert.False(Completed(TutorialType.BuyChair));
        scope.Game.TryBuyPlace(BuyerPlaceType.SofaChair, 0);
        scope.Game.TryBuyPlace(BuyerPlaceType.DobbleChair, 0);
        scope.Game.TryBuyPlace(BuyerPlaceType.SingleChair, 2);
        Assert.True(Completed(TutorialType.BuyChair));
        // Event names do not follow the enum names: SofaChair is sent as SofaAndChair and
        // DobbleChair as DoubleChair. The events come in the order of the calls, and Split drops
        // what follows the name.
        Assert.Equal(new[] { "Purchase_Sofa", "Purchase_SofaAndChair", "Purchase_DoubleChair", "Purchase_SingleChair" },
            SentPurchases().Select(e => e.Split(':')[0]));
    }

    [Fact]
    public void A_bought_seat_unit_shows_at_once()
    {
        Prepare(9, 3);
        var units = scope.Scene.Resolve<AllBuyerPlaces>().PlaceGroups.Get(BuyerPlaceType.Sofa).furnitureUnits;
        Assert.False(units[1].Active);

        scope.Game.TryBuyPlace(BuyerPlaceType.Sofa, 1);

        Assert.True(units[1].Active);
        Assert.True(units[1].GameObject.ActiveSelf);
        // Unit 1 was bought without unit 0, so the unit shown depends on its own index and not on
        // how many were bought.
        Assert.False(units[0].Active);
    }

    [Fact]
    public void Zones_are_bought_in_order_each_taking_its_wall_away()
    {
        var walls = scope.FastFood.expandWallObjects;
        Assert.Equal(3, walls.Length);
        Assert.All(walls, w => Assert.True(w.ActiveSelf));
        // With two zones bought, walls 0 and 1 are gone and wall 2 still stands, which makes zone
        // 2 the next one for sale.
        Prepare(9, 2);
        Assert.Equal(new[] { false, false, true }, walls.Select(w => w.ActiveSelf));
        var before = scope.Currency.Coins;

        // Zone 3 lies past the last one and zone 1 is already owned, so neither may cost anything.
        scope.Game.TryBuyExpandZone(3);
        Assert.Equal(before, scope.Currency.Coins);
        scope.Game.TryBuyExpandZone(1);
        Assert.Equal(before, scope.Currency.Coins);
        scope.Game.TryBuyExpandZone(2);

        Assert.Equal(before - Config.expandData[2].cost, scope.Currency.Coins);
        Assert.All(walls, w => Assert.False(w.ActiveSelf));
        Assert.True(Completed(TutorialType.BuySection));
    }

    [Fact]
    public void The_coffee_and_soda_machines_show_once_bought_and_stay_bought_after_a_restart_with_the_money_spent()
    {
        var coffee = scope.FastFood.coffeeMachine!.GameObject;
        var soda = scope.FastFood.sodaMachine!.GameObject;
        Assert.False(coffee.ActiveSelf);
        Assert.False(soda.ActiveSelf);
        Prepare(9, 0);

        scope.Game.TryBuyCoffeeMachine();
        // The deep fryer is checked by its saved flag after the restart, not by an object in the
        // scene.
        scope.Game.TryBuyDeepFlyer();
        scope.Game.TryBuyExpandZone(0);
        Assert.True(coffee.ActiveSelf);
        // The soda machine is left unbought, to show that a purchase uncovers only its own
        // machine, before the restart and after it.
        Assert.False(soda.ActiveSelf);
        var spent = scope.Currency.Coins;
        Host.Frame();

        // Drops the running world and builds a new scope on the same host, so whatever is still
        // owned must have come from the save. The balance is compared with what was left after the
        // purchases.
        Runtime.Reset();
        scope = new RestaurantScope(Host);
        Assert.Equal(spent, scope.Currency.Coins);
        Assert.True(scope.FastFood.coffeeMachine!.GameObject.ActiveSelf);
        Assert.False(scope.FastFood.sodaMachine!.GameObject.ActiveSelf);
        Assert.True(scope.Level.deepFryerPurchased);
        Assert.False(scope.FastFood.expandWallObjects[0].ActiveSelf);
        Assert.True(scope.FastFood.expandWallObjects[1].ActiveSelf);
    }
}
