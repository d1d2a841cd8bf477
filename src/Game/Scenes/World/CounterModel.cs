using System.Numerics;
using Engine;

/// <summary>
/// The front counter between the dining room and the kitchen (its footprint centred on the position):
/// a red front towards the customers (local -Z), a light top, and steel with a shelf on the kitchen side.
/// </summary>
public static class CounterModel
{
    public static void Build(Transform parent, Vector3 position, float width)
    {
        var root = WorldBuilder.Node("Counter", parent, position);
        float h = RestaurantLayout.CounterHeight, d = RestaurantLayout.CounterDepth;
        var look = new MeshBatch();
        look.Box(new Vector3(0f, (h - 0.05f) * 0.5f, 0f), new Vector3(width, h - 0.05f, d - 0.06f), WorldPalette.Counter);
        look.Box(new Vector3(0f, h - 0.025f, 0f), new Vector3(width + 0.04f, 0.05f, d), WorldPalette.CounterTop);
        look.Box(new Vector3(0f, 0.05f, -d * 0.5f + 0.03f), new Vector3(width, 0.1f, 0.02f), WorldPalette.BrandDark);
        look.Box(new Vector3(0f, h * 0.62f, -d * 0.5f + 0.025f), new Vector3(width, 0.08f, 0.02f), WorldPalette.BrandYellow);
        look.Box(new Vector3(0f, (h - 0.05f) * 0.5f, d * 0.5f - 0.02f), new Vector3(width, h - 0.05f, 0.02f), WorldPalette.SteelDark);
        look.Box(new Vector3(0f, h * 0.45f, d * 0.5f - 0.2f), new Vector3(width - 0.1f, 0.03f, 0.34f), WorldPalette.Steel);
        look.AttachTo(root);
        WorldBuilder.Solid(root, new Vector3(0f, h * 0.5f, 0f), new Vector3(width + 0.04f, h, d));
    }
}
