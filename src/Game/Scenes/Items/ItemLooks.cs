/*
 * Turns an item kind into child objects with mesh renderers, hung under a root the caller
 * supplies. Build reads the kind's look from the item sheet and picks a branch by its shape.
 * Layered looks go through Layer, while the caller keeps a running height that Thickness advances;
 * the other shapes have fixed measurements. Each solid is made by Part, with y = 0 as the surface
 * the item stands on. Nothing is cleared first, so building twice on one root leaves both sets of
 * parts.
 */
using System.Numerics;
using Engine;

/// <summary>
/// Builds the look of every item kind from primitive shapes, sized in metres, under the item's root.
/// A finished burger is the stack of its recipe's layers, so it always looks like what it is made of.
/// </summary>
internal static class ItemLooks
{
    /// <summary>Builds the look the item sheet gives the kind.</summary>
    public static void Build(GameObject root, ItemType kind)
    {
        var look = ItemSheet.Of(kind).Look;
        var tint = look.Tint;
        // There is no default branch: a shape without a case here leaves the root without parts
        // and raises no error.
        switch (look.Shape)
        {
            case LookShape.Slice or LookShape.Dome or LookShape.Patty:
                Layer(root, kind, 0f);
                break;
            case LookShape.Stack:
                // The running height is where the next layer's underside goes: three layers of the
                // default height 0.005 start at 0, 0.005 and 0.01. The parts hang directly on the
                // root, without the holder per layer that Burger makes.
                float bottom = 0f;
                foreach (var layer in look.Layers)
                {
                    Layer(root, layer, bottom);
                    bottom += Thickness(layer);
                }
                break;
            case LookShape.Recipe:
                Burger(root, kind);
                break;
            case LookShape.CheeseBlock:
                Part(root, PrimitiveShape.Cube, new Vector3(0, 0.03f, 0), new Vector3(0.1f, 0.06f, 0.1f), ItemPalette.Cheese);
                break;
            case LookShape.WholeTomato:
                Part(root, PrimitiveShape.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.08f, 0.07f, 0.08f), ItemPalette.Tomato);
                Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.078f, 0), new Vector3(0.015f, 0.01f, 0.015f), ItemPalette.Cabbage);
                break;
            case LookShape.WholeOnion:
                Part(root, PrimitiveShape.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.08f, 0.075f, 0.08f), ItemPalette.Onion);
                Part(root, PrimitiveShape.Cone, new Vector3(0, 0.085f, 0), new Vector3(0.02f, 0.02f, 0.02f), ItemPalette.OnionSkin);
                break;
            case LookShape.WholeCabbage:
                Part(root, PrimitiveShape.Sphere, new Vector3(0, 0.065f, 0), new Vector3(0.14f, 0.13f, 0.14f), ItemPalette.Cabbage);
                break;
            case LookShape.Bag:
                // Bags and canisters have no empty form, so their look must carry a tint; reading
                // Value of a missing one throws. The cartons, cups and wrappers below take the
                // nullable tint as it is.
                Bag(root, tint!.Value);
                break;
            case LookShape.Canister:
                Canister(root, tint!.Value);
                break;
            case LookShape.FriesCarton:
                FriesCarton(root, tint);
                break;
            case LookShape.NuggetsBox:
                NuggetsBox(root, tint);
                break;
            case LookShape.SodaCup:
                SodaCup(root, tint);
                break;
            case LookShape.CoffeeCup:
                CoffeeCup(root, tint);
                break;
            case LookShape.Wrapped:
                Wrapped(root, tint);
                break;
        }
    }

    /// <summary>How tall a burger layer is: the next layer rests that high.</summary>
    public static float Thickness(ItemType layer) => ItemSheet.Of(layer).Look.Height;

    /// <summary>
    /// Adds one layer with its underside at the given height. It does not report how tall the layer
    /// is, so a caller that stacks must add Thickness itself.
    /// </summary>
    private static void Layer(GameObject root, ItemType layer, float bottom)
    {
        var look = ItemSheet.Of(layer).Look;
        float h = look.Height;
        // Parts are placed by their middle, hence the half height: a patty 0.02 tall with its
        // underside at 0.02 is centred at 0.03.
        var centre = new Vector3(0, bottom + h / 2f, 0);
        switch (look.Shape)
        {
            // The dome's measurements are fixed: the sphere is centred on top of the 0.01 disc and
            // peaks 0.05 above the underside. The look's Height does not resize it and matters
            // only to what Thickness returns.
            case LookShape.Dome:
                var bun = look.Tint!.Value;
                Part(root, PrimitiveShape.Cylinder, new Vector3(0, bottom + 0.005f, 0), new Vector3(0.12f, 0.01f, 0.12f), bun);
                Part(root, PrimitiveShape.Sphere, new Vector3(0, bottom + 0.01f, 0), new Vector3(0.12f, 0.08f, 0.12f), bun);
                break;
            case LookShape.Patty:
                // A patty's look has no tint, so the cylinder starts white and goes with its
                // doneness to a PattyLook on the same root.
                var meat = Part(root, PrimitiveShape.Cylinder, centre, new Vector3(look.Width, h, look.Width), Color.White);
                root.AddComponent<PattyLook>().Init(meat, look.Doneness);
                break;
            // Whatever is neither dome nor patty is drawn as a slice, so such a layer needs a
            // tint, or this throws, and a width, which is 0 unless set.
            default:
                Part(root, look.Primitive, centre, new Vector3(look.Width, h, look.Width), look.Tint!.Value);
                break;
        }
    }

    /// <summary>The burger's recipe stacked bottom to top; a plain bun and patty when the catalogue cannot be read.</summary>
    private static void Burger(GameObject root, ItemType kind)
    {
        IReadOnlyList<ItemType> layers = Assets.Load<ItemsConfig>("Configs/ItemsConfig")?.Item(kind).Recipe.RecipeItems
            ?? Array.Empty<ItemType>();
        if (layers.Count == 0) layers = new[] { ItemType.BunBottom, ItemType.CutletWell, ItemType.BunTop };
        float bottom = 0f;
        foreach (var layer in layers)
        {
            // Each layer has its own holder, so two patties in one burger each get their own
            // PattyLook. The holder is not raised; the height goes into the parts inside it.
            var holder = new GameObject(layer.ToString());
            holder.Transform.SetParent(root.Transform, false);
            Layer(holder, layer, bottom);
            bottom += Thickness(layer);
        }
    }

    private static void Bag(GameObject root, Color color)
    {
        Part(root, PrimitiveShape.Cube, new Vector3(0, 0.08f, 0), new Vector3(0.12f, 0.16f, 0.06f), color);
        Part(root, PrimitiveShape.Cube, new Vector3(0, 0.165f, 0), new Vector3(0.12f, 0.01f, 0.04f), color * 0.8f);
    }

    private static void Canister(GameObject root, Color syrup)
    {
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.1f, 0.2f, 0.1f), syrup);
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.21f, 0), new Vector3(0.04f, 0.02f, 0.04f), ItemPalette.CupWhite);
    }

    private static void SodaCup(GameObject root, Color? drink)
    {
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.08f, 0.14f, 0.08f), ItemPalette.CupWhite);
        // The band is 0.002 wider than the cup so that it shows outside the wall.
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.082f, 0.03f, 0.082f), drink ?? ItemPalette.Tomato);
        if (drink is not { } d) return;
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.142f, 0), new Vector3(0.082f, 0.006f, 0.082f), d);
        Part(root, PrimitiveShape.Cylinder, new Vector3(0.01f, 0.17f, 0), new Vector3(0.006f, 0.06f, 0.006f), ItemPalette.CupWhite);
    }

    private static void CoffeeCup(GameObject root, Color? coffee)
    {
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.07f, 0.1f, 0.07f), ItemPalette.CupWhite);
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.072f, 0.035f, 0.072f), ItemPalette.Coffee * 1.6f);
        if (coffee is { } c) Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.103f, 0), new Vector3(0.074f, 0.008f, 0.074f), c);
    }

    private static void FriesCarton(GameObject root, Color? fries)
    {
        Part(root, PrimitiveShape.Cube, new Vector3(0, 0.05f, 0), new Vector3(0.07f, 0.1f, 0.04f), ItemPalette.Tomato);
        if (fries is not { } f) return;
        // Five sticks centred on x = 0, from -0.024 to 0.024, with every second one 0.01 higher.
        // Their lower ends, at 0.08 or 0.09, stay below the carton's rim at 0.1, so they seem to
        // stand in it.
        for (int i = 0; i < 5; i++)
            Part(root, PrimitiveShape.Cube, new Vector3(-0.024f + i * 0.012f, 0.11f + (i % 2) * 0.01f, 0), new Vector3(0.008f, 0.06f, 0.008f), f);
    }

    private static void NuggetsBox(GameObject root, Color? nuggets)
    {
        Part(root, PrimitiveShape.Cube, new Vector3(0, 0.03f, 0), new Vector3(0.1f, 0.06f, 0.08f), ItemPalette.Mustard);
        if (nuggets is not { } n) return;
        // The nuggets reach down to 0.055, just under the box's top at 0.06, so they look sunk in
        // rather than floating.
        for (int i = 0; i < 3; i++)
            Part(root, PrimitiveShape.Sphere, new Vector3(-0.025f + i * 0.025f, 0.065f, 0), new Vector3(0.03f, 0.02f, 0.03f), n);
    }

    private static void Wrapped(GameObject root, Color? sticker)
    {
        Part(root, PrimitiveShape.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.13f, 0.08f, 0.13f), ItemPalette.Paper);
        // The sticker sits on top of the dome, where it shows which burger is inside.
        if (sticker is { } s) Part(root, PrimitiveShape.Cube, new Vector3(0, 0.08f, 0), new Vector3(0.06f, 0.006f, 0.06f), s);
    }

    /// <summary>
    /// Position is the part's centre and scale its full size, both relative to the root, so moving
    /// or scaling the root carries the whole look along. The renderer is returned for callers that
    /// go on working with it, as the patty does.
    /// </summary>
    private static MeshRenderer Part(GameObject root, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
    {
        var part = new GameObject(shape.ToString());
        part.Transform.SetParent(root.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return renderer;
    }
}
