/// <summary>
/// The kitchen's stations once their components are on: the griddles (the first is the tutorial's), the deep
/// fryer, the drink machines, the assembly board with its worktop, the ingredient containers in the model's
/// order (patty, bun, cheese, tomato, onion, cabbage, packing paper) and the ketchup and mustard dispensers.
/// Every piece group of a container is bound by the container and announces its changes.
/// </summary>
public sealed record KitchenStationParts(
    Griddle[] Griddles,
    DeepFryer DeepFryer,
    SodaMachine SodaMachine,
    CoffeeMachine CoffeeMachine,
    AssemblingBoard Board,
    AssemlbyTable Table,
    AssemblyItemsContainer[] Containers,
    SousContainer Ketchup,
    SousContainer Mustard)
{
    public AssemblyItemsContainer Patties => Containers[0];
    public AssemblyItemsContainer Buns => Containers[1];
    public AssemblyItemsContainer PackingPaper => Containers[^1];
}
