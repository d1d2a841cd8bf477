using Engine;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>A new game's first shift played by following the tutorial, then the day worked to its report.</summary>
public sealed class FirstShiftPlayTests : GameFixture
{
    private static readonly TutorialType[] FirstShift =
    {
        TutorialType.GetFirstDelivery, TutorialType.CutBun, TutorialType.ClearTrash, TutorialType.PlacePackingBoxToShelf,
        TutorialType.FirstDelivery, TutorialType.PlaceCutletToTray, TutorialType.GetFourCutletsInHands,
        TutorialType.PlaceCutletToGrill, TutorialType.FryCutlet, TutorialType.TakeCutlet, TutorialType.TakeToAssemblyTable,
        TutorialType.AssemblyBurger, TutorialType.SetPrice, TutorialType.SetFastFoodName, TutorialType.OpenFastFood,
        TutorialType.ExpectBuyers, TutorialType.AcceptOrder, TutorialType.PutBurgerOnTray, TutorialType.PickUpTray,
        TutorialType.ServeTheQuests,
    };

    [Fact]
    public void A_new_player_follows_every_step_of_the_first_shift_buys_the_first_chair_and_the_day_ends_in_its_report()
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        var player = new TutorialPlayer(game);

        // The first shift, from the bun box the tutorial points at to the second guests served.
        Assert.True(player.PlayUntil(() => player.Tutorial.IsCompleted(TutorialType.ServeTheQuests), 120),
            "the tutorial got stuck on " + player.Tutorial.CurrentTutorial);
        Assert.Equal(FirstShift, player.Seen.Take(FirstShift.Length));
        Assert.All(FirstShift, step => Assert.True(player.Tutorial.IsCompleted(step), $"{step} is not completed"));

        // Then the guests' litter, the first chair once $30 are earned and the day to its end.
        Assert.True(player.PlayUntil(() => player.Tutorial.IsCompleted(TutorialType.BuyChair), 60), "the chair step never came");
        Assert.True(player.Tutorial.IsCompleted(TutorialType.ClearTables));
        int gift = new ConfigHelper<GameConfig>().Get!.startFurnitureUnits.Get(BuyerPlaceType.SingleChair);
        Assert.Equal(gift + 1, game.Data.gameData.levelData.activeBuyerPlaces![BuyerPlaceType.SingleChair].Count(owned => owned));
        Assert.True(player.PlayUntil(() => game.TopBar.DayOverButton!.GameObject.ActiveSelf, 60), "the day never ended");
        Assert.Equal("22:00", game.ClockText);
        Assert.Empty(game.Customers.CreatedBuyers);
        game.Click(game.TopBar.DayOverButton!);
        Assert.IsType<DayOverScreen>(game.Gui.CurrentScreen);
        game.AssertNoErrors();
    }
}
