using System.Numerics;
using Engine;
using Velmora.Data;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>
/// The tutorial after the game was quit and started again in its middle: what the restart lost (the patties in the
/// hands and on the griddle, the steps kept in memory only) is done again by following the step on screen.
/// </summary>
public sealed class TutorialRestartPlayTests : GameFixture
{
    private Playthrough game = null!;
    private TutorialController tutorial = null!;

    private FastFood Restaurant => game.Restaurant;
    private GameWorldInteraction Rules => game.Rules;

    private void Restart()
    {
        game.Restart().ToHud();
        tutorial = game.Scene.Resolve<TutorialController>();
    }

    /// <summary>The step is on screen with its one marker where the target is (no marker without a target).</summary>
    private void AssertPointsAt(TutorialType step, TutorInWorldFocus? target)
    {
        Host.Frame();
        Assert.True(tutorial.InTutorial, $"no step on screen, {step} expected");
        Assert.Equal(step, tutorial.CurrentTutorial);
        TutorialPlayer.AssertWorldMarker(tutorial, step, target);
    }

    private static List<TutorialType> StoredSteps() => SavedValues.Tutorial.Stored()?.completedTutorials ?? new List<TutorialType>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_restart_past_the_first_opening_the_new_day_closes_the_sign_and_the_tutorial_points_the_player_at_it(bool openedAfterTheRestart)
    {
        game = new Playthrough(Host).Boot().ToHud();
        using var session = game;
        var player = new TutorialPlayer(game);
        Assert.True(player.PlayUntil(() => player.Tutorial.CurrentTutorial == TutorialType.OpenFastFood, 150), "never came to the sign");
        tutorial = player.Tutorial;
        game.Day._dayNightCycle.dayDuration = 20f;
        var sign = Restaurant.OpenClosedBoard!;
        sign.touchInteractive!.OnClickForce();
        Assert.True(sign.Open);
        // The day is worked to its end without a table cleared, so nothing from the opening on is saved.
        game.Work(60 * 240, () => game.TopBar.DayOverButton!.GameObject.ActiveSelf, clearLitter: false);
        Assert.True(game.TopBar.DayOverButton!.GameObject.ActiveSelf, "the day never ended");
        Assert.DoesNotContain(TutorialType.OpenFastFood, StoredSteps());

        Restart();
        sign = Restaurant.OpenClosedBoard!;
        Assert.True(game.TopBar.DayOverButton!.GameObject.ActiveSelf);
        AssertPointsAt(TutorialType.OpenFastFood, sign.TutorFocus);
        if (openedAfterTheRestart)
        {
            // The player follows the marker though the day is over: nobody comes until the next day.
            sign.touchInteractive!.OnClickForce();
            AssertPointsAt(TutorialType.ExpectBuyers, null);
        }

        game.StartTheNextDayFromTheReport();
        Assert.IsType<GameScreen>(game.Gui.CurrentScreen);

        Assert.False(sign.Open);
        Assert.Equal(openedAfterTheRestart, tutorial.IsCompleted(TutorialType.OpenFastFood));
        AssertPointsAt(openedAfterTheRestart ? TutorialType.ExpectBuyers : TutorialType.OpenFastFood, sign.TutorFocus);
        // Opened by the player, the restaurant waits for its customers, and the first one comes to the register.
        sign.touchInteractive!.OnClickForce();
        Assert.True(tutorial.IsCompleted(TutorialType.OpenFastFood));
        AssertPointsAt(TutorialType.ExpectBuyers, null);
        game.StockBurgerSupplies();
        game.WaitForCustomerAtRegister();
        AssertPointsAt(TutorialType.AcceptOrder, Restaurant.OrderMonitor!.TutorFocus);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData(TutorialType.PlaceCutletToGrill)]
    [InlineData(TutorialType.FryCutlet)]
    [InlineData(TutorialType.TakeCutlet)]
    [InlineData(TutorialType.TakeToAssemblyTable)]
    public void After_a_restart_in_the_grilling_steps_the_tutorial_leads_through_grilling_again_to_the_first_burger(TutorialType step)
    {
        game = new Playthrough(Host).Boot().ToHud();
        using var session = game;
        var player = new TutorialPlayer(game);
        Assert.True(player.PlayUntil(() => player.Tutorial.CurrentTutorial == step, 100), "never came to " + step);

        Restart();
        var tray = Restaurant.TutorRawCutletsTray!;
        var griddle = Restaurant.TutorGriddle!;
        Assert.Null(game.Player.CurrentDraggable);
        Assert.Empty(griddle.Group.AllDraggables);
        // Looking at the kitchen, every target in view.
        game.LookFrom(new Vector3(-2.3f, 1.7f, 10.8f), new Vector3(-3.8f, 1.2f, 13.5f));

        // The patties lost with the restart: one is taken from the tray and grilled again.
        var raw = tray.CurrentDraggable!.GetComponent<Item>()!;
        Assert.Equal(ItemType.CutletRaw, raw.ItemType);
        AssertPointsAt(step, raw.TutorFocus);
        Rules.OnClickToDraggable((DraggableByPlayer)raw.Draggable!);
        AssertPointsAt(step, griddle.TutorFocus);
        Rules.OnGriddleClick(griddle);
        Assert.Null(game.Player.CurrentDraggable);

        // Done, the patty is pointed at, taken and put into the patty container: the first burger is next.
        Assert.True(Host.RunUntil(() => game.Items.FindItem(ItemType.CutletWell) != null, 60 * 60), "the patty never grilled");
        var done = game.Items.FindItem(ItemType.CutletWell)!;
        AssertPointsAt(step == TutorialType.TakeToAssemblyTable ? step : TutorialType.TakeCutlet, done.TutorFocus);
        Rules.OnClickToDraggable((DraggableByPlayer)done.Draggable!);
        AssertPointsAt(TutorialType.TakeToAssemblyTable, Restaurant.CutletsContainer!.TutorFocus);
        Rules.OnSlicedContainerClick(Restaurant.CutletsContainer);
        AssertPointsAt(TutorialType.AssemblyBurger, Restaurant.CuttingBoard);
        game.AssertNoErrors();
    }
}
