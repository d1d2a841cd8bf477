/*
 * Checks that the interaction scenario is recalculated whenever the hands or the held box change,
 * and that the layers the player can reach change with it. Each test takes, opens, empties or
 * throws something through the rule book and then calls AssertScenario, which compares the
 * scenario, the names in the layer mask and the mask used by the camera's ray.
 */
using Engine;

namespace Game.Tests.Rules;

/// <summary>The interaction scenario and its layer mask follow every change of what the player holds.</summary>
public sealed class HoldScenarioTests : GameFixture
{
    /// <summary>
    /// Turns a mask into layer names by testing one bit per known layer: a mask of 5 has bits 0 and
    /// 2 set and gives the names of layers 0 and 2. The names are sorted so that the order in which
    /// a test lists them doesn't matter.
    /// </summary>
    private static string[] Layers(int mask) =>
        GameLayers.All.Where(l => (mask & (1 << l.Layer)) != 0).Select(l => l.Name).OrderBy(n => n).ToArray();

    private static void AssertScenario(RulesScope scope, PlayerInteractionScenario expected, params string[] layers)
    {
        Assert.Equal(expected, scope.Scenario);
        Assert.Equal(layers.OrderBy(n => n).ToArray(), Layers(scope.Rules.CurrentInteractionLayerMask));
        // The camera must look with the same mask as the rules, or the player could aim at things
        // the scenario excludes.
        Assert.Equal(scope.Rules.CurrentInteractionLayerMask, scope.Play.Camera.RayVision.CurrentLayerMask);
    }

    [Fact]
    public void A_lidded_box_is_closed_then_open_with_contents_then_open_and_empty_then_thrown_to_empty_hands()
    {
        var scope = new RulesScope(Host);
        AssertScenario(scope, PlayerInteractionScenario.EmptyHands, "Default", "Item", "Box", "Machine", "Buyer", "AssemblyTable");

        var box = (BoxOpenClose)scope.Box(ItemType.BurgerPackingPaper, 1);
        scope.Tap(box);
        Assert.Same(box.GetComponent<Draggable>(), scope.Player.DefaultDragger.CurrentDraggable);
        Assert.Same(box.GetComponent<Draggable>(), scope.Play.Hud.CurrentDraggable);
        AssertScenario(scope, PlayerInteractionScenario.ClosedBoxInHands, "Default", "Bin");

        scope.Rules.OnOpenClick();
        Assert.True(box.IsOpen);
        AssertScenario(scope, PlayerInteractionScenario.OpenBoxInHands, "Default", "ItemsContainer", "Bin");

        var table = scope.Container(2, assemblyTable: true);
        // The box holds a single paper, so one click empties it and the containers drop out of
        // reach.
        scope.Rules.OnItemsHandlerClick(table);
        Assert.True(box.IsEmpty);
        AssertScenario(scope, PlayerInteractionScenario.EmptyBoxInHands, "Default", "Bin");

        // The lid decides before the contents do: closed again, the empty box gives the same
        // scenario as the full one did.
        scope.Rules.OnCloseClick();
        AssertScenario(scope, PlayerInteractionScenario.ClosedBoxInHands, "Default", "Bin");

        scope.Rules.OnThrowClick();
        Assert.Null(scope.Player.CurrentDraggable);
        Assert.Null(scope.Play.Hud.CurrentDraggable);
        AssertScenario(scope, PlayerInteractionScenario.EmptyHands, "Default", "Item", "Box", "Machine", "Buyer", "AssemblyTable");
    }

    [Fact]
    public void A_box_without_a_lid_opens_the_containers_to_the_hands_full_or_empty()
    {
        var scope = new RulesScope(Host);
        // Zero items is the edge case: without a lid there is no separate empty state, so the
        // containers stay reachable.
        var box = scope.Box(ItemType.Bun, 0);
        scope.Tap(box);
        AssertScenario(scope, PlayerInteractionScenario.OpenBoxInHands, "Default", "ItemsContainer", "Bin");
    }

    [Fact]
    public void A_soda_cup_reaches_the_taps_and_the_containers_but_neither_items_nor_machines()
    {
        var scope = new RulesScope(Host);
        scope.Tap(scope.Make(ItemType.SodaCup));
        AssertScenario(scope, PlayerInteractionScenario.EmptySodaCupDefaultItemInHands, "SodaFiller", "Default", "ItemsContainer", "Bin", "Buyer");
    }

    [Fact]
    public void Items_give_the_hand_with_room_until_the_hand_is_full_and_putting_one_down_gives_room_again()
    {
        var scope = new RulesScope(Host);
        var patties = Enumerable.Range(0, PlayerTemplate.ItemHandSlots).Select(i => scope.Make(ItemType.CutletRaw, i * 0.3f)).ToArray();
        string[] withRoom = { "Default", "ItemsContainer", "Machine", "Bin", "Buyer", "Item" };

        // Stops one patty short of a full hand, so the same scenario must hold after each of these
        // takes.
        for (int i = 0; i < patties.Length - 1; i++)
        {
            scope.Tap(patties[i]);
            AssertScenario(scope, PlayerInteractionScenario.ContainerWithAvailablePlacesInHands, withRoom);
        }
        // The last patty fills the hand, and the Item layer leaves the mask because nothing more
        // can be taken.
        scope.Tap(patties[^1]);
        Assert.Equal(PlayerTemplate.ItemHandSlots, scope.Player.ItemsInHandsCount);
        AssertScenario(scope, PlayerInteractionScenario.DefaultItemInHands, "Default", "ItemsContainer", "Machine", "Bin", "Buyer");

        // The container has one slot and takes one patty, which is enough to bring the Item layer
        // back.
        scope.Rules.OnItemsHandlerClick(scope.Container(1));
        Assert.Equal(PlayerTemplate.ItemHandSlots - 1, scope.Player.ItemsInHandsCount);
        AssertScenario(scope, PlayerInteractionScenario.ContainerWithAvailablePlacesInHands, withRoom);
    }
}
