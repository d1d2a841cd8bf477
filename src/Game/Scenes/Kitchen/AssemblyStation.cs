/// <summary>
/// The assembly island's fixtures: the worktop (the assembly table), the board, the ingredient containers
/// from the cook's left to right (patty, bun, cheese, tomato, onion, cabbage, packing paper) and the ketchup
/// and mustard dispensers.
/// </summary>
public sealed record AssemblyStation(
    AssemlbyTable Table,
    AssemblingBoard Board,
    AssemblyItemsContainer[] Containers,
    SousContainer Ketchup,
    SousContainer Mustard)
{
    public AssemblyItemsContainer Patties => Containers[0];
    public AssemblyItemsContainer Buns => Containers[1];
    public AssemblyItemsContainer PackingPaper => Containers[^1];
}
