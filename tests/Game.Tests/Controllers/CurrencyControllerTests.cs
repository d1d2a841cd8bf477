/*
 * Checks the wallet: tips by reputation stars, payments, balance subscriptions, saving, and the
 * timed income bonus with its recurring offer. Wallet builds the controller under test and hooks
 * its events to the shared log, so tests assert both which events came and in what order. Bonus
 * tests go through StartBonus, which drives the ads on simulated time, and those that depend on
 * exact seconds call Timings before they build the wallet. Time moves only when a test runs the
 * Host, so the seconds in each test can be added up by hand.
 */
using Engine;
using ReputationContent;
using Velmora.Data;

namespace Game.Tests.Controllers;

public sealed class CurrencyControllerTests : GameFixture
{
    private readonly EconomyScope scope;

    public CurrencyControllerTests() => scope = new();
    private readonly List<string> log = new();

    private static DollarValue D(int dollars, int cents) => new(dollars, cents);

    /// <summary>The wallet, given a reputation whose value shows the stars when asked for.</summary>
    private CurrencyController Wallet(int? stars = null)
    {
        // The reputation goes in before the log is hooked up. With stars left null no reputation
        // is given at all, which differs from zero stars: then a tip event is still raised, with
        // $0,00.
        var wallet = scope.Currency;
        if (stars is { } s) wallet.InitReputation(ReputationWithStars(s));
        wallet.OnTipsChanged += v => log.Add("tip " + v);
        wallet.OnCurrencyChanged += v => log.Add("credit " + v);
        wallet.CurrenceReduced += v => log.Add("paid " + v);
        return wallet;
    }

    /// <summary>A reputation loaded from a file holding the lowest value of that many stars.</summary>
    private static Reputation ReputationWithStars(int stars)
    {
        // Lowest reputation value for each star count, so 16 gives three stars and 15 would give
        // two. The assertion below fails here, not in a tip test, if these thresholds move.
        int value = stars switch { 0 => 0, 1 => 1, 2 => 6, 3 => 16, 4 => 51, _ => 81 };
        File.WriteAllText(SavedValues.Reputation.Path, "{\"ReputationValue\":" + value + "}");
        var reputation = new GameObject("Reputation").AddComponent<Reputation>();
        reputation.LoadReputation();
        Assert.Equal(stars, reputation.StarsRestaurant);
        return reputation;
    }

    /// <summary>
    /// Gets the bonus through the rewarded video: the ads are given one second to start, then the
    /// video five seconds to finish. These six seconds count towards any offer or bonus timing in
    /// the caller. The final assertion stops a test whose bonus never began.
    /// </summary>
    private void StartBonus(CurrencyController wallet)
    {
        scope.Ads.InitAds();
        AdsKitScript.Current.InitializeDelay = 0f;
        Host.RunSeconds(1f);
        wallet.TryGiveIncomeBonusForAds();
        Host.RunSeconds(5f);
        Assert.True(wallet.IncomeX2);
    }

    /// <summary>
    /// The rows fit a tip of 3% per star, cut to whole cents: 12,50 at three stars gives 1,125,
    /// shown as $1,12. The total is cut separately, so it need not equal sale plus shown tip: 10,00
    /// at five stars shows $1,49, since single precision falls just under 1,50, yet totals $11,50.
    /// </summary>
    [Theory]
    [InlineData(3, 12, 50, "$1,12", "$13,62")]
    [InlineData(5, 10, 0, "$1,49", "$11,50")]
    [InlineData(0, 7, 25, "$0,00", "$7,25")]
    [InlineData(1, 7, 25, "$0,21", "$7,46")]
    public void A_sale_is_credited_with_the_star_tip_in_single_precision(int stars, int dollars, int cents, string tip, string total)
    {
        var wallet = Wallet(stars);
        wallet.AddCurrency(D(dollars, cents));
        Assert.Equal(new[] { "tip " + tip, "credit " + total }, log);
        Assert.Equal(total, wallet.Coins.ToString());
        Assert.Contains("\"Soft\"", EconomyScope.Stored(DataSectionType.Currency));
    }

    [Fact]
    public void Without_the_reputation_a_sale_carries_no_tip_and_raises_no_tip_event()
    {
        var wallet = Wallet();
        wallet.AddCurrency(D(12, 50));
        Assert.Equal(new[] { "credit $12,50" }, log);
    }

