/*
 * Checks the top bar inside the booted game: the notes that fly up for sales, tips and XP, the
 * level display, and the buttons that open other screens. Started stores a reputation, boots a
 * DayScope and runs a frame; the tests then act through the wallet, the XP controller or button
 * clicks and read the bar's labels and the current screen. Hiding and showing the bar matters,
 * because a credit made while it is hidden is held back until it returns.
 */
using Velmora.Data;
using Engine;
using Velmora.GUI;

namespace Game.Tests.Day;

public sealed class TopUiContainerTests : GameFixture
{
    private static DollarValue D(int dollars, int cents) => new(dollars, cents);

    /// <summary>
    /// The file has to be written before the scope is built, since the reputation widget in the bar
    /// reads it as it starts. Tests that look at tips pass 16, which is worth three stars.
    /// </summary>
    private DayScope Started(int reputation = 0)
    {
        File.WriteAllText(SavedValues.Reputation.Path, "{\"ReputationValue\":" + reputation + "}");
        var scope = new DayScope(Host);
        Host.Frame();
        return scope;
    }


    /// <summary>
    /// Gives the note as a player would see it: a label whose object is inactive counts as empty,
    /// whatever text it still holds.
    /// </summary>
    private static string Note(UI.FlyValue fly) => fly._text!.GameObject.ActiveSelf ? fly._text.Value : "";

    [Fact]
    public void Sales_while_the_bar_is_hidden_fly_up_when_it_returns_the_latest_only()
    {
        var scope = Started(reputation: 16);
        scope.HideTopBar();
        scope.Currency.AddCurrency(D(10, 0));
        scope.Currency.AddCurrency(D(20, 0));
        Assert.Equal("", Note(scope.TopBar._profitFly!));

        // The $10 sale is replaced, not added: the note shows $21,80 for the $20 sale with its
        // tip.
        scope.ShowTopBar();

        Assert.Equal("+$21,80 profit", Note(scope.TopBar._profitFly!));
        Assert.Equal("+$1,79 tips", Note(scope.TopBar._tipsFly!));
        // Two seconds are enough for the note to disappear. Hiding and showing the bar again must
        // not replay it, so a held note is used up once shown.
        Host.RunSeconds(2f);
        Assert.Equal("", Note(scope.TopBar._profitFly!));
        scope.HideTopBar();
        scope.ShowTopBar();
        Assert.Equal("", Note(scope.TopBar._profitFly!));
    }

    [Fact]
    public void A_credit_of_nothing_while_hidden_is_not_shown_later()
    {
        var scope = Started();
        scope.HideTopBar();
        // A zero credit must not be stored as a pending note, or the bar would return with an
        // empty profit message.
        scope.Currency.AddCurrencyFastMoney(CurrencyType.Soft, D(0, 0), true);
        scope.ShowTopBar();
        Assert.Equal("", Note(scope.TopBar._profitFly!));
    }

    [Fact]
    public void While_shown_every_credit_tip_and_XP_gain_flies_up_at_once()
    {
        var scope = Started(reputation: 16);
        // No frame runs between these calls and the checks, so the labels are filled in during the
        // calls themselves. The counter reading 5,45 includes the tip on the $5 sale.
        scope.Currency.AddCurrency(D(5, 0));
        scope.Xp.AddXp(12);
        Assert.Equal("+$5,45 profit", Note(scope.TopBar._profitFly!));
        Assert.Equal("+$0,44 tips", Note(scope.TopBar._tipsFly!));
        Assert.Equal("+12", Note(scope.TopBar._xpFly!));
        Assert.Equal("5,45", scope.TopBar.softCounter!.Value);
    }

