/*
 * Checks that a bought drink machine widens what customers order and get, from the purchase to the
 * serving. Each test raises the level, adds money, buys the machine on the equipment page, stocks
 * supplies, shelves one poured drink and only then opens the restaurant. Work then plays the shift
 * while handlers on the order events count items, and the asserts read those counters, not Work's
 * return value.
 */
using Engine;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>The soda machine bought on the computer, the sodas it pours and cheeseburgers built by their recipe, served to customers.</summary>
public sealed class MenuGrowthPlayTests : GameFixture
{
    [Fact]
    public void At_level_3_the_soda_machine_is_bought_refilled_with_syrup_and_its_colas_and_cheeseburgers_by_recipe_are_served()
    {
        // CurrentLevel counts from zero: the loop below stops at 2, which is the level 3 of the
        // test's name.
        using var game = new Playthrough(Host).Boot().ToHud();
        while (game.Xp.CurrentLevel < 2) game.Xp.AddXp(50);
        game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(200, 0), true);
        var coins = game.Wallet.Coins;

        // The machine from the equipment page of the computer.
        var manage = game.OpenManagement();
        game.Click(manage.equipmentButton_Inactive!);
        game.Click(manage.ApparatSlots[MachineTable.Soda.Index].buyButton!);
        // The balance was read after the 200 were added, so only the price of 120 may separate the
        // two.
        Assert.Equal(coins - new DollarValue(120, 0), game.Wallet.Coins);
        Assert.True(game.Data.gameData.levelData.sodaMachinePurchased);
        game.Click(manage.closeButton!);
        Assert.True(game.Restaurant.sodaMachine!.GameObject.ActiveInHierarchy);

        // Cola is on offer once a cola stands poured and syrup is in the kitchen: the first one is poured and put on a shelf.
        foreach (var kind in new[] { ItemType.CutletRaw, ItemType.Bun, ItemType.BurgerPackingPaper, ItemType.ColaCistern, ItemType.SodaCup, ItemType.CheeseSolid }) game.Stock(kind);
        game.PourSoda(ItemType.FinalCola);
        game.PutOnShelf();
        // The poured cup is carried by the player; null here means the shelf took it.
        Assert.Null(game.Player.CurrentDraggable);
        game.NameAndOpen("Soda Diner");
        var colas = 0;
        // Value is the quantity on an order line, so a line for two colas adds 2, not 1.
        game.Orders.OnOrderAcceptedEvent += order => colas += order.OrderData.Items!.Where(l => l.ItemType == ItemType.FinalCola).Sum(l => l.Value);
        int servedColas = 0, servedCheeseburgers = 0;
        game.Orders.OnOrderCompletedEvent += buyer =>
        {
            servedColas += buyer.OrderData.Items!.Where(l => l.ItemType == ItemType.FinalCola).Sum(l => l.Value);
            servedCheeseburgers += buyer.OrderData.Items!.Where(l => l.ItemType == ItemType.FinalBurger_Cheeseburger).Sum(l => l.Value);
        };
        // Both counters must rise, so a served cola alone does not end the run. No cheeseburger
        // was made beforehand: one has to be built during the run from the stocked supplies.
        game.Work(60 * 600, () => servedColas > 0 && servedCheeseburgers > 0);
        Assert.True(colas > 0, "no customer ordered a cola");
        Assert.True(servedColas > 0, "no cola was served");
        Assert.True(servedCheeseburgers > 0, "no cheeseburger was served");
        game.AssertNoErrors();
    }

    [Fact]
    public void At_level_5_the_coffee_machine_is_bought_and_the_coffees_it_brews_from_beans_are_served()
    {
        // Counted from zero again: stopping at 4 gives level 5.
        using var game = new Playthrough(Host).Boot().ToHud();
        while (game.Xp.CurrentLevel < 4) game.Xp.AddXp(100);
        game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(300, 0), true);
        var coins = game.Wallet.Coins;

        var manage = game.OpenManagement();
        game.Click(manage.equipmentButton_Inactive!);
        game.Click(manage.ApparatSlots[MachineTable.Coffee.Index].buyButton!);
        Assert.Equal(coins - new DollarValue(250, 0), game.Wallet.Coins);
        game.Click(manage.closeButton!);
        Assert.True(game.Restaurant.coffeeMachine!.GameObject.ActiveInHierarchy);

        // Coffee is on offer once a coffee stands brewed and beans are in the kitchen.
        game.StockBurgerSupplies();
        game.Stock(ItemType.CoffeeBeans);
        game.Stock(ItemType.CoffeeCup);
        game.PourCoffee();
        game.PutOnShelf();
        Assert.Null(game.Player.CurrentDraggable);
        game.NameAndOpen("Coffee Diner");
        int servedCoffees = 0;
        game.Orders.OnOrderCompletedEvent += buyer => servedCoffees += buyer.OrderData.Items!.Where(l => l.ItemType == ItemType.FinalCoffee).Sum(l => l.Value);
        // Stops at the first coffee served or after 36,000 steps, and the assert below tells
        // which.
        game.Work(60 * 600, () => servedCoffees > 0);
        Assert.True(servedCoffees > 0, "no coffee was served");
        game.AssertNoErrors();
    }
}
