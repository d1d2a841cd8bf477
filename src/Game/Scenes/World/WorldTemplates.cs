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
    public static readonly Template GameWorld = new("GameWorld", () =>
    {
        var config = new ConfigHelper<GameConfig>().Get;
        var w = new WorldBuilder();
        var root = new GameObject("GameWorld");
        var names = new List<string>();
        foreach (var zone in config?.expandData ?? Array.Empty<ExpandZoneData>()) names.Add(zone.displayName ?? string.Empty);
        var parts = GameWorldModel.Build(w, root, names);
        var problems = new List<string>();
        WorldValidator.CheckWorld(root, parts, config, problems);
        WorldValidator.CheckLayers(w, problems);
        WorldValidator.Require("GameWorld", problems);
        return root;
    });

    public static readonly Template AllBuyerPlaces = new("AllBuyerPlaces", () =>
    {
        var w = new WorldBuilder();
        var root = new GameObject("AllBuyerPlaces");
        var seating = SeatingModel.Build(w, root.Transform);
        var problems = new List<string>();
        WorldValidator.CheckSeating(seating, new ConfigHelper<GameConfig>().Get, problems);
        WorldValidator.CheckLayers(w, problems);
        WorldValidator.Require("AllBuyerPlaces", problems);
        return root;
    });

    public static readonly Template PriceListInWorld = new("PriceListInWorld", () =>
    {
        var w = new WorldBuilder();
        var root = new GameObject("PriceListInWorld");
        MenuBoardModel.Build(w, root.Transform, MenuBoardPosition, 180f, new ConfigHelper<ItemsConfig>().Get);
        var problems = new List<string>();
        WorldValidator.CheckLayers(w, problems);
        WorldValidator.Require("PriceListInWorld", problems);
        return root;
    });

    public static readonly Template BuyerCarsSimulation = new("BuyerCarsSimulation", () =>
    {
        var w = new WorldBuilder();
        var root = new GameObject("BuyerCarsSimulation");
        var parking = ParkingModel.Build(w, root.Transform);
        var problems = new List<string>();
        WorldValidator.CheckParking(parking, problems);
        TrafficComponents.AddParking(root, parking);
        WorldValidator.CheckLayers(w, problems);
        WorldValidator.Require("BuyerCarsSimulation", problems);
        return root;
    });

    public static readonly Template TownSimulation = new("TownSimulation", () =>
    {
        var w = new WorldBuilder();
        var root = new GameObject("TownSimulation");
        var town = TownGraphModel.Build(w, root.Transform);
        var problems = new List<string>();
        WorldValidator.CheckTown(town, problems);
        TrafficComponents.AddTown(root, town);
        WorldValidator.CheckLayers(w, problems);
        WorldValidator.Require("TownSimulation", problems);
        return root;
    });

    /// <summary>The menu board hangs on the header over the counter, facing the dining room.</summary>
    public static readonly Vector3 MenuBoardPosition = new(0.8f, 2.73f, RestaurantLayout.PartitionZ - RestaurantLayout.WallThickness * 0.5f - 0.03f);

    /// <summary>Every world template, in the order the game builds them.</summary>
    public static readonly Template[] All = { AllBuyerPlaces, PriceListInWorld, BuyerCarsSimulation, GameWorld, TownSimulation };
}
