/// <summary>
/// The entry points of the kitchen stations' taps: the griddle, the deep fryer, the drink machines and their
/// taps, and the assembly area (ingredient containers, board, worktop and sauce dispensers). The cooking,
/// filling, assembling and wrapping rules fill them in.
/// </summary>
public partial class GameWorldInteraction
{
    /// <summary>A tap on a griddle.</summary>
    public void OnGriddleClick(Griddle griddle) { }

    /// <summary>A tap on the deep fryer.</summary>
    public void OnDeepFryerClick(DeepFryer deepFryer) { }

    /// <summary>A tap on the coffee machine.</summary>
    public void OnClickCoffeeMachine(CoffeeMachine coffeeMachine) { }

    /// <summary>A tap on the soda machine's body.</summary>
    public void OnClickSodaMachine(SodaMachine sodaMachine) { }

    /// <summary>A tap on one of the soda machine's taps.</summary>
    public void OnSodaFillerClick(SodaFiller sodaFiller) { }

    /// <summary>A tap on an ingredient container of the assembly area.</summary>
    public void OnSlicedContainerClick(AssemblyItemsContainer container) { }

    /// <summary>A tap on the assembly board.</summary>
    public void OnAssemblingBoardClick(AssemblingBoard board) { }

    /// <summary>A tap on the worktop around the assembly board.</summary>
    public void OnAssemblyTableClick(AssemlbyTable table) { }

    /// <summary>A tap on a sauce dispenser.</summary>
    public void OnSousContainerClick(SousContainer container) { }
}
