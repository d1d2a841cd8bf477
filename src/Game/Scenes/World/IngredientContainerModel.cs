using System.Numerics;
using Engine;

/// <summary>
/// A steel pan standing on the assembly worktop (its base at the position, in the worktop's space),
/// holding the cut pieces of one ingredient. The tap collider closes over the pan, so a tap on a piece
/// is a tap on the container, which hands out the next piece.
/// </summary>
public static class IngredientContainerModel
{
    public static readonly Vector2 Size = new(0.4f, 0.34f);
    private const float PanDepth = 0.1f;
    private const float Wall = 0.012f;
    private const float WidestPiece = 0.13f;

    /// <summary>A pan at the position (its base) with one slot group per entry, laid out in rows across the pan.</summary>
    public static IngredientContainerParts Build(WorldBuilder w, string name, Transform parent, Vector3 position, Color tint, params (string Name, int Count)[] groups)
    {
        var handler = WorldBuilder.Node(name, parent, position);
        var look = new MeshBatch();
        look.Box(new Vector3(0f, 0.005f, 0f), new Vector3(Size.X, 0.01f, Size.Y), WorldPalette.Pan);
        look.Box(new Vector3(0f, PanDepth * 0.5f, -Size.Y * 0.5f), new Vector3(Size.X, PanDepth, Wall), WorldPalette.Pan);
        look.Box(new Vector3(0f, PanDepth * 0.5f, Size.Y * 0.5f), new Vector3(Size.X, PanDepth, Wall), WorldPalette.Pan);
        look.Box(new Vector3(-Size.X * 0.5f, PanDepth * 0.5f, 0f), new Vector3(Wall, PanDepth, Size.Y), WorldPalette.Pan);
        look.Box(new Vector3(Size.X * 0.5f, PanDepth * 0.5f, 0f), new Vector3(Wall, PanDepth, Size.Y), WorldPalette.Pan);
        look.Box(new Vector3(0f, PanDepth - 0.012f, Size.Y * 0.5f + 0.008f), new Vector3(Size.X, 0.024f, 0.016f), tint);
        look.AttachTo(handler);
        w.Tap(handler, new Vector3(0f, (PanDepth + 0.06f) * 0.5f, 0f), new Vector3(Size.X, PanDepth + 0.06f, Size.Y));

        // Piece centres keep half the widest piece (a cabbage leaf) clear of the walls, so that no piece
        // pokes through the pan. Each group lies in two lines, the groups from the back wall forwards.
        var inner = new Vector2(Size.X - 2f * Wall - WidestPiece, Size.Y - 2f * Wall - WidestPiece);
        int lines = groups.Length * 2;
        var parts = new SlotGroupParts[groups.Length];
        for (int g = 0; g < groups.Length; g++)
        {
            var groupRoot = WorldBuilder.Node(groups[g].Name, handler.Transform, new Vector3(0f, 0.01f, 0f));
            var slots = new Transform[groups[g].Count];
            int perRow = (slots.Length + 1) / 2;
            for (int s = 0; s < slots.Length; s++)
            {
                int line = s / perRow;
                float x = perRow > 1 ? WorldBuilder.Line(s % perRow, perRow, inner.X / (perRow - 1)) : 0f;
                float z = -WorldBuilder.Line(g * 2 + 1 - line, lines, inner.Y / (lines - 1));
                slots[s] = WorldBuilder.Node($"Slot_{s}", groupRoot.Transform, new Vector3(x, 0.004f * line, z)).Transform;
            }
            parts[g] = new SlotGroupParts(groups[g].Name, slots);
        }
        var focus = WorldBuilder.Node("TutorFocus", handler.Transform, new Vector3(0f, 0.3f, 0f));
        return new IngredientContainerParts(handler, parts, focus.Transform);
    }
}
