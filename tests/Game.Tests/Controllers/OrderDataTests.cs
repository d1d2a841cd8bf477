/*
 * Checks how an order and its lines count served items, copy, compare and print, on values built
 * inside each test. A line holds a kind, a wanted count (Value) and a served count (CurrentValue).
 * The tests serve items through OrderData, which passes them on to its lines, and then read the
 * counts back through Items. OrderData is a value type that holds a reference to an array of
 * lines, so whether two orders share their counts depends on how the second was made.
 */
namespace Game.Tests.Controllers;

public sealed class OrderDataTests : GameFixture
{
    /// <summary>
    /// Built anew on each call, because serving changes the lines and a shared instance would carry
    /// counts from one step to the next. One line wants two items and another wants one, so both
    /// the counting within a line and the move to the next line show.
    /// </summary>
    private static OrderData BurgersAndCola() =>
        new(0, new[] { new OrderItemData(ItemType.FinalBurger_Small, 2), new OrderItemData(ItemType.FinalCola, 1) });

    [Fact]
    public void Lines_are_filled_one_item_at_a_time_in_line_order()
    {
        var order = BurgersAndCola();
        Assert.Equal(ItemType.FinalBurger_Small, order.NextNeededItem());
        // Coffee is on neither line, so it is refused and no count moves.
        Assert.False(order.AddItem(ItemType.FinalCoffee));

        Assert.True(order.AddItem(ItemType.FinalBurger_Small));
        Assert.True(order.CanAddItem(ItemType.FinalBurger_Small));
        Assert.True(order.AddItem(ItemType.FinalBurger_Small));
        // The burger line stands at 2 of 2, so a third burger is refused even though the order as
        // a whole still waits for its cola.
        Assert.False(order.CanAddItem(ItemType.FinalBurger_Small));
        Assert.False(order.AddItem(ItemType.FinalBurger_Small));
        Assert.Equal(2, order.Items![0].CurrentValue);
        // The needed item moves on only when the line before it is full.
        Assert.Equal(ItemType.FinalCola, order.NextNeededItem());
        Assert.False(order.IsOrderCompleted());

        Assert.True(order.AddItem(ItemType.FinalCola));
        Assert.True(order.IsOrderCompleted());
        Assert.Null(order.NextNeededItem());
    }

    [Fact]
    public void Two_lines_of_one_kind_are_filled_first_line_first()
    {
        var order = new OrderData(0, new[] { new OrderItemData(ItemType.FinalCola, 1), new OrderItemData(ItemType.FinalCola, 1) });
        order.AddItem(ItemType.FinalCola);
        Assert.Equal((1, 0), (order.Items![0].CurrentValue, order.Items[1].CurrentValue));
        order.AddItem(ItemType.FinalCola);
        Assert.True(order.IsOrderCompleted());
    }

    [Fact]
    public void AddAllNeededItems_completes_every_line()
    {
        var order = BurgersAndCola();
        order.AddAllNeededItems();
        Assert.True(order.IsOrderCompleted());
        Assert.Equal(new[] { 2, 1 }, order.Items!.Select(l => l.CurrentValue));
    }

    [Fact]
    public void Plain_copies_share_lines_and_copy_constructors_make_independent_ones()
    {
        var source = BurgersAndCola();
        // Assignment copies the reference to the array, so an item served through source also
        // shows in shared. Both copy constructors give the new order lines of its own, whose
        // counts stay at 0.
        var shared = source;
        var copy = new OrderData(source);
        var renumbered = new OrderData(7, source);

        source.AddItem(ItemType.FinalBurger_Small);
        Assert.Equal(1, shared.Items![0].CurrentValue);
        Assert.Equal(0, copy.Items![0].CurrentValue);
        Assert.Equal(0, renumbered.Items![0].CurrentValue);

        // The other direction: filling the copy to 2 and 1 must leave source at 1 and 0.
        copy.AddAllNeededItems();
        Assert.Equal(1, source.Items![0].CurrentValue);
        Assert.Equal(0, source.Items[1].CurrentValue);

        // Copies take the given counts as they stand.
        var later = new OrderData(source);
        Assert.Equal(1, later.Items![0].CurrentValue);
        Assert.Equal((0, 7), (copy.ID, renumbered.ID));
        // The IDs are 7 and 0 and the served burgers 0 and 1, yet the orders compare equal, since
        // neither value takes part.
        Assert.True(renumbered.EqualsOrderValues(source));
    }

