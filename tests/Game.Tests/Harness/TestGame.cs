using System.Numerics;
using DayChangeContent;
using Engine;
using ReputationContent;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Sound;

namespace Game.Tests;

/// <summary>
/// The game under test, over the engine of the test's <see cref="HeadlessSession"/>: either booted whole, exactly as
/// the desktop game boots (up to the menu, to the main HUD, as a returning player, over an earlier save), or a part
/// of it assembled from the installers' own binding steps, in their own order, for the tests of one corner of the
/// game. Both answer the same lookups. What a part leaves out is either a real object held asleep (created by its own
/// step, switched off before its first frame so that it never starts) or one of the few doubles listed in
/// <see cref="Doubles"/>.
/// </summary>
internal sealed class TestGame
{
    private readonly HeadlessHost? host;
    private readonly bool booted;
    private readonly DiContainer? project;
    private readonly DiContainer? scene;
    private readonly List<Type> doubles = new();

    /// <summary>A game to boot whole with <see cref="ToMenu"/> and the other boots.</summary>
    public TestGame(HeadlessHost host)
    {
        this.host = host;
        booted = true;
    }

    private TestGame(HeadlessHost? host, DiContainer project, DiContainer? scene)
    {
        this.host = host;
        this.project = project;
        this.scene = scene;
    }

    public HeadlessHost Host => host ?? throw new InvalidOperationException("this part of the game was assembled without a host");

    // ---- the two scopes -----------------------------------------------------------------------------

    /// <summary>The process-wide scope.</summary>
    public DiContainer Project => (booted ? GameEntry.ProjectContainer : project)
        ?? throw new InvalidOperationException("the game is not booted");

    /// <summary>The scope of the scene "Game" (a part without a scene answers the process-wide scope).</summary>
    public DiContainer Scene => (booted ? GameScene.Container : scene ?? project)
        ?? throw new InvalidOperationException("the scene Game is not loaded");

    /// <summary>The bound instance of the type, from the scene's scope or, failing that, the process-wide one.</summary>
    public T Resolve<T>() where T : class => Scene.Resolve<T>();

    /// <summary>The types a double is bound for in place of the game's own object (none when booted whole).</summary>
    public IReadOnlyList<Type> Doubles => doubles;

    // ---- lookups ------------------------------------------------------------------------------------

    public DataController Data => Project.Resolve<DataController>();
    public CurrencyController Wallet => Project.Resolve<CurrencyController>();
    public XpController Xp => Project.Resolve<XpController>();
    public AllPrices Prices => Project.Resolve<AllPrices>();
    public OrdersManager Orders => Project.Resolve<OrdersManager>();
    public AnalyticsManager Analytics => Project.Resolve<AnalyticsManager>();
    public AdsManager Ads => Project.Resolve<AdsManager>();
    public SoundController Sounds => Project.Resolve<SoundController>();

    public GuiController Gui => Scene.Resolve<GuiController>();
    public TutorialController Tutorial => Scene.Resolve<TutorialController>();
    public CameraController Camera => Scene.Resolve<CameraController>();
    public ItemsController Items => Scene.Resolve<ItemsController>();
    public global::Delivery Delivery => Scene.Resolve<global::Delivery>();
    public GameController Game => Scene.Resolve<GameController>();
    public GameWorldInteraction Rules => Scene.Resolve<GameWorldInteraction>();
    public OrdersGenerator OrderComposer => Scene.Resolve<OrdersGenerator>();
    public AllBuyerPlaces Seats => Scene.Resolve<AllBuyerPlaces>();
    public BuyerCarsSimulation Cars => Scene.Resolve<BuyerCarsSimulation>();
    public BuyersController Customers => Scene.Resolve<BuyersController>();
    public PriceListInWorld Board => Scene.Resolve<PriceListInWorld>();
    public DayChange Day => Scene.Resolve<DayChange>();
    public DayOverScreen Report => Scene.Resolve<DayOverScreen>();

    public GameWorld World => Game.World!;
    public FastFood Restaurant => World.FastFood;
    public Player Player => Game.Player!;
    public GameScreen Hud => Gui.FindScreen<GameScreen>()!;
    public TopUiContainer TopBar => Gui.TopUiContainer!;
    public Reputation Reputation => TopBar.Reputation!;

    /// <summary>The clock on the top bar, as shown.</summary>
    public string ClockText => TopBar.TimeView!.TimeValueText!.Value;

    // ---- the whole game -----------------------------------------------------------------------------

    /// <summary>Writes a save before the boot, as an earlier run of the game would have left it.</summary>
    public TestGame OverEarlierSave(Action<DataController> edit)
    {
        var earlier = new DataController();
        earlier.Init(false);
        edit(earlier);
        earlier.SaveAll(false);
        return this;
    }

    /// <summary>Boots the game as the desktop host does and runs until the menu is up.</summary>
    public TestGame ToMenu()
    {
        GameEntry.Boot();
        Assert.True(Host.RunUntil(() => GameScene.Container != null && Gui.CurrentScreen is MenuScreen, 900), "the menu never showed");
        return this;
    }

