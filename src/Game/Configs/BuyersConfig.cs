using Velmora.Utility;

/// <summary>Customer pace: the range of the wait between calls, what customers may order and how long they eat.</summary>
public class BuyersConfig
{
    public int minBuyersCount;
    public int maxBuyersCount;
    public GameTimeSpan ordersPeriodMin;
    public GameTimeSpan ordersPeriodMax;
    public ItemType[] orderItems = Array.Empty<ItemType>();
    public GameTimeSpan minEatingDuration;
    public GameTimeSpan maxEatingDuration;
}
