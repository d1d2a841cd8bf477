/// <summary>
/// The machines the management page sells, in card order. The page builds and refreshes its machine cards
/// from it, the game controller carries out their purchases with it, and the restaurant shows the bought
/// ones through it. The deep fryer's card is covered as coming soon and it shows no object when bought.
/// </summary>
public static class MachineTable
{
    public static readonly Machine Coffee = new(0, "coffee machine", nameof(GameConfig.coffeeMachineData), ref ApparatData (c) => ref c.coffeeMachineData,
        l => l.coffeeMachinePurchased, l => l.coffeeMachinePurchased = true, RepeatingEventType.Purchase_CoffeeMachine, false, f => f.coffeeMachine);

    public static readonly Machine DeepFryer = new(1, "deep fryer", nameof(GameConfig.deepFryerMachineData), ref ApparatData (c) => ref c.deepFryerMachineData,
        l => l.deepFryerPurchased, l => l.deepFryerPurchased = true, RepeatingEventType.Purchase_DeepFryer, true, _ => null);

    public static readonly Machine Soda = new(2, "soda machine", nameof(GameConfig.sodaMachineData), ref ApparatData (c) => ref c.sodaMachineData,
        l => l.sodaMachinePurchased, l => l.sodaMachinePurchased = true, RepeatingEventType.Purchase_SodaMachine, false, f => f.sodaMachine);

    /// <summary>Every machine; machine i has card number i.</summary>
    public static readonly IReadOnlyList<Machine> All = new[] { Coffee, DeepFryer, Soda };
}
