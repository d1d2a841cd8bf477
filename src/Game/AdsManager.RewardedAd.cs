using Engine;

public partial class AdsManager
{
    /// <summary>
    /// The rewarded video as a small state machine over the kit's load, show and close events. One request
    /// is in progress at a time, from <see cref="TryShowRewarded"/> to the hidden event, a load failure or a
    /// display failure. The busy flag is cleared before the callback runs, so the callback may ask again.
    /// </summary>
    public class RewardedAd
    {
        private string placement = string.Empty;
        private readonly string adUnitId;
        private bool inTryToShowRewarded;
        private bool needGiveReward;
        private Action<bool>? completeAction;
        private readonly AnalyticsManager analytics;
        private AdLoadStatus adLoadStatus;

        /// <summary>A request is in progress: from <see cref="TryShowRewarded"/> to its answer or its failure.</summary>
        public bool InProgress => inTryToShowRewarded;

        public RewardedAd(string adUnitId, AnalyticsManager analytics)
        {
            this.adUnitId = adUnitId;
            this.analytics = analytics;
        }

        /// <summary>Listens to the kit's rewarded events (they are not filtered by unit).</summary>
        public void Init()
        {
            AdsKit.RewardedLoaded += OnRewardedAdLoadedEvent;
            AdsKit.RewardedLoadFailed += OnRewardedAdLoadFailedEvent;
            AdsKit.RewardedDisplayed += OnRewardedAdDisplayedEvent;
            AdsKit.RewardedDisplayFailed += OnRewardedAdFailedToDisplayEvent;
            AdsKit.RewardedClicked += OnRewardedAdClickedEvent;
            AdsKit.RewardedHidden += OnRewardedAdHiddenEvent;
            AdsKit.RewardedReceivedReward += OnRewardedAdReceivedRewardEvent;
            AdsKit.RewardedRevenuePaid += OnRewardedAdRevenuePaidEvent;
        }

        /// <summary>Starts a load only when no ad is loaded or loading.</summary>
        public void LoadRewarded()
        {
            if (adLoadStatus != AdLoadStatus.None) return;
            adLoadStatus = AdLoadStatus.Loading;
            AdsKit.LoadRewarded(adUnitId);
        }

        public void TryShowRewarded(string placement, Action<bool>? completeAction)
        {
            if (inTryToShowRewarded)
            {
                DevLog.Info("Break, already in loading process");
                return;
            }
            this.completeAction = completeAction;
            this.placement = placement;
            inTryToShowRewarded = true;
            needGiveReward = false;
            switch (adLoadStatus)
            {
                case AdLoadStatus.Loaded:
                    AdsKit.ShowRewarded(adUnitId);
                    break;
                case AdLoadStatus.None:
                    LoadRewarded();
                    break;
            }
        }

        private void OnRewardedAdLoadedEvent(string unit)
        {
            adLoadStatus = AdLoadStatus.Loaded;
            if (inTryToShowRewarded) AdsKit.ShowRewarded(unit);
        }

        private void OnRewardedAdLoadFailedEvent(string unit, string message)
        {
            adLoadStatus = AdLoadStatus.None;
            DevLog.Error("Rewarded load fail");
            DevLog.Error(message);
            inTryToShowRewarded = false;
        }

        private void OnRewardedAdDisplayedEvent(string unit)
        {
            adLoadStatus = AdLoadStatus.None;
            analytics.Log(RepeatingEventType.ShowRewardedAd, placement);
        }

        private void OnRewardedAdFailedToDisplayEvent(string unit)
        {
            DevLog.Error("Rewarded display fail");
            inTryToShowRewarded = false;
        }

        private void OnRewardedAdClickedEvent(string unit) { }

        private void OnRewardedAdReceivedRewardEvent(string unit) => needGiveReward = true;

        private void OnRewardedAdHiddenEvent(string unit)
        {
            inTryToShowRewarded = false;
            completeAction?.Invoke(needGiveReward);
            LoadRewarded();
        }

        private void OnRewardedAdRevenuePaidEvent(string unit) { }
    }
}
