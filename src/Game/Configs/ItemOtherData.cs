using Newtonsoft.Json;

/// <summary>How an item kind comes: units per delivery box and portions cut from one unit.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class ItemOtherData
{
    [JsonProperty] private int boxValue = 1;
    [JsonProperty] private int portionsValue = 1;

    public int BoxValue => boxValue;
    public int PortionsValue => portionsValue;
}
