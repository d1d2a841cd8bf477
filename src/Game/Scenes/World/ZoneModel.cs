using System.Numerics;
using Engine;
using static RestaurantLayout;
using static ShellWalls;

/// <summary>
/// The expansion zones around the main building, in purchase order: the side hall (right of the dining
/// room), the terrace (an open deck on the left, fenced) and the back room (behind the side hall). Each
/// stands complete; what keeps it closed until it is bought is its expansion wall.
/// </summary>
public static class ZoneModel
{
    public const float FenceHeight = 1.1f;

    /// <summary>The zones (and so the expansion walls) the restaurant has.</summary>
    public const int Count = 3;

    /// <summary>Builds the three zones and answers their expansion walls, in zone order.</summary>
    public static (GameObject Root, HidableWall Wall)[] Build(Transform parent, IReadOnlyList<string> zoneNames)
    {
        SideHall(parent);
        BackRoom(parent);
        Terrace(parent);
        string Name(int i) => i < zoneNames.Count && !string.IsNullOrEmpty(zoneNames[i]) ? zoneNames[i] : $"Zone {i + 1}";
        float inset = T * 0.4f;
        return new[]
        {
            ExpandWallModel.Build(parent, 0, new Vector3(MainMaxX - inset, 0f, SideOpeningMinZ), new Vector3(MainMaxX + inset, 2.8f, SideOpeningMaxZ), true, Name(0)),
            ExpandWallModel.Build(parent, 1, new Vector3(MainMinX - inset, 0f, TerraceOpeningMinZ), new Vector3(MainMinX + inset, DoorHeight, TerraceOpeningMaxZ), true, Name(1)),
            ExpandWallModel.Build(parent, 2, new Vector3(BackOpeningMinX, 0f, SideHallBackZ - inset), new Vector3(BackOpeningMaxX, DoorHeight, SideHallBackZ + inset), false, Name(2)),
        };
    }

    private static void SideHall(Transform parent)
    {
        var s = new Shell("SideHall", parent);
        float x0 = MainMaxX, x1 = MainMaxX + ZoneWidth;
        s.Floor(new Vector3(x0, -0.1f, FrontZ), new Vector3(x1, 0f, SideHallBackZ), 1f, WorldPalette.HallFloor, WorldPalette.HallFloorDark);
        Roof(s, new Vector2(x0 + T * 0.5f, FrontZ), new Vector2(x1, SideHallBackZ));
        AlongX(s, FrontZ, x0 + T * 0.5f, x0 + 0.6f, WorldPalette.Plaster);
        WindowX(s, FrontZ, x0 + 0.6f, x1 - 0.6f, WorldPalette.Plaster);
        AlongX(s, FrontZ, x1 - 0.6f, x1 + T * 0.5f, WorldPalette.Plaster);
        s.Trim(new Vector3(x0, 0f, FrontZ - T * 0.5f - 0.03f), new Vector3(x1 + 0.1f, SillHeight, FrontZ - T * 0.5f), WorldPalette.Brand);
        AlongZ(s, x1, FrontZ, SideHallBackZ, WorldPalette.Plaster);
        AlongX(s, SideHallBackZ, x0 + T * 0.5f, BackOpeningMinX, WorldPalette.Plaster);
        OpeningX(s, SideHallBackZ, BackOpeningMinX, BackOpeningMaxX, DoorHeight, WorldPalette.Plaster);
        AlongX(s, SideHallBackZ, BackOpeningMaxX, x1 + T * 0.5f, WorldPalette.Plaster);
        s.Trim(new Vector3(x1 - T * 0.5f - 0.01f, 1.1f, FrontZ + 0.2f), new Vector3(x1 - T * 0.5f, 1.25f, SideHallBackZ - 0.2f), WorldPalette.BrandYellow);
        s.Finish();
    }

    private static void BackRoom(Transform parent)
    {
        var s = new Shell("BackRoom", parent);
        float x0 = MainMaxX, x1 = MainMaxX + ZoneWidth;
        s.Floor(new Vector3(x0, -0.1f, SideHallBackZ), new Vector3(x1, 0f, BackRoomBackZ), 1f, WorldPalette.Deck, WorldPalette.DeckDark);
        Roof(s, new Vector2(x0 + T * 0.5f, SideHallBackZ), new Vector2(x1, BackRoomBackZ));
        AlongZ(s, x1, SideHallBackZ, BackRoomBackZ + T * 0.5f, WorldPalette.Plaster);
        AlongX(s, BackRoomBackZ, x0 - T * 0.5f, x1 + T * 0.5f, WorldPalette.Plaster);
        AlongZ(s, x0, BackZ, BackRoomBackZ, WorldPalette.Plaster);
        // A bookcase and a plant make it a lounge.
        float wall = x0 + T * 0.5f;
        s.Solid(new Vector3(wall, 0f, 12.8f), new Vector3(wall + 0.4f, 2f, 14.4f), WorldPalette.Door);
        for (int i = 0; i < 4; i++)
            s.Trim(new Vector3(wall + 0.4f, 0.3f + i * 0.45f, 12.85f), new Vector3(wall + 0.41f, 0.62f + i * 0.45f, 14.35f),
                i % 2 == 0 ? WorldPalette.Brand : WorldPalette.BrandYellow);
        s.Finish();
    }

    private static void Terrace(Transform parent)
    {
        var s = new Shell("Terrace", parent);
        float x0 = MainMinX - ZoneWidth, x1 = MainMinX - T * 0.5f, z0 = FrontZ + 0.3f, z1 = TerraceBackZ;
        s.Floor(new Vector3(x0, -0.1f, z0), new Vector3(x1, 0.02f, z1), 0.5f, WorldPalette.Deck, WorldPalette.DeckDark);
        Fence(s, new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z0));
        Fence(s, new Vector3(x0, 0f, z1), new Vector3(x1, 0f, z1));
        Fence(s, new Vector3(x0, 0f, z0), new Vector3(x0, 0f, z1));
        s.Finish();
    }

    /// <summary>A low white fence wall with a wooden rail on top, between two ground points along X or Z.</summary>
    private static void Fence(Shell s, Vector3 a, Vector3 b)
    {
        bool alongX = MathF.Abs(b.X - a.X) > MathF.Abs(b.Z - a.Z);
        var half = alongX ? new Vector3(0f, 0f, 0.04f) : new Vector3(0.04f, 0f, 0f);
        s.Solid(Vector3.Min(a, b) - half, Vector3.Max(a, b) + half + new Vector3(0f, FenceHeight, 0f), WorldPalette.Fence);
        s.Trim(Vector3.Min(a, b) - half * 1.6f + new Vector3(0f, FenceHeight - 0.08f, 0f), Vector3.Max(a, b) + half * 1.6f + new Vector3(0f, FenceHeight, 0f), WorldPalette.Door);
    }
}
