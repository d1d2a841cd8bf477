using System.Numerics;
using Engine;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Sound;

/// <summary>
/// The click rule book: the one service that decides what a tap on a world object does, given what the
/// player holds. Every fixture forwards its tap here with itself; the rules move objects between slots,
/// start machines, open screens, take payments and serve orders. The service also keeps the interaction
/// scenario (a summary of what the player holds), whose layer mask both the focus ray and taps use, so
/// only objects that fit the hold can be reached; it handles the main HUD's context buttons, outlines the
/// next thing to tap while a burger is assembled, and wires the HUD, the joystick and the look-around
/// surface to the player when the world is built.
/// </summary>
public partial class GameWorldInteraction
{
    private const float DegreesToRadians = 0.017453292f;

    private GameController game = null!;
    private DataController data = null!;
    private GuiController gui = null!;
    private Player player = null!;
    private CameraController camera = null!;
    private OrdersManager ordersManager = null!;
    private ItemsController items = null!;
    private AllPrices allPrices = null!;
    private CurrencyController currency = null!;
    private XpController xp = null!;
    private TutorialController tutorial = null!;
    private AnalyticsManager analytics = null!;
    private SoundController sounds = null!;
    private GameController _gameController = null!;
    private readonly ConfigHelper<ItemsConfig> itemsConfig = new();
    private int currentLayerMask;
    private PlayerInteractionScenario currentScenario;
    private readonly Dictionary<PlayerInteractionScenario, string[]> layersForInteractionScenarios = new()
    {
        [PlayerInteractionScenario.EmptyHands] = new[] { "Default", "Item", "Box", "Machine", "Buyer", "AssemblyTable" },
        [PlayerInteractionScenario.ClosedBoxInHands] = new[] { "Default", "Bin" },
        [PlayerInteractionScenario.OpenBoxInHands] = new[] { "Default", "ItemsContainer", "Bin" },
        [PlayerInteractionScenario.EmptyBoxInHands] = new[] { "Default", "Bin" },
        [PlayerInteractionScenario.DefaultItemInHands] = new[] { "Default", "ItemsContainer", "Machine", "Bin", "Buyer" },
        [PlayerInteractionScenario.EmptySodaCupDefaultItemInHands] = new[] { "SodaFiller", "Default", "ItemsContainer", "Bin", "Buyer" },
        [PlayerInteractionScenario.OrderTrayInHands] = new[] { "Default", "BuyerTablePlace" },
        [PlayerInteractionScenario.ContainerWithAvailablePlacesInHands] =
            new[] { "Default", "ItemsContainer", "Machine", "Bin", "Buyer", "Item" },
    };

    /// <summary>An item was put from the hands, or from a held box, into a container.</summary>
    public event Action? OnAnyChangePlayerDraggerEvent;

    /// <summary>The mask of the current scenario: the layers the focus ray and taps may hit.</summary>
    public int CurrentInteractionLayerMask => currentLayerMask;

    public PlayerInteractionScenario CurrentScenario => currentScenario;

    private GameScreen? Hud => gui.FindScreen<GameScreen>();

    [Inject]
    public void Construct(GameController game, DataController data, GuiController gui, Player player, CameraController camera,
        OrdersManager ordersManager, ItemsController items, AllPrices allPrices, CurrencyController currency, XpController xp,
        TutorialController tutorial, AnalyticsManager analytics, SoundController sounds, GameController gameController)
    {
        this.game = game;
        this.data = data;
        this.gui = gui;
        this.player = player;
        this.camera = camera;
        this.ordersManager = ordersManager;
        this.items = items;
        this.allPrices = allPrices;
        this.currency = currency;
        this.xp = xp;
        this.tutorial = tutorial;
        this.analytics = analytics;
        this.sounds = sounds;
        _gameController = gameController;
        Init();
    }

