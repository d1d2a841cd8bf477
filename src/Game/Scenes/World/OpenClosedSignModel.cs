using System.Numerics;
using Engine;

/// <summary>
/// The open/closed sign on its stand on the sidewalk (the board at the position, front towards local +Z):
/// a lit green "OPEN" face or a red "CLOSED" face; closed at first.
/// </summary>
public static class OpenClosedSignModel
{
    public static readonly Vector2 Size = new(0.9f, 0.45f);

    public static OpenClosedParts Build(WorldBuilder w, Transform parent, Vector3 position, float yaw)
    {
        var root = WorldBuilder.Node("OpenClosedBoard", parent, position, yaw);
        var look = new MeshBatch();
        look.Box(Vector3.Zero, new Vector3(Size.X + 0.08f, Size.Y + 0.08f, 0.05f), WorldPalette.Frame);
        // The post stands under the board, within its frame's thickness, so that neither face has it across its word.
        float postTop = -Size.Y * 0.5f - 0.02f;
        float postHeight = position.Y + postTop;
        look.Box(new Vector3(0f, postTop - postHeight * 0.5f, 0f), new Vector3(0.06f, postHeight, 0.04f), WorldPalette.Pole);
        look.Box(new Vector3(0f, 0.02f - position.Y, -0.04f), new Vector3(0.5f, 0.04f, 0.4f), WorldPalette.Pole);
        look.AttachTo(root);
        WorldBuilder.Solid("Stand", root.Transform, new Vector3(0f, -position.Y * 0.5f, -0.04f), new Vector3(0.1f, position.Y, 0.1f));
        w.Tap(root, Vector3.Zero, new Vector3(Size.X + 0.08f, Size.Y + 0.08f, 0.1f));
        var open = new[] { Face(root.Transform, "Open", "OPEN", WorldPalette.OpenGreen, 1f), Face(root.Transform, "OpenBack", "OPEN", WorldPalette.OpenGreen, -1f) };
        var closed = new[] { Face(root.Transform, "Closed", "CLOSED", WorldPalette.ClosedRed, 1f), Face(root.Transform, "ClosedBack", "CLOSED", WorldPalette.ClosedRed, -1f) };
        foreach (var face in open) face.SetActive(false);
        var focus = WorldBuilder.Node("TutorFocus", root.Transform, new Vector3(0f, 0.55f, 0.2f));
        return new OpenClosedParts(root, open, closed, focus.Transform);
    }

    /// <summary>One face of a state, on the front (side 1) or the back (side -1) of the board.</summary>
    private static GameObject Face(Transform root, string name, string text, Color color, float side)
    {
        var face = WorldBuilder.Node(name, root, new Vector3(0f, 0f, 0.03f * side), side > 0f ? 0f : 180f);
        var plate = WorldBuilder.Piece("Plate", face.Transform, PrimitiveShape.Cube, Vector3.Zero, new Vector3(Size.X, Size.Y, 0.01f), color);
        plate.Emission = new Color(color.R * 0.35f, color.G * 0.35f, color.B * 0.35f);
        WorldBuilder.Text("Text", face.Transform, text, new Vector3(0f, 0f, 0.01f), 180f, 0.17f, WorldPalette.MenuText);
        return face;
    }
}
