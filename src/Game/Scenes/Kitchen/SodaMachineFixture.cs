using System.Numerics;
using Engine;

/// <summary>
/// The soda fountain (its foot on the worktop at the position, front towards local +Z): a tap per drink the
/// item sheet pours here, each with a syrup tank window in its drink's colour above it and a drip tray where
/// the cup stands. The machine is tapped on its body (refilled with syrup), each tap on its own (pouring its
/// drink from its tank, which takes the drink's syrup).
/// </summary>
public static class SodaMachineFixture
{
    public const float Width = 1.2f;
    public const float Depth = 0.55f;
    public const float Height = 0.8f;

    public static SodaMachine Build(WorldBuilder w, Transform parent, Vector3 position, float yaw)
    {
        var root = WorldBuilder.Node("SodaMachine", parent, position, yaw, GameLayers.Machine);
        var look = new MeshBatch();
        look.Box(new Vector3(0f, Height * 0.5f + 0.08f, -0.08f), new Vector3(Width, Height - 0.16f, Depth - 0.16f), WorldPalette.Brand);
        look.Box(new Vector3(0f, Height - 0.04f, -0.04f), new Vector3(Width + 0.02f, 0.08f, Depth - 0.06f), WorldPalette.BrandDark);
        look.Box(new Vector3(0f, 0.03f, 0.02f), new Vector3(Width, 0.06f, Depth), WorldPalette.SteelDark);
        look.AttachTo(root);
        w.Tap(root, new Vector3(0f, Height * 0.5f + 0.08f, -0.08f), new Vector3(Width, Height - 0.16f, Depth - 0.16f));
        WorldBuilder.Text("Title", root.Transform, "SODA", new Vector3(0f, Height - 0.04f, Depth * 0.5f - 0.06f), 180f, 0.06f, WorldPalette.MenuText);

        var drinks = ItemSheet.SodaDrinks;
        var taps = new GameObject[drinks.Count];
        var tanks = new GameObject[drinks.Count];
        float spacing = Width / drinks.Count;
        for (int i = 0; i < drinks.Count; i++)
        {
            float x = WorldBuilder.Line(i, drinks.Count, spacing);
            var (label, color) = drinks[i].SodaTap!;
            var tap = WorldBuilder.Node($"Tap_{label}", root.Transform, new Vector3(x, 0f, 0.12f), 0f, GameLayers.SodaFiller);
            var tapLook = new MeshBatch();
            tapLook.Box(new Vector3(0f, 0.42f, -0.03f), new Vector3(0.12f, 0.08f, 0.12f), WorldPalette.Steel);
            tapLook.Shape(PrimitiveShape.Cylinder, new Vector3(0f, 0.35f, 0.01f), new Vector3(0.03f, 0.07f, 0.03f), WorldPalette.SteelDark);
            tapLook.Box(new Vector3(0f, 0.07f, 0.02f), new Vector3(0.2f, 0.02f, 0.16f), WorldPalette.Plastic);
            tapLook.AttachTo(tap);
            w.Tap(tap, new Vector3(0f, 0.25f, 0.02f), new Vector3(spacing - 0.04f, 0.38f, 0.2f));
            var tank = WorldBuilder.Node("Tank", root.Transform, new Vector3(x, 0.6f, Depth * 0.5f - 0.15f));
            WorldBuilder.Piece("Syrup", tank.Transform, PrimitiveShape.Cube, Vector3.Zero, new Vector3(spacing - 0.08f, 0.16f, 0.02f), color);
            WorldBuilder.Text("Label", tank.Transform, label, new Vector3(0f, -0.12f, 0.015f), 180f, 0.035f, WorldPalette.MenuText);
            taps[i] = tap;
            tanks[i] = tank;
        }
        var focus = WorldBuilder.Node("TutorFocus", root.Transform, new Vector3(0f, Height + 0.3f, 0f));

        var machine = root.AddComponent<SodaMachine>();
        machine.touchInteractive = FixtureWiring.OwnTouch(root);
        machine.tutorFocus = FixtureWiring.Focus(root, focus.Transform);
        machine.fillers = new SodaFiller[taps.Length];
        for (int i = 0; i < taps.Length; i++)
        {
            var tank = tanks[i].AddComponent<Filler>();
            tank.itemFilter = drinks[i].Syrup!.Value;
            var tap = taps[i].AddComponent<SodaFiller>();
            tap.touchInteractive = FixtureWiring.Touch(taps[i]);
            tap.filler = tank;
            tap.to = drinks[i].Kind;
            machine.fillers[i] = tap;
        }
        return machine;
    }
}