    private void Init()
    {
        gui.InitGameWorldInteraction(this);
        DevLog.Info("Game world interaction set up");
        var hud = Hud;
        if (hud != null)
        {
            hud.JoystickContainer.JoystickInputEvent += OnJoystickInput;
            hud.MainInteractionClickEvent += OnMainInteractionClick;
            hud.OnOpenClickEvent += OnOpenClick;
            hud.OnCloseClickEvent += OnCloseClick;
            hud.OnUseClickEvent += OnUseClick;
            hud.OnPlaceClickEvent += OnPlaceClick;
            hud.OnThrowClickEvent += OnThrowClick;
        }
        var lookAround = gui.FindUniversalElement<LookAroundContainer>();
        if (lookAround != null)
        {
            if (hud != null) lookAround.StartLookAroundEvent += hud.OnStartLookAround;
            lookAround.ClickEvent += OnLookAroundClick;
            lookAround.LookAroundEvent += player.RotateCam;
        }
        if (hud != null)
        {
            OnAnyChangePlayerDraggerEvent += hud.UpdateInteractionButtons;
            camera.RayVision.OnChangeCurrentFocusEvent += hud.SetPlayerFocus;
        }
        player.OnPlayerStartDragEvent += OnStartPlayerDrag;
        player.OnPlayerEndDragEvent += OnEndPlayerDrag;
        camera.RayVision.SetReachTest(CanReach);
        SetInteractionScenario(PlayerInteractionScenario.EmptyHands);
        game.OnChangeAssemblyEvent += OnChagneAssembly;
        game.OnStartAssemblingFocusEvent += UpdateWorldOutlineHintForAssembly;
        game.OnEndAssemblingFocusEvent += HideAssemblyWorldHint;
    }

    /// <summary>Selects the layers that fit what the player holds; the focus ray uses them from its next frame on.</summary>
    public void SetInteractionScenario(PlayerInteractionScenario scenario)
    {
        currentScenario = scenario;
        currentLayerMask = LayerMask.GetMask(layersForInteractionScenarios[scenario]);
        camera.RayVision.SetCurrentLayerMask(currentLayerMask);
    }

    /// <summary>
    /// Whether the hold lets the focus ray and taps reach the tappable object. A closed box, and an open one
    /// that is empty, reach only the bin and plain scenery; the assembly area's ingredient containers, board
    /// and sauce dispensers share the plain scenery's layer (that is how the empty hands, the items and an
    /// open box with contents all reach them), so for those two holds they are passed over here.
    /// </summary>
    private bool CanReach(TouchInteractive touch)
    {
        if (currentScenario is not (PlayerInteractionScenario.ClosedBoxInHands or PlayerInteractionScenario.EmptyBoxInHands))
            return true;
        return touch.GetComponent<AssemblyItemsContainer>() == null && touch.GetComponent<AssemblingBoard>() == null
            && touch.GetComponent<SousContainer>() == null;
    }

    /// <summary>
    /// The scenario of a held box: a closed lidded box reaches only the bin and plain scenery, an open empty
    /// one the same, an open one with contents (or a box without a lid, empty or not) also the containers.
    /// </summary>
    private void SetInteractionScenarioByBox(Box box)
    {
        if (box is BoxOpenClose lidded)
            SetInteractionScenario(!lidded.IsOpen ? PlayerInteractionScenario.ClosedBoxInHands
                : lidded.IsEmpty ? PlayerInteractionScenario.EmptyBoxInHands
                : PlayerInteractionScenario.OpenBoxInHands);
        else
            SetInteractionScenario(PlayerInteractionScenario.OpenBoxInHands);
    }

    /// <summary>Either hand took an object: the pickup sound, the HUD and the game controller hear of it, and the scenario follows the hold.</summary>
    private void OnStartPlayerDrag(Dragger hand, Draggable draggable)
    {
        sounds.Play(SoundType.snd_pickup_item_v1, 1f);
        Hud?.OnStartDrag(draggable);
        game.OnPlayerStartDrag(draggable);
        var box = draggable.GetComponent<Box>();
        if (box != null)
        {
            SetInteractionScenarioByBox(box);
            return;
        }
        var item = draggable.GetComponent<Item>();
        if (item != null)
        {
            SetInteractionScenario(ItemSheet.Of(item.ItemType).Cup?.FilledAt == MachineTable.Soda ? PlayerInteractionScenario.EmptySodaCupDefaultItemInHands
                : player.HavePlace(draggable, out _) ? PlayerInteractionScenario.ContainerWithAvailablePlacesInHands
                : PlayerInteractionScenario.DefaultItemInHands);
            return;
        }
        if (draggable.GetComponent<OrderTray>() != null) SetInteractionScenario(PlayerInteractionScenario.OrderTrayInHands);
    }

