/// <summary>
/// What the game's code knows about one item kind besides the catalogue's data (name, category, prices, XP,
/// box size, portions, recipe): a row of <see cref="ItemSheet"/>. A fact left out is one the kind does not have.
/// </summary>
public sealed record ItemFacts(ItemType Kind, ItemLook Look)
{
    /// <summary>Stackable kinds: how far up the next item of a stack rests (cups and cartons nest, papers lie flat).</summary>
    public float? StackStep { get; init; }

    /// <summary>Delivered in a carton with lid flaps, which starts closed.</summary>
    public bool LiddedBox { get; init; }

    /// <summary>Lies on the assembly board as a layer, carrying the slot the next layer rests in.</summary>
    public bool BoardLayer { get; init; }

    /// <summary>Made by a sauce dispenser straight onto the board; a tap takes it off and away.</summary>
    public bool Sauce { get; init; }

    /// <summary>A wrapper holding a finished burger in an inner slot; on a tray it counts as that burger.</summary>
    public bool HoldsBurger { get; init; }

    /// <summary>Finished burgers: the packed kind wrapping one makes.</summary>
    public ItemType? Packed { get; init; }

    /// <summary>Packed burgers: the finished burger inside; they are never priced themselves.</summary>
    public ItemType? Final { get; init; }

    /// <summary>Kinds that cook: the station, the next stage and the label's title.</summary>
    public CookingStage? Cooking { get; init; }

    /// <summary>Pieces of an ingredient container: the cut of the container that holds them.</summary>
    public CutType? Cut { get; init; }

    /// <summary>Pieces: the supply kind cut into them; none for pieces that are only stored.</summary>
    public ItemType? CutFrom { get; init; }

    /// <summary>Drinks: the supply that fills the tank they are poured from; customers order a drink only while one exists.</summary>
    public ItemType? Syrup { get; init; }

    /// <summary>Drinks poured at the soda machine: their tap.</summary>
    public SodaTapLook? SodaTap { get; init; }

    /// <summary>Cups: what fills them. A cup goes into a slot of its own, never onto a stack, and only the top cup of a stack is taken.</summary>
    public CupFill? Cup { get; init; }

    /// <summary>Taken by a tap only while the hands are empty.</summary>
    public bool TakenWithEmptyHands { get; init; }

    /// <summary>Which containers the item is put into from the hand.</summary>
    public PutInto FromHand { get; init; }

    /// <summary>Which containers the item is put into from a box.</summary>
    public PutInto FromBox { get; init; }

    /// <summary>Kinds customers order: their row on the menu board (0 the burgers, 1 the drinks), in kind order.</summary>
    public int? MenuRow { get; init; }

    /// <summary>Kinds served to customers: the analytics event of serving one (a wrapped burger sends its burger's).</summary>
    public RepeatingEventType? Served { get; init; }

    /// <summary>Burgers a menu update brings: the tutorial step that the player's first new price of one completes.</summary>
    public TutorialType? MenuUpdate { get; init; }

    /// <summary>Listed on the store's products page but not sold yet: its card carries the coming-soon cover.</summary>
    public bool ComingSoon { get; init; }
}
