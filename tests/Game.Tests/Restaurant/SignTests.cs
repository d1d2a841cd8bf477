/*
 * Checks the open and closed sign, the restaurant's name titles and the fixtures a player can tap.
 * Taps go through OnClickForce, and their result is read from the objects the sign shows, from its
 * own event and from the restaurant's RestaurantOpened event. A tap works once the restaurant is
 * named, and the name is read while the game boots, so Name has to write its save before the
 * RestaurantScope is built.
 */
using Engine;
using Velmora.Data;

namespace Game.Tests.Restaurant;

public sealed class SignTests : GameFixture
{
    /// <summary>
    /// Stores the name together with the finished naming step, the state a player has after naming
    /// the restaurant.
    /// </summary>
    private static void Name(string name)
    {
        var data = new DataController();
        data.Init(false);
        data.gameData.levelData.fastFoodName = name;
        data.gameData.tutorialData.CompleteTutorial(TutorialType.SetFastFoodName);
        data.SaveAll(false);
    }

    /// <summary>
    /// Compares both sets of objects with Open before answering, so a sign whose picture disagrees
    /// with its state fails here: the open objects are active exactly while Open is true, the
    /// closed ones exactly while it is false.
    /// </summary>
    private static bool ShowsOpen(OpenClosedBoard sign)
    {
        Assert.All(sign.openObjects, o => Assert.Equal(sign.Open, o.ActiveSelf));
        Assert.All(sign.closedObjects, o => Assert.Equal(!sign.Open, o.ActiveSelf));
        return sign.Open;
    }

    [Fact]
    public void Before_the_restaurant_is_named_a_tap_on_the_sign_leaves_it_closed_and_says_nothing()
    {
        var scope = new RestaurantScope(Host);
        var sign = scope.FastFood.OpenClosedBoard!;
        var heard = new List<bool>();
        // The listeners are added after the boot, so whatever is raised during the start is not
        // counted.
        sign.OnChangeStatusEvent += heard.Add;
        int opened = 0;
        scope.FastFood.RestaurantOpened += () => opened++;

        sign.touchInteractive!.OnClickForce();

        Assert.False(ShowsOpen(sign));
        Assert.Empty(heard);
        Assert.Equal(0, opened);
        // A refused tap must not complete the opening step either, or the tutorial would move on
        // with the restaurant still closed.
        Assert.DoesNotContain(TutorialType.OpenFastFood, scope.Data.gameData.tutorialData.completedTutorials);
    }

    [Fact]
    public void Once_named_each_tap_turns_the_sign_and_the_restaurant_announces_opening_and_closing_alike()
    {
        Name("Chez Test");
        var scope = new RestaurantScope(Host);
        var sign = scope.FastFood.OpenClosedBoard!;
        Assert.False(ShowsOpen(sign));
        var heard = new List<bool>();
        sign.OnChangeStatusEvent += heard.Add;
        int opened = 0;
        scope.FastFood.RestaurantOpened += () => opened++;

        sign.touchInteractive!.OnClickForce();
        Assert.True(ShowsOpen(sign));
        // The first opening completes its step; named and not yet serving, the restaurant keeps it in memory only.
        Assert.Contains(TutorialType.OpenFastFood, scope.Data.gameData.tutorialData.completedTutorials);
        // A second controller reads the store afresh; the live one already lists the step, so the
        // difference shows that it has not been written yet.
        var stored = new DataController();
        stored.LoadGame(false);
        Assert.DoesNotContain(TutorialType.OpenFastFood, stored.gameData.tutorialData.completedTutorials);

        sign.touchInteractive.OnClickForce();
        Assert.False(ShowsOpen(sign));
        Assert.Equal(new[] { true, false }, heard);
        // RestaurantOpened is raised on closing too: the tap that opens makes 1, the tap that
        // closes makes 2 and the reset below makes 3. A handler has to look at the sign to know
        // which it was.
        Assert.Equal(2, opened);

        // A new day closes the sign and says so even though it is closed already.
        sign.Reset();
        Assert.False(ShowsOpen(sign));
        Assert.Equal(new[] { true, false, false }, heard);
        Assert.Equal(3, opened);
    }

    [Fact]
    public void A_fresh_save_shows_the_default_name_on_every_title_and_a_saved_name_shows_after_a_restart()
    {
        var scope = new RestaurantScope(Host);
        var titles = scope.FastFood.NameContainer!.nameTitles;
        Assert.Equal(2, titles.Length);
        Assert.All(titles, t => Assert.Equal(FastFoodNameContainer.DefaultName, t.Text));
        Host.Frame();

        Runtime.Reset();
        // The name is written between the reset and the second boot, which reads it. Its tags and
        // apostrophe have to survive the store and reach the titles letter for letter.
        Name("<b>Bob's</b> Diner");
        var second = new RestaurantScope(Host);
        Assert.All(second.FastFood.NameContainer!.nameTitles, t => Assert.Equal("<b>Bob's</b> Diner", t.Text));
    }

    [Fact]
    public void The_signs_and_the_computer_are_tap_targets_on_tappable_layers_with_tutorial_markers()
    {
        var scope = new RestaurantScope(Host);
        var fastFood = scope.FastFood;
        // Each row pairs a fixture with its touch target and its tutorial marker, so a new
        // tappable fixture needs one more row to be checked.
        var fixtures = new (Component Fixture, TouchInteractive? Touch, TutorInWorldFocus? Focus)[]
        {
            (fastFood.OpenClosedBoard!, fastFood.OpenClosedBoard!.touchInteractive, fastFood.OpenClosedBoard.TutorFocus),
            (fastFood.NameContainer!, fastFood.NameContainer!.touchInteractive, fastFood.NameContainer.TutorFocus),
            (fastFood.Computer!, fastFood.Computer!.touchInteractive, fastFood.Computer.TutorFocus),
            (fastFood.Trash!, fastFood.Trash!.touchInteractive, fastFood.Trash.TutorFocus),
        };
        foreach (var (fixture, touch, focus) in fixtures)
        {
            // The conditional access makes a missing touch target fail here in the same way as a
            // target without its collider.
            Assert.NotNull(touch?.Col);
            Assert.NotNull(focus);
            // The layer is that of the fixture's own object; the name is passed as the message so
            // that a failure tells which row it was.
            Assert.True(GameLayers.IsInteractive(fixture.GameObject.Layer), fixture.Name);
        }
    }
}
