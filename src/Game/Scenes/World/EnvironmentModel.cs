using System.Numerics;
using Engine;

/// <summary>
/// The day look: the sun (the scene light named "Light", which the day clock recolours), the ambient
/// light and the sky.
/// </summary>
public static class EnvironmentModel
{
    public const string SunName = "Light";

    public static Light Build(Transform parent)
    {
        var sun = WorldBuilder.Node(SunName, parent, new Vector3(0f, 30f, 0f));
        sun.Transform.Rotation = Maths.LookRotation(Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.55f)));
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = WorldPalette.Sun;
        light.Intensity = 0.7f;

        var ambient = WorldBuilder.Node("Ambient", parent, Vector3.Zero).AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        ambient.Color = new Color(0.62f, 0.66f, 0.74f);
        ambient.EquatorColor = new Color(0.56f, 0.54f, 0.5f);
        ambient.GroundColor = new Color(0.38f, 0.34f, 0.3f);

        WorldBuilder.Node("Sky", parent, Vector3.Zero).AddComponent<Sky>();
        return light;
    }
}
