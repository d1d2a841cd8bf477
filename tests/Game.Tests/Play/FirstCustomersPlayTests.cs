/*
 * Plays a new game's first customers by hand, from the register to the cleaned table, and then the
 * same start with a quit in the middle of an order. The first test follows one buyer through
 * payment, cooking, serving, verdict and litter, comparing money, XP and reputation around each
 * stage. The second fills a tray, restarts, and checks what the save keeps and what it drops. It
 * then serves another customer to show that the restaurant still works.
 */
using Engine;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>A new game played from its first boot through its first customers, with restarts on the way.</summary>
public sealed class FirstCustomersPlayTests : GameFixture
{
    [Fact]
    public void A_new_game_opens_serves_its_first_customer_by_hand_and_gets_its_verdict()
    {
        // Stops after Boot, without going on to the HUD, so the balance and seats are read before
        // anything is played or added.
        using var game = new Playthrough(Host).Boot();
        var config = new ConfigHelper<GameConfig>().Get!;

        // The first boot: the starting balance and the starting seats, then the welcome.
        Assert.Equal(config.startBalance, game.Wallet.Coins);
        var seats = game.Data.gameData.levelData.activeBuyerPlaces!;
        // The stored array holds a flag for a seat whether owned or not, so the owned ones are
        // counted instead of taking its length.
        Assert.Equal(config.startFurnitureUnits.Get(BuyerPlaceType.SingleChair), seats[BuyerPlaceType.SingleChair].Count(owned => owned));
        game.ToHud();

        // Supplies for the first burgers.
        game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(100, 0), true);
        game.StockBurgerSupplies();

        game.NameAndOpen("Play Diner");
        var buyer = game.WaitForCustomerAtRegister();
        var coinsBefore = game.Wallet.Coins;
        game.PayAtRegister();
        Assert.True(game.Wallet.Coins > coinsBefore);
        var order = Assert.Single(game.Orders.ActiveOrders);
        // Sums quantities, not lines: lines of 1 and 2 burgers mean 3 to make. The next check
        // makes sure that small burgers are enough to fill the order.
        int burgers = order.OrderData.Items!.Sum(l => l.Value);
        Assert.All(order.OrderData.Items!, l => Assert.Equal(ItemType.FinalBurger_Small, l.ItemType));

        game.MakeSmallBurgers(burgers);
        // Serving needs both a seat and the order's plate on it, and the customer may take a while
        // to get there.
        Assert.True(game.Host.RunUntil(() => buyer.Place != null && buyer.Place.OrderPlate != null, 60 * 60));
        int xpBefore = game.Data.gameData.levelData.currentPlayerXp;
        int reputationBefore = game.Reputation.CurrentReputation;
        game.Serve(buyer);
        Assert.Empty(game.Orders.ActiveOrders);

        // The meal, the verdict, the XP and the garbage it leaves; the customer drives away.
        Assert.True(Host.RunUntil(() => !game.Customers.CreatedBuyers.Contains(buyer), 60 * 180), "the customer never left");
        // A gained level also counts as progress, so the check does not depend on the stored XP
        // ending higher when a level was reached. A new game starts at level 0.
        Assert.True(game.Data.gameData.levelData.currentPlayerXp > xpBefore || game.Xp.CurrentLevel > 0);
        Assert.True(game.Reputation.CurrentReputation > reputationBefore);
        var seat = buyer.Place!;
        Assert.Equal(1, seat.PollutionLevel);
        Assert.Equal(1, seat.GetTrashActiveCount());

        // The player picks the litter up: the table is clean again and free for the next customer.
        var litter = seat.GetComponentsInChildren<GarbagesContent.TableGarbage>(true).Single(g => g.GameObject.ActiveInHierarchy);
        // Single above demands exactly one visible piece of litter, matching the pollution level
        // of 1, so this one click must bring both figures to zero.
        litter.OnClick();
        Assert.Equal(0, seat.PollutionLevel);
        Assert.Equal(0, seat.GetTrashActiveCount());
        Assert.True(seat.Available);
        game.AssertNoErrors();
    }

    [Fact]
    public void Quitting_with_an_order_on_its_tray_brings_back_the_wallet_and_a_restaurant_that_serves_again()
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(100, 0), true);
        game.StockBurgerSupplies();
        game.NameAndOpen("Restart Diner");
        var buyer = game.WaitForCustomerAtRegister();
        game.PayAtRegister();
        var order = Assert.Single(game.Orders.ActiveOrders);
        int burgers = order.OrderData.Items!.Sum(l => l.Value);
        game.MakeSmallBurgers(burgers);
        // The tray is found by the order's index, since burgers put on another tray would not
        // complete this order.
        var tray = game.Restaurant.OrderTrays.Single(t => t.CurrentOrderIndex == order.OrderIndex);
        foreach (var burger in game.PackedBurgers())
        {
            // Moving a burger takes two clicks in this order: the first picks it up, the second
            // puts it down on the tray.
            game.Rules.OnClickToDraggable((DraggableByPlayer)burger);
            game.Rules.OnItemsHandlerClick(tray.ItemsHandler!);
        }
        Assert.True(tray.HaveAllNeededItems);
        // Sorted, so that the comparison after the restart ignores the order in which boxes are
        // listed. The check below keeps two empty lists from passing as equal.
        var boxes = game.Delivery.ActiveBoxes.Select(b => b.ItemType).OrderBy(k => k).ToArray();
        Assert.NotEmpty(boxes);
        var coins = game.Wallet.Coins;
        int xp = game.Data.gameData.levelData.currentPlayerXp;
        int reputation = game.Reputation.CurrentReputation;

        game.Restart().ToHud();

        Assert.Equal(coins, game.Wallet.Coins);
        Assert.Equal(boxes, game.Delivery.ActiveBoxes.Select(b => b.ItemType).OrderBy(k => k).ToArray());
        Assert.Equal(xp, game.Data.gameData.levelData.currentPlayerXp);
        Assert.Equal(reputation, game.Reputation.CurrentReputation);
        Assert.Equal("Restart Diner", game.Data.gameData.levelData.fastFoodName);
        // The unfinished order is not restored and its tray comes back empty, while the wallet
        // checked above still includes the payment taken for it.
        Assert.Empty(game.Orders.ActiveOrders);
        Assert.All(game.Restaurant.OrderTrays, t => Assert.Null(t.CurrentOrderData));
        Assert.All(game.Restaurant.OrderTrays, t => Assert.Empty(t.AllDraggables));

        // The restaurant opens again and its next customer can be served.
        var sign = game.Restaurant.OpenClosedBoard!;
        // The sign is clicked only if it is closed, so the test holds whichever way the restart
        // leaves it.
        if (!sign.Open) sign.touchInteractive!.OnClickForce();
        var next = game.WaitForCustomerAtRegister();
        game.PayAtRegister();
        var again = Assert.Single(game.Orders.ActiveOrders);
        int wanted = again.OrderData.Items!.Sum(l => l.Value);
        int packed = game.PackedBurgers().Length;
        // Packed burgers already in the restaurant count towards the new order: with 3 wanted and
        // 1 packed, 2 more are made.
        if (packed < wanted) game.MakeSmallBurgers(wanted - packed);
        Assert.True(Host.RunUntil(() => next.Place != null, 60 * 60));
        game.Serve(next);
        game.AssertNoErrors();
    }
}
