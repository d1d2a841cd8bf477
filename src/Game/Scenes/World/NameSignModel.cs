/*
 * Builds two separate objects under the same parent: the entrance sign, which gets the tap target
 * and tutorial marker, and the roadside pylon, which gets a solid pole instead. Both start with
 * DefaultTitle, and their texts are returned together in one array. A rename has to write to every
 * entry of it, or the two signs will disagree.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The name sign over the entrance (front towards local +Z) and a second title on the roadside pylon.
/// Both show the restaurant's name; the sign over the entrance is the one tapped to rename it.
/// </summary>
public static class NameSignModel
{
    public const string DefaultTitle = "FAST FOOD";
    public static readonly Vector2 Size = new(5f, 0.9f);

    public static NameSignParts Build(WorldBuilder w, Transform parent, Vector3 position, float yaw, Vector3 pylonPosition, float pylonYaw)
    {
        var root = WorldBuilder.Node("FastFoodName", parent, position, yaw);
        var look = new MeshBatch();
        look.Box(Vector3.Zero, new Vector3(Size.X, Size.Y, 0.12f), WorldPalette.Brand);
        look.Box(new Vector3(0f, Size.Y * 0.5f - 0.04f, 0.062f), new Vector3(Size.X, 0.08f, 0.01f), WorldPalette.BrandYellow);
        look.Box(new Vector3(0f, -Size.Y * 0.5f + 0.04f, 0.062f), new Vector3(Size.X, 0.08f, 0.01f), WorldPalette.BrandYellow);
        var renderer = look.AttachTo(root);
        // AttachTo returns null only for an empty batch, so with the three boxes above the glow is
        // always set.
        if (renderer != null) renderer.Emission = new Color(0.12f, 0.02f, 0.02f);
        w.Tap(root, Vector3.Zero, new Vector3(Size.X, Size.Y, 0.2f));
        var title = WorldBuilder.Text("Title", root.Transform, DefaultTitle, new Vector3(0f, 0f, 0.075f), 180f, 0.5f, WorldPalette.MenuText);
        var focus = WorldBuilder.Node("TutorFocus", root.Transform, new Vector3(0f, -0.9f, 0.4f));

        var pylon = WorldBuilder.Node("Pylon", parent, pylonPosition, pylonYaw);
        var pole = new MeshBatch();
        pole.Box(new Vector3(0f, 2.5f, 0f), new Vector3(0.25f, 5f, 0.25f), WorldPalette.Pole);
        // The head spans heights 4.6 to 5.8 and so overlaps the top of the 5 m pole, leaving no
        // gap. Both sides get a yellow panel, but only the +Z side gets a title.
        pole.Box(new Vector3(0f, 5.2f, 0f), new Vector3(2.6f, 1.2f, 0.35f), WorldPalette.Brand);
        pole.Box(new Vector3(0f, 5.2f, 0.18f), new Vector3(2.4f, 1f, 0.01f), WorldPalette.BrandYellow);
        pole.Box(new Vector3(0f, 5.2f, -0.18f), new Vector3(2.4f, 1f, 0.01f), WorldPalette.BrandYellow);
        pole.AttachTo(pylon);
        // Covers the pole only; the wider head adds no collision.
        WorldBuilder.Solid(pylon, new Vector3(0f, 2.5f, 0f), new Vector3(0.25f, 5f, 0.25f));
        var pylonTitle = WorldBuilder.Text("Title", pylon.Transform, DefaultTitle, new Vector3(0f, 5.2f, 0.19f), 180f, 0.32f, WorldPalette.Brand);
        return new NameSignParts(root, new[] { title, pylonTitle }, focus.Transform);
    }
}
