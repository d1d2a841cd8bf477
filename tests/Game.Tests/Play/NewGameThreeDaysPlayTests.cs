using Velmora.Data;
using Engine;
using UI.Buttons;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>
/// A new save played as a new player plays it: the tutorial followed step by step, then three working days, each
/// ended by its report and its next-day button. All along, some element on screen takes a tap and the game moves on.
/// Days are short (200 s of game time) and frames long (1/30 s), so that the three days fit in seconds.
/// </summary>
public sealed class NewGameThreeDaysPlayTests : GameFixture
{
    private const float DayLength = 200f;
    private const int Days = 3;

    private readonly HeadlessHost host = new(1f / 30f);

    /// <summary>
    /// Fails when nothing on screen takes a tap (no pointer target of the current screen, the top bar or an open pop-up
    /// is hit by a tap at its middle), or when the game has not changed over several looks in a row.
    /// </summary>
    private sealed class StuckWatch
    {
        private const int MostLooksWithoutChange = 8;
        private readonly Playthrough game;
        private string last = string.Empty;
        private int unchanged;

        public StuckWatch(Playthrough game) => this.game = game;

        private string State()
        {
            var tutorial = game.Scene.Resolve<TutorialController>();
            return string.Join("|", game.Gui.CurrentScreen?.GetType().Name, tutorial.CurrentTutorial,
                game.Data.gameData.tutorialData.completedTutorials?.Count, game.ClockText, game.Wallet.Coins,
                game.Data.gameData.levelData.currentPlayerXp, game.Orders.ActiveOrders.Count, game.Customers.CreatedBuyers.Count,
                game.Player.CurrentDraggable?.Name, game.Delivery.ActiveBoxes.Count, Preferences.GetInt(SavedValues.DayNumber.Key, 1));
        }

        private static bool TakesTap(Component handler)
        {
            if (handler is not { IsDestroyed: false, Enabled: true } || !handler.GameObject.ActiveInHierarchy) return false;
            if (handler.Transform is not RectTransform rect || rect.ScreenRect.Size.X <= 0f) return false;
            var hit = EventSystem.Raycast(rect.ScreenRect.Center);
            return hit != null && hit.Transform.IsChildOf(handler.Transform);
        }

        public void Look(string where)
        {
            var screen = game.Gui.CurrentScreen;
            Assert.True(screen is { IsShow: true } && screen.GameObject.ActiveInHierarchy, $"{where}: no screen is shown");
            Assert.True(Runtime.FindAll<IPointerDownHandler>(false).OfType<Component>().Any(TakesTap)
                        || Runtime.FindAll<IPointerClickHandler>(false).OfType<Component>().Any(TakesTap),
                $"{where}: nothing on {screen.GetType().Name} takes a tap");
            var state = State();
            unchanged = state == last ? unchanged + 1 : 0;
            last = state;
            Assert.True(unchanged < MostLooksWithoutChange, $"{where}: the game stands still at {state}");
        }
    }

    /// <summary>
    /// Opens the store (and from it the management page, when asked) from the top bar, spins the wheel over it with the
    /// spin it offers and closes the wheel and the page again: back on the running HUD.
    /// </summary>
    private void SpinOverComputerPage(Playthrough game, StuckWatch watch, bool management)
    {
        game.Click(game.TopBar.shopButton!);
        var store = Assert.IsType<ComputerStoreScreen>(game.Gui.CurrentScreen);
        if (management) game.Click(store.manageBtn!);
        var page = game.Gui.CurrentScreen!;
        game.Click(game.TopBar._fortuneButton!);
        var wheel = game.Gui.FindScreen<FortuneScreen>()!;
        Assert.True(wheel.GameObject.ActiveSelf);
        var spin = wheel.GetActiveFreeButton() ? wheel._spinFreeButton! : wheel._spinValueButton!;
        game.Click(spin.GetComponent<AbstractButton>()!);
        Assert.True(wheel._spinWheelController.IsStarted);
        watch.Look("the wheel turning over " + page.GetType().Name);
        Assert.True(host.RunUntil(() => !wheel._spinWheelController.IsStarted, 30 * 10), "the wheel never stopped");
        watch.Look("the wheel stopped over " + page.GetType().Name);
        game.Click(wheel.closeButton!);
        Assert.False(wheel.GameObject.ActiveSelf);
        Assert.Same(page, game.Gui.CurrentScreen);
        game.Click(PopupOverPausedPagePlayTests.CloseButton(page));
        Assert.IsType<GameScreen>(game.Gui.CurrentScreen);
    }

