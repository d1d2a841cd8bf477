/*
 * Checks the seating of the restaurant: which seat is handed out next, which furniture is visible,
 * how a table gets dirty and clean, and what the order card at a seat shows. xUnit builds a new
 * instance per test, so each test starts with its own CustomersScope, and the tests share no seats
 * or tutorial progress through it. A typical test buys furniture with scope.Buy, picks a seat with
 * scope.Seat(kind, unit, place), acts on it, then compares the seat's own state with the shared
 * list in scope.Seats and with the visibility of the game objects.
 */
using Engine;
using GarbagesContent;
using World;

namespace Game.Tests.Customers;

public sealed class SeatsTests : GameFixture
{
    private readonly CustomersScope scope;

    public SeatsTests() => scope = new CustomersScope();

    [Fact]
    public void Seats_go_by_kind_first_whatever_the_order_of_the_kinds_in_the_scene()
    {
        // Four seats in all: two single chairs with one seat each, and one sofa with two.
        scope.Buy((BuyerPlaceType.SingleChair, 2), (BuyerPlaceType.Sofa, 1));
        // Put the single chairs' group first in the scene's map: the kinds' own order still decides.
        var groups = scope.Seats.placeGroups;
        var chairs = groups.Get(BuyerPlaceType.SingleChair);
        // The map is edited through its KeyValues list, since the position in that list is what
        // the test varies. The group itself is the same object taken out and put back at index 0.
        groups.KeyValues.RemoveAll(p => p.Key == BuyerPlaceType.SingleChair);
        groups.KeyValues.Insert(0, new SerialDictionary<BuyerPlaceType, BuyerPlacesGroup>.KeyValue(BuyerPlaceType.SingleChair, chairs));

        Assert.True(scope.Seats.HaveAvailablePlaces(out int free));
        Assert.Equal(4, free);
        var order = new List<BuyerPlace>();
        for (int i = 0; i < 4; i++)
        {
            // GetAvailableBuyerPlace does not take the seat by itself in this loop; Reserve does.
            // Without the reservation the next round could be offered the same seat again.
            var seat = scope.Seats.GetAvailableBuyerPlace()!;
            seat.Reserve();
            order.Add(seat);
        }
        // Expected order: both places of the sofa, then chair 0, then chair 1, although the chairs
        // now stand first in the map.
        Assert.Equal(new[] { scope.Seat(BuyerPlaceType.Sofa, 0, 0), scope.Seat(BuyerPlaceType.Sofa, 0, 1), scope.Seat(BuyerPlaceType.SingleChair, 0), scope.Seat(BuyerPlaceType.SingleChair, 1) }, order);
        // With nothing left, the lookup answers null and the count comes back as 0 together with
        // false.
        Assert.Null(scope.Seats.GetAvailableBuyerPlace());
        Assert.False(scope.Seats.HaveAvailablePlaces(out free));
        Assert.Equal(0, free);
    }

    [Fact]
    public void Only_bought_units_are_shown_and_offer_seats()
    {
        scope.Buy((BuyerPlaceType.SingleChair, 1));
        var units = scope.Seats.PlaceGroups.Get(BuyerPlaceType.SingleChair).FurnitureUnits;
        Assert.True(units[0].Active && units[0].GameObject.ActiveSelf);
        // Either flag being true fails the check, so a unit that is not bought must be inactive in
        // its data and hidden in the scene.
        Assert.All(units[1..], u => Assert.False(u.Active || u.GameObject.ActiveSelf));
        // A shorter flag array leaves the units past its end hidden.
        scope.Seats.SetPlaces(new Dictionary<BuyerPlaceType, bool[]> { [BuyerPlaceType.Sofa] = new[] { true } });
        var sofas = scope.Seats.PlaceGroups.Get(BuyerPlaceType.Sofa).FurnitureUnits;
        Assert.True(sofas[0].Active);
        Assert.All(sofas[1..], u => Assert.False(u.GameObject.ActiveSelf));
        // SetPlaces was given a map with sofas alone. It updates the kinds it finds there, so the
        // chair bought earlier stays active.
        Assert.True(units[0].Active, "kinds left out of the map keep what they had");
    }

    /// <summary>
    /// Reduces a meal to its effect on the table, with no buyer or order involved.
    /// </summary>
    private static void Meal(BuyerPlace seat) => seat.PolluteTable();

    /// <summary>
    /// Counts a prop when its own flag and its game object agree that it is visible, so a mismatch
    /// between the two shows up as a wrong number.
    /// </summary>
    private static int Shown(BuyerPlace seat) => seat._garbages.Count(g => g.IsActive && g.GameObject.ActiveSelf);

    [Fact]
    public void Every_meal_shows_one_more_prop_up_to_three_and_each_tap_on_a_prop_cleans_one_level()
    {
        scope.Buy((BuyerPlaceType.SingleChair, 1));
        var seat = scope.Seat(BuyerPlaceType.SingleChair);
        int added = 0;
        scope.Seats.DirtyTableAdded += () => added++;

        for (int meal = 1; meal <= 4; meal++)
        {
            Meal(seat);
            // The level stops at three: meals 1, 2, 3 and 4 give levels 1, 2, 3 and 3, with as
            // many props visible.
            int level = Math.Min(meal, 3);
            Assert.Equal((level, level), (seat.PollutionLevel, Shown(seat)));
        }
        Assert.Equal(3, seat.GetTrashActiveCount());
        Assert.Equal(new[] { seat }, scope.Seats.DirtyBuyerPlaces);
        // Four meals raise the event once, because the table joins the dirty list at its first
        // meal and is already in it for the others.
        Assert.Equal(1, added);

        Assert.False(scope.Tutorial.IsCompleted(TutorialType.ClearTables));
        // The list is fixed before the taps, because each tap switches a prop off and a fresh
        // query would return fewer props each time.
        var props = seat._garbages.Where(g => g.IsActive).ToList();
        for (int tap = 0; tap < 3; tap++)
        {
            props[tap].GetComponent<TableGarbage>()!.OnClick();
            // Levels after the three taps are 2, 1 and 0, and the prop that was tapped is the one
            // that disappears.
            Assert.Equal(2 - tap, seat.PollutionLevel);
            Assert.False(props[tap].GameObject.ActiveSelf);
            Assert.True(scope.Tutorial.IsCompleted(TutorialType.ClearTables), "the first tap completes the cleaning step");
        }
        Assert.Empty(scope.Seats.DirtyBuyerPlaces);
        // A tap that reaches a prop of a clean table changes nothing.
        props[0].GetComponent<TableGarbage>()!.OnClick();
        Assert.Equal(0, seat.PollutionLevel);
    }

