using Velmora.Utility;

/// <summary>Supply delivery: the box of each item kind and the waiting time per delivery.</summary>
public class DeliveryConfig
{
    public SerialDictionary<ItemType, DeliveryData> deliveryItemsData = new();
    public GameTimeSpan firstDeliveryDuration;
    public GameTimeSpan beginnerDeliveryDurationMin;
    public GameTimeSpan beginnerDeliveryDurationMax;
    public GameTimeSpan defaultDeliveryDurationMin;
    public GameTimeSpan defaultDeliveryDurationMax;
}
