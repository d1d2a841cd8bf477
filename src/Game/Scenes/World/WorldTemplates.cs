using System.Numerics;
using Engine;

/// <summary>
/// The templates of the restaurant world, all laid out in one world space (their roots at the origin):
/// the restaurant (<see cref="GameWorld"/>), the seats with the counter queue, the menu board, the
/// customer cars' parking and the town traffic. Each checks its invariants as it is built and fails
/// with a clear message when one is broken.
/// </summary>
public static class WorldTemplates
{
    public static readonly Template GameWorld = Checked("GameWorld", (w, root, problems) =>
    {
        var config = new ConfigHelper<GameConfig>().Get;
        var names = new List<string>();
        foreach (var zone in config?.expandData ?? Array.Empty<ExpandZoneData>()) names.Add(zone.displayName ?? string.Empty);
        var parts = GameWorldModel.Build(w, root, names);
        RestaurantWiring.Attach(parts);
        WorldValidator.CheckWorld(root, parts, config, problems);
        StaffWiring.Attach(root, parts);
    });

    public static readonly Template AllBuyerPlaces = Checked("AllBuyerPlaces", (w, root, problems) =>
    {
        var seating = SeatingModel.Build(w, root.Transform);
        WorldValidator.CheckSeating(seating, new ConfigHelper<GameConfig>().Get, problems);
        SeatingWiring.Attach(root, seating);
    });

    public static readonly Template PriceListInWorld = Checked("PriceListInWorld", (w, root, _) =>
        RestaurantWiring.MenuBoard(root, MenuBoardModel.Build(w, root.Transform, MenuBoardPosition, 180f, new ConfigHelper<ItemsConfig>().Get)));

    public static readonly Template BuyerCarsSimulation = Checked("BuyerCarsSimulation", (w, root, problems) =>
    {
        var parking = ParkingModel.Build(w, root);
        WorldValidator.CheckParking(parking, problems);
        TrafficWiring.AttachParking(root, parking);
    });

    public static readonly Template TownSimulation = Checked("TownSimulation", (w, root, problems) =>
    {
        var town = TownGraphModel.Build(w, root);
        WorldValidator.CheckTown(town, problems);
        TrafficWiring.AttachTown(root, town);
    });

    /// <summary>A template whose root bears its name; once built, its own checks and the layer check run, and any problem fails it.</summary>
    private static Template Checked(string name, Action<WorldBuilder, GameObject, List<string>> build) => new(name, () =>
    {
        var w = new WorldBuilder();
        var root = new GameObject(name);
        var problems = new List<string>();
        build(w, root, problems);
        WorldValidator.CheckLayers(w, problems);
        WorldValidator.Require(name, problems);
        return root;
    });

    /// <summary>The menu board hangs on the header over the counter, facing the dining room.</summary>
    public static readonly Vector3 MenuBoardPosition = new(0.8f, 2.73f, RestaurantLayout.PartitionZ - RestaurantLayout.WallThickness * 0.5f - 0.03f);

    /// <summary>Every world template, in the order the game builds them.</summary>
    public static readonly Template[] All = { AllBuyerPlaces, PriceListInWorld, BuyerCarsSimulation, GameWorld, TownSimulation };
}
