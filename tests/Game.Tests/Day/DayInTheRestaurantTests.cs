/*
 * Drives the day and the reputation through the restaurant's own objects: the sign, the night
 * lamps, the order hub, the trays and the tables. Turning the sign starts the clock, and clicking
 * the day-over button and calling StartNewDay leads to the next day. The reputation tests use
 * Accept to place orders, then complete, overprice or misdeliver them and compare the reputation
 * with the day's counter.
 */
using Velmora.Data;
using Engine;
using World;

namespace Game.Tests.Day;

/// <summary>The day and the reputation as the restaurant drives them: its sign, its lamps and its orders.</summary>
public sealed class DayInTheRestaurantTests : GameFixture
{
    /// <summary>
    /// Counts the seats handed out in a test, so that each accepted order gets a place index of its
    /// own.
    /// </summary>
    private int seats;

    /// <summary>A customer at a seat of its own whose order of one line is accepted at the register.</summary>
    private ActiveOrderData Accept(DayScope scope, ItemType kind)
    {
        int index = 100 + seats++;
        var buyer = new GameObject("Buyer" + index).AddComponent<Buyer>();
        var place = new GameObject("Seat" + index).AddComponent<BuyerPlace>();
        place.index = index;
        scope.OrderHub.TryAcceptOrder(buyer, place, new OrderData(0, new[] { new OrderItemData(kind, 1) }));
        // The order is looked up by its place's index, which is why two orders may not share one.
        // If the order was not accepted, the lookup has nothing to return and the test fails.
        return scope.OrderHub.FindOrder(index)!;
    }

    [Fact]
    public void The_first_turn_of_the_sign_starts_the_clock_closing_it_does_not_stop_it_and_the_next_day_closes_it()
    {
        var scope = new DayScope(Host);
        Host.RunSeconds(2f);
        Assert.Equal("09:00", scope.ClockText);

        scope.Sign.ChangeStatus();
        Assert.True(scope.Sign.Open);
        Host.RunSeconds(5f);
        Assert.Equal("14:00", scope.ClockText);
        scope.Sign.ChangeStatus();
        Assert.False(scope.Sign.Open);
        // 14:00 plus 9 s would be 23:00, but the clock stops at 22:00. The sign was closed for
        // this whole stretch.
        Host.RunSeconds(9f);
        Assert.Equal("22:00", scope.ClockText);
        // Opens the sign again after the end of the day, so that StartNewDay has an open sign to
        // close.
        scope.Sign.ChangeStatus();
        Assert.True(scope.Sign.Open);

        scope.Click(scope.TopBar.DayOverButton!);
        scope.Report.StartNewDay();

        Assert.False(scope.Sign.Open);
        Host.RunSeconds(3f);
        Assert.Equal("09:00", scope.ClockText);
        // The sign was closed by the new day, so this turn opens it and counts as the first change
        // of that day.
        scope.Sign.ChangeStatus();
        Host.RunSeconds(1f);
        Assert.Equal("10:00", scope.ClockText);
    }

    [Fact]
    public void The_restaurant_lamps_burn_from_18_00_until_the_next_day()
    {
        var scope = new DayScope(Host);
        var lamps = scope.FastFood.NightLights;
        // Assert.All passes on an empty list, so without this check the lamp tests below could
        // succeed with no lamps at all.
        Assert.NotEmpty(lamps);
        scope.Sign.ChangeStatus();
        while (scope.ClockText != "17:59") Host.Frame();
        Assert.All(lamps, lamp => Assert.False(lamp.ActiveSelf));
        // One frame is one game minute, so this single step goes from 17:59 to 18:00 and must
        // switch the lamps.
        Host.Frame();
        Assert.Equal("18:00", scope.ClockText);
        Assert.All(lamps, lamp => Assert.True(lamp.ActiveSelf));

        Host.RunSeconds(5f);
        Assert.All(lamps, lamp => Assert.True(lamp.ActiveSelf));
        // With no customer inside, the button is available once 22:00 is reached. The lamps still
        // burn until StartNewDay puts them out.
        scope.Click(scope.TopBar.DayOverButton!);
        scope.Report.StartNewDay();
        Assert.All(lamps, lamp => Assert.False(lamp.ActiveSelf));
    }

