using System.Numerics;
using Engine;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Sound;
using Velmora.Utility;

/// <summary>
/// Runs a game in the scene "Game": when the scene starts it reloads the save, shows the loading screen and,
/// behind its bar, builds the restaurant world in a fixed order, binding each part into the scene's container
/// so that later parts are injected with earlier ones; then it gives a new player the starting gifts, shows
/// the menu, and starts play from the menu's play button.
/// </summary>
public partial class GameController : Component
{
    internal Template worldTemplate = null!;
    internal Template playerTemplate = null!;
    internal Template allBuyerPlacesTemplate = null!;
    internal Template priceListInWorldTemplate = null!;
    internal Template buyerCarsSimulationTemplate = null!;
    internal Template townSimulationTemplate = null!;
    internal Template buyersSpawnerTemplate = null!;
    internal Template _dayChangeTemplate = null!;

    /// <summary>The world template's player spawn point (position and rotation), where the player is created.</summary>
    internal Vector3 playerSpawnPosition;
    internal Quaternion playerSpawnRotation = Quaternion.Identity;

    private readonly ConfigHelper<GameConfig> gameConfig = new();
    private DataController data = null!;
    private AnalyticsManager analytics = null!;
    private SoundController sounds = null!;
    private GuiController gui = null!;
    private CameraController cameraController = null!;
    private DiContainer diContainer = null!;
    private CurrencyController currency = null!;
    private Delivery delivery = null!;
    private AllPrices allPrices = null!;
    private XpController xp = null!;
    private TutorialController tutorial = null!;
    private ItemsController items = null!;
    private OrdersManager ordersManager = null!;
    private BuyersController? buyersController;
    private GameWorld? createdWorld;
    private AllBuyerPlaces? allBuyerPlaces;
    private TownSimulation? townSimulation;
    private PriceListInWorld? priceListInWorld;
    private Player? createdPlayer;
    private DayChangeContent.DayChange? _dayChange;
    internal bool _startFirstTask = true;
    private bool inAssemblyFocus;

    /// <summary>The burger on the assembly board changed (bottom layer first).</summary>
    public event Action<List<ItemType>>? OnChangeAssemblyEvent;

    public event Action? OnStartAssemblingFocusEvent;
    public event Action? OnEndAssemblingFocusEvent;

    /// <summary>The player created while the world was built; null before.</summary>
    public Player? Player => createdPlayer;

    /// <summary>The restaurant world created while the world was built; null before.</summary>
    public GameWorld? World => createdWorld;

    public bool InAssemblyFocus => inAssemblyFocus;

    /// <summary>The settings' cheat panel stays hidden in this game.</summary>
    public bool UseCheats => false;

    [Inject]
    public void Construct(DataController data, AnalyticsManager analytics, SoundController sounds, GuiController gui,
        CameraController cameraController, DiContainer diContainer, CurrencyController currency, Delivery delivery, AllPrices allPrices,
        XpController xp, TutorialController tutorial, ItemsController items, OrdersManager ordersManager, AdsManager ads)
    {
        this.data = data;
        this.analytics = analytics;
        this.sounds = sounds;
        this.gui = gui;
        this.cameraController = cameraController;
        this.diContainer = diContainer;
        this.currency = currency;
        this.delivery = delivery;
        this.allPrices = allPrices;
        this.xp = xp;
        this.tutorial = tutorial;
        this.items = items;
        this.ordersManager = ordersManager;
        ads.InitAds();
        ordersManager.OnOrderCompletedEvent += OnOrderCompleted;
        delivery.OnStartDeliveryEvent += OnStartDelivery;
        delivery.OnCompleteDeliveryEvent += OnCompleteDelivery;
        sounds.OnClearCurrenMusicEvent += PlayRandomMusic;
    }

    protected override void Start()
    {
        PlayRandomMusic();
        data.LoadGame(false);
        InitGame();
        LoadGame();
    }

    /// <summary>Plays a track drawn from the configured list, cutting the previous one and starting the new one at once.</summary>
    public void PlayRandomMusic()
    {
        if (!ArrayUtility.TryGetRandomValue(gameConfig.Get?.randomMusicTypes, out var music))
        {
            DevLog.Warning("GameConfig has no random music types: no music plays");
            return;
        }
        sounds.Play(music, MusicChangeType.None, MusicChangeType.None);
    }

