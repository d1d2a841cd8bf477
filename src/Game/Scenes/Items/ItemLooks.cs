/*
 * Turns an item kind into coloured primitives parented under a given root object, with all sizes
 * and offsets written as constants. Build picks the recipe for the kind and hands it to a shape
 * helper, and the helpers all end in Part, which creates one child with a renderer. Burger layers
 * take a shared route through Layer, which gets height from Thickness and shape, width and colour
 * from Slice, so a loose ingredient and the same ingredient inside a burger look alike.
 * ItemTemplates calls Build before ItemParts.Attach, because the collider box and the tap outlines
 * are gathered from the renderers that exist by then.
 */
using System.Numerics;
using Engine;

/// <summary>
/// Builds the look of every item kind from primitive shapes, sized in metres, under the item's root.
/// A finished burger is the stack of its recipe's layers, so it always looks like what it is made of.
/// </summary>
internal static class ItemLooks
{
    /// <summary>
    /// Several of these colours serve more than the food they are named after: Tomato also paints
    /// the fries carton and the band of an empty soda cup, Mustard the nuggets box, Cabbage the
    /// tomato's stalk, and some mark the stickers of wrapped burgers. Changing one therefore
    /// changes all of those looks.
    /// </summary>
    private static readonly Color BunColor = new(0.87f, 0.6f, 0.28f);
    private static readonly Color Paper = new(0.93f, 0.88f, 0.76f);
    private static readonly Color CupWhite = new(0.96f, 0.96f, 0.94f);
    private static readonly Color Cheese = new(1f, 0.8f, 0.2f);
    private static readonly Color Tomato = new(0.85f, 0.15f, 0.12f);
    private static readonly Color Onion = new(0.92f, 0.86f, 0.9f);
    private static readonly Color Cabbage = new(0.55f, 0.8f, 0.35f);
    private static readonly Color Ketchup = new(0.75f, 0.08f, 0.06f);
    private static readonly Color Mustard = new(0.92f, 0.75f, 0.1f);
    private static readonly Color Fries = new(0.98f, 0.82f, 0.35f);
    private static readonly Color Nugget = new(0.8f, 0.55f, 0.25f);
    private static readonly Color Charred = new(0.15f, 0.12f, 0.1f);
    private static readonly Color Cola = new(0.3f, 0.12f, 0.08f);
    private static readonly Color Lemon = new(0.95f, 0.9f, 0.3f);
    private static readonly Color Orange = new(1f, 0.55f, 0.1f);
    private static readonly Color Barberry = new(0.6f, 0.08f, 0.25f);
    private static readonly Color Coffee = new(0.35f, 0.2f, 0.1f);

