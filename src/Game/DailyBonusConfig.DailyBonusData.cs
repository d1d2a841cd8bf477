public partial class DailyBonusConfig
{
    /// <summary>The rewards of one day of the daily bonus.</summary>
    public class DailyBonusData
    {
        public DailyReward[] rewards = Array.Empty<DailyReward>();
    }
}
