/*
 * Buys the side hall and then a sofa that depends on it, both through the management page, and
 * proves the purchase matters in play. The sofa's slot is checked before and after the hall is
 * bought, then a customer has to sit there, be served and leave. A restart at the end checks that
 * the opened wall and the owned sofa were saved.
 */
using Engine;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>The restaurant grown on the computer's management page: a new zone, and a sofa standing in it.</summary>
public sealed class ExpansionPlayTests : GameFixture
{
    [Fact]
    public void The_side_hall_bought_at_level_4_opens_its_sofa_to_customers_who_are_served_there_and_both_stay_after_a_restart()
    {
        // CurrentLevel counts from zero: the loop below runs until it reaches 3, which the test's
        // name calls level 4.
        using var game = new Playthrough(Host).Boot().ToHud();
        while (game.Xp.CurrentLevel < 3) game.Xp.AddXp(50);
        game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(300, 0), true);
        var coins = game.Wallet.Coins;
        var wall = game.Restaurant.expandWallObjects[0];
        Assert.True(wall.ActiveSelf);

        var manage = game.OpenManagement();
        // The slot is fetched once and kept, so the later check shows that this same slot changes
        // when the hall is bought.
        var sofa = manage.SeatSlots(BuyerPlaceType.Sofa)[0];
        game.ScrollIntoView(manage.buyerPlaceScrollRect!, sofa.GetComponent<RectTransform>()!);
        Assert.False(sofa.availableByExpandContainer!.ActiveSelf);
        Assert.True(sofa.neededExpandText!.GameObject.ActiveSelf);
        game.Click(manage.zonesButton_Inactive!);
        game.Click(manage.ZoneSlots[0].buyButton!);
        Assert.Equal(1, game.Data.gameData.levelData.purchasedExpandsCount);
        Assert.False(wall.ActiveSelf);
        game.Click(manage.placesButton_Inactive!);
        Assert.True(sofa.availableByExpandContainer!.ActiveSelf); // the sofa stands in the side hall: on sale once it is bought
        game.ScrollIntoView(manage.buyerPlaceScrollRect!, sofa.buyButton!);
        game.Click(sofa.buyButton!);
        // One check covers both purchases: hall and sofa together cost 240, so at least 60 of the
        // 300 added above remains.
        Assert.Equal(coins - new DollarValue(240, 0), game.Wallet.Coins);
        Assert.True(game.Data.gameData.levelData.activeBuyerPlaces![BuyerPlaceType.Sofa][0]);
        game.Click(manage.closeButton!);

        // The sofa is the first seat given: a customer walks into the hall, sits there and is served.
        game.StockBurgerSupplies();
        game.NameAndOpen("Hall Diner");
        var sofaSeats = Runtime.FindAll<AllBuyerPlaces>().Single().PlaceGroups.Get(BuyerPlaceType.Sofa).FurnitureUnits[0].Places;
        global::World.Buyer? onSofa = null;
        // The seat is compared at the moment the order completes, while the customer still holds
        // it. Customers served on other seats leave onSofa null, and Work below goes on.
        game.Orders.OnOrderCompletedEvent += buyer => { if (sofaSeats.Contains(buyer.Place)) onSofa = buyer; };
        game.Work(60 * 300, () => onSofa != null);
        Assert.NotNull(onSofa);
        Assert.True(Host.RunUntil(() => !game.Customers.CreatedBuyers.Contains(onSofa), 60 * 180), "the customer on the sofa never left");
        game.AssertNoErrors();

        game.Restart().ToHud();
        // The wall is looked up again through the game, because the object held in the local
        // variable belongs to the run before the restart.
        Assert.False(game.Restaurant.expandWallObjects[0].ActiveSelf);
        Assert.True(game.Data.gameData.levelData.activeBuyerPlaces![BuyerPlaceType.Sofa][0]);
        game.AssertNoErrors();
    }
}
