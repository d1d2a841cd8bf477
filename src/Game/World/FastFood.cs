using Engine;
using ReputationContent;
using Velmora.GUI;
using Velmora.Data;
using Velmora.Sound;
using World;

/// <summary>
/// The restaurant at the heart of the world. It holds the fixtures (order monitor, trays, signs, computer,
/// bin, shelves, machines, night lights, expansion walls); gives each accepted order the first free tray
/// and frees it when the order is served, keeping the order monitor tappable only while a tray is free;
/// flags orders whose first item is priced above its overpricing limit; opens and closes for customers
/// with the sign; shows the purchased machines and zones; and saves and restores what lies on its saved
/// shelves and containers.
/// </summary>
public class FastFood : Component
{
    /// <summary>The developer line of a saved container that has no group to go back to.</summary>
    public const string MissingGroupError = "Не удалось загрузить предмет в группу ";

    internal Collider? _monitorOrdersCollider;
    internal Trash? _trash;
    internal DraggerGroup[] draggerGroupsToSaveLoad = Array.Empty<DraggerGroup>();
    internal OpenClosedBoard? openClosedBoard;
    internal FastFoodNameContainer? nameContainer;
    internal OrderMonitor? orderMonitor;
    internal Computer? computer;
    internal ItemsHandler? tutorRawCutletsTray;
    internal TutorInWorldFocus? _cuttingBoard;
    internal DraggerGroup? _cutletContainer;
    internal TutorInWorldFocus? orderTrayTutorFocus;
    internal GameObject[] _nightLights = Array.Empty<GameObject>();
    internal AssemblyItemsContainer? burgerPackingPaperHandler;
    internal Griddle[] griddles = Array.Empty<Griddle>();
    internal AssemblyItemsContainer? _cutletsContainer;
    internal CoffeeMachine? coffeeMachine;
    internal SodaMachine? sodaMachine;
    internal AssemblingBoard? assemblingBoard;
    internal AssemblyItemsContainer? tutorSlicedContainerBun;
    internal AssemblyItemsContainer[] allAssemblyContainers = Array.Empty<AssemblyItemsContainer>();
    internal SousContainer? ketchupContainer;
    internal SousContainer? gorchizaContainer;
    internal GameObject[] expandWallObjects = Array.Empty<GameObject>();
    internal Transform[] _orderTrayPositions = Array.Empty<Transform>();
    internal DraggerGroup? finalBurgersGroup;
    internal OrderTray[] _orderTrays = Array.Empty<OrderTray>();
    private readonly List<OrderTray> availableTrays = new();
    private GameController game = null!;
    private DataController data = null!;
    private ItemsController items = null!;
    private TutorialController tutorial = null!;
    private OrdersManager orders = null!;
    private BuyersController buyersController = null!;
    private AllPrices _allPrices = null!;
    private SoundController sounds = null!;
    private readonly List<Griddle> griddlesInProcess = new();
    private readonly ConfigHelper<ItemsConfig> itemsConfig = new();
    private ItemData? itemData;
    private Reputation? _reputation;
    private bool loaded;

    /// <summary>The burger on the assembly board changed (bottom layer first).</summary>
    public event Action<List<ItemType>>? OnChangeAssemblyEvent;

    /// <summary>A served order's tray was freed.</summary>
    public event Action? OrderCompleted;

    /// <summary>An accepted order's first item is priced above its overpricing limit.</summary>
    public event Action? OverpaymentMaded;

    /// <summary>The sign changed: raised on opening and on closing alike.</summary>
    public event Action? RestaurantOpened;

    public GameObject[] NightLights => _nightLights;
    public TutorInWorldFocus? OrderTrayFocus => orderTrayTutorFocus;
    public OrderMonitor? OrderMonitor => orderMonitor;
    public TutorInWorldFocus? CuttingBoard => _cuttingBoard;
    public Trash? Trash => _trash;
    public Computer? Computer => computer;
    public OpenClosedBoard? OpenClosedBoard => openClosedBoard;
    public FastFoodNameContainer? NameContainer => nameContainer;
    public ItemsHandler? TutorRawCutletsTray => tutorRawCutletsTray;
    public DraggerGroup? FinalBurgersGroup => finalBurgersGroup;
    public AssemblyItemsContainer? CutletsContainer => _cutletsContainer;
    public AssemblyItemsContainer? BurgerPackingPaperHandler => burgerPackingPaperHandler;
    public AssemblyItemsContainer? TutorSlicedContainerBun => tutorSlicedContainerBun;

