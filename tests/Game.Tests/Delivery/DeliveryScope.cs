using Engine;
using Velmora.GUI;
using Velmora.Sound;
using Velmora.Utility;

namespace Game.Tests.Delivery;

/// <summary>
/// The supply delivery as the game scene builds it (see <see cref="TestGame.ControllersScene"/>): the process-wide
/// services, the scene's controllers with the game controller held asleep, and the computer store page registered
/// as a screen beside a stand-in for the main HUD. Building a second scope over the same data folder after
/// <see cref="Runtime.Reset"/> plays a restart.
/// </summary>
internal sealed class DeliveryScope
{
    public readonly EconomyScope Economy;
    public readonly DiContainer Scene;

    public DeliveryScope(bool load = true)
    {
        Harness = TestGame.ControllersScene(null, typeof(MainScreen), MainScreenTemplate, ComputerStoreScreenTemplate.Template);
        Economy = new EconomyScope(Harness);
        Scene = Harness.Scene;
        Store = Gui.FindScreen<ComputerStoreScreen>()!;
        Main = Gui.FindScreen<MainScreen>()!;
        Economy.Xp.Load();
        if (load) Delivery.Load();
    }

    /// <summary>Stands in for the main HUD, the screen the page goes back to.</summary>
    public sealed class MainScreen : GuiScreen { }

    private static readonly GuiTemplate MainScreenTemplate = GuiTemplate.Screen<MainScreen>(() =>
    {
        var root = GuiStyle.Stretch("MainScreen", null);
        root.GameObject.AddComponent<MainScreen>();
        return root.GameObject;
    });

    public TestGame Harness { get; }
    public GuiController Gui => Harness.Gui;
    public ItemsController Items => Harness.Items;
    public global::Delivery Delivery => Harness.Delivery;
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
