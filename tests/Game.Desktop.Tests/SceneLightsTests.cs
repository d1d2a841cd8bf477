/*
 * Checks what SceneLights collects for a camera: which point lamps it keeps, how ambient lights
 * add up and where directional lights stop. The tests place lights in the global runtime through
 * Add, call Gather once and read the resulting counts and arrays. One further test compares the
 * desktop key map with the Key enum.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Desktop;

namespace Game.Desktop.Tests;

public sealed class SceneLightsTests : IDisposable
{
    private readonly Camera camera;

    public SceneLightsTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // The reset comes before the camera is made, so that the camera belongs to the fresh
        // runtime.
        Runtime.Reset();
        Screen.SetSize(1280, 720);
        camera = new GameObject("cam").AddComponent<Camera>(); // at the origin, looking along +Z
    }

    public void Dispose() => Runtime.Reset();

    private static Light Add(LightKind kind, Vector3 position, float range = 4f, float intensity = 1f)
    {
        var go = new GameObject(kind.ToString());
        go.Transform.Position = position;
        var light = go.AddComponent<Light>();
        light.Kind = kind;
        light.Range = range;
        light.Intensity = intensity;
        return light;
    }

    [Fact]
    public void The_nearest_lamps_in_view_are_kept_and_the_rest_left_out()
    {
        // Twelve lamps ahead at growing distances, one behind the camera, one switched off.
        for (int i = 0; i < 12; i++) Add(LightKind.Point, new Vector3(0f, 0f, 20f + i * 10f), range: 2f);
        Add(LightKind.Point, new Vector3(0f, 0f, -30f), range: 2f);
        // At 12 units this lamp would take the second place if its zero intensity did not rule it
        // out.
        Add(LightKind.Point, new Vector3(0f, 0f, 12f), range: 2f, intensity: 0f);
        // Added last but only about 5.1 units away, so finding it in slot 0 shows that distance
        // decides and not the order of creation.
        var near = Add(LightKind.Point, new Vector3(1f, 0f, 5f), range: 3f);

        var lights = new SceneLights();
        lights.Gather(camera);

        Assert.Equal(Light.MaxPoint, lights.PointCount);
        // Raylib space mirrors Z: the nearest lamp first, then the row ahead in order.
        Assert.Equal(RaylibSpace.Point(near.Transform.Position), lights.PointPosition[0]);
        // Slot 0 is the near lamp, so slot i holds lamp i - 1 of the row: slot 1 is at Z -20 and
        // slot 2 at Z -30.
        for (int i = 1; i < Light.MaxPoint; i++)
            Assert.Equal(new Vector3(0f, 0f, -(20f + (i - 1) * 10f)), lights.PointPosition[i]);
        Assert.Equal(3f, lights.PointRange[0]);
    }

    [Fact]
    public void Ambient_lights_add_up_and_fill_missing_equator_and_ground_colours()
    {
        var a = Add(LightKind.Ambient, Vector3.Zero, intensity: 0.5f);
        a.Color = Engine.Color.White;
        var b = Add(LightKind.Ambient, Vector3.Zero);
        b.Color = Engine.Color.Black;
        b.EquatorColor = Engine.Color.White;
        b.GroundColor = Engine.Color.Black;

        var lights = new SceneLights();
        lights.Gather(camera);

        Assert.Equal(new Vector3(0.5f), lights.AmbientSky);
        // The first light has no equator colour, so its white sky at intensity 0.5 stands in, and
        // the second adds white at 1: 0.5 + 1 = 1.5.
        Assert.Equal(new Vector3(1.5f), lights.AmbientEquator);
        Assert.Equal(new Vector3(0.5f), lights.AmbientGround); // the first falls back to its sky colour
    }

    [Fact]
    public void Directional_lights_shine_along_their_forward_axis_and_stop_at_the_limit()
    {
        // Two more lights than the limit, so the count below can only match if the surplus is
        // dropped.
        for (int i = 0; i < Light.MaxDirectional + 2; i++)
        {
            var sun = Add(LightKind.Directional, Vector3.Zero);
            sun.Transform.Forward = new Vector3(0f, -1f, 1f);
        }
        var lights = new SceneLights();
        lights.Gather(camera);

        Assert.Equal(Light.MaxDirectional, lights.DirectionalCount);
        var d = lights.DirectionalDirection[0];
        // The forward axis comes out normalised and with Z mirrored, about (0, -0.707, -0.707);
        // the tolerance allows for rounding.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0f, -1f, -1f)), d) < 1e-4f, $"{d}");
    }

    [Fact]
    public void Every_key_has_exactly_one_raylib_key()
    {
        var mapped = DesktopInput.KeyMap.Select(m => m.Key).ToList();
        var expected = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        // Sorted lists are compared rather than sets, so a key mapped twice fails just as a
        // missing one does.
        Assert.Equal(expected.OrderBy(k => k), mapped.OrderBy(k => k));
        // Equal counts mean that no raylib key serves two engine keys.
        Assert.Equal(mapped.Count, DesktopInput.KeyMap.Select(m => m.Raylib).Distinct().Count());
    }
}
