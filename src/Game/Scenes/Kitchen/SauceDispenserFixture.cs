using System.Numerics;
using Engine;

/// <summary>
/// A squeeze bottle upside down in its stand on the worktop (its foot at the position), in the sauce's colour.
/// Its dispenser, tapped on the bottle, puts a layer of its sauce onto the board.
/// </summary>
public static class SauceDispenserFixture
{
    public static SousContainer Build(WorldBuilder w, string name, Transform parent, Vector3 position, Color colour, ItemType sauce)
    {
        var root = WorldBuilder.Node(name, parent, position);
        var look = new MeshBatch();
        look.Box(new Vector3(0f, 0.01f, 0f), new Vector3(0.16f, 0.02f, 0.16f), WorldPalette.SteelDark);
        look.Box(new Vector3(0f, 0.16f, -0.07f), new Vector3(0.12f, 0.3f, 0.015f), WorldPalette.SteelDark);
        look.Shape(PrimitiveShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.09f, 0.2f, 0.09f), colour);
        look.Shape(PrimitiveShape.Cone, new Vector3(0f, 0.07f, 0f), new Vector3(0.09f, 0.06f, 0.09f), colour, Maths.Euler(180f, 0f));
        look.Shape(PrimitiveShape.Cylinder, new Vector3(0f, 0.31f, 0f), new Vector3(0.095f, 0.02f, 0.095f), WorldPalette.Plastic);
        look.AttachTo(root);
        w.Tap(root, new Vector3(0f, 0.17f, 0f), new Vector3(0.16f, 0.34f, 0.16f));
        var create = WorldBuilder.Node("CreateItemPos", root.Transform, new Vector3(0f, 0.04f, 0f));

        var dispenser = root.AddComponent<SousContainer>();
        dispenser.touch = FixtureWiring.Touch(root);
        dispenser.sousType = sauce;
        dispenser.createItemPos = create.Transform;
        return dispenser;
    }
}
