using System.Numerics;
using Engine;

/// <summary>
/// Lamps that burn at night: a pendant under the ceiling or a lamp post outdoors. The housing always
/// shows; the returned night-light object (a lamp light and a glowing bulb) starts switched off.
/// </summary>
public static class LampModel
{
    public const float IndoorRange = 9f;
    public const float OutdoorRange = 12f;

    /// <summary>A pendant hanging from a ceiling at the given height above the position's floor.</summary>
    public static GameObject Ceiling(Transform parent, string name, Vector3 floorPosition, float ceiling = RestaurantLayout.WallHeight)
    {
        var root = WorldBuilder.Node(name, parent, floorPosition + new Vector3(0f, ceiling, 0f));
        var look = new MeshBatch();
        look.Shape(PrimitiveShape.Cylinder, new Vector3(0f, -0.3f, 0f), new Vector3(0.015f, 0.6f, 0.015f), WorldPalette.LampBody);
        look.Shape(PrimitiveShape.Cone, new Vector3(0f, -0.68f, 0f), new Vector3(0.5f, 0.22f, 0.5f), WorldPalette.LampBody);
        look.AttachTo(root);
        return NightLight(root.Transform, new Vector3(0f, -0.8f, 0f), 0.16f, IndoorRange, 1.1f);
    }

    /// <summary>A lamp post standing at the position, its head reaching towards local +Z.</summary>
    public static GameObject Post(Transform parent, string name, Vector3 position, float yaw, float height = 4.2f)
    {
        var root = WorldBuilder.Node(name, parent, position, yaw);
        var look = new MeshBatch();
        look.Box(new Vector3(0f, height * 0.5f, 0f), new Vector3(0.14f, height, 0.14f), WorldPalette.Pole);
        look.Box(new Vector3(0f, height, 0.35f), new Vector3(0.1f, 0.1f, 0.8f), WorldPalette.Pole);
        look.Box(new Vector3(0f, height - 0.08f, 0.7f), new Vector3(0.3f, 0.1f, 0.45f), WorldPalette.LampBody);
        look.AttachTo(root);
        WorldBuilder.Solid(root, new Vector3(0f, height * 0.5f, 0f), new Vector3(0.16f, height, 0.16f));
        return NightLight(root.Transform, new Vector3(0f, height - 0.16f, 0.7f), 0.2f, OutdoorRange, 1.3f);
    }

    private static GameObject NightLight(Transform parent, Vector3 at, float bulb, float range, float intensity)
    {
        var night = WorldBuilder.Node("NightLight", parent, at);
        var glow = WorldBuilder.Piece("Bulb", night.Transform, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(bulb), WorldPalette.LampGlow);
        glow.Emission = WorldPalette.LampGlow;
        var light = night.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = WorldPalette.LampLight;
        light.Range = range;
        light.Intensity = intensity;
        night.SetActive(false);
        return night;
    }
}
