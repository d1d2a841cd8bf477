using System.Numerics;
using Engine;
using static RestaurantLayout;

/// <summary>
/// The town around the restaurant: the ground, the sidewalk along the front, the parking lot with its
/// stalls and its two driveways, the street with a side street, the shops across the road, the
/// neighbours' houses, trees and hedges, and the edges of the playable ground.
/// </summary>
public static class StreetModel
{
    private const float LotHalfWidth = 16f;
    private const float StreetHalfLength = 50f;

    public static void Build(Transform parent)
    {
        var s = new Shell("Town", parent);
        // One slab carries everything outdoors; the ground and the paving lie on it.
        s.Barrier(new Vector3(-60f, -0.4f, -62f), new Vector3(60f, 0f, 40f));
        Grass(s);
        Paving(s, new Vector3(-22f, 0f, SidewalkMinZ), new Vector3(22f, 0f, FrontZ), WorldPalette.Sidewalk);
        Paving(s, new Vector3(-LotHalfWidth, 0f, LotMinZ), new Vector3(LotHalfWidth, 0f, SidewalkMinZ), WorldPalette.Asphalt);
        Paving(s, new Vector3(-StreetHalfLength, 0f, StreetMinZ), new Vector3(StreetHalfLength, 0f, StreetMaxZ), WorldPalette.Asphalt);
        Paving(s, new Vector3(-StreetHalfLength, 0f, StreetMinZ - 3f), new Vector3(SideStreetX - 3f, 0f, StreetMinZ), WorldPalette.Sidewalk);
        Paving(s, new Vector3(SideStreetX + 3f, 0f, StreetMinZ - 3f), new Vector3(StreetHalfLength, 0f, StreetMinZ), WorldPalette.Sidewalk);
        Paving(s, new Vector3(SideStreetX - 3f, 0f, -60f), new Vector3(SideStreetX + 3f, 0f, StreetMinZ), WorldPalette.Asphalt);
        Paving(s, new Vector3(-LotHalfWidth, 0f, StreetMaxZ), new Vector3(-LotHalfWidth + 3.4f, 0f, LotMinZ), WorldPalette.Asphalt);
        Paving(s, new Vector3(LotHalfWidth - 3.4f, 0f, StreetMaxZ), new Vector3(LotHalfWidth, 0f, LotMinZ), WorldPalette.Asphalt);
        Markings(s);

        // The planted strip between the lot and the street, broken by the driveways.
        s.Solid(new Vector3(-LotHalfWidth + 3.4f, 0f, StreetMaxZ + 0.1f), new Vector3(LotHalfWidth - 3.4f, 0.45f, LotMinZ - 0.1f), WorldPalette.Hedge);
        s.Trim(new Vector3(-LotHalfWidth + 3.4f, 0f, StreetMaxZ), new Vector3(LotHalfWidth - 3.4f, 0.12f, LotMinZ), WorldPalette.Kerb);
        for (int i = 0; i < 5; i++) Tree(s, new Vector3(-10f + i * 5f, 0f, (StreetMaxZ + LotMinZ) * 0.5f), 0.9f);

        // Hedges around the plot, trees behind the building.
        s.Solid(new Vector3(-22.5f, 0f, SidewalkMinZ), new Vector3(-22f, 1.3f, 30f), WorldPalette.Hedge);
        s.Solid(new Vector3(22f, 0f, SidewalkMinZ), new Vector3(22.5f, 1.3f, 30f), WorldPalette.Hedge);
        s.Solid(new Vector3(-22.5f, 0f, 30f), new Vector3(22.5f, 1.3f, 30.5f), WorldPalette.Hedge);
        for (int i = 0; i < 6; i++) Tree(s, new Vector3(-19f + i * 7.5f, 0f, 24f + (i % 2) * 3f), 1.3f);
        Tree(s, new Vector3(20f, 0f, 4f), 1.2f);
        Tree(s, new Vector3(-20f, 0f, 12f), 1.2f);

        // Shops across the road and the neighbours' houses beside the plot.
        float[] shopX = { -48f, -40f, -22f, -13f, -4f, 5f, 14f, 23f, 32f, 41f };
        for (int i = 0; i < shopX.Length; i++)
            Building(s, new Vector3(shopX[i], 0f, StreetMinZ - 3f), new Vector3(shopX[i] + 8f, 6f + (i * 7 % 4) * 2f, StreetMinZ - 13f), i);
        Building(s, new Vector3(24f, 0f, 2f), new Vector3(38f, 7f, 18f), 3);
        Building(s, new Vector3(-38f, 0f, 2f), new Vector3(-24f, 9f, 18f), 6);

        // The edges: the street ends, the side street's end and the far sidewalk's back.
        s.Barrier(new Vector3(-StreetHalfLength - 1f, 0f, StreetMinZ - 3f), new Vector3(-StreetHalfLength, 3f, SidewalkMinZ));
        s.Barrier(new Vector3(StreetHalfLength, 0f, StreetMinZ - 3f), new Vector3(StreetHalfLength + 1f, 3f, SidewalkMinZ));
        s.Barrier(new Vector3(SideStreetX - 3f, 0f, -61f), new Vector3(SideStreetX + 3f, 3f, -60f));
        s.Barrier(new Vector3(-StreetHalfLength, 0f, SidewalkMinZ - 0.5f), new Vector3(-22.5f, 3f, SidewalkMinZ));
        s.Barrier(new Vector3(22.5f, 0f, SidewalkMinZ - 0.5f), new Vector3(StreetHalfLength, 3f, SidewalkMinZ));
        s.Finish();
    }

