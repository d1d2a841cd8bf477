/*
 * Fixed colours for the world's geometry, held as static fields that are set once when the type
 * initialises and cannot be reassigned. Code that builds floors, walls and trim reads them
 * directly, so editing one value recolours each surface that uses it, sometimes on unrelated
 * objects. Surfaces with two tones have a base field and a darker partner, and neither is computed
 * from the other, so a change of hue has to be made in both.
 */
using Engine;

/// <summary>The colours of the restaurant and the town, in one place so the whole world reads as one.</summary>
public static class WorldPalette
{
    // Building
    public static readonly Color Plaster = new(0.97f, 0.93f, 0.84f);
    public static readonly Color Tile = new(0.94f, 0.94f, 0.92f);
    public static readonly Color KitchenFloor = new(0.55f, 0.57f, 0.6f);
    /// <summary>
    /// Each channel is 0.1 below KitchenFloor (0.55 to 0.45, 0.57 to 0.47, 0.6 to 0.5), which dims
    /// the tone without shifting its hue much.
    /// </summary>
    public static readonly Color KitchenFloorDark = new(0.45f, 0.47f, 0.5f);
    public static readonly Color HallFloor = new(0.82f, 0.66f, 0.46f);
    /// <summary>
    /// Passed with HallFloor to the side hall's floor call; the two must stay distinguishable or
    /// the floor's pattern disappears.
    /// </summary>
    public static readonly Color HallFloorDark = new(0.72f, 0.55f, 0.37f);
    public static readonly Color Ceiling = new(0.95f, 0.95f, 0.93f);
    /// <summary>
    /// Colours the side hall's trim below the front window and rows 0 and 2 of the back room's
    /// bookcase.
    /// </summary>
    public static readonly Color Brand = new(0.82f, 0.16f, 0.13f);
    public static readonly Color BrandDark = new(0.55f, 0.08f, 0.07f);
    /// <summary>
    /// Alternates with Brand on the bookcase, taking rows 1 and 3, and forms the stripe along the
    /// side hall's outer wall.
    /// </summary>
    public static readonly Color BrandYellow = new(1f, 0.78f, 0.16f);
    public static readonly Color Roof = new(0.35f, 0.33f, 0.32f);
    public static readonly Color Frame = new(0.2f, 0.21f, 0.23f);
    /// <summary>
    /// The only colour here with a fourth component: an alpha of 0.28 lets most of what lies behind
    /// show through.
    /// </summary>
    public static readonly Color Glass = new(0.7f, 0.86f, 0.95f, 0.28f);
    /// <summary>
    /// Also used for the bookcase body and the terrace fence's rail, so a new door colour changes
    /// those too.
    /// </summary>
    public static readonly Color Door = new(0.45f, 0.3f, 0.2f);
    public static readonly Color ZoneWall = Color.White;
    public static readonly Color Deck = new(0.63f, 0.45f, 0.3f);
    /// <summary>
    /// Paired with Deck on two floors: the back room's, laid with a size argument of 1, and the
    /// terrace's, with 0.5.
    /// </summary>
    public static readonly Color DeckDark = new(0.53f, 0.37f, 0.24f);

