using Engine;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>
/// A first day played to its report and into the next, with the daily reward, the fortune wheel and a
/// supply order on the way, then the window closed and the game started again over the same save.
/// </summary>
public sealed class SecondDayPlayTests : GameFixture
{
    private const float DayLength = 78f;

    /// <summary>What the save must bring back: balance, XP and level, reputation, the boxes lying about, the clock and the stored spins.</summary>
    private static string Summary(Playthrough game) =>
        $"coins {game.Wallet.Coins}, xp {game.Data.gameData.levelData.currentPlayerXp}, level {game.Xp.CurrentLevel}, " +
        $"reputation {game.Reputation.CurrentReputation}, clock {game.ClockText}, spins {game.Gui.FindScreen<FortuneScreen>()!.CurrentValueSpin}, boxes " +
        string.Join(" ", game.Delivery.ActiveBoxes.Select(b => $"{b.ItemType}:{b.ItemsCount}").Order());

    [Fact]
    public void The_day_the_prizes_and_a_delivery_survive_a_quit_and_the_next_day_goes_on_from_the_save()
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        var bar = game.TopBar;
        game.Day._dayNightCycle.dayDuration = DayLength;

        // The daily reward of day 1, claimed from the bar's button.
        var coins = game.Wallet.Coins;
        game.Click(bar._dailyRewardButton!);
        var daily = game.Gui.FindScreen<DailyRewardScreen>()!;
        Assert.True(daily.GameObject.ActiveSelf);
        game.Click(daily.claimButton!);
        Assert.Equal(coins + new DollarValue(50, 0), game.Wallet.Coins);
        Assert.False(bar._animatorDailyRewardButton!.GetBool("IsActive"));
        game.Click(daily.closeButton!);
        Assert.False(daily.GameObject.ActiveSelf);

        // The free spin of the wheel: it turns, stops and pays the sector it stopped on.
        game.Click(bar._fortuneButton!);
        var wheel = game.Gui.FindScreen<FortuneScreen>()!;
        Assert.True(wheel.GetActiveFreeButton());
        var before = (game.Wallet.Coins, game.Data.gameData.levelData.currentPlayerXp, game.Xp.CurrentLevel, wheel.CurrentValueSpin);
        game.Click(wheel._spinFreeButton!.GetComponent<UI.Buttons.FreeSpinButton>()!);
        Assert.True(Host.RunUntil(() => wheel.closeButton!.GameObject.ActiveInHierarchy, 60 * 30), "the wheel never stopped");
        Assert.NotEqual(before, (game.Wallet.Coins, game.Data.gameData.levelData.currentPlayerXp, game.Xp.CurrentLevel, wheel.CurrentValueSpin));
        Assert.False(wheel.GetActiveFreeButton());
        game.Click(wheel.closeButton!);
        Assert.False(wheel.GameObject.ActiveSelf);

        // The day served to its end and its report; the next day starts closed at 09:00.
        game.StockBurgerSupplies();
        game.NameAndOpen("Second Diner");
        game.ServeTheDayAndStartTheNext();
        Assert.IsType<GameScreen>(game.Gui.CurrentScreen);
        Assert.Equal("09:00", game.ClockText);
        Assert.False(game.Restaurant.OpenClosedBoard!.Open);

        // Supplies bought on the computer, delivered to the door (the first order is the card the tutorial points at).
        var boxes = game.Delivery.ActiveBoxes.Count;
        game.Restaurant.Computer!.touchInteractive!.OnClickForce();
        var store = Assert.IsType<ComputerStoreScreen>(game.Gui.CurrentScreen);
        var buns = store.CreatedItemSlots.First(c => c._hand!.ActiveSelf);
        game.Click(buns.getButton!);
        game.Click(store.buyButton!);
        Assert.True(game.Delivery.DeliveryInProcess, $"no delivery: screen {game.Gui.CurrentScreen?.GetType().Name} cart {store.TotalItemsInCart} cost {store.TotalItemsCost} coins {game.Wallet.Coins} card {buns.getButton!.GameObject.ActiveInHierarchy} hit {EventSystem.Raycast(PlayScope.Center(buns.getButton!))?.Name}");
        Assert.True(Host.RunUntil(() => !game.Delivery.DeliveryInProcess, 60 * 120), "the delivery never came");
        Assert.Equal(boxes + 1, game.Delivery.ActiveBoxes.Count);

        var saved = Summary(game);
        game.AssertNoErrors();

        game.Restart().ToHud();

        bar = game.TopBar;
        Assert.Equal(saved, Summary(game));
        Assert.Equal("Second Diner", game.Data.gameData.levelData.fastFoodName);
        Assert.False(game.Gui.FindScreen<DailyRewardScreen>()!.IsRewardDay());
        Assert.False(bar._animatorDailyRewardButton!.GetBool("IsActive"));
        Assert.False(bar._animatorFortuneButton!.GetBool("IsActive"));
        Assert.False(bar.DayOverButton!.GameObject.ActiveSelf);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData("Level")]
    [InlineData("Currency")]
    [InlineData("Common")]
    [InlineData("Tutorial")]
    public void A_save_section_broken_while_the_game_was_closed_is_reported_and_the_restaurant_still_serves(string section)
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        game.StockBurgerSupplies();
        game.NameAndOpen("Broken Diner");
        Assert.True(game.Work(60 * 120, () => game.Day._ordersCounter.CurrentSaveCompletedOrdersAmount > 0) > 0);
        var coins = game.Wallet.Coins;
        game.Host.Quit();
        var prefs = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(DataFolder.File(Preferences.FileName)));
        prefs["strings"]![section] = "{\"$type\": \"broken";
        File.WriteAllText(DataFolder.File(Preferences.FileName), prefs.ToString());
        game.ForgetProblems();

        game.Restart().ToHud();

        var errors = game.Problems.Where(p => p.Level == LogLevel.Error).ToArray();
        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.StartsWith($"Save section {section} could not be read", e.Message));
        Assert.True(Preferences.HasKey(section + ".unreadable"));
        if (section != "Currency") Assert.Equal(coins, game.Wallet.Coins);
        if (section != "Level") Assert.Equal("Broken Diner", game.Data.gameData.levelData.fastFoodName);
        Assert.NotEmpty(game.Restaurant.OrderTrays);

        // Still a working restaurant: it opens and its next customer sits down and is served. Without its
        // tutorial section the game starts the tutorial again, which is played through to the opening.
        game.ForgetProblems();
        if (section == "Tutorial")
        {
            var tutorial = new TutorialPlayer(game);
            Assert.Equal(TutorialType.GetFirstDelivery, tutorial.Tutorial.CurrentTutorial);
            Assert.True(tutorial.PlayUntil(() => tutorial.Tutorial.IsCompleted(TutorialType.ServeTheQuests), 150),
                "the tutorial played again got stuck on " + tutorial.Tutorial.CurrentTutorial);
        }
        game.StockBurgerSupplies();
        var sign = game.Restaurant.OpenClosedBoard!;
        if (!sign.Open) sign.touchInteractive!.OnClickForce();
        Assert.True(sign.Open);
        int before = game.Day._ordersCounter.CurrentSaveCompletedOrdersAmount;
        int served = game.Work(60 * 180, () => game.Day._ordersCounter.CurrentSaveCompletedOrdersAmount > before);
        Assert.True(served > 0, "no customer was served after the restart");
        game.AssertNoErrors();
    }
}
