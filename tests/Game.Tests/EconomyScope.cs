using Engine;
using Velmora.Data;
using Velmora.Sound;

namespace Game.Tests;

/// <summary>The process-wide economy services bound as the game binds them, over a fresh save.</summary>
internal sealed class EconomyScope
{
    public readonly DiContainer Container = new();

    public EconomyScope()
    {
        Container.BindLazy<DataController>();
        Container.BindLazy<CurrencyController>();
        Container.BindLazy<XpController>();
        Container.BindLazy<AnalyticsManager>();
        Container.BindLazy<AdsManager>();
        Container.BindLazy<AllPrices>();
        Sound = Container.InstantiateAndBind<SoundController>(ProjectTemplates.SoundController);
        Data.Init(false);
    }

    public readonly SoundController Sound;

    public DataController Data => Container.Resolve<DataController>();
    public CurrencyController Currency => Container.Resolve<CurrencyController>();
    public XpController Xp => Container.Resolve<XpController>();
    public AnalyticsManager Analytics => Container.Resolve<AnalyticsManager>();
    public AdsManager Ads => Container.Resolve<AdsManager>();
    public AllPrices Prices => Container.Resolve<AllPrices>();

    /// <summary>The analytics events sent so far as "Name:text".</summary>
    public static List<string> SentEvents()
    {
        var list = new List<string>();
        foreach (var e in AnalyticsKit.Events) list.Add(e.Name + ":" + string.Join(",", e.Parameters.Keys));
        return list;
    }

    /// <summary>The section as stored in the preference store.</summary>
    public static string Stored(DataSectionType section) => Preferences.GetString(section.ToString());
}