    // Kitchen
    public static readonly Color Steel = new(0.74f, 0.76f, 0.79f);
    public static readonly Color SteelDark = new(0.48f, 0.5f, 0.53f);
    public static readonly Color Worktop = new(0.86f, 0.87f, 0.88f);
    public static readonly Color GriddlePlate = new(0.13f, 0.13f, 0.14f);
    public static readonly Color Burner = new(0.95f, 0.45f, 0.1f);
    public static readonly Color Oil = new(0.85f, 0.67f, 0.2f);
    public static readonly Color Board = new(0.8f, 0.6f, 0.38f);
    public static readonly Color Pan = new(0.82f, 0.84f, 0.86f);
    public static readonly Color Ketchup = new(0.85f, 0.1f, 0.08f);
    public static readonly Color Mustard = new(0.98f, 0.8f, 0.1f);
    public static readonly Color Bin = new(0.24f, 0.42f, 0.28f);
    public static readonly Color BinLid = new(0.18f, 0.3f, 0.2f);
    public static readonly Color Plastic = new(0.16f, 0.17f, 0.19f);
    public static readonly Color Screen = new(0.1f, 0.22f, 0.3f);
    public static readonly Color ScreenGlow = new(0.15f, 0.45f, 0.6f);
    public static readonly Color Cola = new(0.35f, 0.12f, 0.08f);
    public static readonly Color Lemon = new(0.95f, 0.9f, 0.25f);
    public static readonly Color Orange = new(1f, 0.55f, 0.1f);
    public static readonly Color Barberry = new(0.75f, 0.1f, 0.35f);
    public static readonly Color Coffee = new(0.36f, 0.22f, 0.13f);
    public static readonly Color Soon = new(0.95f, 0.75f, 0.1f);

    // Front of house
    public static readonly Color Counter = new(0.78f, 0.15f, 0.12f);
    public static readonly Color CounterTop = new(0.93f, 0.91f, 0.87f);
    public static readonly Color Tray = new(0.9f, 0.48f, 0.1f);
    public static readonly Color MenuBoard = new(0.12f, 0.12f, 0.14f);
    public static readonly Color MenuText = new(1f, 0.97f, 0.88f);
    public static readonly Color Price = new(1f, 0.82f, 0.2f);
    public static readonly Color OpenGreen = new(0.15f, 0.75f, 0.25f);
    public static readonly Color ClosedRed = new(0.85f, 0.12f, 0.1f);

    // Dining
    public static readonly Color TableTop = new(0.96f, 0.94f, 0.9f);
    public static readonly Color TableLeg = new(0.25f, 0.25f, 0.27f);
    public static readonly Color Chair = new(0.93f, 0.55f, 0.12f);
    public static readonly Color ChairDark = new(0.6f, 0.35f, 0.08f);
    public static readonly Color Sofa = new(0.72f, 0.12f, 0.12f);
    public static readonly Color SofaDark = new(0.5f, 0.08f, 0.08f);
    public static readonly Color Wrapper = new(0.95f, 0.9f, 0.78f);
    public static readonly Color Napkin = Color.White;
    public static readonly Color CupRed = new(0.88f, 0.2f, 0.15f);
    public static readonly Color Plant = new(0.2f, 0.55f, 0.25f);
    public static readonly Color Pot = new(0.6f, 0.33f, 0.2f);

    // Outdoors
    public static readonly Color Grass = new(0.36f, 0.6f, 0.3f);
    public static readonly Color Sidewalk = new(0.72f, 0.71f, 0.68f);
    public static readonly Color Kerb = new(0.6f, 0.6f, 0.58f);
    public static readonly Color Asphalt = new(0.24f, 0.25f, 0.27f);
    public static readonly Color Marking = new(0.95f, 0.95f, 0.9f);
    public static readonly Color LaneMarking = new(0.98f, 0.85f, 0.2f);
    public static readonly Color Hedge = new(0.18f, 0.42f, 0.2f);
    public static readonly Color Trunk = new(0.42f, 0.3f, 0.2f);
    public static readonly Color Pole = new(0.3f, 0.31f, 0.33f);
    /// <summary>
    /// Used for the body of the terrace fence only; its rail takes Door.
    /// </summary>
    public static readonly Color Fence = new(0.92f, 0.9f, 0.85f);
    public static readonly Color Parasol = new(0.95f, 0.3f, 0.2f);

    // Light
    public static readonly Color LampBody = new(0.2f, 0.2f, 0.22f);
    public static readonly Color LampGlow = new(1f, 0.88f, 0.6f);
    /// <summary>
    /// Kept apart from LampGlow, which differs only in green (0.88 against 0.85), so either can be
    /// tuned alone.
    /// </summary>
    public static readonly Color LampLight = new(1f, 0.85f, 0.6f);
    public static readonly Color Sun = new(1f, 0.96f, 0.88f);
}