    [Fact]
    public void A_served_order_raises_the_reputation_and_overpriced_orders_cost_one_step_when_the_bar_returns()
    {
        var scope = new DayScope(Host);
        var reputation = scope.Reputation;
        var heard = new List<int>();
        reputation.NewReputationValueReceived += heard.Add;
        for (int i = 1; i <= 2; i++)
        {
            scope.OrderHub.CompleteOrder(Accept(scope, ItemType.FinalBurger_Small).OrderIndex);
            Assert.Equal(i, reputation.CurrentReputation);
        }

        var limit = scope.Scene.Resolve<ItemsController>().GetItemData(ItemType.FinalOrange).CostData.SellCostMaxRecommendation;
        // One cent above the highest recommended price is enough to make the order overpriced.
        scope.Project.Resolve<AllPrices>().SetPrice(ItemType.FinalOrange, limit + new DollarValue(0, 1));
        // While the bar is hidden the cost is held back: two overpriced orders leave the
        // reputation at 2. When the bar returns, both together cost one step, not two.
        scope.HideTopBar();
        Accept(scope, ItemType.FinalOrange);
        Accept(scope, ItemType.FinalOrange);
        Assert.Equal(2, reputation.CurrentReputation);

        scope.ShowTopBar();
        Assert.Equal(1, reputation.CurrentReputation);
        // The event carries the change, not the new value. The steps 1 + 1 - 1 leave 1, which is
        // also the day's figure.
        Assert.Equal(new[] { 1, 1, -1 }, heard);
        Assert.Equal(1, scope.ReputationCounter.CurrentSaveReputationValue);
    }

    [Fact]
    public void A_tray_presented_at_the_wrong_table_costs_a_step()
    {
        // Written before the scope is built so that it is loaded, which makes the cost visible as
        // 10 to 9.
        File.WriteAllText(SavedValues.Reputation.Path, "{\"ReputationValue\":10}");
        var scope = new DayScope(Host);
        var order = Accept(scope, ItemType.FinalCola);
        // The tray is found by the order it was given on acceptance, so Accept must come first.
        var tray = scope.FastFood.OrderTrays.Single(t => t.CurrentOrderIndex == order.OrderIndex);
        var rules = scope.Scene.Resolve<GameWorldInteraction>();
        var player = scope.Scene.Resolve<Player>();
        var cola = scope.Scene.Resolve<ItemsController>().CreateItem(ItemType.FinalCola, player.Transform.Position + new System.Numerics.Vector3(0f, 1f, 1f))!;
        // Takes the cola into the hands. The next two clicks depend on what is held: the first
        // puts the cola down on the tray, and the second, with empty hands, picks up the tray.
        rules.OnClickToDraggable(cola.GetComponent<DraggableByPlayer>()!);
        rules.OnItemsHandlerClick(tray.ItemsHandler!); // the cola onto the tray, which then holds its order
        rules.OnItemsHandlerClick(tray.ItemsHandler!); // the tray into the hands
        Assert.Same(tray.Draggable, player.CurrentDraggable);
        int heard = 0;
        rules.NotTable += () => heard++;
        var wrong = Runtime.FindAll<BuyerTablePlace>()[0];
        // Makes this table wait for another order than the one on the tray, so presenting the tray
        // here is a mistake.
        wrong.Init(order.OrderIndex + 1);

        rules.OnBuyerTablePlaceClick(wrong);

        Assert.Equal(1, heard);
        Assert.Equal(9, scope.Reputation.CurrentReputation);
        Assert.Equal(-1, scope.ReputationCounter.CurrentSaveReputationValue);
    }
}
