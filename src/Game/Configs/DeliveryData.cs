using Engine;

/// <summary>How an item kind is delivered: the template of its supply box (none: the items arrive loose).</summary>
public class DeliveryData
{
    public Template? box;
}
