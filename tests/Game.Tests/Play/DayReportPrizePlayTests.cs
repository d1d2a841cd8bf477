using Velmora.Data;
using Engine;
using UI.Buttons;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>The day report's prize video asked for, and the next day asked for while the video is still loading.</summary>
public sealed class DayReportPrizePlayTests : GameFixture
{
    private const float ShortDay = 3f;

    /// <summary>
    /// A new game whose first day, with a sale (tips at five stars) and 40 XP, ends with the report open, the prize on
    /// offer set. The video the game loads at start is still loading when the report asks for it.
    /// </summary>
    private Playthrough ReportOpen(int prize)
    {
        File.WriteAllText(SavedValues.Reputation.Path, "{\"ReputationValue\":90}");
        AdsKitScript.Current.LoadDelay = 20f;
        AdsKitScript.Current.VideoDuration = 2f;
        var game = new Playthrough(Host).Boot().ToHud();
        var day = game.Day;
        day._dayNightCycle.dayDuration = ShortDay;
        Preferences.SetInt(SavedValues.DayPrize.Key, prize);
        game.Wallet.AddCurrency(new DollarValue(100, 0));
        game.Xp.AddXp(40);
        Assert.True(day._incomeCounter.CurrentTipsSaveAmount > new DollarValue(0, 0));
        day.StartCycle();
        Assert.True(Host.RunUntil(() => game.TopBar.DayOverButton!.GameObject.ActiveSelf, 60 * 10), "the day never ended");
        game.Click(game.TopBar.DayOverButton!);
        Assert.IsType<DayOverScreen>(game.Gui.CurrentScreen);
        return game;
    }

    [Theory]
    [InlineData(DayOverScreen.TipsPrize)]
    [InlineData(DayOverScreen.XpPrize)]
    public void Next_day_pressed_while_the_prize_video_loads_starts_one_day_and_the_prize_goes_to_the_day_reported(int prize)
    {
        using var game = ReportOpen(prize);
        var day = game.Day;
        var report = (DayOverScreen)game.Gui.CurrentScreen!;
        var tips = day._incomeCounter.CurrentTipsSaveAmount;
        int xp = day._levelsCounter.CurrentSaveAddedXP;
        int newDays = 0;
        report.NewDayStarting += () => newDays++;
        var coins = game.Wallet.Coins;
        int xpGained = 0;
        game.Xp.OnProfitXpValue += value => xpGained += value;
        int shows = AdsKitScript.Current.ShowCalls;

        game.Click(report.GetComponentInChildren<X2DayEndButton>()!);
        game.Click(report.GetComponentInChildren<NextDayButton>()!);
        Assert.False(AdsKit.VideoShowing);

        // The next day comes once the video has paid: the player opens the restaurant and the day runs on.
        Assert.True(Host.RunUntil(() => game.Gui.CurrentScreen is GameScreen, 60 * 30), "the report never gave way to the next day");
        day._dayNightCycle.dayDuration = 78f;
        game.NameAndOpen("Prize Diner");
        var sign = game.Restaurant.OpenClosedBoard!;
        Assert.True(Host.RunUntil(() => AdsKitScript.Current.ShowCalls > shows && !AdsKit.VideoShowing, 60 * 30), "the prize video never played");
        Host.RunSeconds(3f);

        Assert.Equal(1, newDays);
        Assert.True(sign.Open, "the running day was reset");
        Assert.NotEqual("09:00", game.ClockText);
        Assert.Equal(2, Preferences.GetInt(SavedValues.DayNumber.Key));
        Assert.Equal(-1, Preferences.GetInt(SavedValues.DayPrize.Key));
        // The prize was paid, and counted in the day it reports, not in the new one.
        if (prize == DayOverScreen.TipsPrize) Assert.Equal(coins + tips * 4, game.Wallet.Coins);
        else Assert.Equal(2 * xp, xpGained);
        Assert.Equal(new DollarValue(0, 0), day._incomeCounter.CurrentIncomeSaveAmount);
        Assert.Equal(0, day._levelsCounter.CurrentSaveAddedXP);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("display fails")]
    [InlineData("load fails")]
    public void Next_day_pressed_while_a_video_loads_that_pays_nothing_starts_the_day_once_it_is_over_and_keeps_the_prize_on_offer(string outcome)
    {
        if (outcome == "load fails") AdsKitScript.Current.FailNextLoad();
        using var game = ReportOpen(DayOverScreen.TipsPrize);
        var report = (DayOverScreen)game.Gui.CurrentScreen!;
        if (outcome == "closed early") AdsKitScript.Current.NextVideo(AdVideoOutcome.ClosedEarly);
        if (outcome == "display fails") AdsKitScript.Current.FailNextShow();
        int newDays = 0;
        report.NewDayStarting += () => newDays++;
        var coins = game.Wallet.Coins;
        int shows = AdsKitScript.Current.ShowCalls;

        game.Click(report.GetComponentInChildren<X2DayEndButton>()!);
        game.Click(report.GetComponentInChildren<NextDayButton>()!);
        Assert.False(AdsKit.VideoShowing);
        Assert.Equal(0, newDays);
        // The video ends (or fails) without its reward, and the day asked for starts then.
        Assert.True(Host.RunUntil(() => game.Gui.CurrentScreen is GameScreen, 60 * 30), "the report never gave way to the next day");
        Host.RunSeconds(1f);

        Assert.Equal(1, newDays);
        Assert.Equal(coins, game.Wallet.Coins);
        Assert.Equal(DayOverScreen.TipsPrize, Preferences.GetInt(SavedValues.DayPrize.Key));
        Assert.Equal("09:00", game.ClockText);
        Assert.Equal(2, Preferences.GetInt(SavedValues.DayNumber.Key));
        Assert.Equal(outcome == "load fails" ? shows : shows + 1, AdsKitScript.Current.ShowCalls);
        // Only the ads service's own report of the failure is logged.
        var expected = outcome switch
        {
            "load fails" => new[] { "Rewarded load fail", "No fill" },
            "display fails" => new[] { "Rewarded display fail" },
            _ => Array.Empty<string>(),
        };
        Assert.Equal(expected, game.Problems.Where(p => p.Level == LogLevel.Error).Select(p => p.Message));
    }
}
