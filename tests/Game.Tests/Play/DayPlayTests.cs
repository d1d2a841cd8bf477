/*
 * Plays whole working days through Playthrough and checks what the turn of the day leaves behind:
 * the clock, the counters, the wallet and the day number. Both tests stock the kitchen, open the
 * restaurant and let Work serve until the day-over button shows, then start the next day from the
 * report. One does so in a single session; the other restarts the game before opening the report
 * and again after the new day has begun.
 */
using Engine;
using Velmora.GUI;
using Velmora.Data;

namespace Game.Tests.Play;

/// <summary>Whole working days played in the restaurant, from opening to the report and into the next day.</summary>
public sealed class DayPlayTests : GameFixture
{
    // A short day: 13 game hours in 78 seconds of game time, six seconds an hour.
    private const float DayLength = 78f;

    [Fact]
    public void A_day_served_to_22_00_ends_in_its_report_and_the_next_day_starts_closed_at_09_00()
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        game.Day._dayNightCycle.dayDuration = DayLength;
        game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(100, 0), true);
        game.StockBurgerSupplies();
        game.NameAndOpen("Day Diner");
        var coins = game.Wallet.Coins;

        // Work ends either when the button shows or when its 12,000 steps (60 * 200) run out, so
        // the next assert tells a finished day from a timeout.
        int served = game.Work(60 * 200, () => game.TopBar.DayOverButton!.GameObject.ActiveSelf);
        Assert.True(game.TopBar.DayOverButton!.GameObject.ActiveSelf, "the day never ended");
        Assert.Equal("22:00", game.ClockText);
        Assert.True(served > 0);
        Assert.Empty(game.Customers.CreatedBuyers);

        var day = game.Day;
        Assert.Equal(served, day._ordersCounter.CurrentSaveCompletedOrdersAmount);
        Assert.True(day._incomeCounter.CurrentIncomeSaveAmount > new DollarValue(0, 0));
        game.Click(game.TopBar.DayOverButton!);
        var report = Assert.IsType<DayOverScreen>(game.Gui.CurrentScreen);
        report.StartNewDay();
        // At six seconds an hour a running clock would gain ten game minutes in this second, so
        // 09:00 below also means that time waits for the sign to be opened.
        Host.RunSeconds(1f);

        Assert.Equal("09:00", game.ClockText);
        Assert.False(game.Restaurant.OpenClosedBoard!.Open);
        Assert.Equal(0, day._ordersCounter.CurrentSaveCompletedOrdersAmount);
        Assert.False(game.TopBar.DayOverButton!.GameObject.ActiveSelf);
        Assert.True(game.Wallet.Coins > coins);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_quit_at_22_00_before_the_report_brings_back_the_report_button_its_figures_and_then_the_next_day()
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        game.Day._dayNightCycle.dayDuration = DayLength;
        game.StockBurgerSupplies();
        game.NameAndOpen("Late Diner");
        int served = game.Work(60 * 200, () => game.TopBar.DayOverButton!.GameObject.ActiveSelf);
        Assert.True(game.TopBar.DayOverButton!.GameObject.ActiveSelf, "the day never ended");
        var coins = game.Wallet.Coins;

        // The restarted game has served nobody itself, so the balance and the order count checked
        // below have to come from the save.
        game.Restart().ToHud();

        Assert.Equal("22:00", game.ClockText);
        Assert.True(game.TopBar.DayOverButton!.GameObject.ActiveSelf);
        Assert.Equal(coins, game.Wallet.Coins);
        game.Click(game.TopBar.DayOverButton!);
        var report = Assert.IsType<DayOverScreen>(game.Gui.CurrentScreen);
        Assert.Equal($"Completed Orders : {served}", report._totalCompletedOrdersText!.Value);
        Assert.Equal("Report of the day(Day 1)", report._dayValueText!.Value);
        game.Click(report.GetComponentInChildren<UI.Buttons.NextDayButton>()!);
        Host.RunSeconds(1f);
        Assert.Equal("09:00", game.ClockText);
        Assert.False(game.TopBar.DayOverButton!.GameObject.ActiveSelf);

        // The next day is day 2, also after another restart.
        game.Restart().ToHud();
        Assert.Equal("09:00", game.ClockText);
        Assert.False(game.TopBar.DayOverButton!.GameObject.ActiveSelf);
        // The fallback for a missing key is 1, so reading 2 proves that the new day number was
        // stored.
        Assert.Equal(2, Preferences.GetInt(SavedValues.DayNumber.Key, 1));
        game.AssertNoErrors();
    }
}
