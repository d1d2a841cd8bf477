/// <summary>The shapes item looks are built in (see <see cref="ItemLooks"/>).</summary>
public enum LookShape
{
    /// <summary>A flat burger layer: a disc or a square slice.</summary>
    Slice,
    /// <summary>The top half of a bun: a domed layer.</summary>
    Dome,
    /// <summary>A patty, coloured by its doneness.</summary>
    Patty,
    /// <summary>Other kinds' layers stacked bottom to top, such as a whole bun's halves.</summary>
    Stack,
    /// <summary>A finished burger: its recipe's layers stacked bottom to top.</summary>
    Recipe,
    CheeseBlock,
    WholeTomato,
    WholeOnion,
    WholeCabbage,
    /// <summary>A supply bag (frozen food, coffee beans).</summary>
    Bag,
    /// <summary>A syrup canister.</summary>
    Canister,
    /// <summary>A fries carton, empty or filled.</summary>
    FriesCarton,
    /// <summary>A nuggets box, empty or filled.</summary>
    NuggetsBox,
    /// <summary>A soda cup, empty or with its drink and a straw.</summary>
    SodaCup,
    /// <summary>A coffee cup, empty or filled.</summary>
    CoffeeCup,
    /// <summary>A wrapped burger: a paper dome, with a sticker telling which burger it holds.</summary>
    Wrapped,
}
