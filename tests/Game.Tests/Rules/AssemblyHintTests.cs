/*
 * Checks which object carries the hint outline while a burger is being assembled for a waiting
 * order. Each test builds a rules scope, accepts an order, opens the assembly view and then
 * compares the hinted objects with the next step of the recipe. The first test works through the
 * containers, including a wrong layer that has to come off; the second puts layers straight on the
 * board to reach the sauce step.
 */
using Engine;

namespace Game.Tests.Rules;

/// <summary>The outline on the next thing to tap while the assembly view is open.</summary>
public sealed class AssemblyHintTests : GameFixture
{
    /// <summary>
    /// Single throws unless exactly one container holds the cut, so an ambiguous layout fails here
    /// and not in a later check.
    /// </summary>
    private static AssemblyItemsContainer ContainerOf(RulesScope scope, CutType cut) =>
        scope.Restaurant.AllAssemblyContainers.Single(c => c.CutData.ContainsKey(cut));

    /// <summary>
    /// Searches the whole scene, so comparing with a one-element array also proves that nothing
    /// else is outlined.
    /// </summary>
    private static TouchInteractive[] Hinted() => Runtime.FindAll<TouchInteractive>().Where(t => t.ForceFocus).ToArray();

    [Fact]
    public void The_hint_walks_the_wanted_burgers_recipe_then_points_at_the_papers_and_goes_out_when_the_view_closes()
    {
        var scope = new RulesScope(Host);
        var buns = ContainerOf(scope, CutType.CutBun);
        var patties = ContainerOf(scope, CutType.CutCutlet);
        var papers = ContainerOf(scope, CutType.PackingPaper);
        // Each container is stocked by clicking it with the item in hand; the later clicks, with
        // the view open, take layers out.
        scope.InHand(ItemType.Bun);
        scope.Rules.OnSlicedContainerClick(buns);
        scope.InHand(ItemType.CutletWell);
        scope.Rules.OnSlicedContainerClick(patties);
        scope.InHand(ItemType.BurgerPackingPaper);
        scope.Rules.OnSlicedContainerClick(papers);
        var buyer = new GameObject("Customer").AddComponent<global::World.Buyer>();
        var seat = new GameObject("Seat").AddComponent<BuyerPlace>();
        // The cola comes first in the order, so the hint has to pass over it to find the burger.
        scope.Play.Scene.Resolve<OrdersManager>().TryAcceptOrder(buyer, seat,
            new OrderData(1, new[] { new OrderItemData(ItemType.FinalCola, 1), new OrderItemData(ItemType.FinalBurger_Small, 1) }));
        Assert.Empty(Hinted());

        scope.OpenAssemblyView(() => scope.Rules.OnAssemblingBoardClick(scope.Restaurant.AssemblingBoard!));
        Assert.Equal(new[] { buns.TouchInteractive }, Hinted());

        scope.Rules.OnSlicedContainerClick(buns);
        Assert.Equal(new[] { patties.TouchInteractive }, Hinted());

        // A second bun click lays a top on the bare bottom, where the recipe wants the patty. The
        // hint then marks the layer to take off.
        scope.Rules.OnSlicedContainerClick(buns);
        var wrongTop = scope.Restaurant.AssemblingBoard!.GetLastItem()!;
        Assert.Equal(ItemType.BunTop, wrongTop.ItemType);
        Assert.Equal(new[] { wrongTop.TouchInteractive }, Hinted());

        scope.Tap(wrongTop);
        Assert.Equal(new[] { ItemType.BunBottom }, scope.Restaurant.AssemblingBoard.CurrentAssembly);
        Assert.Null(scope.Player.CurrentDraggable);
        // The removed top goes back to its own group in the bun container and not into the
        // player's hand, so it can be used again below.
        Assert.Same(buns.Groups.GetGroupByItemType(ItemType.BunTop), wrongTop.Draggable!.CurrentDragger!.Group);
        scope.Rules.OnSlicedContainerClick(patties);
        Assert.Equal(new[] { ItemType.BunBottom, ItemType.CutletWell }, scope.Restaurant.AssemblingBoard.CurrentAssembly);
        scope.Rules.OnSlicedContainerClick(buns);
        Assert.Equal(ItemType.FinalBurger_Small, scope.Restaurant.AssemblingBoard.TryGetFinalItem()?.ItemType);
        // For the papers the outline sits on the paper itself, not on its container as with buns
        // and patties.
        Assert.Equal(new[] { papers.AutoGetItem(true)!.TouchInteractive }, Hinted());

        scope.Rules.OnSlicedContainerClick(papers);
        Host.Frame();
        Assert.Empty(Hinted());

        scope.CloseAssemblyView();
        Assert.Empty(Hinted());
    }

    [Fact]
    public void A_sauce_layer_is_hinted_at_its_dispenser_and_closing_the_view_puts_the_hint_out()
    {
        var scope = new RulesScope(Host);
        var ketchup = scope.Restaurant.KetchupContainer!;
        var board = scope.Restaurant.AssemblingBoard!;
        var buyer = new GameObject("Customer").AddComponent<global::World.Buyer>();
        scope.Play.Scene.Resolve<OrdersManager>().TryAcceptOrder(buyer, new GameObject("Seat").AddComponent<BuyerPlace>(),
            new OrderData(1, new OrderItemData(ItemType.FinalBurger_Medium, 1)));
        var recipe = scope.Items.GetItemData(ItemType.FinalBurger_Medium).Recipe.RecipeItems;
        // The sauce's place is looked up in the recipe data. At index 2, for example, the loop
        // lays layers 0 and 1 and leaves the sauce as the next step.
        int sauceAt = recipe.ToList().IndexOf(ItemType.KetchupUsed);
        scope.OpenAssemblyView(() => scope.Rules.OnAssemblingBoardClick(board));
        for (int i = 0; i < sauceAt; i++)
        {
            var layer = scope.Items.CreateItem(recipe[i], board.Transform.Position)!;
            board.Place(layer.GetComponent<AssemblyItem>()!);
        }

        Assert.Equal(new[] { ketchup.Touch }, Hinted());
        Assert.True(ketchup.Touch.ForceFocus);

        scope.CloseAssemblyView();
        Assert.False(ketchup.Touch.ForceFocus);
    }
}
