using System.Numerics;
using Engine;
using static RestaurantLayout;
using static ShellWalls;

/// <summary>
/// The main building: the dining room (front, z 0..9) and the kitchen (back, z 9..15) under one roof,
/// the glass front with its entrance, the facade band that carries the name sign, and the partition
/// between dining room and kitchen with its door and the counter opening. The two partition walls beside
/// the counter fade while the player is in the kitchen, so the cook sees the dining room.
/// </summary>
public static class BuildingModel
{
    public static HidableWall[] Build(Transform parent)
    {
        var s = new Shell("Building", parent);
        var plaster = WorldPalette.Plaster;
        var tile = WorldPalette.Tile;

        s.Floor(new Vector3(MainMinX, -0.1f, FrontZ), new Vector3(MainMaxX, 0f, PartitionZ), 1f, WorldPalette.HallFloor, WorldPalette.HallFloorDark);
        s.Floor(new Vector3(MainMinX, -0.1f, PartitionZ), new Vector3(MainMaxX, 0f, BackZ), 0.6f, WorldPalette.KitchenFloor, WorldPalette.KitchenFloorDark);
        Roof(s, new Vector2(MainMinX, FrontZ), new Vector2(MainMaxX, BackZ));

        // Front: glass on both sides of the entrance.
        AlongX(s, FrontZ, MainMinX - T * 0.5f, -8.4f, plaster);
        WindowX(s, FrontZ, -8.4f, -0.4f, plaster);
        AlongX(s, FrontZ, -0.4f, EntranceMinX, plaster);
        OpeningX(s, FrontZ, EntranceMinX, EntranceMaxX, DoorHeight, plaster);
        AlongX(s, FrontZ, EntranceMaxX, 2.8f, plaster);
        WindowX(s, FrontZ, 2.8f, 8.4f, plaster);
        AlongX(s, FrontZ, 8.4f, MainMaxX + T * 0.5f, plaster);
        Facade(s);

        // Sides: the terrace door on the left, the side hall's opening on the right.
        AlongZ(s, MainMinX, FrontZ, TerraceOpeningMinZ, plaster);
        OpeningZ(s, MainMinX, TerraceOpeningMinZ, TerraceOpeningMaxZ, DoorHeight, plaster);
        AlongZ(s, MainMinX, TerraceOpeningMaxZ, PartitionZ, plaster);
        AlongZ(s, MainMinX, PartitionZ, BackZ, tile);
        AlongZ(s, MainMaxX, FrontZ, SideOpeningMinZ, plaster);
        OpeningZ(s, MainMaxX, SideOpeningMinZ, SideOpeningMaxZ, 2.8f, plaster);
        AlongZ(s, MainMaxX, SideOpeningMaxZ, PartitionZ, plaster);
        AlongZ(s, MainMaxX, PartitionZ, BackZ, tile);

        // Back wall with the delivery door.
        AlongX(s, BackZ, MainMinX - T * 0.5f, MainMaxX + T * 0.5f, tile);
        BackDoor(s, 6.6f);

        // Partition: kitchen door, a short pier, the counter opening under the menu board's header.
        OpeningX(s, PartitionZ, KitchenDoorMinX, KitchenDoorMaxX, 2.2f, Color.White);
        AlongX(s, PartitionZ, KitchenDoorMaxX, CounterMinX, Color.White);
        AlongX(s, PartitionZ, CounterMinX, CounterMaxX, Color.White, 2.3f, WallHeight);
        Decorate(s);
        s.Finish();

        var left = Partition(s.Root, "PartitionLeft", MainMinX + T * 0.5f, KitchenDoorMinX);
        var right = Partition(s.Root, "PartitionRight", CounterMaxX, MainMaxX - T * 0.5f);
        return new[] { left, right };
    }

    private static HidableWall Partition(Transform parent, string name, float x0, float x1)
    {
        var size = new Vector3(x1 - x0, WallHeight, T);
        var panel = WorldBuilder.Piece(name, parent, PrimitiveShape.Cube, new Vector3((x0 + x1) * 0.5f, WallHeight * 0.5f, PartitionZ), size, Color.White);
        WorldBuilder.Solid(panel.GameObject, Vector3.Zero, Vector3.One);
        var wall = panel.GameObject.AddComponent<HidableWall>();
        wall.rend = panel;
        return wall;
    }

