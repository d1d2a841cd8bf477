using Engine;
using UI.Buttons;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>
/// The top bar's pop-ups opened over a computer page, which pauses the game and keeps the bar: a spin turns to its
/// end and pays its prize there too, and from every pop-up the player gets back to the page and from it to the game.
/// </summary>
public sealed class PopupOverPausedPagePlayTests : GameFixture
{
    // A spin lasts 5 to 9 s; an ad spin first plays its video.
    private const float LongestSpinSeconds = 9f;

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var page in new[] { "store", "management", "pay" })
            foreach (var popup in new[] { "free spin", "stored spin", "ad spin", "daily reward", "settings" })
                cases.Add(page, popup);
        return cases;
    }

    /// <summary>Opens the page from the top bar, as the player does: the store, and from it the other two.</summary>
    private static GuiScreen OpenPage(Playthrough game, string page)
    {
        game.Click(game.TopBar.shopButton!);
        var store = Assert.IsType<ComputerStoreScreen>(game.Gui.CurrentScreen);
        if (page == "management") game.Click(store.manageBtn!);
        if (page == "pay") game.Click(store.shopBtn!);
        var shown = game.Gui.CurrentScreen!;
        Assert.True(shown.Pause);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(game.TopBar.GameObject.ActiveInHierarchy, "the page shows no top bar");
        return shown;
    }

    /// <summary>The close button of a computer page: the store, management or bank page.</summary>
    internal static PointerButton CloseButton(GuiScreen page) => page switch
    {
        ComputerStoreScreen store => store.closeButton!,
        ComputerManageScreen manage => manage.closeButton!,
        _ => ((ComputerPayShopScreen)page).closeButton!,
    };

    /// <summary>Spins the wheel with the button of the spin kind; checks that it stops in time and pays the prize it stopped on.</summary>
    private void Spin(Playthrough game, FortuneScreen wheel, string popup)
    {
        int sector = int.MinValue;
        wheel._spinWheelController.PrizeCompleted += index => sector = index;
        int xpGained = 0;
        game.Xp.OnProfitXpValue += value => xpGained += value;
        var coins = game.Wallet.Coins;
        Component button = popup switch
        {
            "free spin" => wheel._spinFreeButton!.GetComponent<FreeSpinButton>()!,
            "stored spin" => wheel._spinValueButton!.GetComponent<SpinValueButton>()!,
            _ => wheel._spinADSButton!.GetComponent<SpinADSFortuneButton>()!,
        };
        Assert.True(button.GameObject.ActiveInHierarchy, $"the {popup} button is hidden");
        game.Click(button);
        if (popup == "ad spin")
            Assert.True(Host.RunUntil(() => wheel._spinWheelController.IsStarted, 60 * 10), "the ad never paid its spin");
        Assert.True(wheel._spinWheelController.IsStarted, "the wheel did not start");
        int spins = wheel.CurrentValueSpin;
        Assert.False(wheel.closeButton!.GameObject.ActiveInHierarchy);

        Assert.True(Host.RunUntil(() => !wheel._spinWheelController.IsStarted, (int)(60 * (LongestSpinSeconds + 0.5f))),
            "the wheel never stopped over the paused page");
        Assert.True(wheel.closeButton.GameObject.ActiveInHierarchy, "the wheel's close button stays hidden");
        var prize = wheel.PrizeMap[sector];
        Assert.True(wheel._backWinText!.ActiveSelf);
        Assert.Equal($"You Win: + {prize.Value}  {prize.Type}", wheel._prizeText!.Value);
        switch (prize.Type)
        {
            case PrizesFortune.Money: Assert.Equal(coins + new DollarValue(prize.Value, 0), game.Wallet.Coins); break;
            case PrizesFortune.XP: Assert.Equal(prize.Value, xpGained); break;
            default: Assert.Equal(spins + prize.Value, wheel.CurrentValueSpin); break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_popup_opened_over_a_paused_computer_page_does_its_work_and_closes_back_to_the_page_and_the_game(string page, string popup)
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        var bar = game.TopBar;
        var wheel = game.Gui.FindScreen<FortuneScreen>()!;
        // A stored spin shows its button once the day's free spin is used.
        if (popup == "stored spin") wheel._dailyTimerFortune.StartButtonClick();
        var shown = OpenPage(game, page);

        switch (popup)
        {
            case "daily reward":
            {
                var daily = game.Gui.FindScreen<DailyRewardScreen>()!;
                game.Click(bar._dailyRewardButton!);
                Assert.True(daily.GameObject.ActiveSelf);
                var coins = game.Wallet.Coins;
                game.Click(daily.claimButton!);
                Assert.Equal(coins + new DollarValue(50, 0), game.Wallet.Coins);
                game.Click(daily.closeButton!);
                Assert.False(daily.GameObject.ActiveSelf);
                break;
            }
            case "settings":
            {
                var settings = game.Gui.FindScreen<SettingsScreen>()!;
                game.Click(bar.settingsButton!);
                Assert.True(settings.GameObject.ActiveSelf);
                game.Click(settings.closeButton!);
                Assert.False(settings.GameObject.ActiveSelf);
                break;
            }
            default:
                game.Click(bar._fortuneButton!);
                Assert.True(wheel.GameObject.ActiveSelf);
                Spin(game, wheel, popup);
                game.Click(wheel.closeButton!);
                Assert.False(wheel.GameObject.ActiveSelf);
                break;
        }

        // Back on the page, still paused, and from it back to the running game.
        Assert.Same(shown, game.Gui.CurrentScreen);
        Assert.Equal(0f, Time.TimeScale);
        game.Click(CloseButton(shown));
        Assert.IsType<GameScreen>(game.Gui.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);
        game.AssertNoErrors();
    }
}