    [Fact]
    public void The_one_line_constructor_and_the_array_constructor()
    {
        var lines = new[] { new OrderItemData(ItemType.FinalCoffee, 1) };
        var overArray = new OrderData(3, lines);
        // The array is kept, not copied, so a caller that goes on changing it changes the order
        // too.
        Assert.Same(lines, overArray.Items);
        var single = new OrderData(4, new OrderItemData(ItemType.FinalLemon, 2));
        Assert.Equal((4, 1, ItemType.FinalLemon, 2, 0),
            (single.ID, single.Items!.Length, single.Items[0].ItemType, single.Items[0].Value, single.Items[0].CurrentValue));
        Assert.True(single.LoopOrder);
    }

    [Fact]
    public void Equal_values_mean_the_same_kinds_and_wanted_counts_line_by_line()
    {
        var given = BurgersAndCola();
        given.AddAllNeededItems();
        // Served counts are 0 and 0 on one side, 2 and 1 on the other; only kinds and wanted
        // counts decide. Below, a different line order, a missing line and a different wanted
        // count each make the orders unequal.
        Assert.True(BurgersAndCola().EqualsOrderValues(given));

        var swapped = new OrderData(0, new[] { new OrderItemData(ItemType.FinalCola, 1), new OrderItemData(ItemType.FinalBurger_Small, 2) });
        Assert.False(BurgersAndCola().EqualsOrderValues(swapped));
        Assert.False(BurgersAndCola().EqualsOrderValues(new OrderData(0, new OrderItemData(ItemType.FinalBurger_Small, 2))));
        Assert.False(BurgersAndCola().EqualsOrderValues(new OrderData(0,
            new[] { new OrderItemData(ItemType.FinalBurger_Small, 1), new OrderItemData(ItemType.FinalCola, 1) })));

        var line = new OrderItemData(ItemType.FinalCola, 1);
        var givenLine = line;
        givenLine.Fill();
        Assert.True(line.Equals(givenLine));
        Assert.False(line.Equals(new OrderItemData(ItemType.FinalCola, 2)));
    }

    [Fact]
    public void A_line_takes_only_its_own_kind_until_it_is_complete()
    {
        var line = new OrderItemData(ItemType.FinalCoffee, 2);
        // Without an argument the question is only whether the line has room; with a kind, that
        // kind must match as well.
        Assert.True(line.CanAddItem());
        Assert.True(line.CanAddItem(ItemType.FinalCoffee));
        Assert.False(line.CanAddItem(ItemType.FinalCola));
        line.AddItem();
        Assert.False(line.Completed());
        line.AddItem();
        Assert.True(line.Completed());
        Assert.False(line.CanAddItem());
        Assert.False(line.CanAddItem(ItemType.FinalCoffee));
    }

    [Fact]
    public void Text_is_one_line_or_every_line_followed_by_a_break()
    {
        var one = new OrderData(0, new OrderItemData(ItemType.FinalCola, 1));
        // A single line has no break at its end, while with two lines the last one ends in a break
        // too.
        Assert.Equal("FinalCola 0/1", one.ToString());

        var two = BurgersAndCola();
        two.AddItem(ItemType.FinalBurger_Small);
        Assert.Equal("FinalBurger_Small 1/2\nFinalCola 0/1\n", two.ToString());
    }

    [Fact]
    public void The_empty_order_of_a_failed_composition_is_safe_to_use()
    {
        // A default value runs no constructor, so Items is null, not an empty array. GenerateOrder
        // returns such an order when it fails, so these methods have to cope with null: nothing is
        // needed, nothing can be added, and the order counts as completed.
        OrderData empty = default;
        Assert.Null(empty.Items);
        Assert.True(empty.IsOrderCompleted());
        Assert.False(empty.CanAddItem(ItemType.FinalCola));
        Assert.False(empty.AddItem(ItemType.FinalCola));
        Assert.Null(empty.NextNeededItem());
        empty.AddAllNeededItems();
        Assert.Equal("", empty.ToString());
        Assert.Null(new OrderData(empty).Items);
        // Null lines and an empty array count as the same order.
        Assert.True(empty.EqualsOrderValues(new OrderData(0, Array.Empty<OrderItemData>())));
        Assert.True(new OrderData(0, Array.Empty<OrderItemData>()).IsOrderCompleted());
    }
}
