using Engine;
using GarbagesContent;
using Velmora.Utility;
using World;

/// <summary>
/// One seat with its table: where its customer walks to and sits, the serving spot where the served items
/// lie, the order card over the table, the table's garbage props and the cleaner's spot. A seat is given
/// to a customer from its arrival until its meal ends; every meal makes the table one level dirtier (one
/// more prop shows), up to the highest level.
/// </summary>
public class BuyerPlace : Component
{
    public const int DefaultMaxPollution = 3;

    internal AllBuyerPlaces _allBuyerPlaces = null!;
    internal PathPoint point = null!;
    internal Transform sittingPlace = null!;
    internal BuyerTablePlace tablePlace = null!;
    internal BuyerCash? cash;
    internal MiniOrderList miniOrderList = null!;
    internal GarbagePackage[] _garbages = Array.Empty<GarbagePackage>();
    internal int index;
    internal Transform _cleanPosition = null!;
    private ItemsController items = null!;
    internal int _maxPollutaionCategories = DefaultMaxPollution;
    private GameController _gameController = null!;
    private TutorialController _tutorial = null!;
    private Buyer? buyer;
    private bool haveCash;
    private int _pollutionLevel;
    private bool reserved;

    [Inject]
    public void Construct(ItemsController items, GameController gameController, TutorialController tutorial)
    {
        this.items = items;
        _gameController = gameController;
        _tutorial = tutorial;
    }

    public Transform CleanPosition => _cleanPosition;
    public PathPoint Point => point;
    public Transform SittingPlace => sittingPlace;
    public int PollutionLevel => _pollutionLevel;
    public bool HaveCash => haveCash;
    public BuyerCash? Cash => cash;
    public Buyer? Buyer => buyer;

    /// <summary>The seat number: the key of its customer's accepted order; shown to the player as number + 1.</summary>
    public int Index => index;

    /// <summary>Held for a customer whose car is on its way (see <see cref="Reserve"/>).</summary>
    public bool Reserved => reserved;

    /// <summary>No customer is given the seat or on the way to it, and no cash lies on its table.</summary>
    public bool Available => buyer == null && !reserved && !haveCash;

    /// <summary>The things lying on the serving spot.</summary>
    public List<Draggable> OrderItems => tablePlace.OrderItems;

    public BuyerTablePlace OrderPlate => tablePlace;

    public TutorInWorldFocus? TutorFocus => tablePlace.TutorInWorldFocus;

    /// <summary>Sets up the serving spot with the seat number and the cash with the seat; the cash is hidden.</summary>
    public void Init()
    {
        tablePlace.Init(index);
        cash?.Init(this);
        DeactivateCash();
    }

    /// <summary>How many garbage props are shown.</summary>
    public int GetTrashActiveCount()
    {
        int count = 0;
        foreach (var garbage in _garbages)
            if (garbage != null && garbage.GameObject.ActiveSelf) count++;
        return count;
    }

    /// <summary>
    /// A meal ended here: the table gets one level dirtier, joins the dirty list and shows one more prop,
    /// drawn among the hidden ones. A table without props, or already at its highest level, stays as it is.
    /// The highest level never exceeds the number of props, so tapping them can always clean the table.
    /// </summary>
    public void PolluteTable()
    {
        int highest = Math.Min(_maxPollutaionCategories, _garbages.Length);
        if (_garbages.Length == 0 || _pollutionLevel >= highest) return;
        _pollutionLevel++;
        _allBuyerPlaces.AddDirtyBuyerPlace(this);
        var hidden = new List<GarbagePackage>();
        foreach (var garbage in _garbages)
            if (garbage != null && !garbage.IsActive) hidden.Add(garbage);
        if (hidden.Count == 0)
        {
            DevLog.Info($"Seat {index}: every garbage prop is shown already, none more at dirt level {_pollutionLevel}");
            return;
        }
        var chosen = hidden[RandomSource.Range(0, hidden.Count)];
        DevLog.Info($"Seat {index}: garbage prop {chosen.Index} shows at dirt level {_pollutionLevel}");
        chosen.SetValue(true);
    }

    /// <summary>One level less dirt (a tapped prop); the first time it completes the cleaning step of the tutorial.</summary>
    public void DecreasePollutionLevel()
    {
        if (_pollutionLevel == 0) return;
        if (!_tutorial.IsCompleted(TutorialType.ClearTables))
        {
            _tutorial.CompleteTutorial(TutorialType.ClearTables);
            _gameController.TriggerTutorial();
        }
        _pollutionLevel--;
        if (_pollutionLevel > 0) return;
        _allBuyerPlaces.RemoveDirtyBuyerPlace(this);
        DevLog.Info($"Seat {index}: the table is clean");
    }

    /// <summary>Clears the whole table at once (the cleaner): no dirt, every prop hidden, off the dirty list.</summary>
    public void ClearTable()
    {
        if (_pollutionLevel <= 0) return;
        _pollutionLevel = 0;
        foreach (var garbage in _garbages) garbage?.SetValue(false);
        _allBuyerPlaces.RemoveDirtyBuyerPlace(this);
    }

    /// <summary>Gives the seat to the customer (the reservation, if any, is used up).</summary>
    public void SetBuyer(Buyer newBuyer)
    {
        buyer = newBuyer;
        reserved = false;
    }

    /// <summary>The seat becomes free.</summary>
    public void ClearBuyer()
    {
        buyer = null;
        reserved = false;
    }

    /// <summary>Holds the seat for a customer still in its car, so that no later call is given it.</summary>
    public void Reserve() => reserved = true;

    /// <summary>The customer started eating; the seat does nothing with it.</summary>
    public void OnBuyerStartEat() { }

    /// <summary>The customer finished eating; the seat does nothing with it.</summary>
    public void OnBuyerEndEat() { }

    /// <summary>Fills the order card over the table with the accepted order and shows it.</summary>
    public void ShowMiniList(ActiveOrderData order)
    {
        miniOrderList.Set(order);
        miniOrderList.GameObject.SetActive(true);
    }

    public void HideMiniList() => miniOrderList.GameObject.SetActive(false);

    /// <summary>Destroys everything lying on the serving spot, from the last slot to the first, each taken out of its slot first.</summary>
    public void ClearOrderItems()
    {
        foreach (var draggable in tablePlace.OrderItems)
        {
            draggable.CurrentDragger?.EndDrag();
            GameObject.Destroy(draggable.GameObject);
        }
    }

    /// <summary>Whether a finished drink lies on the serving spot, and whether anything else does; things that are no items are skipped.</summary>
    public void CheckItems(out bool haveDrink, out bool haveFood)
    {
        haveDrink = false;
        haveFood = false;
        foreach (var draggable in tablePlace.OrderItems)
        {
            var item = draggable.GetComponent<Item>();
            if (item == null) continue;
            if (items.GetItemData(item.ItemType).MainData.Section == ItemSectionType.FinalDrink) haveDrink = true;
            else haveFood = true;
        }
    }

    /// <summary>Shows cash on the table with its amount and XP; the seat is then not available. Nothing in the game calls it.</summary>
    public void ActivateCash(DollarValue amount, int xp)
    {
        if (cash != null)
        {
            cash.SetValue(amount, xp);
            cash.GameObject.SetActive(true);
        }
        haveCash = true;
    }

    public void DeactivateCash()
    {
        cash?.GameObject.SetActive(false);
        haveCash = false;
    }
}