    /// <summary>
    /// Reads every save section once more, hands the sound service its checks of the live settings, and lets
    /// every level gained move the tutorial on.
    /// </summary>
    private void InitGame()
    {
        data.Init(false);
        sounds.Init(() => data.gameData.settingsData.isSoundsOn, () => data.gameData.settingsData.isMusicOn);
        xp.OnLevelUpEvent += OnLevelUp;
    }

    /// <summary>Shows the loading screen, which builds the world behind its bar and then finishes the load.</summary>
    private void LoadGame()
    {
        var loadScreen = gui.FindScreen<LoadScreen>();
        if (loadScreen == null)
        {
            DevLog.Error("No loading screen: the world is built at once");
            LoadWorld();
            OnCompleteLoadWorld();
            return;
        }
        loadScreen.Init(LoadWorld, OnCompleteLoadWorld);
        gui.Show<LoadScreen>(true, null);
    }

    /// <summary>
    /// The steps that build the world, in their fixed order, each part created through the container and bound so
    /// that later parts are injected with earlier ones: the player; the order composer and the click rule book, both
    /// made on first need (the rule book by the first tappable part created after it); the seats; the menu board; the
    /// customers' cars; the customer controller; the restaurant; the town; the day cycle. Tests compose parts of the
    /// world from them.
    /// </summary>
    internal IReadOnlyList<InstallStep> WorldSteps => InstallStep.InOrder(CreatePlayer, BindOrdersGenerator, BindRuleBook, CreateSeats,
        CreatePriceList, CreateCars, CreateCustomers, CreateRestaurant, CreateTown, CreateDayCycle);

    /// <summary>Builds the world, step by step into the scene's container, then sets its parts up.</summary>
    private void LoadWorld()
    {
        foreach (var step in WorldSteps) step.Install(diContainer);
        SetUpWorld();
    }

    internal void CreatePlayer(DiContainer container) =>
        createdPlayer = container.InstantiateAndBind<Player>(playerTemplate, playerSpawnPosition, playerSpawnRotation);

    internal static void BindOrdersGenerator(DiContainer container) => container.BindLazy<OrdersGenerator>();

    internal static void BindRuleBook(DiContainer container) => container.BindLazy<GameWorldInteraction>();

    internal void CreateSeats(DiContainer container)
    {
        allBuyerPlaces = container.InstantiateAndBind<AllBuyerPlaces>(allBuyerPlacesTemplate);
        allBuyerPlaces.Init();
    }

    internal void CreatePriceList(DiContainer container) =>
        priceListInWorld = container.InstantiateAndBind<PriceListInWorld>(priceListInWorldTemplate);

    internal void CreateCars(DiContainer container) =>
        container.InstantiateAndBind<BuyerCarsSimulation>(buyerCarsSimulationTemplate).Init();

    internal void CreateCustomers(DiContainer container) =>
        buyersController = container.InstantiateAndBind<BuyersController>(buyersSpawnerTemplate);

    internal void CreateRestaurant(DiContainer container)
    {
        createdWorld = container.InstantiateAndBind<GameWorld>(worldTemplate);
        createdWorld.FastFood.OnChangeAssemblyEvent += OnChangeAssembly;
    }

    internal void CreateTown(DiContainer container) =>
        townSimulation = container.InstantiateAndBind<TownSimulation>(townSimulationTemplate);

    internal void CreateDayCycle(DiContainer container) =>
        _dayChange = container.InstantiateAndBind<DayChangeContent.DayChange>(_dayChangeTemplate);

    /// <summary>
    /// Sets the built world up: restores the restaurant, hands it to the GUI, ties the reputation to the customers,
    /// points the tutorial at the camera, then restores the prices, focuses the camera on the player and restores
    /// the XP and the delivery.
    /// </summary>
    private void SetUpWorld()
    {
        var world = createdWorld!;
        world.Init(gui.Reputation, allBuyerPlaces!.BuyerPlacesFurnitureUnitTutor);
        world.Load();
        gui.InitGameWorld(world);
        var reputation = gui.TopUiContainer?.Reputation;
        if (reputation != null) buyersController!.InitReputation(reputation);
        tutorial.Init(cameraController.IsObjectInView);

        allPrices.Init();
        cameraController.SetMainFocus(createdPlayer!);
        xp.Load();
        delivery.Load();
        // From here on sales carry tips by the restaurant's stars.
        if (reputation != null) currency.InitReputation(reputation);
    }