    /// <summary>
    /// Either hand let an object go: while the player still holds something the scenario is the one of a
    /// hand with room; otherwise the HUD hears that the hands are empty.
    /// </summary>
    private void OnEndPlayerDrag(Draggable draggable)
    {
        game.OnPlayerEndDrag();
        if (player.CurrentDraggable != null)
        {
            SetInteractionScenario(PlayerInteractionScenario.ContainerWithAvailablePlacesInHands);
            return;
        }
        Hud?.OnTotalEndDrag();
        SetInteractionScenario(PlayerInteractionScenario.EmptyHands);
    }

    /// <summary>Walks the player along the stick's push turned by the camera's yaw, so that up walks where the camera looks.</summary>
    private void OnJoystickInput(Vector2 input)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, camera.CurrentCameraAngleY * DegreesToRadians);
        var direction = Vector3.Transform(new Vector3(input.X, 0f, input.Y), turn);
        player.JoystickInput(direction.X, direction.Z);
    }

    /// <summary>The HUD's main button: clicks the focus ray's current focus.</summary>
    private void OnMainInteractionClick() => camera.RayVision.CurrentFocus?.OnClick();

    /// <summary>The HUD's Open button: opens the held lidded box.</summary>
    public void OnOpenClick() => OpenOrCloseHeldBox(true);

    /// <summary>The HUD's Close button: closes the held lidded box.</summary>
    public void OnCloseClick() => OpenOrCloseHeldBox(false);

    private void OpenOrCloseHeldBox(bool open)
    {
        if (player.CurrentDraggable?.GetComponent<BoxOpenClose>() is not { } box) return;
        if (open) box.Open();
        else box.Close();
        Hud?.UpdateInteractionButtons();
        SetInteractionScenarioByBox(box);
        // The packing-paper step points at the Open button or at the shelf, by the box's state.
        if (tutorial.InTutorial && tutorial.CurrentTutorial == TutorialType.PlacePackingBoxToShelf) game.TriggerTutorial();
    }

    /// <summary>The HUD's Use button: it does nothing.</summary>
    public void OnUseClick() { }

    /// <summary>The HUD's Place button: puts the held object (or the held box's first item) into the focused container.</summary>
    public void OnPlaceClick()
    {
        if (camera.RayVision.CurrentFocus?.GetComponent<ItemsHandler>() is { } handler) TryPlaceItemToItemsHandler(handler);
    }

    /// <summary>The HUD's Throw button: throws the held object.</summary>
    public void OnThrowClick() => TryThrowCurrentDraggable();

    /// <summary>
    /// A tap on the look-around surface: on the main HUD it clicks the tapped object (which takes it only when
    /// it is the focus or force-focused); on the assembly view it clicks any tapped object; on any other
    /// screen it does nothing.
    /// </summary>
    private void OnLookAroundClick(PointerEventData eventData)
    {
        var screen = gui.CurrentScreen;
        bool force = screen is AssemblyScreen;
        if (!force && screen is not GameScreen) return;
        var ray = camera.Main.ScreenPointToRay(eventData.Position);
        if (!Physics.Raycast(ray, float.PositiveInfinity, currentLayerMask, out var hit)) return;
        var touch = hit.Collider.GetComponent<TouchInteractive>();
        if (touch == null || !CanReach(touch)) return;
        if (force) touch.OnClickForce();
        else touch.OnClick();
    }

    /// <summary>Completes the tutorial step unless it is already completed, and then lets the step chooser pick the next step.</summary>
    private void CompleteTutorialStep(TutorialType type)
    {
        if (tutorial.IsCompleted(type)) return;
        tutorial.CompleteTutorial(type);
        game.TriggerTutorial();
    }

    private bool IsTutorialCompleted(TutorialType type) => tutorial.IsCompleted(type);

    /// <summary>The catalogue category of a kind; a kind the catalogue cannot tell counts as an ingredient.</summary>
    private ItemSectionType SectionOf(ItemType kind)
    {
        var config = itemsConfig.Get;
        if (config != null) return config.Item(kind).MainData.Section;
        DevLog.Error($"Item catalogue missing: {kind} counts as an ingredient");
        return ItemSectionType.Ingredient;
    }
}