    /// <summary>
    /// The grass, only where nothing is paved or built: drawing it under the floors and the streets would
    /// shade every ground pixel twice.
    /// </summary>
    private static void Grass(Shell s)
    {
        const float y0 = -0.1f, y1 = -0.01f;
        (float x0, float z0, float x1, float z1)[] patches =
        {
            (-60f, 18.2f, 60f, 40f), // behind everything
            (-60f, SidewalkMinZ, -22f, 18.2f), (22f, SidewalkMinZ, 60f, 18.2f), // beside the plot
            (-22f, FrontZ, -17.1f, 18.2f), (17.1f, FrontZ, 22f, 18.2f),
            (-17.1f, 15.1f, 9f, 18.2f), (-17.1f, 10.1f, -9.1f, 15.1f), // behind the kitchen and the terrace
            (-60f, StreetMaxZ, -LotHalfWidth, SidewalkMinZ), (LotHalfWidth, StreetMaxZ, 60f, SidewalkMinZ), // beside the lot
            (-60f, StreetMinZ - 3f, -StreetHalfLength, StreetMaxZ), (StreetHalfLength, StreetMinZ - 3f, 60f, StreetMaxZ), // past the street's ends
            (-60f, -62f, SideStreetX - 3f, StreetMinZ - 3f), (SideStreetX + 3f, -62f, 60f, StreetMinZ - 3f), // across the road
        };
        foreach (var (x0, z0, x1, z1) in patches) s.Trim(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), WorldPalette.Grass);
    }

    /// <summary>A paved surface, its top at ground level.</summary>
    private static void Paving(Shell s, Vector3 min, Vector3 max, Color color) =>
        s.Trim(new Vector3(min.X, -0.02f, min.Z), new Vector3(max.X, 0f, max.Z), color);

    private static void Markings(Shell s)
    {
        const float y = 0.006f;
        float w = 0.12f;
        for (int i = 0; i <= ParkingSlotCount; i++)
        {
            float x = StallX(0) + (i - 0.5f) * StallWidth;
            s.Trim(new Vector3(x - w * 0.5f, 0f, StallZ - 2.6f), new Vector3(x + w * 0.5f, y, SidewalkMinZ - 0.2f), WorldPalette.Marking);
        }
        s.Trim(new Vector3(-LotHalfWidth, 0f, SidewalkMinZ - 0.25f), new Vector3(LotHalfWidth, 0.15f, SidewalkMinZ), WorldPalette.Kerb);
        for (int i = 0; i < ParkingSlotCount; i++)
            s.Trim(new Vector3(StallX(i) - 0.8f, 0f, SidewalkMinZ - 0.95f), new Vector3(StallX(i) + 0.8f, 0.12f, SidewalkMinZ - 0.7f), WorldPalette.Kerb);
        // Dashed centre line.
        float center = (NearLaneZ + FarLaneZ) * 0.5f;
        for (float x = -StreetHalfLength + 1f; x < StreetHalfLength; x += 4f)
            s.Trim(new Vector3(x, 0f, center - w), new Vector3(x + 2f, y, center + w), WorldPalette.LaneMarking);
    }

    private static void Tree(Shell s, Vector3 foot, float scale)
    {
        s.Shape(PrimitiveShape.Cylinder, foot + new Vector3(0f, 1.1f * scale, 0f), new Vector3(0.25f, 2.2f, 0.25f) * scale, WorldPalette.Trunk);
        s.Shape(PrimitiveShape.Sphere, foot + new Vector3(0f, 3f * scale, 0f), new Vector3(2.2f, 2f, 2.2f) * scale, WorldPalette.Hedge);
        s.Shape(PrimitiveShape.Sphere, foot + new Vector3(0.4f, 3.6f * scale, 0.2f), new Vector3(1.4f, 1.3f, 1.4f) * scale, WorldPalette.Plant);
    }

    /// <summary>A plain block with a coloured shop front (or windows) on its street side and a roof edge.</summary>
    private static void Building(Shell s, Vector3 a, Vector3 b, int look)
    {
        var min = Vector3.Min(a, b);
        var max = Vector3.Max(a, b);
        Color[] walls = { new(0.85f, 0.78f, 0.66f), new(0.7f, 0.78f, 0.85f), new(0.88f, 0.7f, 0.6f), new(0.8f, 0.85f, 0.72f) };
        Color[] awnings = { WorldPalette.Brand, WorldPalette.OpenGreen, new(0.2f, 0.4f, 0.8f), WorldPalette.BrandYellow };
        s.Solid(min, max, walls[look % walls.Length]);
        s.Trim(new Vector3(min.X - 0.1f, max.Y, min.Z - 0.1f), new Vector3(max.X + 0.1f, max.Y + 0.3f, max.Z + 0.1f), WorldPalette.Roof);
        // The face towards the restaurant: the largest Z for shops across the road, the smallest X or largest X beside the plot.
        bool acrossRoad = max.Z < StreetMinZ;
        for (int floor = 0; floor * 3f + 1f < max.Y - 1f; floor++)
        {
            float y0 = floor * 3f + (floor == 0 ? 0.3f : 1f), y1 = floor * 3f + 2.4f;
            var color = floor == 0 ? new Color(0.55f, 0.7f, 0.8f) : WorldPalette.Screen;
            if (acrossRoad) s.Trim(new Vector3(min.X + 0.8f, y0, max.Z), new Vector3(max.X - 0.8f, y1, max.Z + 0.02f), color);
            else if (min.X > 0f) s.Trim(new Vector3(min.X - 0.02f, y0, min.Z + 1.5f), new Vector3(min.X, y1, max.Z - 1.5f), color);
            else s.Trim(new Vector3(max.X, y0, min.Z + 1.5f), new Vector3(max.X + 0.02f, y1, max.Z - 1.5f), color);
        }
        if (acrossRoad) s.Trim(new Vector3(min.X + 0.5f, 2.6f, max.Z), new Vector3(max.X - 0.5f, 2.8f, max.Z + 1.2f), awnings[look % awnings.Length]);
    }
}