    /// <summary>Shows the menu and, on a new game, gives the starting gifts.</summary>
    private void OnCompleteLoadWorld()
    {
        gui.Show<MenuScreen>(true, null);
        if (!data.gameData.commonData.gameStarted) GiveFirstBalanceToPlayer();
        else if (data.gameData.levelData.activeBuyerPlaces == null) RestoreStartingPlaces();
        allBuyerPlaces?.SetPlaces(data.gameData.levelData.activeBuyerPlaces);
        createdWorld?.BakeNavigationSurface();
    }

    /// <summary>The gifts of a new game: the starting balance, the starting boxes and the starting seats; the game then counts as started.</summary>
    private void GiveFirstBalanceToPlayer()
    {
        var config = gameConfig.Get;
        if (config != null) currency.AddCurrency(config.startBalance);
        if (config != null && config.startDelivery.Count > 0) delivery.SpawnDeliveryBox(config.startDelivery.ToDictionary(), true);
        data.gameData.levelData.activeBuyerPlaces = StartingPlaces(config);
        data.gameData.commonData.gameStarted = true;
        data.Save(DataSectionType.Level, false);
        data.Save(DataSectionType.Common, false);
        data.Save(DataSectionType.Currency, false);
        analytics.Trigger(RepeatingEventType.LevelUp);
    }

    /// <summary>
    /// A started game whose level section holds no seat map (the section was lost) would have no seat for a
    /// customer: the starting seats are set again, and nothing else of the gifts is given twice.
    /// </summary>
    private void RestoreStartingPlaces()
    {
        DevLog.Warning("The saved game has no seats (its level section was lost): the starting seats are set again");
        data.gameData.levelData.activeBuyerPlaces = StartingPlaces(gameConfig.Get);
        data.Save(DataSectionType.Level, false);
    }

    /// <summary>
    /// For every seat kind, one flag per seat its configuration lists, the first ones set as many as the
    /// starting furniture gives that kind (never more than it lists).
    /// </summary>
    internal static Dictionary<BuyerPlaceType, bool[]> StartingPlaces(GameConfig? config)
    {
        var places = new Dictionary<BuyerPlaceType, bool[]>();
        foreach (BuyerPlaceType type in Enum.GetValues<BuyerPlaceType>())
        {
            int length = config != null && config.buyerPlaceCostData.ContainsKey(type) ? config.buyerPlaceCostData.Get(type)?.Length ?? 0 : 0;
            int owned = config != null && config.startFurnitureUnits.ContainsKey(type) ? config.startFurnitureUnits.Get(type) : 0;
            var flags = new bool[length];
            for (int i = 0; i < Math.Min(owned, length); i++) flags[i] = true;
            places[type] = flags;
        }
        return places;
    }

    /// <summary>Play: the session starts; a returning player goes to the main HUD, a new one first sees the welcome.</summary>
    public void StartGame()
    {
        analytics.Trigger(RepeatingEventType.StartSession);
        buyersController?.StartSimulate();
        townSimulation?.StartSimulate();
        if (tutorial.IsCompleted(TutorialType.Congratulations))
        {
            gui.ShowMainScreen();
            currency.StartSimulateIncomeOffer();
            return;
        }
        DevLog.Info("First start: showing the welcome dialog");
        gui.FindScreen<DialogScreen>()?.Init(OnWelcomeAccepted);
        gui.Show<DialogScreen>(true, null);
    }

    private void OnWelcomeAccepted()
    {
        tutorial.CompleteTutorial(TutorialType.Congratulations);
        gui.ShowMainScreen();
    }

    /// <summary>Puts a served order tray (numbered from 1) back on the counter.</summary>
    public void ResetOrderTray(int index) => createdWorld?.ResetOrderTray(index);

    /// <summary>Relays a change of the burger on the assembly board.</summary>
    public void OnChangeAssembly(List<ItemType> assembly) => OnChangeAssemblyEvent?.Invoke(assembly);

    public void OnStartAssemblingFocus()
    {
        inAssemblyFocus = true;
        OnStartAssemblingFocusEvent?.Invoke();
    }

    public void OnEndAssemblingFocus()
    {
        inAssemblyFocus = false;
        OnEndAssemblingFocusEvent?.Invoke();
    }

    /// <summary>The main HUD shows its wrong-order alert.</summary>
    public void OnWrongOrderOnTray() => gui.FindScreen<GameScreen>()?.OnWrongOrderOnTray();
}
