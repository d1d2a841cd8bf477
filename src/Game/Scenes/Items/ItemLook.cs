using Engine;

/// <summary>
/// How an item kind looks: the shape its look is built in and its tint (none for a shape's empty form: an
/// empty cup or carton, a blank wrapper). A burger layer also has its height, on which the next layer rests,
/// and a flat slice its primitive and width; a patty its doneness; a stack the kinds of its layers.
/// </summary>
public sealed record ItemLook(LookShape Shape, Color? Tint = null)
{
    /// <summary>The height of a thin layer: a slice of cheese or onion, a sauce, a wrapper.</summary>
    public const float Thin = 0.005f;

    public float Height { get; init; } = Thin;
    public PrimitiveShape Primitive { get; init; } = PrimitiveShape.Cylinder;
    public float Width { get; init; }
    public int Doneness { get; init; }
    public IReadOnlyList<ItemType> Layers { get; init; } = Array.Empty<ItemType>();

    /// <summary>Flat looks (burger layers and the burger wrapper) are seen from above in their icons, so that their top shows.</summary>
    public bool IsFlat => Shape is LookShape.Slice or LookShape.Patty;

    public static ItemLook Slice(PrimitiveShape primitive, float width, Color tint, float height = Thin) =>
        new(LookShape.Slice, tint) { Primitive = primitive, Width = width, Height = height };

    public static ItemLook Dome(Color tint, float height) => new(LookShape.Dome, tint) { Height = height };

    /// <summary>A patty: 0 raw, 1 well done, 2 burnt.</summary>
    public static ItemLook Patty(int doneness) => new(LookShape.Patty) { Height = 0.02f, Width = 0.11f, Doneness = doneness };

    public static ItemLook Stack(params ItemType[] layers) => new(LookShape.Stack) { Layers = layers };
}