    /// <summary>The tutorial's griddle: the first one.</summary>
    public Griddle? TutorGriddle => griddles.Length > 0 ? griddles[0] : null;

    public AssemblingBoard? AssemblingBoard => assemblingBoard;
    public IReadOnlyList<AssemblyItemsContainer> AllAssemblyContainers => allAssemblyContainers;
    public SousContainer? KetchupContainer => ketchupContainer;
    public SousContainer? GorchizaContainer => gorchizaContainer;

    /// <summary>The order trays, in assignment order.</summary>
    public IReadOnlyList<OrderTray> OrderTrays => _orderTrays;

    /// <summary>The shelves and containers whose contents are saved; position i is saved container i.</summary>
    public IReadOnlyList<DraggerGroup> DraggerGroupsToSaveLoad => draggerGroupsToSaveLoad;

    /// <summary>The restaurant's reputation, given by <see cref="Init"/>; it follows the served and the overpriced orders itself.</summary>
    public Reputation? Reputation => _reputation;

    /// <summary>The catalogue entry of the last accepted order's first item.</summary>
    public ItemData? LastOrderItemData => itemData;

    [Inject]
    public void Construct(DataController data, GameController game, ItemsController items, TutorialController tutorial, BuyersController buyersController,
        OrdersManager orders, GuiController gui, SoundController sounds, AllPrices allPrices)
    {
        this.data = data;
        this.game = game;
        this.items = items;
        this.tutorial = tutorial;
        this.buyersController = buyersController;
        this.orders = orders;
        this.sounds = sounds;
        _allPrices = allPrices;
        if (openClosedBoard != null) openClosedBoard.OnChangeStatusEvent += OnChangeStatus;
        var keypad = gui.FindScreen<BoxOfficeScreen>();
        if (keypad != null && orderMonitor != null) keypad.OnUpdateGivingEvent += orderMonitor.SetGiving;
        orders.OnOrderCompletedEvent += OnOrderCompleted;
        orders.OnOrderAcceptedEvent += OnOrderAccepted;
        orders.OnSetCurrentBuyerWithOrderEvent += ShowOnMonitor;
        availableTrays.AddRange(_orderTrays);
    }

    /// <summary>The customer at the head of the queue: its order goes on the order monitor.</summary>
    private void ShowOnMonitor(Buyer buyer) => orderMonitor?.SetOrder(buyer, buyer.OrderData);

    protected override void Start()
    {
        availableTrays.AddRange(_orderTrays);
        if (_cutletContainer != null) _cutletContainer.OnAnyChangeEvent += OnChangeDraggerGroup;
    }

    /// <summary>Sets the restaurant up while the world is built: its saved groups get their keys, the sign its name, and the purchases show.</summary>
    public void Init(Reputation? reputation)
    {
        _reputation = reputation;
        finalBurgersGroup?.Init();
        for (int i = 0; i < draggerGroupsToSaveLoad.Length; i++)
        {
            var group = draggerGroupsToSaveLoad[i];
            if (group == null) continue;
            group.OnAnyChangeEvent += OnChangeDraggerGroup;
            group.Init(i);
        }
        nameContainer?.Init();
        if (assemblingBoard != null) assemblingBoard.OnChangeAssemblyEvent += OnChangeAssembly;
        foreach (var griddle in griddles) griddle.OnCompleteGriddlingEvent += OnCompleteGriddling;
        UpdateApparatsActivity();
        UpdateExpandWalls();
        foreach (var griddle in griddles)
        {
            griddle.OnStartGriddlingEvent += OnStartGriddling;
            griddle.OnFinishGriddlingEvent += OnFinishGriddling;
        }
    }

    /// <summary>A griddle started frying: the sizzle starts with the first busy griddle.</summary>
    private void OnStartGriddling(Griddle griddle)
    {
        if (griddlesInProcess.Contains(griddle)) return;
        griddlesInProcess.Add(griddle);
        if (griddlesInProcess.Count == 1) sounds.Play(SoundType.Jarim_myaso, 1f);
    }

    /// <summary>A griddle stopped frying: the sizzle stops with the last busy griddle.</summary>
    private void OnFinishGriddling(Griddle griddle)
    {
        if (!griddlesInProcess.Remove(griddle)) return;
        if (griddlesInProcess.Count == 0) sounds.Stop(SoundType.Jarim_myaso);
    }