    [Fact]
    public void A_prop_tap_counts_without_the_focus_the_other_fixtures_need()
    {
        scope.Buy((BuyerPlaceType.SingleChair, 1));
        var seat = scope.Seat(BuyerPlaceType.SingleChair);
        Meal(seat);
        var prop = seat._garbages.Single(g => g.IsActive).GetComponent<TableGarbage>()!;
        // Interaction is switched off explicitly so that Focused is false when the tap arrives;
        // OnClick must still lower the level from 1 to 0.
        prop.SetInteractable(false);
        Assert.False(prop.Focused);
        prop.OnClick();
        Assert.Equal(0, seat.PollutionLevel);
    }

    [Fact]
    public void The_cleaner_clears_the_whole_table_and_the_next_meal_draws_among_all_props_again()
    {
        scope.Buy((BuyerPlaceType.SingleChair, 1));
        var seat = scope.Seat(BuyerPlaceType.SingleChair);
        Meal(seat);
        Meal(seat);
        // ClearTable takes the level from 2 to 0 in one call, hides the props and removes the
        // table from the dirty list.
        seat.ClearTable();
        Assert.Equal(0, seat.PollutionLevel);
        Assert.All(seat._garbages, g => Assert.False(g.IsActive || g.GameObject.ActiveSelf));
        Assert.Empty(scope.Seats.DirtyBuyerPlaces);
        Assert.False(scope.Tutorial.IsCompleted(TutorialType.ClearTables), "the cleaner completes no tutorial step");

        // Over many seeded meals after a clear, every prop comes up first at some point.
        var first = new HashSet<int>();
        // Clearing after each meal leaves exactly one active prop for the next Single call, which
        // would throw on none or on two. The set then collects which index was drawn; if cleared
        // props stayed out of the draw, an index would be missing or the draw would run dry.
        for (int i = 0; i < 30; i++)
        {
            Meal(seat);
            first.Add(seat._garbages.Single(g => g.IsActive).Index);
            seat.ClearTable();
        }
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, first);
    }

    [Fact]
    public void A_table_with_fewer_props_than_dirt_levels_never_gets_dirtier_than_its_props_can_show()
    {
        var seat = scope.Seat(BuyerPlaceType.SingleChair);
        // Cuts the array to two props, so the limit is the smaller of props and levels: three
        // meals end at level 2, and two taps are enough to clean the table.
        seat._garbages = seat._garbages[..2];
        for (int i = 0; i < 3; i++) Meal(seat);
        Assert.Equal(2, seat.PollutionLevel);
        foreach (var prop in seat._garbages) prop.GetComponent<TableGarbage>()!.OnClick();
        Assert.Equal(0, seat.PollutionLevel);
        Assert.Empty(scope.Seats.DirtyBuyerPlaces);
    }

    [Fact]
    public void Accepting_an_order_shows_the_seat_number_plus_one_and_a_row_per_line_and_serving_it_hides_the_card()
    {
        var seat = scope.Seat(BuyerPlaceType.Sofa, 2, 0);
        // The sofa at unit 2 has two sofas of two places before it, so its first place has index 2
        // * 2 + 0 = 4. The card shows index plus one, hence "5".
        Assert.Equal(4, seat.Index);
        var buyer = scope.NewBuyer();
        var order = new OrderData(0, new[] { new OrderItemData(ItemType.FinalBurger_Small, 2), new OrderItemData(ItemType.FinalCola, 1) });
        scope.Orders.TryAcceptOrder(buyer, seat, order);

        var card = seat.miniOrderList;
        Assert.True(card.GameObject.ActiveSelf);
        Assert.Equal("5", card.orderNumberText.Value);
        Assert.Equal(new[] { true, true }, card.elements.Select(e => e.GameObject.ActiveSelf));
        Assert.Equal(new[] { "x2", "x1" }, card.elements.Select(e => e.valueText.Value));

        // A second order with a single line checks that the unused row of a card is hidden, not
        // left visible with old content.
        scope.Orders.TryAcceptOrder(scope.NewBuyer(), scope.Seat(BuyerPlaceType.DobbleChair, 0, 1), new OrderData(0, new OrderItemData(ItemType.FinalCoffee, 1)));
        var other = scope.Seat(BuyerPlaceType.DobbleChair, 0, 1).miniOrderList;
        Assert.Equal(new[] { true, false }, other.elements.Select(e => e.GameObject.ActiveSelf));

        // The buyer is linked to the seat by hand before the order is completed. CompleteOrder is
        // then given the seat's index, not the order or the number printed on the card.
        buyer.Place = seat;
        scope.Orders.CompleteOrder(seat.Index);
        Assert.False(card.GameObject.ActiveSelf);
    }
}
