using Engine;
using World;

/// <summary>
/// A serving tray at the counter. The restaurant binds it to one accepted order; it collects that order's
/// items and, as soon as it holds exactly the order, locks them so that nothing can be taken off or tapped
/// until it is served. It is carried like any object: kinematic while held, falling when let go, pushed
/// when thrown.
/// </summary>
public class OrderTray : Component
{
    internal ItemsHandler? itemsHandler;
    internal MiniOrderList? miniOrderList;
    internal Draggable? draggable;
    internal Rigidbody? body;
    internal int _indexOrderTray = 1;
    private Buyer? _buyer;
    private int _numberTable = -1;
    private ActiveOrderData? currentOrderData;
    private bool haveAllNeededItems;

    /// <summary>The tray holds exactly its order, and its items are locked.</summary>
    public bool HaveAllNeededItems => haveAllNeededItems;

    /// <summary>The seat number of the accepted order, or -1 without one.</summary>
    public int CurrentOrderIndex => currentOrderData?.OrderIndex ?? -1;

    /// <summary>The tray's number, from 1.</summary>
    public int IndexOrderTray => _indexOrderTray;

    public ActiveOrderData? CurrentOrderData => currentOrderData;

    /// <summary>The objects on the tray.</summary>
    public List<Draggable> AllDraggables => itemsHandler?.AllDraggables ?? new List<Draggable>();

    public Draggable? Draggable => draggable;

    public ItemsHandler? ItemsHandler => itemsHandler;

    /// <summary>The customer whose order the tray carries; none while the tray is free.</summary>
    public Buyer? Buyer => _buyer != null && !_buyer.IsDestroyed ? _buyer : null;

    /// <summary>The seat number of that customer's table, -1 while the tray is free.</summary>
    public int NumberTable => _numberTable;

    protected override void Start()
    {
        if (itemsHandler != null)
        {
            itemsHandler.OnPlaceEvent += OnPlace;
            itemsHandler.OnEndDragEvent += CheckHaveAllNeededItems;
        }
        if (draggable != null)
        {
            draggable.OnStartDragEvent += OnCarried;
            draggable.OnEndDragEvent += OnReleased;
            draggable.OnThrowEvent += OnThrown;
        }
    }

    private void OnPlace(Draggable placed) => CheckHaveAllNeededItems();

    private void OnCarried()
    {
        if (body != null) body.IsKinematic = true;
    }

    private void OnReleased()
    {
        if (body != null) body.IsKinematic = false;
    }

    private void OnThrown(System.Numerics.Vector3 force) => body?.AddForce(force, ForceMode.Impulse);

    /// <summary>Binds the tray to the accepted order and shows it on the tray's card (the table number + 1 and each line).</summary>
    public void SetOrder(ActiveOrderData orderData)
    {
        currentOrderData = orderData;
        if (miniOrderList == null) return;
        miniOrderList.Set(orderData);
        miniOrderList.GameObject.SetActive(true);
    }

    public void AddBuyer(Buyer buyer) => _buyer = buyer;

    public void ClearBuyer() => _buyer = null;

    public void SetValueCurrentIndexTable(int index) => _numberTable = index;

    /// <summary>Forgets the order and hides the card; the tray rests kinematic where it is.</summary>
    public void Clear()
    {
        currentOrderData = null;
        haveAllNeededItems = false;
        miniOrderList?.GameObject.SetActive(false);
        if (body != null) body.IsKinematic = true;
    }

    /// <summary>
    /// Compares what lies on the tray with the order, as multisets: a wrapped burger counts as the burger
    /// inside it, objects that are not items do not count. Once they match, the items are locked. An item
    /// added to a complete tray makes it incomplete again until the extra object is taken off.
    /// </summary>
    public void CheckHaveAllNeededItems()
    {
        bool complete = currentOrderData != null && Matches(NeededItems(currentOrderData.OrderData), PresentItems(AllDraggables));
        haveAllNeededItems = complete;
        if (complete) OnAllNeededItemsPlaced();
    }

    /// <summary>The tray holds its whole order: nothing on it can be taken off or tapped until it is served.</summary>
    private void OnAllNeededItemsPlaced()
    {
        foreach (var placed in AllDraggables) placed.ForceDeactivateCol();
        DevLog.Info($"Order tray {_indexOrderTray} holds the whole order of seat {CurrentOrderIndex}");
    }

    /// <summary>Each line's kind, as many times as the line wants.</summary>
    internal static List<ItemType> NeededItems(OrderData order)
    {
        var needed = new List<ItemType>();
        foreach (var line in order.Items ?? Array.Empty<OrderItemData>())
            for (int i = 0; i < line.Value; i++) needed.Add(line.ItemType);
        return needed;
    }

    /// <summary>The kind of every item among the objects; a wrapper counts as the burger in its inner slot.</summary>
    internal static List<ItemType> PresentItems(List<Draggable> objects)
    {
        var present = new List<ItemType>();
        foreach (var placed in objects)
        {
            var item = placed.GetComponent<Item>();
            if (item == null) continue;
            if (ItemSheet.Of(item.ItemType).HoldsBurger)
            {
                var inner = placed.GetComponent<PackingPaperItem>()?.WrappedItem;
                if (inner != null) present.Add(inner.ItemType);
                continue;
            }
            present.Add(item.ItemType);
        }
        return present;
    }

    private static bool Matches(List<ItemType> needed, List<ItemType> present)
    {
        if (needed.Count != present.Count) return false;
        foreach (var kind in needed)
            if (!present.Remove(kind)) return false;
        return true;
    }
}
