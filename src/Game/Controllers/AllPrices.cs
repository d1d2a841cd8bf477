using Engine;
using Velmora.Data;

/// <summary>
/// The sale price the player has set for every item kind. After <see cref="Init"/> the table is the very
/// map held by the level section, so writing the section writes the prices. A price outside its kind's
/// range reads as the kind's minimum.
/// </summary>
public class AllPrices
{
    private readonly ConfigHelper<ItemsConfig> itemsConfig = new();
    private Dictionary<ItemType, DollarValue> prices = new();
    private DataController data = null!;
    private event Action<ItemType, DollarValue>? OnSetPriceEvent;

    [Inject]
    public void Consruct(DataController data) => this.data = data;

    /// <summary>
    /// Takes the saved table, or a fresh one at every kind's minimum, then sets and announces the price of
    /// every kind but the packed burgers (which are never priced themselves), correcting what is out of range,
    /// and writes the table once.
    /// </summary>
    public void Init()
    {
        var saved = data.gameData.levelData.prices;
        if (saved != null && saved.Count > 0)
        {
            prices = saved;
        }
        else
        {
            prices = new Dictionary<ItemType, DollarValue>();
            foreach (var kind in Enum.GetValues<ItemType>()) prices[kind] = MinimumOf(kind);
            Save();
        }
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            if (ItemSheet.Of(kind).Final != null) continue;
            Apply(kind, GetPrice(kind));
        }
        Save();
    }

    public void SetPrice(ItemType type, DollarValue price)
    {
        Apply(type, price);
        Save();
    }

    private void Apply(ItemType type, DollarValue price)
    {
        prices[type] = price;
        OnSetPriceEvent?.Invoke(type, price);
    }

    /// <summary>The player's price of the kind; a missing or out-of-range entry becomes the minimum (not saved here).</summary>
    public DollarValue GetPrice(ItemType type)
    {
        var min = MinimumOf(type);
        if (!prices.TryGetValue(type, out var price))
        {
            prices[type] = min;
            return min;
        }
        if (price < min || price > MaximumOf(type))
        {
            price = min;
            prices[type] = price;
        }
        return price;
    }

    /// <summary>Points the level section at the table and writes it.</summary>
    public void Save()
    {
        data.gameData.levelData.prices = prices;
        data.Save(DataSectionType.Level, false);
    }

    /// <summary>Joins the price event and hears every price of the table at once.</summary>
    public void SubscribeToSetPrice(Action<ItemType, DollarValue>? handler)
    {
        OnSetPriceEvent += handler;
        if (handler == null) return;
        // Reading a price may correct its entry, so walk a copy of the kinds.
        foreach (var kind in prices.Keys.ToArray()) handler(kind, GetPrice(kind));
    }

    private DollarValue MinimumOf(ItemType type) => itemsConfig.Get?.Item(type).CostData.SaleCostMin ?? default;

    private DollarValue MaximumOf(ItemType type) => itemsConfig.Get?.Item(type).CostData.SaleCostMax ?? default;
}
