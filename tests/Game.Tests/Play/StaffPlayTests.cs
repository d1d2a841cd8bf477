/*
 * Plays one shortened day with a hired cleaner and checks the money taken, the cleared tables and
 * the wage line of the report. The hire comes before the diner opens, and the report is read only
 * once the day-over button is active.
 */
using Engine;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>The cleaner hired on the computer's management page, at work through a whole day.</summary>
public sealed class StaffPlayTests : GameFixture
{
    [Fact]
    public void A_cleaner_hired_on_the_staff_page_keeps_the_tables_clean_all_day_and_the_report_lists_its_cost()
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        // Set before the diner opens, so that the day can end within the 60 * 400 limit passed to
        // Work.
        game.Day._dayNightCycle.dayDuration = 156f;
        game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(300, 0), true);
        // Read after the grant, so the later comparison sees the card's price alone.
        var coins = game.Wallet.Coins;

        var manage = game.OpenManagement();
        game.Click(manage.workersButton_Inactive!);
        var card = Runtime.FindAll<WorkersContent.CleanerUI>().Single();
        game.ScrollIntoView(manage.workersScrollRect!, card._buyButton.GetComponent<RectTransform>()!);
        game.Click(card._buyButton.GetComponent<UI.Buttons.BuyWorkerButton>()!);
        Assert.Equal(coins - card._price, game.Wallet.Coins);
        Assert.True(card._dismissButton.ActiveSelf);
        game.Click(manage.closeButton!);

        // The player serves but never picks up litter: the cleaner does.
        game.StockBurgerSupplies();
        game.NameAndOpen("Clean Diner");
        int served = game.Work(60 * 400, () => game.TopBar.DayOverButton!.GameObject.ActiveSelf, clearLitter: false);
        Assert.True(game.TopBar.DayOverButton!.GameObject.ActiveSelf, "the day never ended");
        Assert.True(served > 1);
        // Litter may still lie about when the day ends, so the cleaner gets extra time until each
        // place reads zero.
        Assert.True(Host.RunUntil(() => Runtime.FindAll<BuyerPlace>().All(p => p.PollutionLevel == 0), 60 * 60), "the cleaner left litter behind");

        game.Click(game.TopBar.DayOverButton!);
        var report = Assert.IsType<DayOverScreen>(game.Gui.CurrentScreen);
        Assert.Equal("Price Workers : <color=red>$-30,00</color>", report._expensesPriceWorkersText!.Value);
        game.AssertNoErrors();
    }
}