    /// <summary>
    /// A stage finished on a griddle: the first one completes the frying step. While the tutorial waits for a grilled
    /// patty (a restart loses the ones grilling), each finished one lets it point at the patty just done.
    /// </summary>
    private void OnCompleteGriddling()
    {
        if (!tutorial.IsCompleted(TutorialType.FryCutlet)) tutorial.CompleteTutorial(TutorialType.FryCutlet);
        else if (tutorial.IsCompleted(TutorialType.TakeToAssemblyTable)) return;
        game.TriggerTutorial();
    }

    /// <summary>The first assembly container whose next piece to hand out is of the kind, or none.</summary>
    public AssemblyItemsContainer? FindAssemblyItemsContainerByType(ItemType type)
    {
        bool started = assemblingBoard != null && assemblingBoard.Deep > 0;
        foreach (var container in allAssemblyContainers)
            if (container != null && container.AutoGetItem(started)?.ItemType == type) return container;
        return null;
    }

    /// <summary>Passes a change of the assembly board's burger on.</summary>
    internal void OnChangeAssembly(List<ItemType> assembly) => OnChangeAssemblyEvent?.Invoke(assembly);

    /// <summary>
    /// Gives the first free tray to the accepted orders still without one, flagging overpricing, then lets
    /// the monitor take orders only while a tray is left.
    /// </summary>
    private void OnOrderAccepted(ActiveOrderData accepted)
    {
        orderMonitor?.ClearOrder();
        var tray = FirstFreeTray();
        if (tray != null)
        {
            // Only one order can wait for a tray at a time (the monitor is off while none is free), but
            // should more, the free tray goes to the first of them alone rather than to all at once.
            foreach (var order in orders.ActiveOrders)
            {
                if (order.IndexOrderTray >= 1) continue;
                BindTray(tray, order);
                break;
            }
        }
        UpdateMonitorAvailability();
    }

    private void BindTray(OrderTray tray, ActiveOrderData order)
    {
        tray.SetOrder(order);
        tray.AddBuyer(order.Buyer);
        tray.SetValueCurrentIndexTable(order.Place.Index);
        order.SetIndexOrderTray(tray.IndexOrderTray);
        var lines = order.OrderData.Items;
        if (lines == null || lines.Length == 0) return;
        var kind = lines[0].ItemType;
        itemData = itemsConfig.Get?.Item(kind);
        if (itemData != null && _allPrices.GetPrice(kind) > itemData.CostData.SellCostMaxRecommendation) OverpaymentMaded?.Invoke();
    }

    /// <summary>
    /// Frees the tray of the served customer's table (the last one with that table number), lets the monitor
    /// take orders again, and announces it; a customer whose table no tray carries frees none.
    /// </summary>
    private void OnOrderCompleted(Buyer buyer)
    {
        OrderTray? served = null;
        int table = buyer != null && buyer.Place != null ? buyer.Place.Index : -1;
        foreach (var tray in _orderTrays)
            if (tray != null && table >= 0 && tray.NumberTable == table) served = tray;
        if (served != null)
        {
            served.Clear();
            served.SetValueCurrentIndexTable(-1);
            served.ClearBuyer();
        }
        UpdateMonitorAvailability();
        OrderCompleted?.Invoke();
    }

    private OrderTray? FirstFreeTray()
    {
        foreach (var tray in _orderTrays)
            if (tray != null && tray.Buyer == null) return tray;
        return null;
    }

    /// <summary>The monitor shows its accept canvas and takes taps exactly while some tray is free.</summary>
    private void UpdateMonitorAvailability()
    {
        int free = 0;
        foreach (var tray in _orderTrays)
            if (tray != null && tray.Buyer == null) free++;
        orderMonitor?.SetActiveCanvas(free > 0);
        if (_monitorOrdersCollider != null) _monitorOrdersCollider.Enabled = free > 0;
    }

    /// <summary>Puts a served tray (numbered from 1) back on its home spot, free of its order. A number with no tray is ignored.</summary>
    public void ResetOrderTray(int trayNumber)
    {
        int i = trayNumber - 1;
        if (i < 0 || i >= _orderTrays.Length || i >= _orderTrayPositions.Length || _orderTrays[i] == null || _orderTrayPositions[i] == null)
        {
            DevLog.Error($"There is no order tray {trayNumber} to put back");
            return;
        }
        var tray = _orderTrays[i];
        var home = _orderTrayPositions[i];
        tray.Draggable?.CurrentDragger?.EndDrag();
        tray.Transform.SetPositionAndRotation(home.Position, home.Rotation);
        tray.Clear();
        DevLog.Info($"Order tray {trayNumber} is back on the counter");
    }

