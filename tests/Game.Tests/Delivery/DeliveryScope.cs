using Engine;
using Velmora.GUI;
using Velmora.Sound;
using Velmora.Utility;

namespace Game.Tests.Delivery;

/// <summary>
/// The supply delivery as the game scene builds it: the process-wide services and the sound service, then
/// in the scene's scope the GUI controller, the live item registry and the delivery from their templates,
/// with the computer store page registered as a screen. Building a second scope over the same data folder
/// after <see cref="Runtime.Reset"/> plays a restart.
/// </summary>
internal sealed class DeliveryScope
{
    public readonly EconomyScope Economy = new();
    public readonly DiContainer Scene;

    public DeliveryScope(bool load = true)
    {
        Scene = new DiContainer(Economy.Container);
        Scene.BindInstance(new GameWorldInteraction()); // carried objects are injected with the rule book; taps never reach it here
        Gui = Scene.InstantiateAndBind<GuiController>(GuiControllerTemplate.Template);
        Scene.InstantiateAndBind<TutorialController>(TutorialControllerTemplate.Template);
        Items = Scene.InstantiateAndBind<ItemsController>(ItemsRegistryTemplate.Template);
        Delivery = Scene.InstantiateAndBind<global::Delivery>(DeliveryTemplate.Template);
        Scene.BindInstance(new GameController()); // the store page is made after the game controller; it uses nothing of it
        Store = Scene.Instantiate<ComputerStoreScreen>(ComputerStoreScreenTemplate.Template.Template, parent: Gui.ScreensContainer);
        Main = Scene.Instantiate<MainScreen>(MainScreenTemplate, parent: Gui.ScreensContainer);
        Gui.mainScreenType = typeof(MainScreen);
        Gui.Set(new GuiScreen[] { Main, Store }, Array.Empty<GuiUniversalElement>());
        Economy.Xp.Load();
        if (load) Delivery.Load();
    }

    /// <summary>Stands in for the main HUD, the screen the page goes back to.</summary>
    public sealed class MainScreen : GuiScreen { }

    private static readonly Template MainScreenTemplate = new("MainScreen", () =>
    {
        var root = GuiStyle.Stretch("MainScreen", null);
        root.GameObject.AddComponent<MainScreen>();
        return root.GameObject;
    });

    public GuiController Gui { get; }
    public ItemsController Items { get; }
    public global::Delivery Delivery { get; }
    public ComputerStoreScreen Store { get; }
    public MainScreen Main { get; }
    public SoundController Sounds => Economy.Sound;
    public CurrencyController Wallet => Economy.Currency;

    /// <summary>The sound effects playing now (each lives for its clip's length), oldest first.</summary>
    public List<SoundType> Played => Sounds.CreatedSounds.Select(s => s.Type).ToList();

    /// <summary>Registers a delivery configuration of the given waits (whole seconds) before anything reads it.</summary>
    public static DeliveryConfig Durations(int first, int beginnerMin, int beginnerMax, int defaultMin, int defaultMax)
    {
        var stock = Assets.Load<DeliveryConfig>("Configs/DeliveryConfig")!;
        var config = new DeliveryConfig
        {
            deliveryItemsData = stock.deliveryItemsData,
            firstDeliveryDuration = new GameTimeSpan(first),
            beginnerDeliveryDurationMin = new GameTimeSpan(beginnerMin),
            beginnerDeliveryDurationMax = new GameTimeSpan(beginnerMax),
            defaultDeliveryDurationMin = new GameTimeSpan(defaultMin),
            defaultDeliveryDurationMax = new GameTimeSpan(defaultMax),
        };
        Assets.Register("Configs/DeliveryConfig", config);
        return config;
    }

    public void Pay(int dollars) => Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(dollars, 0), true);

    public ItemData ItemData(ItemType kind) => Items.GetItemData(kind);

    /// <summary>The price of a cart as the catalogue sets it: every unit of every box.</summary>
    public DollarValue PriceOf(params (ItemType kind, int boxes)[] cart)
    {
        var price = new DollarValue(0, 0);
        foreach (var (kind, boxes) in cart)
            price += ItemData(kind).CostData.BuyCost * (boxes * ItemData(kind).OtherData.BoxValue);
        return price;
    }

    public static Dictionary<ItemType, int> Cart(params (ItemType kind, int boxes)[] lines)
    {
        var cart = new Dictionary<ItemType, int>();
        foreach (var (kind, boxes) in lines) cart[kind] = boxes;
        return cart;
    }
}
