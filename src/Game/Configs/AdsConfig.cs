/// <summary>The ad units and switches of the ads service.</summary>
public class AdsConfig
{
    public string bannerAdUnitID = "test_banner_ad_unit_id";
    public string rewardedAdUnitID = "test_rewarded_ad_unit_id";
    public bool useBanner;
    /// <summary>When set, the ads kit is started as a test user.</summary>
    public bool testAd;
}
