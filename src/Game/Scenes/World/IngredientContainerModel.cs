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

    /// <summary>A pan at the position (its base) with one slot group per entry, laid out in rows across the pan.</summary>
    public static IngredientContainerParts Build(WorldBuilder w, string name, Transform parent, Vector3 position, Color tint, params (string Name, int Count)[] groups)
    {
        var handler = WorldBuilder.Node(name, parent, position);
        var look = new MeshBatch();
        look.Box(new Vector3(0f, 0.005f, 0f), new Vector3(Size.X, 0.01f, Size.Y), WorldPalette.Pan);
        look.Box(new Vector3(0f, PanDepth * 0.5f, -Size.Y * 0.5f), new Vector3(Size.X, PanDepth, 0.012f), WorldPalette.Pan);
        look.Box(new Vector3(0f, PanDepth * 0.5f, Size.Y * 0.5f), new Vector3(Size.X, PanDepth, 0.012f), WorldPalette.Pan);
        look.Box(new Vector3(-Size.X * 0.5f, PanDepth * 0.5f, 0f), new Vector3(0.012f, PanDepth, Size.Y), WorldPalette.Pan);
        look.Box(new Vector3(Size.X * 0.5f, PanDepth * 0.5f, 0f), new Vector3(0.012f, PanDepth, Size.Y), WorldPalette.Pan);
        look.Box(new Vector3(0f, PanDepth - 0.012f, Size.Y * 0.5f + 0.008f), new Vector3(Size.X, 0.024f, 0.016f), tint);
        look.AttachTo(handler);
        w.Tap(handler, new Vector3(0f, (PanDepth + 0.06f) * 0.5f, 0f), new Vector3(Size.X, PanDepth + 0.06f, Size.Y));

        var parts = new SlotGroupParts[groups.Length];
        float rowDepth = Size.Y / groups.Length;
        for (int g = 0; g < groups.Length; g++)
        {
            var groupRoot = WorldBuilder.Node(groups[g].Name, handler.Transform,
                new Vector3(0f, 0.01f, -Size.Y * 0.5f + rowDepth * (g + 0.5f)));
            var slots = new Transform[groups[g].Count];
            int perRow = (slots.Length + 1) / 2;
            for (int s = 0; s < slots.Length; s++)
            {
                // Two staggered lines of pieces per group.
                float x = WorldBuilder.Line(s % perRow, perRow, Size.X / perRow);
                float z = WorldBuilder.Line(s / perRow, 2, rowDepth * 0.5f);
                slots[s] = WorldBuilder.Node($"Slot_{s}", groupRoot.Transform, new Vector3(x, 0.004f * (s / perRow), z)).Transform;
            }
            parts[g] = new SlotGroupParts(groups[g].Name, slots);
        }
        var focus = WorldBuilder.Node("TutorFocus", handler.Transform, new Vector3(0f, 0.3f, 0f));
        return new IngredientContainerParts(handler, parts, focus.Transform);
    }
}
