/// <summary>The description of one ad shown, for an analytics report: its kind, placement, result and whether a network was there.</summary>
public class AdAnalyticData
{
    public string ad_type;
    public string placement;
    public string result;
    public bool connection;

    public AdAnalyticData(string ad_type, string placement, string result, bool connection)
    {
        this.ad_type = ad_type;
        this.placement = placement;
        this.result = result;
        this.connection = connection;
    }
}
