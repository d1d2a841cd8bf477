public partial class DailyBonusConfig
{
    /// <summary>One reward of a daily bonus day: a currency and an amount.</summary>
    public class DailyReward
    {
        public DailyRewardType rewardType;
        public int rewardValue;
    }
}
