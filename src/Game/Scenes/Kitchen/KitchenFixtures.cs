/// <summary>
/// The kitchen's fixtures, equipped: the supply racks' shelves, the raw-patty tray, the griddles (the first is
/// the tutorial's), the cooked-patty shelf, the deep fryer, the drink machines, the drinks rack's shelves, the
/// assembly island, the bin and the computer.
/// </summary>
public sealed record KitchenFixtures(
    ItemsHandler[] SupplyShelves,
    ItemsHandler RawPattyTray,
    Griddle[] Griddles,
    ItemsHandler CookedPattyShelf,
    DeepFryer DeepFryer,
    SodaMachine SodaMachine,
    CoffeeMachine CoffeeMachine,
    ItemsHandler[] DrinkShelves,
    AssemblyStation Assembly,
    Trash Trash,
    Computer Computer);
