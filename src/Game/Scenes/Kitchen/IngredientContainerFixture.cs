using System.Numerics;
using Engine;

/// <summary>
/// A steel pan standing on the assembly worktop (its base at the position, in the worktop's space),
/// holding the cut pieces of one ingredient. The tap collider closes over the pan, so a tap on a piece
/// is a tap on the container, which hands out the next piece. Its container keeps one group per piece kind
/// (the pieces lie out of the rays' way), an empty default group for every other kind, and the cut rules of
/// the item sheet: the supply its pieces are cut from into all of them, and every piece kind stored as it is
/// (pieces taken back from the board). The packing-paper container also knows the packed-burger templates.
/// </summary>
public static class IngredientContainerFixture
{
    public static readonly Vector2 Size = new(0.4f, 0.34f);
    private const float PanDepth = 0.1f;
    private const float Wall = 0.012f;
    private const float WidestPiece = 0.13f;

    /// <summary>A pan at the position (its base) with one slot group per piece kind, laid out in rows across the pan; the first kind's cut is the container's.</summary>
    public static AssemblyItemsContainer Build(WorldBuilder w, string name, Transform parent, Vector3 position, Color tint, params (ItemType Piece, int Count)[] groups)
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
        var slotsByGroup = new Transform[groups.Length][];
        for (int g = 0; g < groups.Length; g++)
        {
            var groupRoot = WorldBuilder.Node(groups[g].Piece.ToString(), handler.Transform, new Vector3(0f, 0.01f, 0f));
            var slots = new Transform[groups[g].Count];
            int perRow = (slots.Length + 1) / 2;
            for (int s = 0; s < slots.Length; s++)
            {
                int line = s / perRow;
                float x = perRow > 1 ? WorldBuilder.Line(s % perRow, perRow, inner.X / (perRow - 1)) : 0f;
                float z = -WorldBuilder.Line(g * 2 + 1 - line, lines, inner.Y / (lines - 1));
                slots[s] = WorldBuilder.Node($"Slot_{s}", groupRoot.Transform, new Vector3(x, 0.004f * line, z)).Transform;
            }
            slotsByGroup[g] = slots;
        }
        var focus = WorldBuilder.Node("TutorFocus", handler.Transform, new Vector3(0f, 0.3f, 0f));

        var container = handler.AddComponent<AssemblyItemsContainer>();
        (container.touchInteractive, container.tutorFocus) = FixtureWiring.Tappable(handler, focus.Transform);
        var special = new SerialDictionary<ItemType, DraggerGroup>();
        var kinds = new ItemType[groups.Length];
        for (int g = 0; g < groups.Length; g++)
        {
            kinds[g] = groups[g].Piece;
            var slots = slotsByGroup[g];
            var anchor = slots.Length > 0 ? slots[0].Parent!.GameObject : handler;
            special.Add(kinds[g], FixtureWiring.Group(anchor, slots, true));
        }
        var byKind = handler.AddComponent<GroupsByTypeHandler>();
        byKind.defaultGroup = SlotBuilder.Group(handler, Array.Empty<Dragger>());
        byKind.specialGroups = special;
        container.groups = byKind;
        container._draggerGroup = special.Count > 0 ? special.KeyValues[0].Value : byKind.defaultGroup;

        var (cut, whole) = CutOf(kinds[0]);
        var rules = new List<CutVariantData>();
        if (whole is { } supply) rules.Add(new CutVariantData(supply, kinds));
        foreach (var kind in kinds) rules.Add(new CutVariantData(kind, kind));
        container._cutDatas.Add(cut, rules.ToArray());
        if (cut == CutType.PackingPaper)
            foreach (var burger in ItemSheet.FinalBurgers)
                container._packedBurgerTemplates.Add(burger, Assets.Load<Template>(ItemTemplates.NameOf(ItemSheet.Of(burger).Packed!.Value)));
        return container;
    }

    /// <summary>The cut of a container by the first piece kind it holds, and the supply cut into its pieces (none: pieces are only stored).</summary>
    private static (CutType Cut, ItemType? Whole) CutOf(ItemType piece)
    {
        var facts = ItemSheet.Of(piece);
        if (facts.Cut is { } cut) return (cut, facts.CutFrom);
        throw new InvalidOperationException($"Ingredient container for {piece}: no cut is known for it");
    }
}