    [Theory]
    [InlineData(0, 0, "LEVEL 1")]
    [InlineData(4, 290, "LEVEL 5")]
    public void The_level_shows_one_more_than_stored_and_the_fill_is_the_share_of_the_XP_needed(int level, int xp, string text)
    {
        var day = Started();
        day.Data.gameData.levelData.currentPlayerLevel = level;
        day.Data.gameData.levelData.currentPlayerXp = xp;
        // The level and XP were written straight into the save data, so the controller has to load
        // them before the bar can show them.
        day.Xp.Load();

        Assert.Equal(text, day.TopBar.levelNumberText!.Value);
        // The XP needed is asked of the controller, so the check follows its level curve.
        Assert.Equal((float)xp / day.Xp.GetNeededXpToLevelUp(), day.TopBar.levelFill!.FillAmount, 5);
    }

    [Fact]
    public void The_settings_open_over_the_current_screen_without_pausing_or_switching()
    {
        var scope = Started();
        Assert.Equal(1f, Time.TimeScale);

        // The settings lie on top: the game screen stays current, the bar stays active and time
        // keeps running at full scale.
        scope.Click(scope.TopBar.settingsButton!);

        Assert.True(scope.Gui.GetNeedScreen<SettingsScreen>()!.ActiveSelf);
        Assert.IsType<GameScreen>(scope.Gui.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(scope.TopBar.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_button_switches_to_the_computer_store()
    {
        var scope = Started();
        scope.Click(scope.TopBar.shopButton!);
        Assert.IsType<ComputerStoreScreen>(scope.Gui.CurrentScreen);
        // Unlike the settings, the shop replaces the game screen, which is switched off.
        Assert.False(scope.Gui.FindScreen<GameScreen>()!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_report_button_hides_when_pressed_and_returns_only_when_the_next_day_ends()
    {
        var scope = Started();
        scope.Day.StartCycle();
        // The day lasts 13 seconds, so 14 take it past its end and bring up the report button.
        Host.RunSeconds(14f);
        scope.Click(scope.TopBar.DayOverButton!);
        Assert.False(scope.ReportButtonShown);

        scope.Report.StartNewDay();
        // Five seconds are too few to end a day, so the button must still be hidden; the next
        // cycle is then run for 14 seconds to its end.
        Host.RunSeconds(5f);
        Assert.False(scope.ReportButtonShown);
        scope.Day.StartCycle();
        Host.RunSeconds(14f);
        Assert.True(scope.ReportButtonShown);
    }

    [Fact]
    public void The_wheel_and_daily_reward_buttons_ask_for_attention_while_their_free_prize_waits()
    {
        var scope = Started();
        var bar = scope.TopBar;
        Assert.True(bar._animatorDailyRewardButton!.GetBool("IsActive"));
        Assert.True(bar._animatorFortuneButton!.GetBool("IsActive"));

        scope.Click(bar._fortuneButton!);
        var fortune = scope.Gui.FindScreen<FortuneScreen>()!;
        Assert.True(fortune.GameObject.ActiveSelf);
        Assert.IsType<GameScreen>(scope.Gui.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);
        fortune.SpinFree();
        Host.RunSeconds(1f);
        Assert.False(bar._animatorFortuneButton.GetBool("IsActive"));
        // The wheel keeps its close button hidden while it turns; it is closed before the next pop-up opens.
        Assert.True(Host.RunUntil(() => fortune.closeButton!.GameObject.ActiveInHierarchy, 60 * 30));
        scope.Click(fortune.closeButton!);
        Assert.False(fortune.GameObject.ActiveSelf);

        scope.Click(bar._dailyRewardButton!);
        var daily = scope.Gui.FindScreen<DailyRewardScreen>()!;
        Assert.True(daily.GameObject.ActiveSelf);
        daily.ClaimReward();
        Assert.False(bar._animatorDailyRewardButton.GetBool("IsActive"));

        // Showing the bar again must not turn the attention flags back on once both prizes have
        // been taken.
        scope.HideTopBar();
        scope.ShowTopBar();
        Host.Frame();
        Assert.False(bar._animatorDailyRewardButton.GetBool("IsActive"));
        Assert.False(bar._animatorFortuneButton.GetBool("IsActive"));
    }
}
