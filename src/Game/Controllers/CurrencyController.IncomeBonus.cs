using Engine;

public partial class CurrencyController
{
    public const string IncomeBonusPlacement = "Income x2";

    private Tween? offerWait;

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

    /// <summary>
    /// Starts the offer cycle on the game clock (it stands still while a pausing screen is up): after every
    /// offer period the offer is shown for its display time, unless the bonus is running. A period below one
    /// second would offer the bonus every frame, so such a configuration turns the offers off instead.
    /// </summary>
    public void StartSimulateIncomeOffer()
    {
        offerWait?.Kill();
        offerWait = null;
        if (OfferPeriod <= 0)
        {
            DevLog.Error("Income bonus offers are off: GameConfig.x2BonusOfferPeriod must be at least one second");
            return;
        }
        WaitForOffer();
    }

    /// <summary>The offer button: a rewarded video, and the bonus when its reward is granted.</summary>
    public void TryGiveIncomeBonusForAds()
    {
        if (incomeX2) return;
        ads.ShowRewarded(IncomeBonusPlacement, OnIncomeBonusAdClosed);
    }

    private int OfferPeriod => gameConfig.Get?.x2BonusOfferPeriod.TotalSeconds ?? 0;

    private void WaitForOffer() => offerWait = Timer(OfferPeriod, OnOfferTime);

    private void OnOfferTime()
    {
        if (!incomeX2)
        {
            ShowIncomeX2OfferEvent?.Invoke();
            Timer(gameConfig.Get?.showX2BonusOfferDuration.TotalSeconds ?? 0, HideOffer);
        }
        WaitForOffer();
    }

    private void HideOffer() => HideIncomeX2OfferEvent?.Invoke();

    private void OnIncomeBonusAdClosed(bool rewarded)
    {
        if (rewarded) StartIncomeBonus();
    }

    private void StartIncomeBonus()
    {
        int seconds = Math.Max(0, (int)(gameConfig.Get?.x2BonuxDuration.ToTimeSpan().TotalSeconds ?? 0));
        incomeX2 = true;
        Tweens.IntValue(seconds, 0, seconds, OnIncomeTick).SetEase(Ease.Linear).OnComplete(EndIncomeBonus);
        StartIncomeEffectEvent?.Invoke();
    }

    private void OnIncomeTick(int secondsLeft) => IncomeX2Tick?.Invoke(secondsLeft);

    private void EndIncomeBonus()
    {
        incomeX2 = false;
        CompleteIncomeEffectEvent?.Invoke();
    }

    private static Tween Timer(int seconds, Action onEnd) =>
        Tweens.Value(0f, 1f, Math.Max(0, seconds), NoStep).SetEase(Ease.Linear).OnComplete(onEnd);

    private static readonly Action<float> NoStep = _ => { };
}
