using Engine;

/// <summary>
/// Everything in the kitchen: the supply racks (each shelf a container), the raw-patty tray, the
/// griddles (the first is the tutorial's), the cooked-patty shelf, the deep fryer, the drink machines
/// with their taps, the drinks rack (each shelf a container), the assembly island, the bin and the computer.
/// </summary>
public sealed record KitchenParts(
    ContainerParts[] SupplyShelves,
    ContainerParts RawPattyTray,
    GriddleParts[] Griddles,
    ContainerParts CookedPattyShelf,
    DeepFryerParts DeepFryer,
    MachineParts SodaMachine,
    SodaTapParts[] SodaTaps,
    MachineParts CoffeeMachine,
    ContainerParts[] DrinkShelves,
    AssemblyStationParts Assembly,
    FixtureParts Trash,
    FixtureParts Computer);
