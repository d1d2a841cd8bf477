using Engine;
using Velmora.Utility;

/// <summary>
/// Composes customers' orders: one or two lines drawn among the kinds customers may order that the
/// player's level has unlocked and that the restaurant could serve now, judged by a fixed requirement
/// per kind over the live items in the world. A burger is servable while a finished one of its kind or
/// all its ingredients exist; a drink only while its supply and an already filled drink of its kind exist.
/// </summary>
public class OrdersGenerator
{
    private readonly Dictionary<ItemType, NeededItem> NededItemsToStartOrder;
    private readonly ConfigHelper<ItemsConfig> itemsConfig = new();
    private readonly ConfigHelper<BuyersConfig> buyersConfig = new();
    private ItemsController items = null!;
    private XpController xp = null!;
    private TutorialController tutor = null!;
    private Delivery delivery = null!;
    private readonly int currentOrderID = 0;

    public OrdersGenerator()
    {
        NededItemsToStartOrder = new Dictionary<ItemType, NeededItem>
        {
            [ItemType.FinalBurger_Small] = Burger(ItemType.FinalBurger_Small, Bun(), Patty()),
            [ItemType.FinalBurger_Cheeseburger] = Burger(ItemType.FinalBurger_Cheeseburger, Bun(), Patty(), Cheese()),
            [ItemType.FinalBurger_Medium] = Burger(ItemType.FinalBurger_Medium, Bun(), Patty(), Cheese(), Tomato()),
            [ItemType.FinalBurger_Star] = Burger(ItemType.FinalBurger_Star, Bun(), Patty(), Cheese(), Onion()),
            [ItemType.FinalBurger_Big] = Burger(ItemType.FinalBurger_Big, Bun(), TwoPatties(), Cheese(), Cabbage()),
            [ItemType.FinalBurger_Mega] = Burger(ItemType.FinalBurger_Mega, Bun(), Tomato(), Cheese(), TwoPatties(), Cabbage(), Onion()),
        };
        // A drink needs its supply and an already filled drink of its kind.
        foreach (var row in ItemSheet.Rows)
            if (row.Syrup is { } syrup) NededItemsToStartOrder[row.Kind] = new AndGroup(syrup, row.Kind);
    }

    [Inject]
    public void Consruct(ItemsController items, XpController xp, TutorialController tutor, Delivery delivery)
    {
        this.items = items;
        this.xp = xp;
        this.tutor = tutor;
        this.delivery = delivery;
    }

    /// <summary>
    /// Composes an order of one line (always in tutorial mode) or of two picks: the same kind picked twice
    /// makes one line of two (one coffee stays one coffee). Nothing orderable gives the empty order and
    /// <paramref name="success"/> false.
    /// </summary>
    public OrderData GenerateOrder(out bool success, bool tutorValue)
    {
        success = false;
        var available = AvailableItemsToOrder(xp.CurrentLevel);
        if (available.Length == 0) return default;

        int picks = tutorValue ? 1 : RandomSource.Range(1, 3);
        DevLog.Info($"Composing an order of {picks} pick(s) among {available.Length} kind(s)");
        var first = ArrayUtility.GetRandomValue(available);
        OrderData order;
        if (picks == 1)
        {
            order = new OrderData(currentOrderID, new OrderItemData(first, 1));
        }
        else
        {
            var second = ArrayUtility.GetRandomValue(available);
            if (second == first)
                order = new OrderData(currentOrderID, new OrderItemData(first, first == ItemType.FinalCoffee ? 1 : 2));
            else
                order = new OrderData(currentOrderID, new[] { new OrderItemData(first, 1), new OrderItemData(second, 1) });
        }
        success = true;
        return order;
    }

    /// <summary>The configured kinds, in configured order, that have a requirement, are unlocked at the level and can be served now.</summary>
    private ItemType[] AvailableItemsToOrder(int forLevel)
    {
        var catalogue = itemsConfig.Get;
        var configured = buyersConfig.Get?.orderItems;
        if (catalogue == null || configured == null)
        {
            DevLog.Error("Orders cannot be composed: the item catalogue or the customers' configuration is missing");
            return Array.Empty<ItemType>();
        }
        var snapshot = items.GetAllActiveItemsAsDictionary();
        var taken = new List<ItemType>(configured.Length);
        foreach (var kind in configured)
        {
            if (!NededItemsToStartOrder.TryGetValue(kind, out var needed)) continue;
            if (catalogue.Item(kind).XpData.NeededLevelForBuy > forLevel) continue;
            if (CheckItemsCondition(snapshot, needed)) taken.Add(kind);
        }
        return taken.ToArray();
    }

    /// <summary>Evaluates a requirement node over the live-item counts, children in order, stopping at the first that decides.</summary>
    private bool CheckItemsCondition(Dictionary<ItemType, int> activeItems, NeededItem? neededItem)
    {
        switch (neededItem)
        {
            case null:
                return false;
            case SingleNeededItem single:
                return activeItems.ContainsKey(single.ItemType);
            case CountNeededItem counted:
                return activeItems.TryGetValue(counted.ItemType, out int count) && count >= counted.Count;
            case OrGroup or:
                foreach (var child in or.NeededItems)
                    if (CheckItemsCondition(activeItems, child)) return true;
                return false;
            case AndGroup and:
                foreach (var child in and.NeededItems)
                    if (!CheckItemsCondition(activeItems, child)) return false;
                return true;
            default:
                return false;
        }
    }

    /// <summary>A finished burger of the kind, or everything to build one.</summary>
    private static NeededItem Burger(ItemType finished, params NeededItem[] ingredients) =>
        new OrGroup(new SingleNeededItem(finished), new AndGroup(ingredients));

    /// <summary>A whole bun, or both halves of a cut one.</summary>
    private static NeededItem Bun() =>
        new OrGroup(new SingleNeededItem(ItemType.Bun), new AndGroup(ItemType.BunBottom, ItemType.BunTop));

    private static NeededItem Patty() => new OrGroup(ItemType.CutletRaw, ItemType.CutletWell, ItemType.CutletBurnt);

    /// <summary>Two patties of one doneness, not two in total.</summary>
    private static NeededItem TwoPatties() => new OrGroup(
        new CountNeededItem(ItemType.CutletRaw, 2), new CountNeededItem(ItemType.CutletWell, 2), new CountNeededItem(ItemType.CutletBurnt, 2));

    private static NeededItem Cheese() => WholeOrPiece(ItemType.CheesePiece);

    private static NeededItem Tomato() => WholeOrPiece(ItemType.TomatoPiece);

    private static NeededItem Onion() => WholeOrPiece(ItemType.OnionPiece);

    private static NeededItem Cabbage() => WholeOrPiece(ItemType.CabbagePiece);

    /// <summary>The supply the piece is cut from, or the piece itself.</summary>
    private static NeededItem WholeOrPiece(ItemType piece) => new OrGroup(ItemSheet.Of(piece).CutFrom!.Value, piece);
}
