using Engine;
using Velmora.Data;

/// <summary>
/// One machine the computer's management page sells (a row of <see cref="MachineTable"/>): its card number,
/// its name in developer lines, its offer in the game configuration (name, icon, price, unlock level) and the
/// offer's field there, its ownership flag in the level section, the analytics event of its purchase, whether its card is covered as
/// coming soon, and the restaurant's object that shows it once bought (none: nothing shows).
/// </summary>
public sealed class Machine
{
    /// <summary>The field of the game configuration that holds a machine's offer.</summary>
    public delegate ref ApparatData OfferField(GameConfig config);

    private readonly OfferField offer;
    private readonly Func<DataController.LevelData, bool> owned;
    private readonly Action<DataController.LevelData> setOwned;
    private readonly Func<FastFood, Component?> inWorld;

    public Machine(int index, string name, string configField, OfferField offer, Func<DataController.LevelData, bool> owned,
        Action<DataController.LevelData> setOwned, RepeatingEventType purchaseEvent, bool comingSoon, Func<FastFood, Component?> inWorld)
    {
        Index = index;
        Name = name;
        ConfigField = configField;
        this.offer = offer;
        this.owned = owned;
        this.setOwned = setOwned;
        PurchaseEvent = purchaseEvent;
        ComingSoon = comingSoon;
        this.inWorld = inWorld;
    }

    /// <summary>The machine's card number on the management page: its place in the table.</summary>
    public int Index { get; }

    public string Name { get; }

    /// <summary>The name of the offer's field in the game configuration.</summary>
    public string ConfigField { get; }

    public RepeatingEventType PurchaseEvent { get; }

    /// <summary>Its card is covered by the coming-soon panel, whatever the player's level.</summary>
    public bool ComingSoon { get; }

    /// <summary>The machine's offer, the configuration's own field (checks at start-up correct it in place).</summary>
    public ref ApparatData OfferIn(GameConfig config) => ref offer(config);

    public bool IsOwned(DataController.LevelData level) => owned(level);

    public void SetOwned(DataController.LevelData level) => setOwned(level);

    /// <summary>The restaurant's object of the machine, shown exactly while it is owned; none for a machine without one.</summary>
    public Component? InWorld(FastFood restaurant) => inWorld(restaurant);

    public override string ToString() => Name;
}