    /// <summary>Counts the welcome as accepted, so that play goes straight to the main HUD.</summary>
    public TestGame AsReturningPlayer()
    {
        Data.gameData.tutorialData.CompleteTutorial(TutorialType.Congratulations);
        return this;
    }

    /// <summary>Presses the menu's play button.</summary>
    public TestGame PressPlay()
    {
        Click(Gui.FindScreen<MenuScreen>()!.playButton!);
        return this;
    }

    /// <summary>
    /// From boot to the main HUD, accepting the welcome dialog when it shows. The first-run look and move hints
    /// count as seen (as for a returning player), so the HUD shows its joystick, buttons and top bar at once.
    /// </summary>
    public TestGame ToHud()
    {
        ToMenu();
        SkipFirstRunHints(Data);
        PressPlay();
        if (Gui.CurrentScreen is DialogScreen dialog) Click(dialog.acceptButton);
        Assert.IsType<GameScreen>(Gui.CurrentScreen);
        return this;
    }

    /// <summary>Closes the window (its quit callbacks run) and boots again over the same data folder, up to the menu.</summary>
    public TestGame Restart()
    {
        Host.Quit();
        Runtime.Reset();
        return ToMenu();
    }

    /// <summary>Counts the first-run look and move hints as seen, in memory.</summary>
    public static void SkipFirstRunHints(DataController data)
    {
        data.gameData.tutorialData.CompleteTutorial(TutorialType.LookAround);
        data.gameData.tutorialData.CompleteTutorial(TutorialType.Move);
    }

    /// <summary>Taps the element's middle, a frame after it came up (its pointer handlers start with its first frame).</summary>
    public void Click(Component element)
    {
        Host.Frame();
        Host.Tap(Center(element));
    }

    public static Vector2 Center(Component element) => ((RectTransform)element.Transform).ScreenRect.Center;

    // ---- parts of the game --------------------------------------------------------------------------

    /// <summary>The process-wide scope, every step of it; the loader is held asleep, so the scene "Game" never loads.</summary>
    public static TestGame Services(HeadlessHost? host = null) => Assemble(host, new GuiConfig(), SceneSteps.None, WorldSteps.None);

    /// <summary>The services and, in the scene's scope, the GUI containers and the live item registry, with the idle rule book.</summary>
    public static TestGame ItemsScene(HeadlessHost? host = null) => Assemble(host, new GuiConfig(), SceneSteps.Items, WorldSteps.None);

    /// <summary>
    /// The services and every controller of the scene, the game controller held asleep (it builds no world), with
    /// the idle rule book; then the given screens (in type-name order), made and set up as the installer makes
    /// them, the main screen being of <paramref name="mainScreen"/>'s type when given.
    /// </summary>
    public static TestGame ControllersScene(HeadlessHost? host, Type? mainScreen = null, params GuiTemplate[] screens)
    {
        var gui = new GuiConfig { screenTemplates = screens.ToList() };
        return Assemble(host, gui, screens.Length > 0 ? SceneSteps.Screens : SceneSteps.Controllers, WorldSteps.None, mainScreen);
    }

    /// <summary>The scene's controllers and the customers' part of the world: the order composer, the seats, the cars' parking and the customer controller.</summary>
    public static TestGame CustomersScene(HeadlessHost? host = null) => Assemble(host, new GuiConfig(), SceneSteps.Controllers, WorldSteps.Customers);

    /// <summary>The whole scene over another GUI configuration: every step, the game controller awake, so it builds the world when it starts.</summary>
    public static TestGame WholeScene(HeadlessHost? host, GuiConfig gui) => Assemble(host, gui, SceneSteps.All, WorldSteps.None, awake: true);

    /// <summary>Every part of the game there is to assemble, by name, for the check that each is wired as the game wires it.</summary>
    public static IReadOnlyList<(string Name, Func<HeadlessHost, TestGame> Assemble)> Parts { get; } = new (string, Func<HeadlessHost, TestGame>)[]
    {
        (nameof(Services), h => Services(h)),
        (nameof(ItemsScene), h => ItemsScene(h)),
        (nameof(ControllersScene), h => ControllersScene(h)),
        ("ControllersScene with screens", h => ControllersScene(h, null, GameGuiConfig.Create().screenTemplates.ToArray())),
        (nameof(CustomersScene), h => CustomersScene(h)),
        (EverythingPart, h => Assemble(h, GameGuiConfig.Create(), SceneSteps.All, WorldSteps.All)),
    };

    /// <summary>The part made of every step of the installers and of the world, none left out and no double.</summary>
    public const string EverythingPart = "every step";

    /// <summary>The installer's scene steps a part takes (always in the installer's order).</summary>
    private static class SceneSteps
    {
        public static readonly string[] None = Array.Empty<string>();

