/*
 * Stacks painted rounded rectangles under one root, which Build creates, fills and returns. Layer
 * and Drip place the shapes by their distance down from the root's top edge, and since these
 * overlap, the order of calls decides which covers which. No state is kept between calls.
 */
using System.Numerics;
using Engine;

/// <summary>The game's emblem, a burger stacked from rounded shapes: seeded top bun, lettuce, cheese, patty and bottom bun.</summary>
public static class BurgerLogo
{
    private static readonly Color Lettuce = new(0.42f, 0.75f, 0.2f);
    private static readonly Color Cheese = new(1f, 0.82f, 0.25f);
    private static readonly Color Seed = new(1f, 0.96f, 0.86f);

    /// <summary>Builds the emblem, 340 units wide and 300 high at scale 1, centred on the anchor.</summary>
    public static RectTransform Build(Transform parent, Vector2 anchor, Vector2 offset, float scale = 1f)
    {
        var root = GuiStyle.Place("BurgerLogo", parent, anchor, offset, new Vector2(340f, 300f));
        // Scaling the root scales its children too, so the numbers below stay in 340 by 300 units.
        root.LocalScale = new Vector3(scale, scale, 1f);
        Layer(root, "BottomBun", 236f, 300f, 56f, GuiStyle.BunDark, 24f);
        Layer(root, "BottomBunFace", 232f, 292f, 48f, GuiStyle.Bun, 22f);
        Layer(root, "Patty", 178f, 316f, 60f, GuiStyle.Patty, 30f);
        Layer(root, "Cheese", 164f, 326f, 34f, Cheese, 6f);
        // Drips span 180 to 220 and the cheese ends at 198, so 22 units hang over the patty
        // painted earlier.
        Drip(root, -86f);
        Drip(root, 58f);
        Layer(root, "Lettuce", 140f, 336f, 32f, Lettuce, 16f);
        Layer(root, "TopBunLip", 18f, 312f, 150f, GuiStyle.BunDark, 75f);
        Layer(root, "TopBun", 10f, 304f, 140f, GuiStyle.Bun, 70f);
        // Flat x, y pairs, x measured from the centre; the loop reads two at a time, so the count
        // must stay even.
        float[] seeds = { -90f, 40f, -40f, 30f, 10f, 58f, 60f, 36f, 105f, 64f, -120f, 76f, -10f, 90f };
        for (int i = 0; i < seeds.Length; i += 2)
        {
            var seed = GuiStyle.Place("Seed", root, new Vector2(0.5f, 0f), new Vector2(seeds[i], seeds[i + 1]), new Vector2(14f, 26f));
            // i steps by 2, so i % 4 alternates between 0 and 2 and neighbouring seeds tilt
            // opposite ways.
            seed.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i % 4 == 0 ? 0.5f : -0.5f));
            GuiStyle.Paint(seed, Seed, 7f);
        }
        return root;
    }

    /// <summary>A drop of melted cheese hanging over the patty.</summary>
    private static void Drip(RectTransform root, float x) =>
        GuiStyle.Paint(GuiStyle.Place("Drip", root, new Vector2(0.5f, 0f), new Vector2(x, 180f), new Vector2(26f, 40f)), Cheese, 13f);

    private static void Layer(RectTransform root, string name, float top, float width, float height, Color color, float radius) =>
        GuiStyle.Paint(GuiStyle.Place(name, root, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(width, height)), color, radius);
}
