/*
 * Checks the report at the end of the day: its texts, the profit colour, the advert prize and the
 * step to the next day. Some tests fill the report directly with SetStatistic, while others play a
 * day to its end and open it with the day-over button, which fills it from the counters. The prize
 * is drawn once and stored until it is paid, and a paid prize leads into the next day. Wallet, XP
 * and stored values are compared before and after to show what each path changes.
 */
using Engine;
using Velmora.GUI;
using Velmora.Data;

namespace Game.Tests.Day;

public sealed class DayOverScreenTests : GameFixture
{
    private static DollarValue D(int dollars, int cents) => new(dollars, cents);
    /// <summary>
    /// Subtracts from zero to get a properly carried negative amount: $45,50 becomes -46 dollars
    /// and 50 cents, which the report prints as $-45,50.
    /// </summary>
    private static DollarValue Minus(int dollars, int cents) => D(0, 0) - D(dollars, cents);

    /// <summary>
    /// xUnit builds a new instance per test, so these timings hold for each one. Loading and
    /// playing take 0.2 + 1 = 1.2 s together, within the 2 or 3 s that the advert tests run.
    /// </summary>
    public DayOverScreenTests()
    {
        AdsKitScript.Current.InitializeDelay = 0f;
        AdsKitScript.Current.LoadDelay = 0.2f;
        AdsKitScript.Current.VideoDuration = 1f;
    }

    private DayScope Started()
    {
        var scope = new DayScope(Host);
        Host.Frame();
        return scope;
    }


    /// <summary>Runs a day (13 s of game time) to its end with the given sale tips (at 5 stars) and XP.</summary>
    private DayScope EndedDay(int xp, int saleDollars = 0)
    {
        // The next level costs 100,000 XP, so the credits used here raise no level and the XP
        // total can be compared directly. The config and the reputation file must be in place
        // before Started loads them.
        Assets.Register("Configs/XpConfig", new XpConfig { xpToLevelUp = new[] { 0, 100_000 } });
        File.WriteAllText(SavedValues.Reputation.Path, "{\"ReputationValue\":90}");
        var scope = Started();
        // The sale and the XP are credited before the sign is turned, yet they count towards this
        // day.
        if (saleDollars > 0) scope.Currency.AddCurrency(D(saleDollars, 0));
        if (xp > 0) scope.Xp.AddXp(xp);
        scope.Day.StartCycle();
        Host.RunSeconds(14f);
        Assert.True(scope.ReportButtonShown);
        return scope;
    }

    [Fact]
    public void The_report_shows_each_figure_with_its_text()
    {
        var scope = Started();
        scope.Currency.AddCurrencyFastMoney(CurrencyType.Soft, D(77, 5), true);
        var report = scope.Report;

        // The income passed in already contains the tips, so the report shows 120 - 6 = $114,00.
        // Profit is 120 - 45,50 - 30 = $44,50, with the tips counted once. The balance comes from
        // the wallet, not from these arguments.
        report.SetStatistic(12, 9, 8, D(120, 0), D(6, 0), Minus(45, 50), 1, 150, -3, Minus(30, 0));

        Assert.Equal("Report of the day(Day 1)", report._dayValueText!.Value);
        Assert.Equal("Total Clients : 12", report._totalClientsText!.Value);
        Assert.Equal("Total Orders  : 9", report._totalOrdersText!.Value);
        Assert.Equal("Completed Orders : 8", report._totalCompletedOrdersText!.Value);
        Assert.Equal("Income : $114,00", report._incomeText!.Value);
        Assert.Equal("Tips : $6,00", report._tipsText!.Value);
        Assert.Equal("Expenses : <color=red>$-45,50</color>", report._expensesText!.Value);
        Assert.Equal("Price Workers : <color=red>$-30,00</color>", report._expensesPriceWorkersText!.Value);
        Assert.Equal("Level : +1", report._levelText!.Value);
        Assert.Equal("Experience : +150", report._experienceText!.Value);
        Assert.Equal("Reputation : -3", report._reputationText!.Value);
        Assert.Equal("<color=green>$44,50</color>", report._profitText!.Value);
        Assert.Equal("Balance : $77,05", report._balanceText!.Value);
    }

    /// <summary>
    /// Zero belongs to green, whether nothing happened or 10 - 10 cancelled out. One cent less, 10
    /// - 10,01, is red and has to print as $-0,01 although it is held as -1 dollar and 99 cents.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "<color=green>$0,00</color>")]
    [InlineData(10, 0, 10, 0, "<color=green>$0,00</color>")]
    [InlineData(0, 0, 25, 10, "<color=red>$-25,10</color>")]
    [InlineData(10, 0, 10, 1, "<color=red>$-0,01</color>")]
    public void The_profit_is_green_from_zero_and_red_below(int income, int incomeCents, int spent, int spentCents, string profit)
    {
        var scope = Started();
        scope.Report.SetStatistic(0, 0, 0, D(income, incomeCents), D(0, 0), Minus(spent, spentCents), 0, 0, 0, D(0, 0));
        Assert.Equal(profit, scope.Report._profitText!.Value);
    }

