using System.Numerics;

/// <summary>
/// The key measures and anchor positions of the restaurant, in world metres (+X right, +Y up, +Z from
/// the street into the building). The building's front wall stands on z = 0, the counter on z = 9 and the
/// kitchen's back wall on z = 15; the street runs along X in front.
/// </summary>
public static class RestaurantLayout
{
    public const float WallHeight = 3.2f;
    public const float WallThickness = 0.2f;

    // Main building: dining room in front of the counter, kitchen behind it.
    public const float MainMinX = -9f;
    public const float MainMaxX = 9f;
    public const float FrontZ = 0f;
    public const float PartitionZ = 9f;
    public const float BackZ = 15f;

    // Openings.
    public const float EntranceMinX = 0.2f;
    public const float EntranceMaxX = 2.2f;
    public const float DoorHeight = 2.4f;
    public const float KitchenDoorMinX = -4.2f;
    public const float KitchenDoorMaxX = -2.8f;
    public const float CounterMinX = -2.6f;
    public const float CounterMaxX = 4.2f;
    public const float CounterHeight = 1.05f;
    public const float CounterDepth = 0.8f;

    // Expansion zones, in purchase order: the side hall (right), the terrace (left) and the back room.
    public const float ZoneWidth = 8f;
    public const float SideHallBackZ = 12f;
    public const float BackRoomBackZ = 18f;
    public const float TerraceBackZ = 10f;
    public const float SideOpeningMinZ = 1f;
    public const float SideOpeningMaxZ = 7.6f;
    public const float TerraceOpeningMinZ = 2.4f;
    public const float TerraceOpeningMaxZ = 6f;
    public const float BackOpeningMinX = 11.5f;
    public const float BackOpeningMaxX = 14.5f;

    // Counter and queue.
    public static readonly Vector3 Register = new(1.2f, CounterHeight, PartitionZ);
    public static readonly Vector3 QueueHead = new(1.2f, 0f, 7.9f);
    public const int QueuePointCount = 4;
    public const float QueueSpacing = 1f;
    public static readonly float[] TrayHomeX = { -2.1f, -1.45f, -0.8f };
    public const float TrayHomeZ = 9.1f;

    // Player, staff and deliveries.
    public static readonly Vector3 PlayerSpawn = new(-0.4f, 0f, 4.2f);
    public const float PlayerSpawnYaw = 8f;
    public const float EyeHeight = 1.65f;
    public static readonly Vector3 CleanerHome = new(8.1f, 0f, 8.0f);
    public static readonly Vector3 CleanerHomeLook = new(5f, 0f, 5f);
    public static readonly Vector3 DeliveryPoint = new(6.6f, 0f, 13.9f);
    public static readonly Vector3 BeginnerPoint = new(-6.9f, 0f, 13.3f);
    public static readonly Vector3 BeginnerPointTutor = new(-5.7f, 0f, 13.3f);

    // Outdoors.
    public const float SidewalkMinZ = -3f;
    public const float LotMinZ = -12f;
    public const float StreetMinZ = -20f;
    public const float StreetMaxZ = -13f;
    public const float NearLaneZ = -14.75f;
    public const float FarLaneZ = -18.25f;
    public const float StreetEndX = 48f;
    public const int ParkingSlotCount = 10;
    public const float StallWidth = 2.6f;
    public const float StallZ = -5.8f;
    public const float AisleZ = -10f;
    public const float LotEntryX = 14.3f;
    public const float SideStreetX = -30f;

    /// <summary>The centre of parking stall i, from west to east.</summary>
    public static float StallX(int slot) => (slot - (ParkingSlotCount - 1) * 0.5f) * StallWidth;
}
