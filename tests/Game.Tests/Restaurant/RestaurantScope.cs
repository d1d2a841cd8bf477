using Engine;
using Velmora.Data;
using Velmora.Sound;
using World;

namespace Game.Tests.Restaurant;

/// <summary>
/// The real game booted headless up to the menu, with handles on the restaurant and its services, and
/// customers made by hand (a customer object and a seat) to accept and serve orders with.
/// </summary>
internal sealed class RestaurantScope : TestGame
{
    private int seatCount;

    public RestaurantScope(HeadlessHost host) : base(host)
    {
        // Silent effects that may overlap, so that every play of a sound adds one to what Played counts.
        SilentSounds.Countable();
        ToMenu();
    }

    public FastFood FastFood => Restaurant;
    public DataController.LevelData Level => Data.gameData.levelData;
    public CurrencyController Currency => Wallet;

    public void Frames(int count) => Host.Frames(count);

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
    public static string StoredLevel() => TestGame.Stored(DataSectionType.Level);
}