    [Fact]
    public void The_prize_is_drawn_once_and_kept_across_fills_restarts_and_days_until_it_is_paid()
    {
        var scope = Started();
        var report = scope.Report;
        // Nothing is stored until the report is first filled; that first fill draws the prize and
        // saves it.
        Assert.False(Preferences.HasKey(SavedValues.DayPrize.Key));

        report.SetStatistic(0, 0, 0, D(0, 0), D(0, 0), D(0, 0), 0, 0, 0, D(0, 0));
        int prize = report.CurrentPrizeIndex;
        string caption = report._x2ButtonText!.Value;
        Assert.Contains(prize, new[] { DayOverScreen.TipsPrize, DayOverScreen.XpPrize });
        Assert.Equal(prize == DayOverScreen.TipsPrize ? " x4 Tips " : " x2 XP ", caption);
        Assert.Equal(prize, Preferences.GetInt(SavedValues.DayPrize.Key));

        // New seeds would let a second draw come out differently, so an unchanged caption shows
        // that the stored prize is used and not drawn again.
        for (int seed = 0; seed < 6; seed++)
        {
            RandomSource.Seed(seed);
            report.SetStatistic(0, 0, 0, D(0, 0), D(0, 0), D(0, 0), 0, 0, 0, D(0, 0));
            Assert.Equal(caption, report._x2ButtonText.Value);
        }
        report.StartNewDay();
        Runtime.Reset();
        var again = Started();
        again.Report.SetStatistic(0, 0, 0, D(0, 0), D(0, 0), D(0, 0), 0, 0, 0, D(0, 0));
        Assert.Equal(caption, again.Report._x2ButtonText!.Value);

        // Paying out is what releases the prize: the stored value becomes -1, while the new day
        // and the restart before it left it alone.
        again.Report.ActivatePrize();
        Assert.Equal(-1, Preferences.GetInt(SavedValues.DayPrize.Key));
    }

    [Theory]
    [InlineData(DayOverScreen.TipsPrize, 120, 5)]
    [InlineData(DayOverScreen.XpPrize, 0, 150)]
    public void Watching_the_ad_pays_the_prize_into_the_finished_day_and_starts_the_next(int prize, int saleDollars, int xp)
    {
        // Storing the prize beforehand takes the draw out of play, so each case knows what it will
        // be paid.
        Preferences.SetInt(SavedValues.DayPrize.Key, prize);
        var scope = EndedDay(xp, saleDollars);
        var wallet = scope.Currency;
        var balanceBefore = wallet.Coins;
        int xpBefore = scope.Data.gameData.levelData.currentPlayerXp;
        // Read before the advert, because the new day clears the day's tips and the expected prize
        // is worked out from them.
        var tips = scope.Income.CurrentTipsSaveAmount;
        var income = new List<DollarValue>();
        wallet.OnCurrencyChanged += income.Add;
        int newDays = 0;
        scope.Report.NewDayStarting += () => newDays++;

        scope.Click(scope.TopBar.DayOverButton!);
        Assert.True(scope.Report.IsShow);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(scope.ReportButtonShown);
        scope.Click(scope.Report._x2ButtonText!);
        // The time scale is 0 while the report is open, so the advert has to run to its end
        // without game time passing.
        Host.RunSeconds(2f);

        Assert.Equal(1, newDays);
        Assert.Equal(2, Preferences.GetInt(SavedValues.DayNumber.Key));
        Assert.Equal(-1, Preferences.GetInt(SavedValues.DayPrize.Key));
        // The prize went to the finished day, whose figures are then cleared, so it must not turn
        // up as income of the new day.
        Assert.Equal(D(0, 0), scope.Income.CurrentIncomeSaveAmount);
        if (prize == DayOverScreen.TipsPrize)
        {
            Assert.Equal(D(17, 99), tips); // 5 stars on $120,00, in single precision
            // Four times the tips come on top of what the sale already paid: 4 * 17,99 = $71,96,
            // in one single credit.
            Assert.Equal(new[] { tips * 4 }, income);
            Assert.Equal(balanceBefore + tips * 4, wallet.Coins);
        }
        else
        {
            Assert.Empty(income);
            // The day's 150 XP were credited earlier, so the prize adds another 2 * 150 = 300.
            Assert.Equal(xpBefore + 2 * xp, scope.Data.gameData.levelData.currentPlayerXp);
        }
    }

