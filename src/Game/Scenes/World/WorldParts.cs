using Engine;

/// <summary>
/// The restaurant world's template content: its root component, the kitchen and the front of house,
/// the expansion walls in zone order, the rooms, the night lamps, the sun and the anchors of the player's
/// spawn, the cleaner's home and the box deliveries.
/// </summary>
public sealed record WorldParts(
    GameWorld World,
    KitchenFixtures Kitchen,
    FrontParts Front,
    GameObject[] ExpandWalls,
    Room[] Rooms,
    GameObject[] NightLights,
    Light Sun,
    Transform CleanerHome,
    Transform CleanerHomeLook,
    Transform DeliveryPoint,
    Transform BeginnerPoint,
    Transform BeginnerPointTutor);
