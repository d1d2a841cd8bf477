/*
 * Builds the menu board as one backing mesh, then gives each item kind in ItemSheet.MenuRows a
 * tappable tag node of its own. Build places the tags row by row and indexes what Tag returns by
 * item kind. The catalogue supplies only names; prices start as a placeholder, and the cost text
 * is handed back in the parts.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The menu board over the counter (front towards local +Z): one price tag per item a customer can
/// order, the burgers on the top row and the drinks below, each with the item's name and its price.
/// </summary>
public static class MenuBoardModel
{
    public static readonly Vector2 Size = new(6.4f, 0.8f);
    private static readonly Vector2 tag = new(0.98f, 0.34f);

    public static MenuBoardParts Build(WorldBuilder w, Transform parent, Vector3 position, float yaw, ItemsConfig? catalogue)
    {
        var root = WorldBuilder.Node("MenuBoard", parent, position, yaw);
        var look = new MeshBatch();
        look.Box(Vector3.Zero, new Vector3(Size.X, Size.Y, 0.04f), WorldPalette.MenuBoard);
        look.Box(new Vector3(0f, Size.Y * 0.5f - 0.015f, 0.022f), new Vector3(Size.X, 0.03f, 0.005f), WorldPalette.BrandYellow);
        look.Box(new Vector3(0f, -Size.Y * 0.5f + 0.015f, 0.022f), new Vector3(Size.X, 0.03f, 0.005f), WorldPalette.BrandYellow);
        look.AttachTo(root);

        var panels = new Dictionary<ItemType, CostPanelParts[]>();
        var rows = ItemSheet.MenuRows;
        for (int row = 0; row < rows.Count; row++)
        {
            // With a row pitch of 0.38, row 0 sits at 0.19 and row 1 at -0.19; a third would land
            // at -0.57, below the board's edge at -0.4.
            float y = (0.5f - row) * (tag.Y + 0.04f);
            var kinds = rows[row];
            for (int i = 0; i < kinds.Count; i++)
            {
                // Six tags at a pitch of 1.03 span 6.13 of the board's 6.4; seven would overhang.
                float x = WorldBuilder.Line(i, kinds.Count, tag.X + 0.05f);
                // At z 0.03 the 0.02 thick tag rests its back on the board's front face. A kind
                // listed twice would keep only its last tag here.
                panels[kinds[i]] = new[] { Tag(w, root.Transform, kinds[i], new Vector3(x, y, 0.03f), catalogue) };
            }
        }
        return new MenuBoardParts(root, panels);
    }

    private static CostPanelParts Tag(WorldBuilder w, Transform board, ItemType kind, Vector3 position, ItemsConfig? catalogue)
    {
        var panel = WorldBuilder.Node($"CostPanel_{kind}", board, position);
        var look = new MeshBatch();
        look.Box(Vector3.Zero, new Vector3(tag.X, tag.Y, 0.02f), WorldPalette.Frame);
        look.Box(new Vector3(-tag.X * 0.5f + 0.02f, 0f, 0.011f), new Vector3(0.02f, tag.Y - 0.06f, 0.002f), WorldPalette.Brand);
        look.AttachTo(panel);
        w.Tap(panel, Vector3.Zero, new Vector3(tag.X, tag.Y, 0.04f));
        // A null catalogue or an empty name falls back to the enum's name.
        string name = catalogue?.Item(kind).MainData.ItemName is { Length: > 0 } n ? n : kind.ToString();
        // Turned 180 degrees to be read from the board's +Z front.
        WorldBuilder.Text("Name", panel.Transform, name.ToUpperInvariant(), new Vector3(0f, 0.07f, 0.015f), 180f, 0.07f, WorldPalette.MenuText);
        var cost = WorldBuilder.Text("CostText", panel.Transform, "$-", new Vector3(0f, -0.07f, 0.015f), 180f, 0.1f, WorldPalette.Price);
        var focus = WorldBuilder.Node("TutorFocus", panel.Transform, new Vector3(0f, -0.35f, 0.15f));
        return new CostPanelParts(panel, cost, focus.Transform, kind);
    }
}