    [Fact]
    public void Under_the_income_bonus_a_sale_is_doubled_while_its_announcement_is_not()
    {
        var wallet = Wallet(3);
        StartBonus(wallet);
        wallet.AddCurrency(D(12, 50));
        Assert.Equal(new[] { "tip $1,12", "credit $13,62" }, log);
        // The credit event carries 13,62 while the balance receives twice that, 27,24. The fast
        // money below behaves alike: 50,00 is announced and 100,00 added, giving 127,24.
        Assert.Equal(D(27, 24), wallet.Coins);
        wallet.AddCurrencyFastMoney(CurrencyType.Soft, D(50, 0), true);
        Assert.Equal(D(127, 24), wallet.Coins);
        Assert.Equal("credit $50,00", log[^1]);
    }

    [Fact]
    public void The_offer_button_shows_no_ad_while_the_bonus_runs()
    {
        var wallet = Wallet();
        StartBonus(wallet);
        // Counted after StartBonus, so that the video which started the bonus is not taken for a
        // second one.
        int shows = AdsKitScript.Current.ShowCalls;
        wallet.TryGiveIncomeBonusForAds();
        Host.RunSeconds(3f);
        Assert.Equal(shows, AdsKitScript.Current.ShowCalls);
    }

    [Fact]
    public void A_closed_bonus_video_starts_no_bonus()
    {
        var wallet = Wallet();
        scope.Ads.InitAds();
        Host.RunSeconds(1f);
        // The outcome has to be queued before the video is requested.
        AdsKitScript.Current.NextVideo(AdVideoOutcome.ClosedEarly);
        wallet.TryGiveIncomeBonusForAds();
        Host.RunSeconds(5f);
        Assert.False(wallet.IncomeX2);
    }

    [Fact]
    public void A_payment_equal_to_the_balance_succeeds_and_one_cent_more_fails()
    {
        var wallet = Wallet();
        var balances = new List<DollarValue>();
        wallet.AddCurrencyFastMoney(CurrencyType.Soft, D(30, 0), false);
        // Subscribing reports the balance at once, so the list already holds 30,00. It still has
        // one entry after the refused payment, which shows that a failure notifies nobody.
        wallet.Subscribe((type, v) => balances.Add(v));

        var outcome = new List<string>();
        wallet.ReduceCurrency(CurrencyType.Soft, D(30, 1), () => outcome.Add("ok"), () => outcome.Add("fail"));
        Assert.Equal(new[] { "fail" }, outcome);
        Assert.Equal(D(30, 0), wallet.Coins);
        Assert.Single(balances);

        wallet.ReduceCurrency(CurrencyType.Soft, D(30, 0), () => outcome.Add("ok " + balances.Count), () => outcome.Add("fail"));
        // "ok 1" means the success callback ran while the list held just the first balance: the
        // callback comes before subscribers hear the new one.
        Assert.Equal(new[] { "fail", "ok 1" }, outcome);
        Assert.Equal(new[] { D(30, 0), D(0, 0) }, balances);
        Assert.Equal("paid $30,00", log[^1]);
        Assert.Equal(D(0, 0), wallet.Coins);
        Assert.Contains("\"dollars\": 0", EconomyScope.Stored(DataSectionType.Currency));
    }

    [Fact]
    public void Subscribe_replays_the_balance_then_hears_every_change()
    {
        var wallet = Wallet();
        wallet.AddCurrency(D(4, 80));
        var seen = new List<string>();
        wallet.Subscribe((type, v) => seen.Add($"{type} {v}"));
        Assert.Equal(new[] { "Soft $4,80" }, seen);
        wallet.AddCurrency(D(0, 75));
        Assert.Equal(new[] { "Soft $4,80", "Soft $5,55" }, seen);
    }

    /// <summary>
    /// A payment larger than the balance is refused whole, not cut to what is there: 3,00 less 5,00
    /// leaves 3,00, while 20,00 less 12,50 leaves 7,50. Zero stars keep tips out of the sums.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 12, 50, "$7,50")]
    [InlineData(3, 0, 5, 0, "$3,00")]
    public void A_negative_credit_is_a_payment_that_never_goes_below_zero(int have, int haveCents, int take, int takeCents, string after)
    {
        var wallet = Wallet(0);
        wallet.AddCurrencyFastMoney(CurrencyType.Soft, D(have, haveCents), true);
        wallet.AddCurrency(D(0, 0) - D(take, takeCents));
        Assert.Equal(after, wallet.Coins.ToString());
    }