    /// <summary>The band over the front that carries the name sign, the red base, and the awning over the entrance.</summary>
    private static void Facade(Shell s)
    {
        float outer = FrontZ - T * 0.5f;
        s.Solid(new Vector3(MainMinX - 0.2f, WallHeight, outer - 0.2f), new Vector3(MainMaxX + 0.2f, 4.4f, outer), WorldPalette.Brand);
        s.Trim(new Vector3(MainMinX - 0.22f, 4.3f, outer - 0.24f), new Vector3(MainMaxX + 0.22f, 4.45f, outer + 0.02f), WorldPalette.BrandYellow);
        s.Trim(new Vector3(MainMinX - 0.1f, 0f, outer - 0.03f), new Vector3(EntranceMinX - 0.1f, SillHeight, outer), WorldPalette.Brand);
        s.Trim(new Vector3(EntranceMaxX + 0.1f, 0f, outer - 0.03f), new Vector3(MainMaxX + 0.1f, SillHeight, outer), WorldPalette.Brand);
        s.Trim(new Vector3(EntranceMinX - 0.5f, 2.6f, outer - 1.3f), new Vector3(EntranceMaxX + 0.5f, 2.7f, outer), WorldPalette.Brand);
        s.Trim(new Vector3(EntranceMinX - 0.5f, 2.54f, outer - 1.32f), new Vector3(EntranceMaxX + 0.5f, 2.6f, outer - 1.26f), WorldPalette.BrandYellow);
        // Door frames of the entrance, both sides.
        s.Trim(new Vector3(EntranceMinX, 0f, outer - 0.02f), new Vector3(EntranceMinX + 0.08f, DoorHeight, FrontZ + T * 0.5f + 0.02f), WorldPalette.Frame);
        s.Trim(new Vector3(EntranceMaxX - 0.08f, 0f, outer - 0.02f), new Vector3(EntranceMaxX, DoorHeight, FrontZ + T * 0.5f + 0.02f), WorldPalette.Frame);
    }

    /// <summary>A closed steel door in the back wall, drawn on both faces.</summary>
    private static void BackDoor(Shell s, float x)
    {
        float inner = BackZ - T * 0.5f, outer = BackZ + T * 0.5f;
        s.Trim(new Vector3(x - 0.6f, 0f, inner - 0.03f), new Vector3(x + 0.6f, 2.2f, inner), WorldPalette.SteelDark);
        s.Trim(new Vector3(x - 0.6f, 0f, outer), new Vector3(x + 0.6f, 2.2f, outer + 0.03f), WorldPalette.SteelDark);
        s.Trim(new Vector3(x + 0.35f, 1.0f, inner - 0.08f), new Vector3(x + 0.5f, 1.05f, inner - 0.03f), WorldPalette.Steel);
        s.Trim(new Vector3(x - 0.6f, 2.2f, inner - 0.05f), new Vector3(x + 0.6f, 2.3f, inner), WorldPalette.Frame);
        s.Trim(new Vector3(x - 0.5f, 2.35f, inner - 0.03f), new Vector3(x + 0.5f, 2.55f, inner), WorldPalette.OpenGreen);
    }

    /// <summary>The kitchen hood, a band of tiles and a few pictures in the dining room.</summary>
    private static void Decorate(Shell s)
    {
        float back = BackZ - T * 0.5f;
        s.Trim(new Vector3(-5.4f, 2.25f, back - 0.95f), new Vector3(-0.7f, 2.75f, back), WorldPalette.Steel);
        s.Trim(new Vector3(-5.35f, 2.2f, back - 0.9f), new Vector3(-0.75f, 2.25f, back - 0.05f), WorldPalette.SteelDark);
        s.Trim(new Vector3(-3.4f, 2.75f, back - 0.6f), new Vector3(-2.7f, WallHeight, back), WorldPalette.Steel);
        s.Trim(new Vector3(MainMinX + T * 0.5f, 1.1f, PartitionZ + 0.1f), new Vector3(MainMinX + T * 0.5f + 0.01f, 1.4f, back), WorldPalette.Brand);
        s.Trim(new Vector3(MainMaxX - T * 0.5f - 0.01f, 1.1f, PartitionZ + 0.1f), new Vector3(MainMaxX - T * 0.5f, 1.4f, back), WorldPalette.Brand);
        s.Trim(new Vector3(MainMinX, 1.1f, back - 0.01f), new Vector3(MainMaxX, 1.4f, back), WorldPalette.Brand);

        Picture(s, MainMinX + T * 0.5f, 1.2f, 1f, WorldPalette.BrandYellow);
        Picture(s, MainMinX + T * 0.5f, 7.4f, 1f, WorldPalette.Brand);
        Picture(s, MainMaxX - T * 0.5f, 8.1f, -1f, WorldPalette.Plant);
    }

    /// <summary>A framed picture on the wall face at x, centred on z; the room lies on the side of <paramref name="inward"/>.</summary>
    private static void Picture(Shell s, float wallX, float z, float inward, Color color)
    {
        float x0 = wallX, x1 = wallX + inward * 0.03f, x2 = wallX + inward * 0.04f;
        s.Trim(new Vector3(MathF.Min(x0, x1), 1.3f, z - 0.45f), new Vector3(MathF.Max(x0, x1), 2.3f, z + 0.45f), WorldPalette.Frame);
        s.Trim(new Vector3(MathF.Min(x1, x2), 1.38f, z - 0.37f), new Vector3(MathF.Max(x1, x2), 2.22f, z + 0.37f), color);
    }
}
