/// <summary>The currency of a daily bonus reward.</summary>
public enum DailyRewardType
{
    Soft = 0,
    Hard = 1,
}
