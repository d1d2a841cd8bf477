using Engine;
using Velmora.GUI;
using Velmora.Utility;

namespace Game.Tests.Play;

/// <summary>
/// Working days played one after another as a player plays them: the day's login reward, the sign turned to open,
/// a box of supplies bought for delivery, every customer served, the income bonus taken when it is offered, the day
/// report (on some days with its prize for an ad) and the next day, with the game quit and started again between
/// days and in the middle of one. Days are short (60 s of game time) and frames long (1/30 s), and the income bonus
/// is offered every 30 s, so that four days with all they bring fit in seconds.
/// </summary>
public sealed class LongRunPlayTests : GameFixture
{
    private const float DayLength = 60f;

    private readonly ManualClock calendar = new(new DateTime(2026, 3, 2, 10, 0, 0));
    private readonly IClock machineClock = WallClock.Source;
    private readonly HeadlessHost host = new(1f / 30f);

    public LongRunPlayTests() => WallClock.Source = calendar;

    public override void Dispose()
    {
        WallClock.Source = machineClock;
        base.Dispose();
    }

    /// <summary>A save whose tutorial is done, so that the days are plain working days from the first one.</summary>
    private Playthrough Start()
    {
        var earlier = new Velmora.Data.DataController();
        earlier.Init(false);
        foreach (var step in Enum.GetValues<TutorialType>()) earlier.gameData.tutorialData.CompleteTutorial(step);
        earlier.SaveAll(false);
        var game = new Playthrough(host).Boot();
        QuickerOffers();
        game.ToHud();
        game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(200, 0), true);
        game.NameAndOpen("Long Run Diner");
        return game;
    }

    private static void QuickerOffers()
    {
        var config = new ConfigHelper<GameConfig>().Get!;
        config.x2BonusOfferPeriod = new GameTimeSpan(30);
        config.showX2BonusOfferDuration = new GameTimeSpan(10);
        config.x2BonuxDuration = new GameTimeSpan(20);
    }

    private Playthrough Restart(Playthrough game)
    {
        game.Restart();
        QuickerOffers();
        return game.ToHud();
    }

    /// <summary>The start of a day: tomorrow's date, its login reward claimed, the sign open, one box of buns bought.</summary>
    private void OpenDay(Playthrough game)
    {
        calendar.Advance(TimeSpan.FromDays(1));
        game.Day._dayNightCycle.dayDuration = DayLength;
        game.Click(game.TopBar._dailyRewardButton!);
        var reward = game.Gui.FindScreen<DailyRewardScreen>()!;
        Assert.True(reward.GameObject.ActiveSelf, "the login reward did not open");
        Assert.True(reward.claimButton!.Interactable, "a new calendar day brought no login reward");
        game.Click(reward.claimButton);
        game.Click(reward.closeButton!);
        Assert.False(reward.GameObject.ActiveSelf);
        var sign = game.Restaurant.OpenClosedBoard!;
        if (!sign.Open) sign.touchInteractive!.OnClickForce();
        Assert.True(sign.Open);
        game.Delivery.TryBuyProductsForDelivery(new Dictionary<ItemType, int> { [ItemType.Bun] = 1 });
        game.StockBurgerSupplies();
    }

    /// <summary>Serves until the condition holds, taking the income bonus each time it is offered when asked to.</summary>
    private static int Work(Playthrough game, bool takeBonus, Func<bool> until)
    {
        var offer = game.Play.Hud.increaseIncomeBtn;
        return game.Work(30 * 60 * 10, () =>
        {
            if (takeBonus && offer.GameObject.ActiveSelf && !game.Wallet.IncomeX2 && game.Gui.CurrentScreen is GameScreen) game.Click(offer);
            return until();
        });
    }

    private static bool ReportReady(Playthrough game) => game.TopBar.DayOverButton!.GameObject.ActiveSelf;

    /// <summary>
    /// The end of a day: the report opened from the top bar and the next day started from it, through its prize for an
    /// ad when asked to; the emptied boxes go to the bin. Checks that the day closed cleanly: nobody inside, no order
    /// or tray left over, the morning's delivery arrived, the time running again at 09:00 with the sign closed.
    /// </summary>
    private void CloseDay(Playthrough game, bool takePrize)
    {
        Assert.True(ReportReady(game), $"the day never ended: {game.ClockText}, customers inside: " + string.Join("; ", game.Customers.CreatedBuyers.Select(b =>
            $"{b.Name} at {b.Transform.Position} making for {b.Goal?.Name} ({b.agent.RemainingDistance:0.0} m to go), queue {b.QueueIndex}, seat {b.Place?.Index}, eaten {b.Finish}")));
        Assert.Equal("22:00", game.ClockText);
        Assert.Empty(game.Customers.CreatedBuyers);
        Assert.Empty(game.Orders.ActiveOrders);
        Assert.All(game.Restaurant.OrderTrays, t => Assert.Null(t.CurrentOrderData));
        Assert.False(game.Delivery.DeliveryInProcess, "the box bought in the morning never came");
        game.Click(game.TopBar.DayOverButton!);
        var report = Assert.IsType<DayOverScreen>(game.Gui.CurrentScreen);
        Assert.Equal(0f, Time.TimeScale);
        if (takePrize)
        {
            report.AdsX2DayEnd();
            Assert.True(host.RunUntil(() => game.Gui.CurrentScreen is GameScreen, 30 * 30), "the report's prize never came back to the game");
        }
        else report.StartNewDay();
        host.RunSeconds(1f);
        game.ThrowAwayEmptyBoxes();
        Assert.IsType<GameScreen>(game.Gui.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("09:00", game.ClockText);
        Assert.False(game.Restaurant.OpenClosedBoard!.Open);
    }

    /// <summary>
    /// A whole day; on a day without the bonus the wallet moved by exactly what the day's figures say: every credit
    /// less every payment.
    /// </summary>
    private void PlayDay(Playthrough game, bool takeBonus, bool takePrize)
    {
        OpenDay(game);
        var coins = game.Wallet.Coins - game.Day._incomeCounter.CurrentIncomeSaveAmount - game.Day._incomeCounter.CurrentExpensesSaveAmount;
        int served = Work(game, takeBonus, () => ReportReady(game));
        Assert.True(served > 0, "nobody was served all day");
        // Under the bonus the wallet takes twice what the day's figures count.
        if (!takeBonus)
            Assert.Equal(coins + game.Day._incomeCounter.CurrentIncomeSaveAmount + game.Day._incomeCounter.CurrentExpensesSaveAmount, game.Wallet.Coins);
        CloseDay(game, takePrize);
    }

    private static void AssertSteady(LongRunCensus earlier, LongRunCensus later, int parkingSlots)
    {
        string changes = later.ChangesSince(earlier);
        // The controllers that live as long as the game gather no handlers from day to day.
        Assert.True(earlier.BoundHandlers.OrderBy(p => p.Key).SequenceEqual(later.BoundHandlers.OrderBy(p => p.Key)), changes);
        var (a, b) = (earlier.Engine, later.Engine);
        Assert.True(a.Routines == b.Routines && a.Voices == b.Voices && a.ApplicationListeners == b.ApplicationListeners
            && a.Canvases == b.Canvases, changes);
        // The income offer's wait, its display and the bonus are timers of their own: which of them run at the
        // census depends on where the 30 s offer cycle stands at 22:00, so up to two more may run.
        Assert.True(b.Tweens <= a.Tweens + 2, changes);
        // Objects of the restaurant, the screens and the town, supplies and cars aside, are the same from day to day.
        var steady = (Dictionary<string, int> d) => d.Where(p => !p.Key.StartsWith("box ") && !p.Key.StartsWith("item ") && p.Key is not ("car" or "music"))
            .OrderBy(p => p.Key).ToArray();
        Assert.True(steady(earlier.Objects).SequenceEqual(steady(later.Objects)), changes);
        // Passing cars are kept and sent out again; a customer's car is built for its visit and goes once it has driven
        // off, so just after a day some of the last customers' cars, one per parking slot at most, may still be on their way out.
        Assert.True(later.Objects.GetValueOrDefault("car") <= earlier.Objects.GetValueOrDefault("car") + parkingSlots, changes);
        // One track plays; while the playlist changes tracks the next one may already be there.
        Assert.InRange(later.Objects.GetValueOrDefault("music"), 1, 2);
        Assert.Equal(earlier.PreferenceKeys, later.PreferenceKeys);
        // Stored sections keep their size; numbers that gain a digit (money, XP, dates) may lengthen one a little.
        foreach (var (section, size) in later.SectionSizes) Assert.True(size <= earlier.SectionSizes[section] + 16, changes);
    }

    [Fact]
    public void Four_days_with_restarts_leave_no_handlers_objects_timers_or_save_growing_and_keep_the_money_right()
    {
        using var game = Start();
        PlayDay(game, takeBonus: true, takePrize: false);
        var firstDay = LongRunCensus.Take();

        PlayDay(game, takeBonus: false, takePrize: true);
        PlayDay(game, takeBonus: true, takePrize: false);
        var thirdDay = LongRunCensus.Take();
        AssertSteady(firstDay, thirdDay, game.Scene.Resolve<BuyerCarsSimulation>().Places.Count);

        // Quit between days, and again in the middle of the fourth day with customers about: the game comes back
        // where it stood, and the day goes on to its report.
        Restart(game);
        OpenDay(game);
        Work(game, takeBonus: false, () => game.Day._dayNightCycle.timeOfDay > 0.5f);
        var (coins, xp, level, clock) = (game.Wallet.Coins, game.Data.gameData.levelData.currentPlayerXp, game.Xp.CurrentLevel, game.ClockText);
        Restart(game);
        Assert.Equal(coins, game.Wallet.Coins);
        Assert.Equal(xp, game.Data.gameData.levelData.currentPlayerXp);
        Assert.Equal(level, game.Xp.CurrentLevel);
        Assert.Equal(clock, game.ClockText);
        game.Day._dayNightCycle.dayDuration = DayLength;
        game.Restaurant.OpenClosedBoard!.touchInteractive!.OnClickForce();
        Work(game, takeBonus: false, () => ReportReady(game));
        CloseDay(game, takePrize: false);

        var fourthDay = LongRunCensus.Take();
        Assert.Equal(thirdDay.PreferenceKeys, fourthDay.PreferenceKeys);
        foreach (var (section, size) in fourthDay.SectionSizes)
            Assert.True(size <= thirdDay.SectionSizes[section] + 16, fourthDay.ChangesSince(thirdDay));
        game.AssertNoErrors();
    }
}
