/*
 * Checks that the items lying in the restaurant's saved dragger groups are stored when they change
 * and put back when the restaurant is built again. A test either fills groups through Put and
 * reads the result with Stored, or writes records with Save and then builds a RestaurantScope to
 * see what it restores. Save has to run before the scope is built, because the records are read at
 * that point. Held turns a group into kinds and stack heights that can be compared with the
 * records.
 */
using Engine;
using Velmora.Data;

namespace Game.Tests.Restaurant;

public sealed class SavedContainersTests : GameFixture
{
    /// <summary>
    /// Loads through a new DataController, so the answer is what has reached the store, not what
    /// the running scope holds in memory.
    /// </summary>
    private static DataController.LevelData Stored()
    {
        var stored = new DataController();
        stored.LoadGame(false);
        return stored.gameData.levelData;
    }

    /// <summary>Writes a save whose level section holds the container records, before the game starts.</summary>
    private static void Save(params ItemsContainerInGameData[] containers)
    {
        // Only the container list is replaced; the other data stays as Init leaves it, and nothing
        // is stored until SaveAll.
        var data = new DataController();
        data.Init(false);
        data.gameData.levelData.itemContainers = containers.ToList();
        data.SaveAll(false);
    }

    private static ItemsContainerInGameData Container(params ItemInGameData[] items) => new() { items = items.ToList() };

    private static ItemInGameData One(ItemType kind) => new() { itemType = kind };

    private static EmbeddableItemInGameData Stack(ItemType kind, int count) => new() { itemType = kind, count = count };

    /// <summary>
    /// HavePlace chooses the slot, so the group itself decides the order of filling, and a group
    /// with no room for the kind fails the test here instead of losing the item silently.
    /// </summary>
    private static void Put(RestaurantScope scope, DraggerGroup group, ItemType kind)
    {
        Assert.True(group.HavePlace(kind, out var slot));
        slot!.StartDrag(scope.Items.CreateItem(kind, slot.Transform.Position)!.Draggable!, false);
    }

    /// <summary>What a group holds, slot by slot: each object's kind and its stack height.</summary>
    private static List<(ItemType, int)> Held(DraggerGroup group) => group.Draggers
        .Where(d => !d.IsEmpty)
        .Select(d => (d.CurrentDraggable!.GetComponent<Item>()!.ItemType, d.CurrentDraggable.GetComponent<EmbeddableItem>()?.GetEmbeddableItemsInStackCount() ?? 1))
        .ToList();

    /// <summary>
    /// The position in the list is the save key: 0 to 22 for the saved groups, and -1 for a group
    /// outside the list, such as an order tray's. Moving a group within the list would hand its
    /// stored items to another group, so one known group is pinned at 14.
    /// </summary>
    [Fact]
    public void The_saved_groups_get_their_save_keys_in_order_and_other_groups_keep_none()
    {
        var scope = new RestaurantScope(Host);
        var groups = scope.FastFood.DraggerGroupsToSaveLoad;
        Assert.Equal(23, groups.Count);
        Assert.Equal(Enumerable.Range(0, groups.Count), groups.Select(g => g.Index));
        Assert.Same(scope.FastFood.FinalBurgersGroup, groups[14]);
        Assert.Equal(-1, scope.FastFood.OrderTrays[0].ItemsHandler!.Group!.Index);
    }

    [Fact]
    public void A_stack_of_four_cups_is_saved_as_one_record_at_once_and_comes_back_as_four_cups_on_that_shelf()
    {
        var scope = new RestaurantScope(Host);
        var shelf = scope.FastFood.DraggerGroupsToSaveLoad[8];
        for (int i = 0; i < 4; i++) Put(scope, shelf, ItemType.SodaCup);

        // Read before any frame runs, so the save has to happen during Put itself.
        var record = Assert.Single(Stored().itemContainers[8].items);
        var stack = Assert.IsType<EmbeddableItemInGameData>(record);
        Assert.Equal((ItemType.SodaCup, 4), (stack.itemType, stack.count));
        // The list is declared with the base record type, so the stored text must name the derived
        // type for a stack to come back with its count.
        Assert.Contains("EmbeddableItemInGameData", RestaurantScope.StoredLevel());
        Assert.All(Stored().itemContainers.Take(8), c => Assert.Empty(c.items));
        Host.Frame();

        Runtime.Reset();
        var second = new RestaurantScope(Host);
        Assert.Equal(new[] { (ItemType.SodaCup, 4) }, Held(second.FastFood.DraggerGroupsToSaveLoad[8]));
    }

