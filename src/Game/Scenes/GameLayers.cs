using Engine;

/// <summary>
/// The object layers of the game, by number and name. The interaction masks of the focus ray and of taps
/// are built from these names; trigger volumes that nobody taps and the player's own body sit on layers
/// that no mask holds, so they never block a ray.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Item = 8;
    public const int Box = 9;
    public const int Machine = 10;
    public const int Buyer = 11;
    public const int AssemblyTable = 12;
    public const int Bin = 13;
    public const int ItemsContainer = 14;
    public const int SodaFiller = 15;
    public const int BuyerTablePlace = 16;
    public const int Player = 17;
    public const int Volume = 18;
    public const int Blocker = 19;

    /// <summary>Every named layer: number and name.</summary>
    public static readonly (int Layer, string Name)[] All =
    {
        (Default, "Default"),
        (Item, "Item"),
        (Box, "Box"),
        (Machine, "Machine"),
        (Buyer, "Buyer"),
        (AssemblyTable, "AssemblyTable"),
        (Bin, "Bin"),
        (ItemsContainer, "ItemsContainer"),
        (SodaFiller, "SodaFiller"),
        (BuyerTablePlace, "BuyerTablePlace"),
        (Player, "Player"),
        (Volume, "Volume"),
        (Blocker, "Blocker"),
    };

    /// <summary>The layers that some interaction mask holds: where a tappable fixture must sit.</summary>
    public static readonly int[] Interactive =
        { Default, Item, Box, Machine, Buyer, AssemblyTable, Bin, ItemsContainer, SodaFiller, BuyerTablePlace };

    public static bool IsInteractive(int layer) => Array.IndexOf(Interactive, layer) >= 0;

    /// <summary>Names the layers (a fresh engine knows only "Default"); naming them again changes nothing.</summary>
    public static void Register()
    {
        foreach (var (layer, name) in All)
            if (layer != Default && Layers.LayerToName(layer) != name) Layers.SetName(layer, name);
    }
}
