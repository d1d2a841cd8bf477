/// <summary>The rewards of each day of the daily bonus; empty by default.</summary>
public partial class DailyBonusConfig
{
    public DailyBonusData[] dailyBonuses = Array.Empty<DailyBonusData>();
}
