using Engine;

/// <summary>
/// The assembly island: the worktop (tap object of the assembly-table layer), the board, the ingredient
/// containers from the cook's left to right (patty, bun, cheese, tomato, onion, cabbage, packing paper)
/// and the ketchup and mustard dispensers.
/// </summary>
public sealed record AssemblyStationParts(
    GameObject Table,
    AssemblyBoardParts Board,
    IngredientContainerParts[] Containers,
    SauceDispenserParts Ketchup,
    SauceDispenserParts Mustard)
{
    public IngredientContainerParts Patties => Containers[0];
    public IngredientContainerParts Buns => Containers[1];
    public IngredientContainerParts PackingPaper => Containers[^1];
}