    [Theory]
    [InlineData(AdVideoOutcome.ClosedEarly)]
    [InlineData(null)]
    public void An_ad_not_earned_or_not_shown_changes_nothing(AdVideoOutcome? outcome)
    {
        Preferences.SetInt(SavedValues.DayPrize.Key, DayOverScreen.TipsPrize);
        var scope = EndedDay(0, 100);
        var balance = scope.Currency.Coins;
        scope.Click(scope.TopBar.DayOverButton!);
        // The null case stands for an advert that fails to show; the other one is shown but closed
        // before the reward is earned.
        if (outcome is { } o) AdsKitScript.Current.NextVideo(o);
        else AdsKitScript.Current.FailNextShow();

        scope.Report.AdsX2DayEnd();
        Host.RunSeconds(3f);

        Assert.True(scope.Report.IsShow);
        Assert.True(scope.Day.DayOver);
        Assert.Equal(balance, scope.Currency.Coins);
        // The prize stays stored, so it can still be earned later.
        Assert.Equal(DayOverScreen.TipsPrize, Preferences.GetInt(SavedValues.DayPrize.Key));
        // The default of 1 covers a first day whose number has not been stored yet.
        Assert.Equal(1, Preferences.GetInt(SavedValues.DayNumber.Key, 1));
    }

    [Fact]
    public void The_next_day_counts_the_day_number_up_and_the_next_report_shows_it()
    {
        Preferences.SetInt(SavedValues.DayNumber.Key, 4);
        var scope = EndedDay(0);
        scope.Click(scope.TopBar.DayOverButton!);
        Assert.Equal("Report of the day(Day 4)", scope.Report._dayValueText!.Value);

        scope.Report.StartNewDay();
        Assert.Equal(5, Preferences.GetInt(SavedValues.DayNumber.Key));

        // The new day waits at 09:00, so the sign must be turned again before 14 s can bring it to
        // its end.
        scope.Day.StartCycle();
        Host.RunSeconds(14f);
        scope.Click(scope.TopBar.DayOverButton!);
        Assert.Equal("Report of the day(Day 5)", scope.Report._dayValueText!.Value);
    }

    [Fact]
    public void The_report_is_filled_from_the_day_counters_when_shown()
    {
        var scope = Started();
        var customer = scope.Arrive();
        scope.Orders.AddOrder();
        // This credit adds no tip, so the income line shows the full $40,00 and the profit is 40 -
        // 12,50 = $27,50.
        scope.Currency.AddCurrencyFastMoney(CurrencyType.Soft, D(40, 0), true);
        scope.Currency.ReduceCurrency(CurrencyType.Soft, D(12, 50), null, null);
        scope.Leave(customer);
        scope.Day.StartCycle();
        Host.RunSeconds(14f);

        scope.Click(scope.TopBar.DayOverButton!);

        Assert.Equal("Total Clients : 1", scope.Report._totalClientsText!.Value);
        Assert.Equal("Total Orders  : 1", scope.Report._totalOrdersText!.Value);
        Assert.Equal("Income : $40,00", scope.Report._incomeText!.Value);
        Assert.Equal("Expenses : <color=red>$-12,50</color>", scope.Report._expensesText!.Value);
        Assert.Equal("<color=green>$27,50</color>", scope.Report._profitText!.Value);
        // Without staff the worker cost is zero, but the line is still printed in red.
        Assert.Equal("Price Workers : <color=red>$0,00</color>", scope.Report._expensesPriceWorkersText!.Value);
    }

    [Fact]
    public void A_hired_cleaner_shows_as_the_day_staff_cost_in_the_profit_without_being_paid_from_the_wallet()
    {
        var scope = Started();
        scope.Scene.Resolve<GameWorld>().Workers.ActivateWorker(WorkersContent.Workers.CleanerName);
        scope.Currency.AddCurrencyFastMoney(CurrencyType.Soft, D(50, 0), true);
        var balance = scope.Currency.Coins;
        scope.Day.StartCycle();
        Host.RunSeconds(14f);

        scope.Click(scope.TopBar.DayOverButton!);

        // The cleaner costs $30,00 for the day, which lowers the profit to 50 - 30 = $20,00. This
        // is a figure in the report only: the wallet keeps the balance it had before the day ran.
        Assert.Equal("Price Workers : <color=red>$-30,00</color>", scope.Report._expensesPriceWorkersText!.Value);
        Assert.Equal("<color=green>$20,00</color>", scope.Report._profitText!.Value);
        Assert.Equal(balance, scope.Currency.Coins);
        Assert.Equal("Balance : " + balance, scope.Report._balanceText!.Value);
    }
}
