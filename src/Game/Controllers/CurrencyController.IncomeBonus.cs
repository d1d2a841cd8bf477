#pragma warning disable CS0067 // raised by the offer cycle
using Engine;

public partial class CurrencyController
{
    public const string IncomeBonusPlacement = "Income x2";

    /// <summary>The bonus offer is to be shown.</summary>
    public event Action? ShowIncomeX2OfferEvent;

    /// <summary>The offer's display time is over.</summary>
    public event Action? HideIncomeX2OfferEvent;

    /// <summary>The bonus started.</summary>
    public event Action? StartIncomeEffectEvent;

    /// <summary>Whole seconds of bonus left, on every step of its countdown.</summary>
    public event Action<int>? IncomeX2Tick;

    /// <summary>The bonus ended.</summary>
    public event Action? CompleteIncomeEffectEvent;

    /// <summary>The offer button: a rewarded video, and the bonus when its reward is granted.</summary>
    public void TryGiveIncomeBonusForAds()
    {
        if (incomeX2) return;
        ads.ShowRewarded(IncomeBonusPlacement, OnIncomeBonusAdClosed);
    }

    private void OnIncomeBonusAdClosed(bool rewarded)
    {
        if (rewarded) StartIncomeBonus();
    }

    private void StartIncomeBonus()
    {
        incomeX2 = true;
        StartIncomeEffectEvent?.Invoke();
    }
}
