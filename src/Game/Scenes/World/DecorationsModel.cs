using System.Numerics;
using DecorationContent;
using Engine;

/// <summary>
/// The restaurant's decorations: a decoration system holding each decoration the player can win, built from
/// primitives. The red flower is a potted flower about 60 cm tall on the customers' side of the counter,
/// between the order trays and the register; it starts hidden and shows once owned.
/// </summary>
public static class DecorationsModel
{
    public static readonly Vector3 RedFlowerSpot = new(0.15f, RestaurantLayout.CounterHeight, RestaurantLayout.PartitionZ - 0.2f);

    private static readonly Color Pot = new(0.72f, 0.36f, 0.22f);
    private static readonly Color Soil = new(0.3f, 0.2f, 0.13f);
    private static readonly Color Stem = new(0.2f, 0.55f, 0.2f);
    private static readonly Color Petal = new(0.88f, 0.1f, 0.15f);
    private static readonly Color Heart = new(1f, 0.82f, 0.2f);

    /// <summary>The decoration system under the world's root, each decoration at its spot.</summary>
    public static DecorationSystem Build(Transform parent)
    {
        var root = WorldBuilder.Node("Decorations", parent, Vector3.Zero);
        var system = root.AddComponent<DecorationSystem>();
        system._redFlowerDecoration = RedFlower(root.Transform, RedFlowerSpot);
        system._redFlowerDecoration.SetActive(false);
        return system;
    }

    private static GameObject RedFlower(Transform parent, Vector3 position)
    {
        var flower = WorldBuilder.Node(nameof(Decoration.RedFlower), parent, position);
        var t = flower.Transform;
        Piece(t, PrimitiveShape.Cylinder, new Vector3(0f, 0.09f, 0f), new Vector3(0.2f, 0.18f, 0.2f), Pot);
        Piece(t, PrimitiveShape.Cylinder, new Vector3(0f, 0.185f, 0f), new Vector3(0.23f, 0.03f, 0.23f), Pot);
        Piece(t, PrimitiveShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.18f, 0.01f, 0.18f), Soil);
        Piece(t, PrimitiveShape.Cylinder, new Vector3(0f, 0.37f, 0f), new Vector3(0.02f, 0.34f, 0.02f), Stem);
        Piece(t, PrimitiveShape.Sphere, new Vector3(0.06f, 0.32f, 0f), new Vector3(0.12f, 0.025f, 0.06f), Stem, Maths.Euler(0f, 0f, 25f));
        Piece(t, PrimitiveShape.Sphere, new Vector3(-0.05f, 0.4f, 0.01f), new Vector3(0.1f, 0.022f, 0.05f), Stem, Maths.Euler(0f, 20f, -25f));
        var head = new Vector3(0f, 0.56f, 0f);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            var petal = head + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.055f;
            Piece(t, PrimitiveShape.Sphere, petal, new Vector3(0.09f, 0.05f, 0.09f), Petal);
        }
        Piece(t, PrimitiveShape.Sphere, head + new Vector3(0f, 0.02f, 0f), new Vector3(0.05f), Heart);
        return flower;
    }

    private static void Piece(Transform parent, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var renderer = WorldBuilder.Piece(shape.ToString(), parent, shape, position, size, color);
        if (rotation is { } turn) renderer.Transform.LocalRotation = turn;
    }
}