    [Fact]
    public void A_missing_balance_reads_as_zero_and_clearing_does_not_save()
    {
        var wallet = Wallet();
        Assert.Equal(D(0, 0), wallet.GetCurrencyValue(CurrencyType.Soft));
        wallet.AddCurrency(D(9, 99));
        string saved = EconomyScope.Stored(DataSectionType.Currency);
        wallet.ClearCurrency(CurrencyType.Soft);
        Assert.Equal(D(0, 0), wallet.Coins);
        // The stored text still holds the 9,99 balance: clearing changes the value in memory only.
        Assert.Equal(saved, EconomyScope.Stored(DataSectionType.Currency));
    }

    /// <summary>Registers the game configuration with the given offer period, offer display time and bonus length, in seconds.</summary>
    internal static void Timings(int period, int show, int bonus)
    {
        // Starts from the real configuration file, so every setting but the three below keeps its
        // shipped value.
        var config = Newtonsoft.Json.JsonConvert.DeserializeObject<GameConfig>(
            File.ReadAllText(Path.Combine(Assets.ResourcesFolder, "Configs", "GameConfig.json")), Assets.Settings())!;
        config.x2BonusOfferPeriod = new Velmora.Utility.GameTimeSpan(period);
        config.showX2BonusOfferDuration = new Velmora.Utility.GameTimeSpan(show);
        config.x2BonuxDuration = new Velmora.Utility.GameTimeSpan(bonus);
        Assets.Register("Configs/GameConfig", config);
    }

    private void ListenToBonus(CurrencyController wallet)
    {
        wallet.ShowIncomeX2OfferEvent += () => log.Add("show");
        wallet.HideIncomeX2OfferEvent += () => log.Add("hide");
        wallet.StartIncomeEffectEvent += () => log.Add("start");
        wallet.CompleteIncomeEffectEvent += () => log.Add("complete");
    }

    [Fact]
    public void The_offer_comes_every_period_for_its_display_time_on_the_game_clock()
    {
        Timings(10, 3, 20);
        var wallet = Wallet();
        ListenToBonus(wallet);
        wallet.StartSimulateIncomeOffer();
        // With a period of 10 and a display time of 3, the offer shows at 10 and hides at 13; the
        // checks fall at 9,5, 10,5 and 13,5 seconds.
        Host.RunSeconds(9.5f);
        Assert.Empty(log);
        Host.RunSeconds(1f);
        Assert.Equal(new[] { "show" }, log);
        Host.RunSeconds(3f);
        Assert.Equal(new[] { "show", "hide" }, log);

        // A stopped game clock must hold the offer back however long the Host runs. The 7 seconds
        // afterwards bring game time to 20,5, just past the second offer at 20, so the period runs
        // from show to show and not from the last hide.
        Time.TimeScale = 0f;
        Host.RunSeconds(60f);
        Assert.Equal(new[] { "show", "hide" }, log);
        Time.TimeScale = 1f;
        Host.RunSeconds(7f);
        Assert.Equal(new[] { "show", "hide", "show" }, log);
    }

    [Fact]
    public void The_bonus_counts_down_its_seconds_then_ends_and_no_offer_shows_meanwhile()
    {
        Timings(10, 3, 20);
        var wallet = Wallet();
        ListenToBonus(wallet);
        var ticks = new List<int>();
        wallet.IncomeX2Tick += ticks.Add;
        wallet.StartSimulateIncomeOffer();
        StartBonus(wallet);
        Assert.Equal(new[] { "start" }, log);
        // StartBonus used 6 seconds, so this reaches 20, past the offer due at 10, with the bonus
        // still on because it began after the first second. Five more seconds reach 25 and see it
        // end.
        Host.RunSeconds(14f);
        Assert.True(wallet.IncomeX2);
        Assert.DoesNotContain("show", log);
        Host.RunSeconds(5f);
        Assert.False(wallet.IncomeX2);
        Assert.Equal(new[] { "start", "complete" }, log);
        Assert.Equal(20, ticks[0]);
        Assert.Equal(0, ticks[^1]);
        // Equal to its own descending sort, so the countdown never rises; repeated values would be
        // accepted.
        Assert.Equal(ticks.OrderByDescending(t => t), ticks);
        wallet.AddCurrency(D(1, 0));
        Assert.Equal(D(1, 0), wallet.Coins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_zero_offer_period_turns_the_offers_off_instead_of_spinning(int period)
    {
        Timings(period, 0, 0);
        var wallet = Wallet();
        ListenToBonus(wallet);
        wallet.StartSimulateIncomeOffer();
        // Without a guard, a period of zero or less would make offers follow each other with no
        // wait. The test expects no events, no tween left running and an error naming the setting.
        Host.Frames(20);
        Assert.Empty(log);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.True(DevLog.Contains(LogLevel.Error, "x2BonusOfferPeriod"));
    }
}
