/*
 * Plays the griddle, the coffee machine and the soda machine through the rule book's click
 * handlers. Each test builds a fresh RulesScope, puts an item or a box into the player's hand,
 * calls the station's handler and then reads the hand, the station and the interaction scenario.
 * The player's hand is the state that links the steps, so it has to be emptied or used up before
 * the next item is taken.
 */
using Engine;
using Velmora.Sound;

namespace Game.Tests.Rules;

/// <summary>The rules of the cooking stations, played on the restaurant's own griddles and machines.</summary>
public sealed class KitchenRulesTests : GameFixture
{
    [Fact]
    public void A_raw_patty_from_the_hand_or_from_a_box_goes_onto_the_griddle_and_the_first_completes_the_grilling_step()
    {
        var scope = new RulesScope(Host);
        var griddle = scope.Restaurant.GetComponentsInChildren<Griddle>(true)[0];
        var patty = scope.InHand(ItemType.CutletRaw);

        scope.Rules.OnGriddleClick(griddle);

        Assert.Same(griddle.Group, patty.Draggable!.CurrentDragger!.Group);
        Assert.Null(scope.Player.CurrentDraggable);
        Assert.Equal(PlayerInteractionScenario.EmptyHands, scope.Scenario);
        Assert.True(scope.Completed(TutorialType.PlaceCutletToGrill));

        // One click moves one patty out of the held box: 2 - 1 = 1 stays in the box, the griddle
        // goes from 1 to 2, and the box itself stays in the hand.
        var box = scope.Box(ItemType.CutletRaw, 2);
        scope.Tap(box);
        scope.Rules.OnGriddleClick(griddle);
        Assert.Equal(1, box.ItemsCount);
        Assert.Equal(2, griddle.Group.HeldCount);
        Assert.Same(box.GetComponent<Draggable>(), scope.Player.CurrentDraggable);

        // The box is thrown first so that the hand is free for the bun; the griddle then refuses
        // the bun, which stays in the hand.
        var bun = scope.Make(ItemType.Bun);
        scope.Rules.OnThrowClick();
        scope.Tap(bun);
        scope.Rules.OnGriddleClick(griddle);
        Assert.Same(bun.Draggable, scope.Player.CurrentDraggable);
    }

    [Fact]
    public void Beans_refill_the_coffee_tank_and_a_coffee_cup_becomes_a_coffee_in_the_hand_while_the_tank_holds_a_serving()
    {
        var scope = new RulesScope(Host);
        var machine = scope.Restaurant.GetComponentsInChildren<CoffeeMachine>(true).Single();
        // With no beans added yet, the click must leave the cup as it is. Throwing it away frees
        // the hand for the beans.
        var cup = scope.InHand(ItemType.CoffeeCup);
        scope.Rules.OnClickCoffeeMachine(machine);
        Assert.Same(cup.Draggable, scope.Player.CurrentDraggable);
        scope.Rules.OnThrowClick();

        var beans = scope.InHand(ItemType.CoffeeBeans);
        scope.Rules.OnClickCoffeeMachine(machine);
        Assert.Equal(machine.Filler.ValueForOneFill, machine.Filler.Value);
        // Either outcome counts as used up: the bag is destroyed, or it exists but no dragger
        // holds it.
        Assert.True(beans.Draggable!.IsDestroyed || beans.Draggable.CurrentDragger == null);
        Assert.Null(scope.Player.CurrentDraggable);
        Assert.True(scope.Played(SoundType.coffee_bean_bag_1));

        cup = scope.InHand(ItemType.CoffeeCup);
        scope.Rules.OnClickCoffeeMachine(machine);
        // The replaced cup is only checked for destruction after a frame has run.
        Host.Frame();
        Assert.True(cup.IsDestroyed);
        var coffee = scope.Player.CurrentDraggable?.GetComponent<Item>();
        Assert.Equal(ItemType.FinalCoffee, coffee?.ItemType);
        Assert.Equal(machine.Filler.ValueForOneFill - machine.Filler.ValueForOneUse, machine.Filler.Value);
        Assert.Equal(PlayerInteractionScenario.ContainerWithAvailablePlacesInHands, scope.Scenario);
        Assert.True(scope.Played(SoundType.water_pour_liquid_into_styrofoam_cup_coffee_zy_fi2nu));
    }

    [Fact]
    public void A_syrup_refills_the_tap_that_takes_it_and_a_soda_cup_becomes_that_taps_drink()
    {
        var scope = new RulesScope(Host);
        var machine = scope.Restaurant.GetComponentsInChildren<SodaMachine>(true).Single();
        // Taps are told apart by the drink they give, their To value.
        var tap = machine.Fillers.First(f => f.To == ItemType.FinalLemon);

        scope.InHand(ItemType.LemonCistern);
        scope.Rules.OnClickSodaMachine(machine);
        Assert.Equal(tap.Filler.ValueForOneFill, tap.Filler.Value);
        Assert.All(machine.Fillers.Where(f => f != tap), f => Assert.Equal(0f, f.Filler.Value));

        // The cola tap still holds 0, so the cup must come back unchanged before the lemon tap
        // fills it.
        scope.InHand(ItemType.SodaCup);
        scope.Rules.OnSodaFillerClick(machine.Fillers.First(f => f.To == ItemType.FinalCola));
        Assert.Equal(ItemType.SodaCup, scope.Player.CurrentDraggable!.GetComponent<Item>()!.ItemType);

        scope.Rules.OnSodaFillerClick(tap);
        Assert.Equal(ItemType.FinalLemon, scope.Player.CurrentDraggable!.GetComponent<Item>()!.ItemType);
        Assert.Equal(PlayerInteractionScenario.ContainerWithAvailablePlacesInHands, scope.Scenario);
    }
}