    /// <summary>
    /// The sign changed: the customers are told, it is announced, and the first opening completes its tutorial step.
    /// Only the player opens the sign (a new day's reset only closes it), so only an opening completes the step. Until
    /// the first customer comes, every change lets the tutorial point at the sign again while it is closed.
    /// </summary>
    private void OnChangeStatus(bool open)
    {
        buyersController.SetOpen(open);
        RestaurantOpened?.Invoke();
        if (open && !tutorial.IsCompleted(TutorialType.OpenFastFood)) tutorial.CompleteTutorial(TutorialType.OpenFastFood);
        else if (!tutorial.IsCompleted(TutorialType.OpenFastFood) || tutorial.IsCompleted(TutorialType.ExpectBuyers)) return;
        game.TriggerTutorial();
    }

    public void SetValueNightLight(bool value)
    {
        foreach (var light in _nightLights)
            if (light != null) light.SetActive(value);
    }

    /// <summary>Shows the machines that have an object here (the coffee and soda machines, not the deep fryer) exactly while they are bought.</summary>
    public void UpdateApparatsActivity()
    {
        var level = data.gameData.levelData;
        foreach (var machine in MachineTable.All) machine.InWorld(this)?.GameObject.SetActive(machine.IsOwned(level));
    }

    /// <summary>Shows expansion wall i exactly while fewer than i + 1 zones are bought.</summary>
    public void UpdateExpandWalls()
    {
        int bought = data.gameData.levelData.purchasedExpandsCount;
        for (int i = 0; i < expandWallObjects.Length; i++)
            expandWallObjects[i]?.SetActive(i >= bought);
    }

    /// <summary>Saves what lies in a saved group, from its last occupied slot to its first; nothing before the restaurant is restored.</summary>
    public void OnChangeDraggerGroup(DraggerGroup group)
    {
        if (!loaded || group == null || group.Index == -1) return;
        var level = data.gameData.levelData;
        level.itemContainers ??= new List<ItemsContainerInGameData>();
        while (level.itemContainers.Count <= group.Index) level.itemContainers.Add(new ItemsContainerInGameData());
        var records = new List<ItemInGameData>();
        foreach (var draggable in group.AllDraggables)
        {
            var item = draggable.GetComponent<Item>();
            if (item == null) continue;
            var stack = draggable.GetComponent<EmbeddableItem>();
            records.Add(stack != null
                ? new EmbeddableItemInGameData { itemType = item.ItemType, count = stack.GetEmbeddableItemsInStackCount() }
                : new ItemInGameData { itemType = item.ItemType });
        }
        (level.itemContainers[group.Index] ??= new ItemsContainerInGameData()).items = records;
        data.Save(DataSectionType.Level, false);
    }

    /// <summary>
    /// Fills the saved groups again from their records, each from its first slot; an item that finds no
    /// place is dropped. Records beyond the saved groups are skipped with an error line. Afterwards every
    /// change is saved.
    /// </summary>
    public void LoadItems()
    {
        var containers = data.gameData.levelData.itemContainers ?? new List<ItemsContainerInGameData>();
        for (int i = 0; i < containers.Count; i++)
        {
            if (i >= draggerGroupsToSaveLoad.Length)
            {
                DevLog.Error(MissingGroupError + i);
                break;
            }
            var group = draggerGroupsToSaveLoad[i];
            if (group == null || containers[i]?.items == null) continue;
            foreach (var record in containers[i].items)
                if (record != null) Restore(group, record);
        }
        foreach (var container in allAssemblyContainers) container?.LoadCurrentCutType();
        loaded = true;
    }

    private void Restore(DraggerGroup group, ItemInGameData record)
    {
        int count = record is EmbeddableItemInGameData stack ? stack.count : 1;
        for (int k = 0; k < count; k++)
        {
            if (!group.HavePlace(record.itemType, out var place) || place == null)
            {
                DevLog.Warning($"No place left in '{group.Name}' for a saved {record.itemType}: dropped");
                return;
            }
            var item = items.CreateItem(record.itemType, place.Transform.Position);
            if (item?.Draggable == null)
            {
                DevLog.Error($"A saved {record.itemType} could not be made: dropped");
                if (item != null) GameObject.Destroy(item.GameObject);
                return;
            }
            place.StartDrag(item.Draggable, true);
        }
    }
}