    /// <summary>
    /// The root's origin is the floor of the item, and shapes are placed upwards from there. A kind
    /// without a case gets no shapes at all; ItemParts.LookBounds then falls back to a fixed 0.1 m
    /// box, so the item still receives a collider.
    /// </summary>
    public static void Build(GameObject root, ItemType kind)
    {
        switch (kind)
        {
            // The top half starts where the bottom half ends, at 0.025 m, which makes the whole
            // bun 0.075 m tall.
            case ItemType.Bun:
                Layer(root, ItemType.BunBottom, 0f);
                Layer(root, ItemType.BunTop, Thickness(ItemType.BunBottom));
                break;
            // A loose layer rests at height 0. KitchenItemParts puts the slot for the next layer
            // at Thickness above the root, so the two only meet while the layer starts at the
            // origin.
            case ItemType.BunTop or ItemType.BunBottom or ItemType.CutletRaw or ItemType.CutletWell or ItemType.CutletBurnt
                or ItemType.CheesePiece or ItemType.TomatoPiece or ItemType.OnionPiece or ItemType.CabbagePiece
                or ItemType.KetchupUsed or ItemType.MustardUsed:
                Layer(root, kind, 0f);
                break;
            case ItemType.CheeseSolid:
                Part(root, PrimitiveShape.Cube, new Vector3(0, 0.03f, 0), new Vector3(0.1f, 0.06f, 0.1f), Cheese);
                break;
            case ItemType.TomatoSolid:
                Part(root, PrimitiveShape.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.08f, 0.07f, 0.08f), Tomato);
                Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.078f, 0), new Vector3(0.015f, 0.01f, 0.015f), Cabbage);
                break;
            case ItemType.OnionSolid:
                Part(root, PrimitiveShape.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.08f, 0.075f, 0.08f), Onion);
                Part(root, PrimitiveShape.Cone, new Vector3(0, 0.085f, 0), new Vector3(0.02f, 0.02f, 0.02f), new Color(0.7f, 0.55f, 0.35f));
                break;
            case ItemType.CabbageSolid:
                Part(root, PrimitiveShape.Sphere, new Vector3(0, 0.065f, 0), new Vector3(0.14f, 0.13f, 0.14f), Cabbage);
                break;
            case ItemType.FrenchFriesFrozen:
                Bag(root, new Color(0.55f, 0.75f, 0.95f));
                break;
            case ItemType.NuggetsFrozen:
                Bag(root, new Color(0.95f, 0.6f, 0.3f));
                break;
            case ItemType.CoffeeBeans:
                Bag(root, new Color(0.45f, 0.3f, 0.18f));
                break;
            // The sheet is 0.005 m thick and centred at half of that. ItemParts.StackStep lifts
            // each stacked sheet by 0.006 m, leaving 1 mm between sheets, so a thicker sheet needs
            // a larger step too.
            case ItemType.BurgerPackingPaper:
                Part(root, PrimitiveShape.Cube, new Vector3(0, 0.0025f, 0), new Vector3(0.16f, 0.005f, 0.16f), Paper);
                break;
            case ItemType.FriesPackingPaper:
                FriesCarton(root, null);
                break;
            case ItemType.NuggetsPackingPaper:
                NuggetsBox(root, null);
                break;
            case ItemType.SodaCup:
                SodaCup(root, null);
                break;
            case ItemType.CoffeeCup:
                CoffeeCup(root, false);
                break;
            case ItemType.FinalFrenchFries:
                FriesCarton(root, Fries);
                break;
            // Burnt food keeps the container of the good portion and differs only in the charred
            // colour of its contents.
            case ItemType.FrenchFriesBurnt:
                FriesCarton(root, Charred);
                break;
            case ItemType.FinalNuggets:
                NuggetsBox(root, Nugget);
                break;
            case ItemType.NuggetsBurnt:
                NuggetsBox(root, Charred);
                break;
            case ItemType.FinalBurger_Small or ItemType.FinalBurger_Cheeseburger or ItemType.FinalBurger_Medium
                or ItemType.FinalBurger_Star or ItemType.FinalBurger_Big or ItemType.FinalBurger_Mega:
                Burger(root, kind);
                break;
            case ItemType.ColaCistern:
                Canister(root, Cola);
                break;
            case ItemType.LemonCistern:
                Canister(root, Lemon);
                break;
            case ItemType.OrangeCistern:
                Canister(root, Orange);
                break;
            case ItemType.BarberryCistern:
                Canister(root, Barberry);
                break;
            case ItemType.FinalCola:
                SodaCup(root, Cola);
                break;
            case ItemType.FinalLemon:
                SodaCup(root, Lemon);
                break;
            case ItemType.FinalOrange:
                SodaCup(root, Orange);
                break;
            case ItemType.FinalBarberry:
                SodaCup(root, Barberry);
                break;
            case ItemType.FinalCoffee:
                CoffeeCup(root, true);
                break;
            // All wrapped kinds share one paper dome, so the sticker colour is the only thing that
            // tells them apart; a new kind needs a colour not yet used here.
            case ItemType.BurgerPackingPaper_Closed:
                Wrapped(root, null);
                break;
            case ItemType.SmallCompletedBurge:
                Wrapped(root, BunColor);
                break;
            case ItemType.Cheeseburger:
                Wrapped(root, Cheese);
                break;
            case ItemType.MBurger:
                Wrapped(root, Tomato);
                break;
            case ItemType.StarBurger:
                Wrapped(root, new Color(0.3f, 0.45f, 0.9f));
                break;
            case ItemType.BigBurger:
                Wrapped(root, Cabbage);
                break;
            case ItemType.MegaBurger:
                Wrapped(root, Barberry);
                break;
        }
    }

    /// <summary>How tall a burger layer is.</summary>
    public static float Thickness(ItemType layer) => layer switch
    {
        ItemType.BunBottom => 0.025f,
        ItemType.BunTop => 0.05f,
        ItemType.CutletRaw or ItemType.CutletWell or ItemType.CutletBurnt => 0.02f,
        ItemType.CabbagePiece or ItemType.TomatoPiece => 0.008f,
        _ => 0.005f,
    };

    /// <summary>
    /// Draws one layer whose underside is at the given height. The caller adds Thickness(layer) to
    /// find where the next one starts, so the shapes drawn here must end at that height.
    /// </summary>
    private static void Layer(GameObject root, ItemType layer, float bottom)
    {
        float h = Thickness(layer);
        // Shapes are positioned by their middle, hence the half height: a patty on a bun bottom
        // has bottom 0.025 and h 0.02, so its centre is at 0.035.
        var centre = new Vector3(0, bottom + h / 2f, 0);
        switch (layer)
        {
            case ItemType.BunTop:
                Part(root, PrimitiveShape.Cylinder, new Vector3(0, bottom + 0.005f, 0), new Vector3(0.12f, 0.01f, 0.12f), BunColor);
                // The dome is 0.08 m high and centred 0.01 m above the layer's bottom, so its
                // crown is at 0.01 + 0.04 = 0.05 m, exactly Thickness(BunTop). Change these
                // numbers together.
                Part(root, PrimitiveShape.Sphere, new Vector3(0, bottom + 0.01f, 0), new Vector3(0.12f, 0.08f, 0.12f), BunColor);
                break;
            case ItemType.CutletRaw or ItemType.CutletWell or ItemType.CutletBurnt:
                var meat = Part(root, PrimitiveShape.Cylinder, centre, new Vector3(0.11f, h, 0.11f), Color.White);
                // The starting stage passed to PattyLook along with the renderer: 0 for raw, 1 for
                // well done, 2 for burnt.
                float start = layer == ItemType.CutletRaw ? 0f : layer == ItemType.CutletWell ? 1f : 2f;
                root.AddComponent<PattyLook>().Init(meat, start);
                break;
            default:
                // Slice and Thickness both end in a catch-all, so a layer they don't list is drawn
                // as a mustard-coloured disc 0.005 m thick instead of failing. A new ingredient
                // needs its own entry in both where it should differ.
                var (shape, width, color) = Slice(layer);
                Part(root, shape, centre, new Vector3(width, h, width), color);
                break;
        }
    }

    /// <summary>The shape, width and colour of a flat burger layer.</summary>
    private static (PrimitiveShape shape, float width, Color color) Slice(ItemType layer) => layer switch
    {
        ItemType.BunBottom => (PrimitiveShape.Cylinder, 0.12f, BunColor),
        ItemType.CheesePiece => (PrimitiveShape.Cube, 0.11f, Cheese),
        ItemType.TomatoPiece => (PrimitiveShape.Cylinder, 0.08f, Tomato),
        ItemType.OnionPiece => (PrimitiveShape.Cylinder, 0.085f, Onion),
        ItemType.CabbagePiece => (PrimitiveShape.Cylinder, 0.13f, Cabbage),
        ItemType.KetchupUsed => (PrimitiveShape.Cylinder, 0.09f, Ketchup),
        _ => (PrimitiveShape.Cylinder, 0.09f, Mustard),
    };

    /// <summary>The burger's recipe stacked bottom to top; a plain bun and patty when the catalogue cannot be read.</summary>
    private static void Burger(GameObject root, ItemType kind)
    {
        // A missing catalogue short-circuits the whole chain to null, which becomes an empty list
        // and so joins the empty recipe in the fallback below.
        IReadOnlyList<ItemType> layers = Assets.Load<ItemsConfig>("Configs/ItemsConfig")?.Item(kind).Recipe.RecipeItems
            ?? Array.Empty<ItemType>();
        // This fallback stacks at 0, 0.025 and 0.045 m, and its crown reaches 0.095 m.
        if (layers.Count == 0) layers = new[] { ItemType.BunBottom, ItemType.CutletWell, ItemType.BunTop };
        float bottom = 0f;
        foreach (var layer in layers)
        {
            // Each layer gets its own holder because a patty adds a PattyLook to the object it is
            // given; a recipe with two patties thus has one per patty. The holder is not moved:
            // the height goes in through bottom, and offsetting the holder as well would count it
            // twice.
            var holder = new GameObject(layer.ToString());
            holder.Transform.SetParent(root.Transform, false);
            Layer(holder, layer, bottom);
            bottom += Thickness(layer);
        }
    }

    /// <summary>
    /// The body ends at 0.16 m, and the narrower, darker strip sits directly on it as the closed
    /// top edge.
    /// </summary>
    private static void Bag(GameObject root, Color color)
    {
        Part(root, PrimitiveShape.Cube, new Vector3(0, 0.08f, 0), new Vector3(0.12f, 0.16f, 0.06f), color);
        Part(root, PrimitiveShape.Cube, new Vector3(0, 0.165f, 0), new Vector3(0.12f, 0.01f, 0.04f), color * 0.8f);
    }

    /// <summary>
    /// Only the body takes the syrup's colour; the white cap starts at 0.2 m, where the body ends.
    /// </summary>
    private static void Canister(GameObject root, Color syrup)
    {
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.1f, 0.2f, 0.1f), syrup);
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.21f, 0), new Vector3(0.04f, 0.02f, 0.04f), CupWhite);
    }

    /// <summary>
    /// A null drink means an empty cup: it gets a tomato-red band and neither lid nor straw. A
    /// filled one repeats the drink's colour on band and lid.
    /// </summary>
    private static void SodaCup(GameObject root, Color? drink)
    {
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.08f, 0.14f, 0.08f), CupWhite);
        // The band is 0.082 m wide against the cup's 0.08, so it stands out 1 mm all round; at
        // equal width or less it would be lost in the cup's wall.
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.082f, 0.03f, 0.082f), drink ?? Tomato);
        if (drink is not { } d) return;
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.142f, 0), new Vector3(0.082f, 0.006f, 0.082f), d);
        Part(root, PrimitiveShape.Cylinder, new Vector3(0.01f, 0.17f, 0), new Vector3(0.006f, 0.06f, 0.006f), CupWhite);
    }

    /// <summary>
    /// The band is the same lighter coffee tone either way, so only the lid, which overlaps the rim
    /// at 0.1 m by 1 mm, shows that the cup is full.
    /// </summary>
    private static void CoffeeCup(GameObject root, bool filled)
    {
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.07f, 0.1f, 0.07f), CupWhite);
        Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.072f, 0.035f, 0.072f), Coffee * 1.6f);
        if (filled) Part(root, PrimitiveShape.Cylinder, new Vector3(0, 0.103f, 0), new Vector3(0.074f, 0.008f, 0.074f), Coffee);
    }

    private static void FriesCarton(GameObject root, Color? fries)
    {
        Part(root, PrimitiveShape.Cube, new Vector3(0, 0.05f, 0), new Vector3(0.07f, 0.1f, 0.04f), Tomato);
        if (fries is not { } f) return;
        // Five sticks 0.012 m apart run from x = -0.024 to 0.024, centred in the 0.07 m carton.
        // Odd ones stand 0.01 m higher for an uneven top, and even those start at 0.09 m, below
        // the rim at 0.1, so no stick floats.
        for (int i = 0; i < 5; i++)
            Part(root, PrimitiveShape.Cube, new Vector3(-0.024f + i * 0.012f, 0.11f + (i % 2) * 0.01f, 0), new Vector3(0.008f, 0.06f, 0.008f), f);
    }

    private static void NuggetsBox(GameObject root, Color? nuggets)
    {
        Part(root, PrimitiveShape.Cube, new Vector3(0, 0.03f, 0), new Vector3(0.1f, 0.06f, 0.08f), Mustard);
        if (nuggets is not { } n) return;
        // The three nuggets sit at x = -0.025, 0 and 0.025. Being 0.03 m wide they overlap
        // slightly, and their centres at 0.065 m leave them partly sunk below the box's top at
        // 0.06.
        for (int i = 0; i < 3; i++)
            Part(root, PrimitiveShape.Sphere, new Vector3(-0.025f + i * 0.025f, 0.065f, 0), new Vector3(0.03f, 0.02f, 0.03f), n);
    }

    private static void Wrapped(GameObject root, Color? sticker)
    {
        Part(root, PrimitiveShape.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.13f, 0.08f, 0.13f), Paper);
        // The sticker sits on top of the dome, where it shows which burger is inside.
        if (sticker is { } s) Part(root, PrimitiveShape.Cube, new Vector3(0, 0.08f, 0), new Vector3(0.06f, 0.006f, 0.06f), s);
    }

    /// <summary>
    /// Position is the centre of the shape in the root's space and scale its full size, so a shape
    /// of height h stands on the floor when y is h / 2. The renderer is returned for callers that
    /// go on using it, as the patty does; the others ignore it.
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