    [Fact]
    public void A_group_is_saved_from_its_last_slot_to_its_first_and_refilled_from_its_first_so_it_comes_back_reversed()
    {
        var scope = new RestaurantScope(Host);
        var shelf = scope.FastFood.DraggerGroupsToSaveLoad[0];
        Put(scope, shelf, ItemType.Bun);
        Put(scope, shelf, ItemType.CheeseSolid);
        Assert.Equal(new[] { ItemType.CheeseSolid, ItemType.Bun }, Stored().itemContainers[0].items.Select(r => r.itemType));
        // IsType accepts the exact type only, so a plain item stored as a stack record of one
        // would fail here.
        Assert.All(Stored().itemContainers[0].items, r => Assert.IsType<ItemInGameData>(r));
        Host.Frame();

        Runtime.Reset();
        var second = new RestaurantScope(Host);
        Assert.Equal(new[] { (ItemType.CheeseSolid, 1), (ItemType.Bun, 1) }, Held(second.FastFood.DraggerGroupsToSaveLoad[0]));
    }

    [Fact]
    public void Restoring_drops_what_finds_no_place_or_cannot_be_made_and_keeps_the_rest()
    {
        Save(Container(One(ItemType.Bun), One((ItemType)99), Stack(ItemType.SodaCup, 30), One(ItemType.CheeseSolid), One(ItemType.TomatoSolid)));

        var scope = new RestaurantScope(Host);

        // Three slots: the bun and two full stacks of cups (16 of the 30); the rest, the cheese and the tomato find no place.
        Assert.Equal(new[] { (ItemType.Bun, 1), (ItemType.SodaCup, 8), (ItemType.SodaCup, 8) }, Held(scope.FastFood.DraggerGroupsToSaveLoad[0]));
        // The path in the message counts from zero: items[1] is the second record passed to Save,
        // the one of kind 99.
        Assert.Contains(DevLog.Recent, e => e.Level == LogLevel.Error &&
            e.Message.StartsWith("Save section Level: Level.itemContainers[0].items[1] itemType 99 names no ItemType; it is dropped;", StringComparison.Ordinal));
    }

    [Fact]
    public void Records_beyond_the_saved_groups_are_skipped_with_an_error_and_later_changes_are_still_saved()
    {
        var records = Enumerable.Range(0, 25).Select(_ => Container()).ToArray();
        records[1] = Container(One(ItemType.OnionSolid));
        // With 23 groups, the 25 records leave indexes 23 and 24 without a group. The expected
        // error names 23, the first of them, although only record 24 holds an item.
        records[24] = Container(One(ItemType.Bun));
        Save(records);

        var scope = new RestaurantScope(Host);

        Assert.Equal(new[] { (ItemType.OnionSolid, 1) }, Held(scope.FastFood.DraggerGroupsToSaveLoad[1]));
        Assert.Contains(DevLog.Recent, e => e.Level == LogLevel.Error && e.Message == FastFood.MissingGroupError + 23);
        Put(scope, scope.FastFood.DraggerGroupsToSaveLoad[2], ItemType.CabbageSolid);
        Assert.Equal(ItemType.CabbageSolid, Assert.Single(Stored().itemContainers[2].items).itemType);
    }

    [Fact]
    public void Taking_an_item_off_a_saved_shelf_saves_the_shelf_without_it()
    {
        var scope = new RestaurantScope(Host);
        var shelf = scope.FastFood.DraggerGroupsToSaveLoad[3];
        Put(scope, shelf, ItemType.Bun);
        Put(scope, shelf, ItemType.OnionSolid);

        // Emptying the first slot leaves no gap in the stored list: the onion becomes the first
        // record, and its slot number is not kept.
        shelf.Draggers[0].EndDrag();

        Assert.Equal(new[] { ItemType.OnionSolid }, Stored().itemContainers[3].items.Select(r => r.itemType));
    }
}
