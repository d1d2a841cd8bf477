using Engine;
using Velmora.GUI;

namespace Game.Tests.Rules;

/// <summary>One customer's order carried out by hand, from the register to the table, through the rule book alone.</summary>
public sealed class FullLoopTests : GameFixture
{
    [Fact]
    public void A_customers_order_is_paid_for_grilled_assembled_wrapped_put_on_its_tray_and_served()
    {
        var scope = new RulesScope(Host);
        var rules = scope.Rules;
        var restaurant = scope.Restaurant;
        var orders = scope.Play.Scene.Resolve<OrdersManager>();
        var pattyBox = scope.Box(ItemType.CutletRaw, 4);
        var bunBox = scope.Box(ItemType.Bun, 4);
        var paperBox = (BoxOpenClose)scope.Box(ItemType.BurgerPackingPaper, 4);

        // A customer comes to the register and pays; the order is accepted under its seat and gets a tray.
        scope.NameAndOpen();
        var buyer = scope.WaitForCustomerAtRegister();
        var line = Assert.Single(buyer.OrderData.Items!);
        Assert.Equal(ItemType.FinalBurger_Small, line.ItemType);
        int burgers = line.Value;
        scope.PayAtRegister();
        var order = Assert.Single(orders.ActiveOrders);
        var tray = restaurant.OrderTrays.Single(t => t.CurrentOrderIndex == order.OrderIndex);
        Assert.IsType<GameScreen>(scope.Play.Gui.CurrentScreen);

        // Patties from their box onto the griddle, grilled well done, then into the patty container.
        var griddle = restaurant.TutorGriddle!;
        scope.Tap(pattyBox);
        for (int i = 0; i < burgers; i++) rules.OnGriddleClick(griddle);
        rules.OnThrowClick();
        Assert.True(Host.RunUntil(() => griddle.Group.AllDraggables.Count(d => d.GetComponent<Item>()!.ItemType == ItemType.CutletWell) == burgers,
            60 * 30), "the patties never grilled");
        var pattyContainer = restaurant.CutletsContainer!;
        foreach (var patty in griddle.Group.AllDraggables.ToArray())
        {
            rules.OnClickToDraggable((DraggableByPlayer)patty);
            rules.OnSlicedContainerClick(pattyContainer);
        }
        Assert.Empty(griddle.Group.AllDraggables);

        // Buns cut in their container, papers put into theirs.
        var bunContainer = restaurant.TutorSlicedContainerBun!;
        scope.Tap(bunBox);
        for (int i = 0; i < burgers; i++) rules.OnSlicedContainerClick(bunContainer);
        rules.OnThrowClick();
        scope.Tap(paperBox);
        rules.OnOpenClick();
        rules.OnSlicedContainerClick(restaurant.BurgerPackingPaperHandler!);
        rules.OnThrowClick();
        Assert.Null(scope.Player.CurrentDraggable);

        // Each burger: bottom bun, patty, top bun on the board, then wrapped onto the finished-burger shelf.
        var board = restaurant.AssemblingBoard!;
        var shelf = restaurant.FinalBurgersGroup!;
        scope.OpenAssemblyView(() => rules.OnAssemblingBoardClick(board));
        for (int i = 0; i < burgers; i++)
        {
            rules.OnSlicedContainerClick(bunContainer);
            rules.OnSlicedContainerClick(pattyContainer);
            rules.OnSlicedContainerClick(bunContainer);
            Assert.Equal(ItemType.FinalBurger_Small, board.TryGetFinalItem()?.ItemType);
            rules.OnSlicedContainerClick(restaurant.BurgerPackingPaperHandler!);
            Assert.Null(board.GetLastItem());
        }
        scope.CloseAssemblyView();
        Host.Frame();
        var packed = shelf.AllDraggables.Where(d => d.GetComponent<Item>()?.ItemType == ItemType.SmallCompletedBurge).ToArray();
        Assert.Equal(burgers, packed.Length);

        // The packed burgers onto the tray, which is then complete and goes into the hands.
        foreach (var burger in packed)
        {
            rules.OnClickToDraggable((DraggableByPlayer)burger);
            rules.OnItemsHandlerClick(tray.ItemsHandler!);
        }
        Assert.True(tray.HaveAllNeededItems);
        rules.OnItemsHandlerClick(tray.ItemsHandler!);
        Assert.Same(tray.Draggable, scope.Player.CurrentDraggable);

        // Served at the customer's table: the burgers lie there, the tray is home and the customer eats.
        var table = buyer.Place!.OrderPlate;
        rules.OnBuyerTablePlaceClick(table);
        Assert.Empty(orders.ActiveOrders);
        Assert.Equal(burgers, table.OrderItems.Count);
        Assert.Empty(tray.AllDraggables);
        Assert.Null(scope.Player.CurrentDraggable);
        Assert.True(buyer.InEating);
    }
}
