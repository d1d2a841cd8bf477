/*
 * Holds shared tints for item looks, many of them passed by the rows of ItemSheet. One entry can
 * colour several kinds, so changing it repaints them together: Cola tints both the syrup canister
 * and the filled soda cup.
 */
using Engine;

/// <summary>The colours of the items' looks.</summary>
public static class ItemPalette
{
    /// <summary>
    /// Also the sticker on the wrapped small burger, so a change here reaches beyond the bun
    /// halves.
    /// </summary>
    public static readonly Color Bun = new(0.87f, 0.6f, 0.28f);
    public static readonly Color Paper = new(0.93f, 0.88f, 0.76f);
    public static readonly Color CupWhite = new(0.96f, 0.96f, 0.94f);
    public static readonly Color Cheese = new(1f, 0.8f, 0.2f);
    public static readonly Color Tomato = new(0.85f, 0.15f, 0.12f);
    public static readonly Color Onion = new(0.92f, 0.86f, 0.9f);
    public static readonly Color OnionSkin = new(0.7f, 0.55f, 0.35f);
    public static readonly Color Cabbage = new(0.55f, 0.8f, 0.35f);
    public static readonly Color Ketchup = new(0.75f, 0.08f, 0.06f);
    public static readonly Color Mustard = new(0.92f, 0.75f, 0.1f);
    public static readonly Color Fries = new(0.98f, 0.82f, 0.35f);
    public static readonly Color Nugget = new(0.8f, 0.55f, 0.25f);
    /// <summary>
    /// Shared by the burnt fries and the burnt nuggets, whose shapes alone tell them apart.
    /// </summary>
    public static readonly Color Charred = new(0.15f, 0.12f, 0.1f);
    public static readonly Color Cola = new(0.3f, 0.12f, 0.08f);
    public static readonly Color Lemon = new(0.95f, 0.9f, 0.3f);
    public static readonly Color Orange = new(1f, 0.55f, 0.1f);
    public static readonly Color Barberry = new(0.6f, 0.08f, 0.25f);
    public static readonly Color Coffee = new(0.35f, 0.2f, 0.1f);
    public static readonly Color FrozenFriesBag = new(0.55f, 0.75f, 0.95f);
    public static readonly Color FrozenNuggetsBag = new(0.95f, 0.6f, 0.3f);
    public static readonly Color CoffeeBeansBag = new(0.45f, 0.3f, 0.18f);
    /// <summary>
    /// Marks the wrapped star burger.
    /// </summary>
    public static readonly Color StarSticker = new(0.3f, 0.45f, 0.9f);
}
