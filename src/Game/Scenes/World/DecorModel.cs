/*
 * Places fixed scenery on the floor: potted plants, parasols, and a bucket, leaning pole and cone
 * set around RestaurantLayout.CleanerHome. Build gathers the pieces in one Shell under the parent
 * and calls Finish once, after the last piece. It returns nothing, so a caller gets no handle on a
 * single prop.
 */
using System.Numerics;
using Engine;

/// <summary>Plants, the terrace's parasols and the cleaner's corner (a bucket and a wet-floor sign by its home spot).</summary>
public static class DecorModel
{
    /// <summary>
    /// Floor points whose Y is used as world-style Z: (8.35, 0.65) puts a pot at x 8.35, z 0.65.
    /// </summary>
    private static readonly Vector2[] planters =
    {
        new(8.35f, 0.65f), new(2.95f, 0.55f), new(-8.4f, 8.3f), new(-8.4f, 0.65f), new(16.3f, 0.65f), new(9.8f, 11.3f), new(16.3f, 17.3f), new(-16.4f, 0.9f),
    };

    private static readonly Vector2[] parasols = { new(-15.45f, 8f), new(-15.45f, 4.6f), new(-12f, 7.4f) };

    public static void Build(Transform parent)
    {
        var s = new Shell("Decor", parent);
        foreach (var p in planters)
        {
            var foot = new Vector3(p.X, 0f, p.Y);
            // Solid is given two corners, Shape a centre and a size. The foliage, centred at 0.85
            // and 0.8 tall, starts at 0.45, just below the pot's top at 0.5, so no gap shows.
            s.Solid(foot + new Vector3(-0.25f, 0f, -0.25f), foot + new Vector3(0.25f, 0.5f, 0.25f), WorldPalette.Pot);
            s.Shape(PrimitiveShape.Sphere, foot + new Vector3(0f, 0.85f, 0f), new Vector3(0.7f, 0.8f, 0.7f), WorldPalette.Plant);
            s.Shape(PrimitiveShape.Sphere, foot + new Vector3(0.1f, 1.2f, 0.05f), new Vector3(0.45f, 0.5f, 0.45f), WorldPalette.Hedge);
        }
        foreach (var p in parasols)
        {
            var foot = new Vector3(p.X, 0f, p.Y);
            // Centred at half its height, the pole stands on the floor and ends at 2.4, inside the
            // canopy that starts at 2.2.
            s.Shape(PrimitiveShape.Cylinder, foot + new Vector3(0f, 1.2f, 0f), new Vector3(0.05f, 2.4f, 0.05f), WorldPalette.Fence);
            s.Shape(PrimitiveShape.Cone, foot + new Vector3(0f, 2.45f, 0f), new Vector3(2.4f, 0.5f, 2.4f), WorldPalette.Parasol);
        }
        var home = RestaurantLayout.CleanerHome;
        s.Shape(PrimitiveShape.Cylinder, home + new Vector3(0.45f, 0.17f, 0.35f), new Vector3(0.32f, 0.34f, 0.32f), WorldPalette.BrandYellow);
        s.Shape(PrimitiveShape.Cylinder, home + new Vector3(0.5f, 0.75f, 0.38f), new Vector3(0.03f, 1.2f, 0.03f), WorldPalette.Door, Maths.Euler(0f, 0f, 8f));
        s.Shape(PrimitiveShape.Cone, home + new Vector3(-0.5f, 0.32f, 0.3f), new Vector3(0.35f, 0.64f, 0.22f), WorldPalette.BrandYellow);
        s.Finish();
    }
}
