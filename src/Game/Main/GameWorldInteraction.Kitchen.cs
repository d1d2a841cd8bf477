using Velmora.Sound;

/// <summary>
/// The rules of the cooking stations: loading the griddle and the deep fryer with the held item (or the
/// held box's first item), refilling the drink machines' tanks with supply items, and pouring drinks into
/// the held cup, which becomes the drink in the hand that holds it.
/// </summary>
public partial class GameWorldInteraction
{
    /// <summary>A tap on a griddle: a held item that can lie on it goes on; the first time, the grilling step completes.</summary>
    public void OnGriddleClick(Griddle griddle)
    {
        var griddleItem = HeldItemOrBoxFirst(out var box)?.GetComponent<GriddleItem>();
        if (griddleItem == null) return;
        bool placed = TrySetItemToGriddle(griddle, griddleItem);
        if (box != null) SetInteractionScenarioByBox(box);
        if (placed) CompleteTutorialStep(TutorialType.PlaceCutletToGrill);
    }

    private static bool TrySetItemToGriddle(Griddle griddle, GriddleItem griddleItem)
    {
        griddle.TryPlace(griddleItem, out bool success);
        return success;
    }

    /// <summary>A tap on the deep fryer: a held item that can be fried goes in.</summary>
    public void OnDeepFryerClick(DeepFryer deepFryer)
    {
        var fryerItem = HeldItemOrBoxFirst(out var box)?.GetComponent<DeepFryerItem>();
        if (fryerItem == null) return;
        TrySetItemToDeepTryer(deepFryer, fryerItem);
        if (box != null) SetInteractionScenarioByBox(box);
    }

    private static void TrySetItemToDeepTryer(DeepFryer deepFryer, DeepFryerItem fryerItem) => deepFryer.TryPlace(fryerItem);

    /// <summary>
    /// A tap on the coffee machine with an item in the hand: coffee beans refill its tank while it has room;
    /// a coffee cup is filled when the tank holds a serving, and becomes a coffee in the hand.
    /// </summary>
    public void OnClickCoffeeMachine(CoffeeMachine coffeeMachine)
    {
        var item = HeldItem();
        if (item == null) return;
        var filler = coffeeMachine.Filler;
        if (filler.CanFill(item.ItemType))
        {
            sounds.Play(SoundType.coffee_bean_bag_1, 1f);
            filler.Fill(item);
        }
        else if (ItemSheet.Of(item.ItemType).Cup is { Drink: { } coffee } cup && cup.FilledAt == MachineTable.Coffee && filler.CanUse)
        {
            filler.Use(() => PourInto(item, coffee));
        }
    }

    /// <summary>A tap on the soda machine with a syrup canister in the hand: the first tap's tank that takes it is refilled.</summary>
    public void OnClickSodaMachine(SodaMachine sodaMachine)
    {
        var item = HeldItem();
        if (item == null || SectionOf(item.ItemType) != ItemSectionType.Cistern) return;
        sodaMachine.GetFiller(item.ItemType)?.Fill(item);
    }

    /// <summary>A tap on a soda tap with a soda cup in the hand: when its tank holds a serving, the cup becomes the tap's drink.</summary>
    public void OnSodaFillerClick(SodaFiller sodaFiller)
    {
        var item = HeldItem();
        if (item == null || ItemSheet.Of(item.ItemType).Cup?.FilledAt != MachineTable.Soda || !sodaFiller.Filler.CanUse) return;
        sodaFiller.Filler.Use(() => PourInto(item, sodaFiller.To));
    }

    /// <summary>The pouring sound, and the cup replaced in its place (in the hand that holds it) by the drink.</summary>
    private void PourInto(Item cup, ItemType drink)
    {
        sounds.Play(SoundType.water_pour_liquid_into_styrofoam_cup_coffee_zy_fi2nu, 1f);
        items.Replace(cup, drink);
    }

    /// <summary>The item in the item hand, or none (a held box or tray is no item).</summary>
    private Item? HeldItem() => player.CurrentDraggable?.GetComponent<Item>();

    /// <summary>
    /// The held item; with a box held, its first item (none while it is closed or empty) and the box itself,
    /// so that the scenario can follow what leaves it.
    /// </summary>
    private Item? HeldItemOrBoxFirst(out Box? box)
    {
        box = null;
        var held = player.CurrentDraggable;
        if (held == null) return null;
        var item = held.GetComponent<Item>();
        if (item != null) return item;
        box = held.GetComponent<Box>();
        if (box == null || box.IsEmpty || box is BoxOpenClose { IsOpen: false }) return null;
        return box.FindFirstItem(out _);
    }
}
