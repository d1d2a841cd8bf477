using System.Numerics;
using Engine;
using World;

namespace Game.Tests.Customers;

public sealed class CustomerRoadTests : GameFixture
{
    [Fact]
    public void A_customer_arrives_queues_orders_sits_is_served_eats_judges_and_drives_off()
    {
        var game = new PlayedGame(Host);
        var reputation = game.Scene!.Resolve<Velmora.GUI.GuiController>().TopUiContainer!.Reputation!;
        var day = game.Scene.Resolve<DayChangeContent.DayChange>();
        game.StockSmallBurger();
        game.Play();
        game.OpenSign();

        // Called at once: a car drives to its stall and the customer gets out there, seat already held.
        var car = Assert.Single(game.Cars.Places, c => c != null)!;
        var buyer = game.WaitForBuyer();
        Assert.Same(car, buyer.Car);
        var seat = buyer.Place!;
        Assert.Same(buyer, seat.Buyer);
        Assert.Equal(ItemType.FinalBurger_Small, Assert.Single(buyer.OrderData.Items!).ItemType);
        Assert.Equal(1, game.Buyers.ClientsQueueValue);
        Assert.Equal(1, day._buyersCounter.CurrentSaveBuyers);

        // It walks to the head of the queue, its patience running from there, and becomes the monitor's order.
        Buyer? atHead = null;
        game.Orders.OnSetCurrentBuyerWithOrderEvent += b => atHead = b;
        Assert.True(Host.RunUntil(() => atHead != null, 60 * 60), "the customer never reached the counter");
        Assert.Same(buyer, atHead);
        Assert.Same(buyer, game.Game.World!.FastFood.OrderMonitor!.CurrentBuyer);
        Assert.True(buyer.IsWaiting);
        Assert.Contains(TutorialType.ExpectBuyers, game.Data.gameData.tutorialData.completedTutorials);

        // The payment is taken: the order is accepted under the seat's number; the card shows, the customer sits.
        Host.RunSeconds(2f);
        game.Orders.TryAcceptOrder(buyer, seat, buyer.OrderData);
        Assert.False(buyer.IsWaiting);
        Assert.Equal(1, buyer.RateWaitingOrder);
        Assert.Equal(0, game.Buyers.ClientsQueueValue);
        Assert.True(seat.miniOrderList.GameObject.ActiveSelf);
        Assert.Equal((seat.Index + 1).ToString(), seat.miniOrderList.orderNumberText.Value);
        bool sat = false;
        buyer.OnSitEvent += _ => sat = true;
        Assert.True(Host.RunUntil(() => sat, 60 * 60), $"the customer never sat down (at {buyer.Transform.Position})");
        Assert.True(buyer.anim.GetBool(Buyer.SitAnimKey));
        Assert.True(Vector3.Distance(buyer.Transform.Position, seat.SittingPlace.Position) < 1e-3f);

        // Served: the burger goes onto the table spot and the order is completed through the hub.
        var burger = game.Items.FindItem(ItemType.FinalBurger_Small)!;
        seat.OrderPlate.Group!.Draggers[0].StartDrag(burger.GetComponent<Draggable>()!, false);
        game.Orders.CompleteOrder(seat.Index);
        Assert.False(seat.miniOrderList.GameObject.ActiveSelf);
        Assert.True(buyer.InEating);
        Assert.True(buyer.anim.GetBool(Buyer.Eat_FoodAnimKey));
        Assert.Equal(1, day._ordersCounter.CurrentSaveCompletedOrdersAmount);
        int before = reputation.CurrentReputation;

        // After the meal: a clean table scores +1 and gets its first garbage prop; the burger is gone,
        // the seat is free, XP is granted and the customer walks back to its car, which leaves.
        int xpBefore = game.Data.gameData.levelData.currentPlayerXp;
        Assert.True(Host.RunUntil(() => buyer.Finish, 60 * 60), "the meal never ended");
        Assert.Equal(1, buyer.PolluteRate);
        Assert.Equal(before + 2, reputation.CurrentReputation); // served at once (+1) at a clean table (+1)
        Assert.Equal(1, seat.PollutionLevel);
        Assert.Equal(1, seat.GetTrashActiveCount());
        Assert.Contains(seat, game.Seats.DirtyBuyerPlaces);
        Assert.Null(seat.Buyer);
        Host.Frame();
        Assert.True(burger.IsDestroyed);
        Assert.Equal(10, game.Data.gameData.levelData.currentPlayerXp - xpBefore);

        Assert.True(Host.RunUntil(() => buyer.IsDestroyed, 60 * 60), $"the customer never got back to its car (at {buyer.Transform.Position})");
        Assert.DoesNotContain(buyer, game.Buyers.CreatedBuyers);
        Assert.DoesNotContain(car, game.Cars.Places);
        Assert.True(Host.RunUntil(() => car.IsDestroyed, 60 * 60), "the car never drove off");
    }
}
