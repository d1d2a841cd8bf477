using Engine;
using Velmora.Data;
using Velmora.Sound;
using World;

namespace Game.Tests.Restaurant;

/// <summary>
/// The real game booted headless up to the menu, with handles on the restaurant and its services, and
/// customers made by hand (a customer object and a seat) to accept and serve orders with.
/// </summary>
internal sealed class RestaurantScope
{
    private readonly HeadlessHost host;
    private int seatCount;

    public RestaurantScope(HeadlessHost host)
    {
        this.host = host;
        RegisterCountableSounds();
        new PlayScope(host).ToMenu();
    }

    /// <summary>Silent effects that may overlap, so that every play of a sound adds one to <see cref="PlayedSounds"/>.</summary>
    private static void RegisterCountableSounds()
    {
        var config = new SoundConfig();
        foreach (var type in Enum.GetValues<SoundType>())
            config.soundDatas.Add(new SoundData { clip = new AudioClip(type.ToString(), new float[500], 1000), type = type, volume = 0.5f, canMultiply = true });
        Assets.Register("Configs/SoundConfig", config);
    }

    public DiContainer Scene => GameScene.Container!;
    public DiContainer Project => GameEntry.ProjectContainer!;
    public GameController Game => Scene.Resolve<GameController>();
    public GameWorld World => Game.World!;
    public FastFood FastFood => World.FastFood;
    public OrdersManager Orders => Project.Resolve<OrdersManager>();
    public DataController Data => Project.Resolve<DataController>();
    public DataController.LevelData Level => Data.gameData.levelData;
    public AllPrices Prices => Project.Resolve<AllPrices>();
    public XpController Xp => Project.Resolve<XpController>();
    public CurrencyController Currency => Project.Resolve<CurrencyController>();
    public SoundController Sounds => Project.Resolve<SoundController>();
    public ItemsController Items => Scene.Resolve<ItemsController>();
    public PriceListInWorld Board => Scene.Resolve<PriceListInWorld>();

    public void Frames(int count) => host.Frames(count);

    /// <summary>A customer sitting at a new seat of its own (seat numbers from 100 up, clear of the world's).</summary>
    public (Buyer Buyer, BuyerPlace Place) Customer()
    {
        int index = 100 + seatCount++;
        var buyer = new GameObject($"TestBuyer_{index}").AddComponent<Buyer>();
        var place = new GameObject($"TestSeat_{index}").AddComponent<BuyerPlace>();
        place.index = index;
        buyer.Place = place;
        return (buyer, place);
    }

    /// <summary>A new customer whose order of the lines is accepted at the register; answers the accepted order.</summary>
    public ActiveOrderData Accept(params (ItemType Kind, int Count)[] lines)
    {
        var (buyer, place) = Customer();
        var items = new OrderItemData[lines.Length];
        for (int i = 0; i < lines.Length; i++) items[i] = new OrderItemData(lines[i].Kind, lines[i].Count);
        Orders.TryAcceptOrder(buyer, place, new OrderData(0, items));
        return Orders.FindOrder(place.Index)!;
    }

    public ActiveOrderData Accept() => Accept((ItemType.FinalBurger_Small, 1));

    /// <summary>How many times the effect was played and not yet swept.</summary>
    public int Played(SoundType type) => Sounds.CreatedSounds.Count(s => !s.IsDestroyed && s.Type == type);

    /// <summary>The level section as written to the preference store.</summary>
    public static string StoredLevel() => Preferences.GetString(DataSectionType.Level.ToString());
}
