/*
 * Follows three customers in the booted game from their cars to the counter queue and checks what
 * happens when the head is served. Queue indexes change at once when an order is accepted, but the
 * customers still have to walk, so the test steps the host before it expects the next head to be
 * announced.
 */
using Engine;
using World;

namespace Game.Tests.Customers;

public sealed class QueueRoadTests : GameFixture
{
    [Fact]
    public void Customers_line_up_behind_each_other_start_their_patience_at_their_point_and_move_up_when_the_head_is_served()
    {
        var game = new PlayedGame(Host);
        var chairs = game.Seats.PlaceGroups.Get(BuyerPlaceType.SingleChair);
        chairs.SetPlaces(new[] { true, true, true });
        // Baked after the chairs are set, so that the walkable surface matches them.
        game.Game.World!.BakeNavigationSurface();
        game.StockSmallBurger();
        game.OpenSign();
        game.Buyers.TryCallBuyer();
        game.Buyers.TryCallBuyer();
        game.Buyers.TryCallBuyer(); // three seats, three cars
        Assert.Equal(3, game.Buyers.CalledBuyersValue);

        var heads = new List<Buyer>();
        game.Orders.OnSetCurrentBuyerWithOrderEvent += heads.Add;
        var first = game.WaitForBuyer(0);
        Assert.False(first.IsWaiting, "patience starts at the queue, not at the car");
        game.WaitForBuyer(2);
        var buyers = game.Buyers.CreatedBuyers.ToArray();
        // The indexes are sorted first, so it does not matter which customer got which point.
        Assert.Equal(new[] { 0, 1, 2 }, buyers.Select(b => b.QueueIndex).Order());
        Assert.Equal(3, game.Buyers.ClientsQueueValue);
        Assert.Equal(3, buyers.Select(b => b.Place).Distinct().Count());

        Assert.True(Host.RunUntil(() => buyers.All(b => b.IsWaiting), 60 * 60), "not every customer reached its queue point");
        var head = buyers.Single(b => b.QueueIndex == 0);
        Assert.Equal(new[] { head }, heads);
        var second = buyers.Single(b => b.QueueIndex == 1);
        var third = buyers.Single(b => b.QueueIndex == 2);
        float secondWaited = second.ElapsedTime;

        game.Orders.TryAcceptOrder(head, head.Place!, head.OrderData);
        // The served head gets -1 and the others each move up one index at once, before anyone has
        // walked.
        Assert.Equal((-1, 0, 1), (head.QueueIndex, second.QueueIndex, third.QueueIndex));
        Assert.Equal(2, game.Buyers.ClientsQueueValue);
        Assert.Single(heads); // the next head is announced only when it stands at the counter

        Assert.True(Host.RunUntil(() => heads.Count == 2, 60 * 30), "the second customer never moved up to the counter");
        Assert.Same(second, heads[1]);
        // The meter goes on from its earlier value; a restart at the new point would lose the time
        // already waited.
        Assert.True(second.ElapsedTime > secondWaited, "its meter was not restarted by moving up");
        Assert.True(second.IsWaiting && third.IsWaiting);
    }
}
