using System.Numerics;
using Engine;
using static RestaurantLayout;

/// <summary>
/// Composes the restaurant world: the town, the building and its zones, the kitchen, the front of house,
/// the lamps, the rooms whose walls fade, the anchors, the walkable surface on the root and the decorations.
/// </summary>
public static class GameWorldModel
{
    public const string SpawnPointName = "PlayerSpawnPoint";

    /// <summary>
    /// The walkable surface covers where people walk: the parking lot, the sidewalk, the building and its
    /// zones. Cars keep to their street points and steer straight between them, off the surface.
    /// </summary>
    public static readonly Vector3 NavigationCenter = new(0f, 1f, 3f);
    public static readonly Vector3 NavigationSize = new(40f, 6f, 31f);
    public const float NavigationCellSize = 0.25f;

    public static WorldParts Build(WorldBuilder w, GameObject root, IReadOnlyList<string> zoneNames)
    {
        var t = root.Transform;
        // Opaque meshes are drawn in the order they are made: the fixtures and rooms first, the town
        // last, so what the walls hide fails the depth test instead of being shaded.
        var kitchen = KitchenModel.Build(w, t);
        var front = FrontModel.Build(w, t);
        var partitions = BuildingModel.Build(t);
        var zones = ZoneModel.Build(t, zoneNames);
        DecorModel.Build(t);
        var lamps = NightLightsModel.Build(t);
        StreetModel.Build(t);
        var sun = EnvironmentModel.Build(t);

        var rooms = WorldBuilder.Node("Rooms", t, Vector3.Zero).Transform;
        var kitchenRoom = RoomModel.Build(w, rooms, "KitchenRoom", new Vector3(MainMinX, 0f, PartitionZ - 0.4f), new Vector3(MainMaxX, WallHeight, BackZ), partitions);
        var hallRoom = RoomModel.Build(w, rooms, "DiningRoom", new Vector3(MainMinX, 0f, FrontZ), new Vector3(MainMaxX, WallHeight, PartitionZ + 0.6f),
            zones[0].Wall, zones[1].Wall);
        var sideRoom = RoomModel.Build(w, rooms, "SideHallRoom", new Vector3(MainMaxX, 0f, FrontZ), new Vector3(MainMaxX + ZoneWidth, WallHeight, SideHallBackZ),
            zones[2].Wall);

        var anchors = WorldBuilder.Node("Anchors", t, Vector3.Zero).Transform;
        var spawn = WorldBuilder.Node(SpawnPointName, anchors, PlayerSpawn, PlayerSpawnYaw);
        var home = WorldBuilder.Node("CleanerHome", anchors, CleanerHome);
        var look = WorldBuilder.Node("CleanerHomeLook", anchors, CleanerHomeLook);
        home.Transform.LookAt(look.Transform.Position);
        var delivery = WorldBuilder.Node("DeliveryPoint", anchors, DeliveryPoint);
        var beginner = WorldBuilder.Node("BeginnerPoint", anchors, BeginnerPoint);
        var tutor = WorldBuilder.Node("BeginnerPointTutor", anchors, BeginnerPointTutor);

        var world = root.AddComponent<GameWorld>();
        world.playerSpawnPoint = spawn.Transform;
        var surface = root.AddComponent<NavSurface>();
        surface.Center = NavigationCenter;
        surface.Size = NavigationSize;
        surface.CellSize = NavigationCellSize;
        surface.LayerMask = ~((1 << GameLayers.Volume) | (1 << GameLayers.Item) | (1 << GameLayers.Box) | (1 << GameLayers.Buyer) | (1 << GameLayers.Player));
        world.navMeshSurface = surface;
        world._decorationSystem = DecorationsModel.Build(t);

        var expandWalls = new GameObject[zones.Length];
        for (int i = 0; i < zones.Length; i++) expandWalls[i] = zones[i].Root;
        return new WorldParts(world, kitchen, front, expandWalls, new[] { kitchenRoom, hallRoom, sideRoom }, lamps, sun,
            home.Transform, look.Transform, delivery.Transform, beginner.Transform, tutor.Transform);
    }
}
