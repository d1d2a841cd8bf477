/*
 * Each test brings the tutorial to a certain step, does one thing in the game and checks which
 * steps it completed. RulesScope supplies the running game and the shortcuts for holding, tapping
 * and asking about steps; the tutorial controller comes from the game's scene container. Several
 * tests also check that the following step stays open, so that one action does not finish two.
 */
using Engine;
using Game.Tests.Rules;
using Velmora.Data;

namespace Game.Tests;

/// <summary>
/// The tutorial steps the game controller itself completes: by what the player picks up while a step is on
/// screen, by served orders and by the first delivery ordered.
/// </summary>
public sealed class TutorialHooksTests : GameFixture
{
    /// <summary>
    /// Steps marked complete by hand before the patty steps are shown, so that a test need not play
    /// through them.
    /// </summary>
    private static readonly TutorialType[] BeforeFourPatties =
    {
        TutorialType.GetFirstDelivery, TutorialType.CutBun, TutorialType.ClearTrash,
        TutorialType.PlacePackingBoxToShelf, TutorialType.FirstDelivery, TutorialType.PlaceCutletToTray,
    };

    private static TutorialController Tutorial(RulesScope scope) => scope.Play.Scene.Resolve<TutorialController>();

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Picking_up_the_fourth_raw_patty_while_its_step_shows_completes_it_and_the_third_does_not(int patties, bool completed)
    {
        var scope = new RulesScope(Host);
        var tutorial = Tutorial(scope);
        foreach (var step in BeforeFourPatties) tutorial.CompleteTutorial(step);
        // Puts the step on screen with no focus points, since the hooks tested here act while
        // their step is showing. Whether it was shown is left to the assertions below.
        tutorial.TryShowInWorld(TutorialType.GetFourCutletsInHands, Array.Empty<TutorInWorldFocus>(), out _);

        for (int i = 0; i < patties; i++) scope.InHand(ItemType.CutletRaw);

        // Makes sure that the hands took every patty, so that a step left open at three is due to
        // the count and not to a refused item.
        Assert.Equal(patties, scope.Player.ItemsInHandsCount);
        Assert.Equal(completed, scope.Completed(TutorialType.GetFourCutletsInHands));
        // The fourth patty completes its own step but must not run on into the next.
        Assert.False(scope.Completed(TutorialType.PlaceCutletToGrill));
    }

    [Theory]
    [InlineData(ItemType.CutletWell, true)]
    [InlineData(ItemType.CutletBurnt, true)]
    [InlineData(ItemType.CutletRaw, false)]
    public void Picking_up_a_cooked_patty_while_its_step_shows_completes_taking_it_and_a_raw_one_does_not(ItemType kind, bool completed)
    {
        var scope = new RulesScope(Host);
        var tutorial = Tutorial(scope);
        foreach (var step in BeforeFourPatties) tutorial.CompleteTutorial(step);
        // Continues the list up to the step before TakeCutlet.
        foreach (var step in new[] { TutorialType.GetFourCutletsInHands, TutorialType.PlaceCutletToGrill, TutorialType.FryCutlet })
            tutorial.CompleteTutorial(step);
        tutorial.TryShowInWorld(TutorialType.TakeCutlet, Array.Empty<TutorInWorldFocus>(), out _);

        // Well done and burnt both count as cooked, so a burnt patty does not leave the player
        // stuck on this step.
        scope.InHand(kind);

        Assert.Equal(completed, scope.Completed(TutorialType.TakeCutlet));
        Assert.False(scope.Completed(TutorialType.TakeToAssemblyTable));
    }

    [Fact]
    public void Only_a_box_of_buns_picked_up_completes_the_step_of_taking_the_first_delivery()
    {
        var scope = new RulesScope(Host);
        var tutorial = Tutorial(scope);
        // Lets the game controller choose the step itself; with nothing completed by hand it
        // starts at the first delivery.
        scope.Play.Game.TriggerTutorial();
        Assert.Equal(TutorialType.GetFirstDelivery, tutorial.CurrentTutorial);

        scope.Tap(scope.Box(ItemType.BurgerPackingPaper, 1));
        Assert.False(scope.Completed(TutorialType.GetFirstDelivery));
        // Empties the hands, so that the box of buns can be picked up next.
        scope.Rules.OnThrowClick();

        scope.Tap(scope.Box(ItemType.Bun, 1));
        Assert.True(scope.Completed(TutorialType.GetFirstDelivery));
    }

    [Fact]
    public void The_second_served_order_completes_serving_the_guests_and_every_order_is_counted_in_memory_only()
    {
        var scope = new RulesScope(Host);
        var orders = scope.Play.Scene.Resolve<OrdersManager>();
        var level = scope.Play.Scene.Resolve<DataController>().gameData.levelData;
        // Taken from the save before any order is served, to compare with the save at the end.
        int stored = StoredCompletedOrders();
        int before = level.completedOrdersCount;

        for (int served = 1; served <= 3; served++)
        {
            // Each round has its own customer and seat, because an order is accepted for a seat
            // and completed by that seat's index.
            var buyer = new GameObject("Customer" + served).AddComponent<global::World.Buyer>();
            var seat = new GameObject("Seat" + served).AddComponent<BuyerPlace>();
            orders.TryAcceptOrder(buyer, seat, new OrderData(1, new OrderItemData(ItemType.FinalCola, 1)));
            orders.CompleteOrder(seat.Index);

            Assert.Equal(before + served, level.completedOrdersCount);
            // False after the first order, true after the second, and still true after the third.
            Assert.Equal(served >= 2, scope.Completed(TutorialType.ServeTheQuests));
        }
        // Serving raises the count in memory but must not write it to the save.
        Assert.Equal(stored, StoredCompletedOrders());
    }

    [Fact]
    public void Ordering_the_first_delivery_completes_its_step()
    {
        var scope = new RulesScope(Host);
        // Pays for the delivery below. The check that follows shows that receiving money does not
        // complete the step by itself.
        scope.Play.Scene.Resolve<CurrencyController>().AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(500, 0), true);
        Assert.False(scope.Completed(TutorialType.FirstDelivery));

        scope.Play.Scene.Resolve<global::Delivery>().TryBuyProductsForDelivery(new Dictionary<ItemType, int> { [ItemType.Bun] = 1 });

        Assert.True(scope.Completed(TutorialType.FirstDelivery));
    }

    private static int StoredCompletedOrders()
    {
        // Reads through a controller of its own, so the running game's data is neither used nor
        // changed.
        var stored = new DataController();
        stored.LoadGame(false);
        return stored.gameData.levelData.completedOrdersCount;
    }
}