    [Fact]
    public void A_new_save_plays_through_the_tutorial_and_three_days_each_ended_by_its_report_without_a_stuck_screen()
    {
        using var game = new Playthrough(host).Boot();
        var watch = new StuckWatch(game);
        watch.Look("the menu");
        game.ToHud();
        watch.Look("the first HUD");
        game.Day._dayNightCycle.dayDuration = DayLength;
        var bar = game.TopBar;

        // The first morning: the day's login reward, and the free spin of the wheel, whose button asks for attention,
        // taken while the store is open.
        game.Click(bar._dailyRewardButton!);
        var daily = game.Gui.FindScreen<DailyRewardScreen>()!;
        game.Click(daily.claimButton!);
        game.Click(daily.closeButton!);
        Assert.True(bar._animatorFortuneButton!.GetBool("IsActive"));
        SpinOverComputerPage(game, watch, management: false);
        var player = new TutorialPlayer(game);

        for (int day = 1; day <= Days; day++)
        {
            // From the second day the player opens the restaurant; on the first the tutorial leads there.
            var sign = game.Restaurant.OpenClosedBoard!;
            if (day > 1)
            {
                // The spin kept in stock, taken on the management page.
                if (game.Gui.FindScreen<FortuneScreen>()!.CurrentValueSpin > 0) SpinOverComputerPage(game, watch, management: true);
                Assert.False(sign.Open);
                sign.touchInteractive!.OnClickForce();
                Assert.True(sign.Open);
            }
            Assert.True(player.PlayUntil(() =>
            {
                watch.Look($"day {day}");
                return bar.DayOverButton!.GameObject.ActiveSelf;
            }, 400), $"day {day} never ended, at {game.ClockText} with {player.Tutorial.CurrentTutorial} on screen");

            Assert.Equal("22:00", game.ClockText);
            game.Click(bar.DayOverButton!);
            var report = Assert.IsType<DayOverScreen>(game.Gui.CurrentScreen);
            watch.Look($"the report of day {day}");
            Assert.Equal($"Report of the day(Day {day})", report._dayValueText!.Value);
            game.Click(report.GetComponentInChildren<NextDayButton>()!);
            host.Frames(2);
            Assert.IsType<GameScreen>(game.Gui.CurrentScreen);
            watch.Look($"the morning after day {day}");
            Assert.Equal(1f, Time.TimeScale);
            Assert.Equal("09:00", game.ClockText);
            Assert.False(sign.Open);
            Assert.False(bar.DayOverButton!.GameObject.ActiveSelf);
            Assert.Equal(day + 1, Preferences.GetInt(SavedValues.DayNumber.Key, 1));
        }

        // The tutorial went through its first shift step by step in order; the first table was cleared (litter is
        // picked up as soon as it lies there, so possibly before its step came) and the first chair bought.
        var firstShift = new[]
        {
            TutorialType.GetFirstDelivery, TutorialType.CutBun, TutorialType.ClearTrash, TutorialType.PlacePackingBoxToShelf,
            TutorialType.FirstDelivery, TutorialType.PlaceCutletToTray, TutorialType.GetFourCutletsInHands, TutorialType.PlaceCutletToGrill,
            TutorialType.FryCutlet, TutorialType.TakeCutlet, TutorialType.TakeToAssemblyTable, TutorialType.AssemblyBurger,
            TutorialType.SetPrice, TutorialType.SetFastFoodName, TutorialType.OpenFastFood, TutorialType.ExpectBuyers,
            TutorialType.AcceptOrder, TutorialType.PutBurgerOnTray, TutorialType.PickUpTray, TutorialType.ServeTheQuests,
        };
        Assert.Equal(firstShift, player.Seen.Take(firstShift.Length));
        Assert.All(firstShift.Append(TutorialType.ClearTables).Append(TutorialType.BuyChair),
            step => Assert.True(player.Tutorial.IsCompleted(step), $"{step} is not completed"));
        // Whatever the levels reached ask for now is shown, and done by the player.
        Assert.True(player.PlayUntil(() => !player.Tutorial.InTutorial, 20), $"{player.Tutorial.CurrentTutorial} stays on screen");
        game.AssertNoErrors();
    }
}
