using Engine;
using Velmora.Data;
using Velmora.Sound;

namespace Game.Tests;

/// <summary>
/// The process-wide services bound as the game binds them, over a fresh save (see <see cref="TestGame.Services"/>).
/// Make it in a test's constructor or body: a field initializer runs before the test's engine session exists.
/// </summary>
internal sealed class EconomyScope
{
    public EconomyScope() : this(TestGame.Services()) { }

    /// <summary>The services of a game part built already.</summary>
    public EconomyScope(TestGame harness) => Harness = harness;

    public TestGame Harness { get; }

    public DiContainer Container => Harness.Project;
    public SoundController Sound => Harness.Sounds;
    public DataController Data => Harness.Data;
    public CurrencyController Currency => Harness.Wallet;
    public XpController Xp => Harness.Xp;
    public AnalyticsManager Analytics => Harness.Analytics;
    public AdsManager Ads => Harness.Ads;
    public AllPrices Prices => Harness.Prices;

    /// <summary>The analytics events sent so far as "Name:text".</summary>
    public static List<string> SentEvents() => TestGame.SentEvents();

    /// <summary>The section as stored in the preference store.</summary>
    public static string Stored(DataSectionType section) => TestGame.Stored(section);
}
