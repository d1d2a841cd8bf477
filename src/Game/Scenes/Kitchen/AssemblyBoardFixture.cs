using System.Numerics;
using Engine;

/// <summary>
/// The wooden board burgers are stacked on, lying on the assembly worktop (its underside at the position).
/// Its board is tapped on the wood, stacks layers in its slot from the bottom up and makes the finished
/// burgers of the item sheet; the assembly view looks at it from its camera spot.
/// </summary>
public static class AssemblyBoardFixture
{
    public static readonly Vector3 Size = new(0.56f, 0.03f, 0.38f);

    /// <param name="cameraSpot">Where the assembly view looks from, in the parent's space; it looks at the board.</param>
    public static AssemblingBoard Build(WorldBuilder w, Transform parent, Vector3 position, Vector3 cameraSpot)
    {
        var root = WorldBuilder.Node("AssemblingBoard", parent, position);
        var look = new MeshBatch();
        look.Box(new Vector3(0f, Size.Y * 0.5f, 0f), Size, WorldPalette.Board);
        look.Box(new Vector3(0f, Size.Y + 0.001f, 0f), new Vector3(0.2f, 0.002f, 0.2f), WorldPalette.Wrapper);
        look.AttachTo(root);
        w.Tap(root, new Vector3(0f, Size.Y * 0.5f, 0f), Size);
        var slot = WorldBuilder.Node("Slot", root.Transform, new Vector3(0f, Size.Y, 0f));
        var camera = WorldBuilder.Anchor("CameraFocus", root.Transform, cameraSpot - position, new Vector3(0f, 0.05f, -0.08f));
        var focus = WorldBuilder.Node("TutorFocus", root.Transform, new Vector3(0f, 0.3f, 0f));

        var board = root.AddComponent<AssemblingBoard>();
        board.touchInteractive = FixtureWiring.Touch(root);
        FixtureWiring.Focus(root, focus.Transform);
        board.dragger = SlotBuilder.Slot(slot, false);
        board.camPos = camera.Transform;
        board.finalItems = ItemSheet.FinalBurgers.ToArray();
        return board;
    }
}
