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
internal class TestGame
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
    public virtual TestGame ToMenu()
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
    public virtual TestGame PressPlay()
    {
        Click(Gui.FindScreen<MenuScreen>()!.playButton!);
        return this;
    }

    /// <summary>
    /// From boot to the main HUD, accepting the welcome dialog when it shows. The first-run look and move hints
    /// count as seen (as for a returning player), so the HUD shows its joystick, buttons and top bar at once.
    /// </summary>
    public virtual TestGame ToHud()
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
    public static TestGame Services(HeadlessHost? host = null) => Assemble(host, new GuiConfig(), Steps.None, Steps.None);

    /// <summary>The services and, in the scene's scope, the GUI containers and the live item registry, with the idle rule book.</summary>
    public static TestGame ItemsScene(HeadlessHost? host = null) =>
        Assemble(host, new GuiConfig(), Steps.Only(nameof(GameSceneInstaller.InstallGuiContainers), nameof(GameSceneInstaller.InstallItems)), Steps.None);

    /// <summary>
    /// The services and every controller of the scene, the game controller held asleep (it builds no world), with
    /// the idle rule book; then the given screens (in type-name order), made and set up as the installer makes
    /// them, the main screen being of <paramref name="mainScreen"/>'s type when given.
    /// </summary>
    public static TestGame ControllersScene(HeadlessHost? host, Type? mainScreen = null, params GuiTemplate[] screens)
    {
        var gui = new GuiConfig { screenTemplates = screens.ToList() };
        return Assemble(host, gui, screens.Length > 0 ? Steps.Every : Controllers, Steps.None, mainScreen);
    }

    /// <summary>The scene's controllers and the customers' part of the world: the order composer, the seats, the cars' parking and the customer controller.</summary>
    public static TestGame CustomersScene(HeadlessHost? host = null) => Assemble(host, new GuiConfig(), Controllers,
        Steps.Only(nameof(GameController.BindOrdersGenerator), nameof(GameController.CreateSeats), nameof(GameController.CreateCars),
            nameof(GameController.CreateCustomers)));

    /// <summary>The whole scene over another GUI configuration: every step, the game controller awake, so it builds the world when it starts.</summary>
    public static TestGame WholeScene(HeadlessHost? host, GuiConfig gui) => Assemble(host, gui, Steps.Every, Steps.None, awake: true);

    /// <summary>Every part of the game there is to assemble, by name, for the check that each is wired as the game wires it.</summary>
    public static IReadOnlyList<(string Name, Func<HeadlessHost, TestGame> Assemble)> Parts { get; } = new (string, Func<HeadlessHost, TestGame>)[]
    {
        (nameof(Services), h => Services(h)),
        (nameof(ItemsScene), h => ItemsScene(h)),
        (nameof(ControllersScene), h => ControllersScene(h)),
        ("ControllersScene with screens", h => ControllersScene(h, null, GameGuiConfig.Create().screenTemplates.ToArray())),
        (nameof(CustomersScene), h => CustomersScene(h)),
        (EverythingPart, h => Assemble(h, GameGuiConfig.Create(), Steps.Every, Steps.Every)),
    };

    /// <summary>The part made of every step of the installers and of the world, none left out and no double.</summary>
    public const string EverythingPart = "every step";

    /// <summary>The scene's controllers: every step of the scene's installer but its screens.</summary>
    private static readonly Steps Controllers = Steps.AllBut(nameof(GameSceneInstaller.InstallGuiScreens));

    /// <summary>Which steps of an installer's list a part takes, always in the list's order: the named ones, or all but them.</summary>
    private sealed class Steps
    {
        private readonly bool allBut;
        private readonly string[] names;

        private Steps(bool allBut, string[] names)
        {
            this.allBut = allBut;
            this.names = names;
        }

        public static readonly Steps None = new(false, Array.Empty<string>());
        public static readonly Steps Every = new(true, Array.Empty<string>());

        public static Steps Only(params string[] names) => new(false, names);

        public static Steps AllBut(params string[] names) => new(true, names);

        public bool Any => allBut || names.Length > 0;

        public bool Takes(string name) => names.Contains(name) != allBut;

        /// <summary>The steps taken from the list; a name no step of it has is an error.</summary>
        public InstallStep[] From(IReadOnlyList<InstallStep> list)
        {
            foreach (var name in names)
                if (!list.Any(s => s.Name == name)) throw new InvalidOperationException($"no installer step is named {name}");
            return list.Where(s => Takes(s.Name)).ToArray();
        }
    }

    private static TestGame Assemble(HeadlessHost? host, GuiConfig gui, Steps sceneSteps, Steps worldSteps, Type? mainScreen = null,
        bool awake = false)
    {
        OnScratchFolder();
        var project = new DiContainer();
        foreach (var step in ProjectTemplates.Installer().Steps) step.Install(project);
        Asleep(project.Resolve<GameLoader>());
        if (!sceneSteps.Any) return new TestGame(host, project, null);

        var scene = new DiContainer(project);
        var game = new TestGame(host, project, scene);
        // Items are injected with the click rule book, which the world binds once the player exists; a part without
        // it gets one that nothing taps through.
        if (!awake && !worldSteps.Takes(nameof(GameController.BindRuleBook))) game.Double(new GameWorldInteraction());

        gui.guiControllerTemplate ??= GuiControllerTemplate.Template;
        var installer = new GameSceneInstaller(gui);
        foreach (var step in sceneSteps.From(installer.Steps))
        {
            if (step.Name == nameof(GameSceneInstaller.InstallGuiScreens) && mainScreen != null) installer.Gui.mainScreenType = mainScreen;
            step.Install(scene);
            if (step.Name == nameof(GameSceneInstaller.InstallGameController) && !awake) Asleep(scene.Resolve<GameController>());
        }
        if (worldSteps.Any)
            foreach (var step in worldSteps.From(scene.Resolve<GameController>().WorldSteps))
                step.Install(scene);
        return game;
    }

    /// <summary>
    /// Refuses to build a part anywhere but on a scratch data folder as the test's engine session makes one (a folder
    /// of its own right in the temporary folder). Built before the session exists (in a test class's field
    /// initializer, which runs before the base constructor), a part would load and write the machine's own data
    /// folder, and the session's start would then destroy what it made.
    /// </summary>
    private static void OnScratchFolder()
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(DataFolder.Path));
        var temporary = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.GetTempPath()));
        if (Path.GetDirectoryName(folder) != temporary)
            throw new InvalidOperationException(
                $"A part of the game is being built on the data folder {folder}, outside a test's engine session: build it in the test's constructor or body, not in a field initializer");
    }

    private void Double<T>(T instance) where T : class
    {
        Scene.BindInstance(instance);
        doubles.Add(typeof(T));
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
