/*
 * Checks the supply tanks of the coffee and soda machines, which share the Filler type. Supply
 * items from the hand raise a tank's value, and Use lowers it by one drink and runs a callback
 * that the tests use to turn the cup into the finished drink. The soda tests add the choice of
 * tank, where GetFiller maps a syrup to a tap's tank or gives null. The numbers rest on a maximum
 * of 100, 25 per supply item and 5 per drink.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Kitchen;

public sealed class DrinkMachineTests : KitchenFixture
{
    private CoffeeMachine Coffee => One<CoffeeMachine>();
    private SodaMachine Soda => One<SodaMachine>();

    /// <summary>
    /// Values are clamped at the top: 90 + 25 would be 115 but ends at 100. From 0, one fill gives
    /// 25 and leaves room for more, while four fills give exactly 100 and the tank refuses a fifth.
    /// </summary>
    [Theory]
    [InlineData(0f, 4, 100f, false)]
    [InlineData(90f, 1, 100f, false)]
    [InlineData(0f, 1, 25f, true)]
    [InlineData(50f, 2, 100f, false)]
    public void Filling_rises_by_a_step_per_supply_item_up_to_the_maximum(float start, int fills, float expected, bool canFillAfter)
    {
        var tank = Coffee.Filler;
        tank.value = start;
        for (int i = 0; i < fills; i++)
        {
            var beans = InHand(ItemType.CoffeeBeans);
            Assert.True(tank.CanFill(ItemType.CoffeeBeans));
            tank.Fill(beans);
            Assert.True(Hand.IsEmpty);
            // The used beans count as destroyed only once a frame has run, so the frame must come
            // before the check.
            Host.Frame();
            Assert.True(beans.IsDestroyed);
        }
        Assert.Equal(expected, tank.Value);
        Assert.Equal(canFillAfter, tank.CanFill(ItemType.CoffeeBeans));
    }

    [Fact]
    public void A_tank_takes_only_its_own_supply_kind()
    {
        var tank = Coffee.Filler;
        var syrup = InHand(ItemType.ColaCistern);

        Assert.False(tank.CanFill(ItemType.ColaCistern));
        // Fill is called although CanFill said no, to show that Fill itself refuses a wrong kind:
        // the syrup stays in the hand and the value stays 0.
        tank.Fill(syrup);
        Host.Frame();

        Assert.False(syrup.IsDestroyed);
        Assert.Same(Hand, syrup.Draggable!.CurrentDragger);
        Assert.Equal(0f, tank.Value);
    }

    /// <summary>
    /// A drink costs 5, and exactly 5 is enough: 7 leaves 2 and 5 leaves 0. At 4.9 the tank keeps
    /// its value, and the callback that swaps the cup doesn't run.
    /// </summary>
    [Theory]
    [InlineData(7f, true, 2f)]
    [InlineData(5f, true, 0f)]
    [InlineData(4.9f, false, 4.9f)]
    [InlineData(0f, false, 0f)]
    public void Pouring_takes_one_drink_and_fills_the_cup_only_from_a_tank_with_enough(float start, bool pours, float after)
    {
        var tank = Coffee.Filler;
        tank.value = start;
        var cup = InHand(ItemType.CoffeeCup);

        tank.Use(() => Items.Replace(cup, ItemType.FinalCoffee));

        Assert.Equal(after, tank.Value, 3);
        // Holds for all four rows, since what remains (2, 0, 4.9 or 0) is below the price of a
        // drink.
        Assert.False(tank.CanUse);
        Assert.Equal(pours ? ItemType.FinalCoffee : ItemType.CoffeeCup, Hand.CurrentDraggable!.GetComponent<Item>()!.ItemType);
    }

    [Fact]
    public void A_full_tank_gives_twenty_drinks()
    {
        var tank = Coffee.Filler;
        // Four fills of 25 reach 100, and 100 / 5 gives the twenty drinks counted below.
        for (int i = 0; i < 4; i++) tank.Fill(InHand(ItemType.CoffeeBeans));
        int poured = 0;
        while (tank.CanUse) tank.Use(() => poured++);
        Assert.Equal(20, poured);
    }

    [Fact]
    public void The_coffee_gauge_follows_the_bean_tank()
    {
        var gauge = Coffee.coffeeFillTran;

        Coffee.Filler.Fill(InHand(ItemType.CoffeeBeans));
        // The gauge's Y scale is the tank's value over its maximum: 25 / 100 = 0.25, then 20 / 100
        // = 0.2 after one drink. X and Z stay at 1.
        Assert.Equal(new Vector3(1f, 0.25f, 1f), gauge.LocalScale);
        // Use accepts a null callback and still takes the drink from the tank.
        Coffee.Filler.Use(null);
        Assert.Equal(new Vector3(1f, 0.2f, 1f), gauge.LocalScale);
    }

    [Fact]
    public void Each_syrup_fills_the_tank_of_the_tap_pouring_its_drink()
    {
        var pairs = new[]
        {
            (ItemType.ColaCistern, ItemType.FinalCola), (ItemType.LemonCistern, ItemType.FinalLemon),
            (ItemType.OrangeCistern, ItemType.FinalOrange), (ItemType.BarberryCistern, ItemType.FinalBarberry),
        };
        // With the tap count equal to the number of pairs, and a single tap found for the tank of
        // each syrup, no tap is left unpaired.
        Assert.Equal(pairs.Length, Soda.Fillers.Count);
        foreach (var (syrup, drink) in pairs)
        {
            var tank = Soda.GetFiller(syrup);
            Assert.NotNull(tank);
            Assert.Equal(drink, Assert.Single(Soda.Fillers, tap => tap.Filler == tank).To);
        }
        Assert.Null(Soda.GetFiller(ItemType.CoffeeBeans));
    }

    [Fact]
    public void Two_taps_for_one_syrup_fill_in_tap_order_until_both_are_full()
    {
        var first = Soda.Fillers[0].Filler;
        var second = Soda.Fillers[1].Filler;
        // Retargets the second tap, so that two tanks now accept cola.
        second.itemFilter = ItemType.ColaCistern;

        var filled = new List<Filler>();
        // Nine tries are one more than the 4 + 4 fills that the two tanks can hold; the ninth
        // finds no tank and leaves the loop.
        for (int i = 0; i < 9; i++)
        {
            var tank = Soda.GetFiller(ItemType.ColaCistern);
            if (tank == null) break;
            filled.Add(tank);
            tank.Fill(InHand(ItemType.ColaCistern));
        }

        Assert.Equal(new[] { first, first, first, first, second, second, second, second }, filled);
        Assert.Null(Soda.GetFiller(ItemType.ColaCistern));
    }

    [Fact]
    public void A_soda_cup_is_filled_with_the_taps_drink_only_from_a_filled_tank()
    {
        var tap = Soda.Fillers[2];
        var cup = InHand(ItemType.SodaCup);
        // The tank is still empty, so the callback must not run and the hand keeps the very same
        // cup.
        tap.Filler.Use(() => Items.Replace(cup, tap.To));
        Assert.Same(cup, Hand.CurrentDraggable!.GetComponent<Item>());

        // The syrup is created outside the hand, because the hand is holding the cup. It brings
        // the tank to 25, and the drink poured next leaves 20.
        Soda.GetFiller(ItemType.OrangeCistern)!.Fill(Items.CreateItem(ItemType.OrangeCistern, Vector3.Zero)!);
        tap.Filler.Use(() => Items.Replace(cup, tap.To));

        Assert.Equal(ItemType.FinalOrange, Hand.CurrentDraggable!.GetComponent<Item>()!.ItemType);
        Assert.Equal(20f, tap.Filler.Value);
    }
}
