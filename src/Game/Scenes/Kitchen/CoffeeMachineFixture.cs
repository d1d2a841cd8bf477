using System.Numerics;
using Engine;

/// <summary>
/// The coffee machine (its foot on the worktop at the position, front towards local +Z): a bean hopper on
/// top, a level gauge on the front whose bar grows from the bottom with the bean tank, and a drip tray. Its
/// tank takes the supply of the coffee it pours.
/// </summary>
public static class CoffeeMachineFixture
{
    public const float Width = 0.55f;
    public const float Depth = 0.5f;
    public const float Height = 0.7f;
    public const float GaugeHeight = 0.3f;

    public static CoffeeMachine Build(WorldBuilder w, Transform parent, Vector3 position, float yaw)
    {
        var root = WorldBuilder.Node("CoffeeMachine", parent, position, yaw, GameLayers.Machine);
        var look = new MeshBatch();
        look.Box(new Vector3(0f, Height * 0.5f, -0.05f), new Vector3(Width, Height, Depth - 0.1f), WorldPalette.Plastic);
        look.Box(new Vector3(0f, Height - 0.06f, 0.12f), new Vector3(Width, 0.12f, 0.16f), WorldPalette.Plastic);
        look.Box(new Vector3(0f, 0.03f, 0.12f), new Vector3(Width - 0.1f, 0.03f, 0.18f), WorldPalette.SteelDark);
        look.Shape(PrimitiveShape.Cylinder, new Vector3(0f, Height - 0.15f, 0.14f), new Vector3(0.08f, 0.06f, 0.08f), WorldPalette.Steel);
        look.Box(new Vector3(0f, Height + 0.12f, -0.08f), new Vector3(0.26f, 0.24f, 0.26f), WorldPalette.Coffee);
        look.Box(new Vector3(0.19f, 0.33f, Depth * 0.5f - 0.095f), new Vector3(0.07f, GaugeHeight + 0.03f, 0.01f), WorldPalette.SteelDark);
        look.AttachTo(root);
        w.Tap(root, new Vector3(0f, (Height + 0.24f) * 0.5f, -0.02f), new Vector3(Width, Height + 0.24f, Depth - 0.04f));

        // The gauge's bar stands on its object's origin, so scaling the object on Y fills it from the bottom.
        var gauge = WorldBuilder.Node("Gauge", root.Transform, new Vector3(0.19f, 0.33f - GaugeHeight * 0.5f, Depth * 0.5f - 0.088f));
        WorldBuilder.Piece("Bar", gauge.Transform, PrimitiveShape.Cube, new Vector3(0f, GaugeHeight * 0.5f, 0f), new Vector3(0.05f, GaugeHeight, 0.006f), WorldPalette.BrandYellow);
        gauge.Transform.LocalScale = new Vector3(1f, 0.02f, 1f);
        var focus = WorldBuilder.Node("TutorFocus", root.Transform, new Vector3(0f, Height + 0.45f, 0f));

        var machine = root.AddComponent<CoffeeMachine>();
        (machine.touchInteractive, machine.tutorFocus) = FixtureWiring.Tappable(root, focus.Transform);
        var tank = root.AddComponent<Filler>();
        tank.itemFilter = ItemSheet.Of(ItemType.FinalCoffee).Syrup!.Value;
        machine.filler = tank;
        machine.coffeeFillTran = gauge.Transform;
        return machine;
    }
}