        public static readonly string[] Items = { nameof(GameSceneInstaller.InstallGuiContainers), nameof(GameSceneInstaller.InstallItems) };

        public static readonly string[] Controllers =
        {
            nameof(GameSceneInstaller.InstallGuiContainers), nameof(GameSceneInstaller.InstallCamera), nameof(GameSceneInstaller.InstallItems),
            nameof(GameSceneInstaller.InstallDelivery), nameof(GameSceneInstaller.InstallGameController),
        };

        public static readonly string[] Screens = Controllers.Append(nameof(GameSceneInstaller.InstallGuiScreens)).ToArray();

        public static readonly string[] All = Screens;
    }

    /// <summary>The game controller's world steps a part takes (always in the controller's order).</summary>
    private static class WorldSteps
    {
        public static readonly string[] None = Array.Empty<string>();

        public static readonly string[] Customers =
        {
            nameof(GameController.BindOrdersGenerator), nameof(GameController.CreateSeats), nameof(GameController.CreateCars),
            nameof(GameController.CreateCustomers),
        };

        public static readonly string[] All =
        {
            nameof(GameController.CreatePlayer), nameof(GameController.BindOrdersGenerator), nameof(GameController.BindRuleBook),
            nameof(GameController.CreateSeats), nameof(GameController.CreatePriceList), nameof(GameController.CreateCars),
            nameof(GameController.CreateCustomers), nameof(GameController.CreateRestaurant), nameof(GameController.CreateTown),
            nameof(GameController.CreateDayCycle),
        };
    }

    private static TestGame Assemble(HeadlessHost? host, GuiConfig gui, string[] sceneSteps, string[] worldSteps, Type? mainScreen = null,
        bool awake = false)
    {
        OnScratchFolder();
        var project = new DiContainer();
        foreach (var step in ProjectTemplates.Installer().Steps) step.Install(project);
        Asleep(project.Resolve<GameLoader>());
        if (sceneSteps.Length == 0) return new TestGame(host, project, null);

        var scene = new DiContainer(project);
        var game = new TestGame(host, project, scene);
        // Items are injected with the click rule book, which the world binds once the player exists; a part without
        // a player gets one that nothing taps through.
        if (!awake && !worldSteps.Contains(nameof(GameController.BindRuleBook))) game.Double(new GameWorldInteraction());

        gui.guiControllerTemplate ??= GuiControllerTemplate.Template;
        var installer = new GameSceneInstaller(gui);
        foreach (var step in Take(installer.Steps, sceneSteps))
        {
            if (step.Name == nameof(GameSceneInstaller.InstallGuiScreens) && mainScreen != null) installer.Gui.mainScreenType = mainScreen;
            step.Install(scene);
            if (step.Name == nameof(GameSceneInstaller.InstallGameController) && !awake) Asleep(scene.Resolve<GameController>());
        }
        foreach (var step in Take(worldSteps.Length > 0 ? scene.Resolve<GameController>().WorldSteps : Array.Empty<InstallStep>(), worldSteps))
            step.Install(scene);
        return game;
    }

    /// <summary>
    /// Refuses to build a part anywhere but on the scratch data folder of the test's engine session. Built before the
    /// session exists (in a test class's field initializer, which runs before the base constructor), a part would
    /// load and write the machine's own data folder, and the session's start would then destroy what it made.
    /// </summary>
    private static void OnScratchFolder()
    {
        var folder = DataFolder.Path;
        if (!folder.StartsWith(Path.GetTempPath(), StringComparison.Ordinal))
            throw new InvalidOperationException(
                $"A part of the game is being built on the data folder {folder}, outside a test's engine session: build it in the test's constructor or body, not in a field initializer");
    }

    private void Double<T>(T instance) where T : class
    {
        Scene.BindInstance(instance);
        doubles.Add(typeof(T));
    }

    /// <summary>The steps of the list that are named, in the list's order; a name no step has is an error.</summary>
    private static IEnumerable<InstallStep> Take(IReadOnlyList<InstallStep> steps, string[] names)
    {
        foreach (var name in names)
            if (!steps.Any(s => s.Name == name)) throw new InvalidOperationException($"no installer step is named {name}");
        return steps.Where(s => names.Contains(s.Name)).ToArray();
    }

    /// <summary>Switches the object off before its first frame: it keeps what its injection did and never starts.</summary>
    private static void Asleep(Component component) => component.GameObject.SetActive(false);

    // ---- what the save and the analytics kit hold -----------------------------------------------------

    /// <summary>The analytics events sent so far as "Name:parameter,parameter".</summary>
    public static List<string> SentEvents()
    {
        var list = new List<string>();
        foreach (var e in AnalyticsKit.Events) list.Add(e.Name + ":" + string.Join(",", e.Parameters.Keys));
        return list;
    }

    /// <summary>The section as written to the preference store.</summary>
    public static string Stored(DataSectionType section) => Preferences.GetString(section.ToString());
}
