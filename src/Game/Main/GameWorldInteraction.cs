using System.Numerics;
using Engine;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Sound;

/// <summary>
/// The click rule book: the one service that decides what a tap on a world object does. It keeps the
/// interaction scenario, whose layer mask both the focus ray and taps use, and wires the main HUD, the
/// joystick and the look-around surface to the player when the world is built: the joystick walks the
/// player where the camera looks, drags turn the head, the main button clicks the focus, and a tap clicks
/// what lies under the finger (on the main HUD only the focus or a force-focused object takes it).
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
    private AnalyticsManager analytics = null!;
    private SoundController sounds = null!;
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

    /// <summary>The mask of the current scenario.</summary>
    public int CurrentInteractionLayerMask => currentLayerMask;

    public PlayerInteractionScenario CurrentScenario => currentScenario;

    [Inject]
    public void Construct(GameController game, DataController data, GuiController gui, Player player, CameraController camera,
        OrdersManager ordersManager, ItemsController items, AllPrices allPrices, CurrencyController currency, XpController xp,
        AnalyticsManager analytics, SoundController sounds)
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
        this.analytics = analytics;
        this.sounds = sounds;
        Init();
    }

    private void Init()
    {
        DevLog.Info("Game world interaction set up");
        var hud = gui.FindScreen<GameScreen>();
        if (hud != null)
        {
            hud.JoystickContainer.JoystickInputEvent += OnJoystickInput;
            hud.MainInteractionClickEvent += OnMainInteractionClick;
        }
        var lookAround = gui.FindUniversalElement<LookAroundContainer>();
        if (lookAround != null)
        {
            lookAround.ClickEvent += OnLookAroundClick;
            lookAround.LookAroundEvent += player.RotateCam;
        }
        if (hud != null) camera.RayVision.OnChangeCurrentFocusEvent += hud.SetPlayerFocus;
        SetInteractionScenario(PlayerInteractionScenario.EmptyHands);
    }

    /// <summary>Selects the layers that fit what the player holds; the focus ray uses them from its next frame on.</summary>
    public void SetInteractionScenario(PlayerInteractionScenario scenario)
    {
        currentScenario = scenario;
        currentLayerMask = LayerMask.GetMask(layersForInteractionScenarios[scenario]);
        camera.RayVision.SetCurrentLayerMask(currentLayerMask);
    }

    /// <summary>Walks the player along the stick's push turned by the camera's yaw, so that up walks where the camera looks.</summary>
    private void OnJoystickInput(Vector2 input)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, camera.CurrentCameraAngleY * DegreesToRadians);
        var direction = Vector3.Transform(new Vector3(input.X, 0f, input.Y), turn);
        player.JoystickInput(direction.X, direction.Z);
    }

    private void OnMainInteractionClick() => camera.RayVision.CurrentFocus?.OnClick();

    // The entry points of the fixtures' taps. The carrying rules (taking, placing, throwing) fill in the first three.

    /// <summary>A tap on a carried object lying in the world or in a container.</summary>
    public void OnClickToDraggable(DraggableByPlayer draggable) { }

    /// <summary>A tap on an item container or an order tray.</summary>
    public void OnItemsHandlerClick(ItemsHandler handler) { }

    /// <summary>A tap on the bin.</summary>
    public void OnTrashClick(Trash trash) { }

    /// <summary>A tap on a litter prop: the HUD forgets its focus and the prop is cleaned away.</summary>
    public void OnGarbageClick(Garbage garbage)
    {
        gui.FindScreen<GameScreen>()?.SetPlayerFocus(null);
        garbage.Clean();
    }

    /// <summary>
    /// A tap on the look-around surface: on the main HUD it clicks the tapped object (which takes it only when
    /// it is the focus or force-focused); on any other screen it does nothing.
    /// </summary>
    private void OnLookAroundClick(PointerEventData eventData)
    {
        if (gui.CurrentScreen is not GameScreen) return;
        var ray = camera.Main.ScreenPointToRay(eventData.Position);
        if (!Physics.Raycast(ray, float.PositiveInfinity, currentLayerMask, out var hit)) return;
        hit.Collider.GetComponent<TouchInteractive>()?.OnClick();
    }
}
