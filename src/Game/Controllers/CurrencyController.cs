using Engine;
using ReputationContent;
using Velmora.Data;

/// <summary>
/// The player's wallet. Sales are credited with the restaurant's star tips, prizes without; a running
/// income bonus doubles every credit. Payments either go through (saved at once) or are refused through
/// their failure callback. Every change of a balance is announced to the subscribers of <see cref="Subscribe"/>.
/// </summary>
public partial class CurrencyController
{
    /// <summary>The tip per star, in single precision (bit pattern 3CF5C28F).</summary>
    private const float TipPerStar = 0.03f;

    private readonly ConfigHelper<GameConfig> gameConfig = new();
    private event Action<CurrencyType, DollarValue>? OnChangeCurrencyEvent;
    private DataController data = null!;
    private AdsManager ads = null!;
    private Reputation? _reputation;
    private bool incomeX2;

    /// <summary>The amount of every credit, tips included, before any doubling.</summary>
    public event Action<DollarValue>? OnCurrencyChanged;

    /// <summary>The tip part of a sale credit.</summary>
    public event Action<DollarValue>? OnTipsChanged;

    /// <summary>The amount of every payment made.</summary>
    public event Action<DollarValue>? CurrenceReduced;

    [Inject]
    public void Constuct(DataController data, AdsManager ads)
    {
        this.data = data;
        this.ads = ads;
    }

    /// <summary>From now on sale credits carry tips by the restaurant's stars.</summary>
    public void InitReputation(Reputation reputation) => _reputation = reputation;

    public DollarValue Coins => GetCurrencyValue(CurrencyType.Soft);

    public DollarValue GetCurrencyValue(CurrencyType type) => data.gameData.currencyData.GetCurrencyCount(type);

    public bool IncomeX2 => incomeX2;

    /// <summary>A sale: credited with tips and saved.</summary>
    public void AddCurrency(DollarValue value) => AddCurrency(CurrencyType.Soft, value, true);

    /// <summary>A sale credit: the star tip is added (once tips are known), then the value is credited.</summary>
    public void AddCurrency(CurrencyType type, DollarValue value, bool autoSave)
    {
        if (_reputation != null)
        {
            int stars = Math.Max(0, _reputation.StarsRestaurant);
            float amount = value.ToSimpleValue();
            float share = (float)(stars * TipPerStar);
            float tip = (float)(share * amount);
            float total = (float)((float)(1f + share) * amount);
            OnTipsChanged?.Invoke(ToMoney(tip));
            value = ToMoney(total);
        }
        Credit(type, value, autoSave);
    }

    /// <summary>A prize: credited without tips (a running bonus still doubles it).</summary>
    public void AddCurrencyFastMoney(CurrencyType type, DollarValue value, bool autoSave) => Credit(type, value, autoSave);

    /// <summary>A payment: made when the balance covers it (then saved), otherwise refused through <paramref name="failAction"/>.</summary>
    public void ReduceCurrency(CurrencyType type, DollarValue count, Action? completeAction, Action? failAction)
    {
        var currency = data.gameData.currencyData;
        if (currency.GetCurrencyCount(type) >= count)
        {
            currency.AddCurrency(type, Zero - count, out var balance);
            data.Save(DataSectionType.Currency, false);
            completeAction?.Invoke();
            OnChangeCurrencyEvent?.Invoke(type, balance);
            CurrenceReduced?.Invoke(count);
        }
        else
        {
            failAction?.Invoke();
        }
    }

    /// <summary>Joins the balance event and hears every currency's balance at once, in the enumeration's order.</summary>
    public void Subscribe(Action<CurrencyType, DollarValue>? action)
    {
        OnChangeCurrencyEvent += action;
        if (action == null) return;
        foreach (var type in Enum.GetValues<CurrencyType>()) action(type, GetCurrencyValue(type));
    }

    /// <summary>Sets the balance to zero without saving (the settings screen's hidden cheat).</summary>
    public void ClearCurrency(CurrencyType type)
    {
        data.gameData.currencyData.AddCurrency(type, Zero - GetCurrencyValue(type), out var balance);
        OnChangeCurrencyEvent?.Invoke(type, balance);
    }

    public void CheatAddCurrency() => AddCurrency(new DollarValue(100, 0));

    /// <summary>Announces a given balance.</summary>
    public void Reaction(CurrencyType type, DollarValue value) => OnChangeCurrencyEvent?.Invoke(type, value);

    private static readonly DollarValue Zero = new(0, 0);

    private void Credit(CurrencyType type, DollarValue value, bool autoSave)
    {
        OnCurrencyChanged?.Invoke(value);
        if (value.dollars < 0)
        {
            // A negative credit is a payment, refused when it cannot be covered.
            ReduceCurrency(type, Zero - value, null, null);
            return;
        }
        if (incomeX2) value *= 2;
        data.gameData.currencyData.AddCurrency(type, value, out var balance);
        if (autoSave) data.Save(DataSectionType.Currency, false);
        OnChangeCurrencyEvent?.Invoke(type, balance);
    }

    /// <summary>
    /// Whole cents as money: floor(x / 100) dollars and floor(x mod 100) cents, in single precision and not
    /// normalised further. A negative amount is split by its magnitude, so that it keeps its value.
    /// </summary>
    private static DollarValue ToMoney(float cents)
    {
        if (cents < 0f) return Zero - ToMoney(-cents);
        return new DollarValue { dollars = (int)MathF.Floor(cents / 100f), cents = (int)MathF.Floor(cents % 100f) };
    }
}
