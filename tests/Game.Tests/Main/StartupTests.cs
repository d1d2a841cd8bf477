/*
 * Tests the way from boot to the main HUD: loading screen, world, first-run gifts, menu and
 * welcome dialog, and what of it is saved. PlayScope drives the screens, while the data is read
 * from the project container or from a new DataController that loads the stored save. Tests that
 * need an earlier run write a save before booting, because the boot is what reads it. The last
 * test needs no boot and checks the starting seats on a configuration built by hand.
 */
using System.Numerics;
using Engine;
using Velmora.Data;
using Velmora.GUI;

namespace Game.Tests;

public sealed class StartupTests : GameFixture
{
    /// <summary>
    /// Makes a new scope on each use. It holds only the host and looks the scene up when asked, so
    /// it also works after Runtime.Reset.
    /// </summary>
    private PlayScope Play => new(Host);

    [Fact]
    public void Boot_shows_the_loading_screen_builds_the_world_behind_it_then_the_menu_with_the_player_at_the_spawn_point()
    {
        GameEntry.Boot();
        // Two frames bring the loading screen up but leave the world unbuilt, which the null
        // player below confirms.
        Host.Frames(2);
        var scope = Play;
        Assert.IsType<LoadScreen>(scope.Gui.CurrentScreen);
        Assert.Null(scope.Game.Player);

        Assert.True(Host.RunUntil(() => scope.Gui.CurrentScreen is MenuScreen, 600));

        var player = scope.Game.Player!;
        Assert.Same(player, scope.Scene.Resolve<Player>());
        // Where the restaurant's spawn point is, standing on its floor.
        var spawn = scope.Game.World!.PlayerSpawnPoint;
        Assert.Same(scope.Game.World, scope.Scene.Resolve<GameWorld>());
        // Height is checked apart from the ground position, with a wider margin, because the
        // player settles on the floor by physics.
        Assert.InRange(Vector2.Distance(new Vector2(player.Transform.Position.X, player.Transform.Position.Z), new Vector2(spawn.Position.X, spawn.Position.Z)), 0f, 0.01f);
        Assert.InRange(player.Transform.Position.Y, spawn.Position.Y - 0.05f, spawn.Position.Y + 0.05f);
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is compared with 1.
        Assert.InRange(MathF.Abs(Quaternion.Dot(spawn.Rotation, player.Transform.Rotation)), 0.9999f, 1.0001f);
        // The camera rides on the player's head with no offset of its own.
        Assert.Same(player.FocusTransform, scope.Camera.Transform.Parent);
        Assert.Equal(Vector3.Zero, scope.Camera.Transform.LocalPosition);
        // Asks only whether the object already exists; resolving it could create it and hide that
        // the boot had not.
        Assert.True(scope.Scene.IsCreated<GameWorldInteraction>());
        // The restaurant follows the reputation of the top bar, which the GUI controller hands out.
        Assert.NotNull(scope.Gui.Reputation);
        Assert.Same(scope.Gui.TopUiContainer!.Reputation, scope.Gui.Reputation);
        // The top bar, the controller and the restaurant must share one object, or reputation
        // earned in one would not show in the others.
        Assert.Same(scope.Gui.Reputation, scope.Game.World.FastFood.Reputation);
        // A track of the configured list plays from the start of the scene.
        var music = GameEntry.ProjectContainer!.Resolve<Velmora.Sound.SoundController>().CurrentMusic;
        Assert.Contains(music!.Type, Assets.Load<GameConfig>("Configs/GameConfig")!.randomMusicTypes!);
    }

    [Fact]
    public void The_first_run_gives_its_gifts_once_before_play_and_a_second_start_gives_none()
    {
        var scope = Play.ToMenu();
        var data = GameEntry.ProjectContainer!.Resolve<DataController>();
        var config = Assets.Load<GameConfig>("Configs/GameConfig")!;
        var currency = GameEntry.ProjectContainer.Resolve<CurrencyController>();
        // Read at the menu, before play is pressed, so the gifts must have been given by then. It
        // is also the balance the second start has to match.
        var afterFirst = currency.Coins;
        Assert.True(afterFirst > new DollarValue(0, 0));
        Assert.True(afterFirst >= config.startBalance);
        Assert.True(data.gameData.commonData.gameStarted);
        var places = data.gameData.levelData.activeBuyerPlaces!;
        // A kind can have fewer places than the configuration gives, so the number owned is capped
        // by the length of its flags.
        foreach (var entry in config.startFurnitureUnits.KeyValues)
            Assert.Equal(Math.Min(entry.Value, places[entry.Key].Length), places[entry.Key].Count(owned => owned));
        // The starting boxes stand at the beginner point, one per box the configuration gives.
        var boxes = scope.Scene.Resolve<global::Delivery>().ActiveBoxes;
        var beginner = scope.Scene.Resolve<global::Delivery>().beginnerPoint.Position;
        Assert.Equal(config.startDelivery.KeyValues.Sum(e => e.Value), boxes.Count);
        foreach (var entry in config.startDelivery.KeyValues)
            Assert.Equal(entry.Value, boxes.Count(b => b.ItemType == entry.Key));
        // The boxes are spread or stacked round the point, so they are checked for being within 3
        // units and not for exact places.
        Assert.All(boxes, b => Assert.InRange(Vector3.Distance(b.Transform.Position, beginner), 0f, 3f));
        Host.Frame();

        // The same data folder, a fresh runtime: a second start of the game.
        Runtime.Reset();
        // The boot after the reset builds new containers, so everything must be resolved again;
        // data, places and config above still hold the first run's objects for comparison.
        var second = Play.ToMenu();
        var data2 = GameEntry.ProjectContainer!.Resolve<DataController>();
        // Proves that the values compared below come from the save and not from an object left
        // over from the first run.
        Assert.NotSame(data, data2);
        Assert.Equal(afterFirst, GameEntry.ProjectContainer.Resolve<CurrencyController>().Coins);
        // Compares the number of owned seats kind by kind, in the order the dictionaries list
        // them.
        Assert.Equal(places.Select(p => p.Value.Count(o => o)), data2.gameData.levelData.activeBuyerPlaces!.Select(p => p.Value.Count(o => o)));
        // The boxes come back from the save; none are given again.
        Assert.Equal(config.startDelivery.KeyValues.Sum(e => e.Value), second.Scene.Resolve<global::Delivery>().ActiveBoxes.Count);
        Assert.NotNull(second.Game.Player);
    }

    [Fact]
    public void Play_with_the_welcome_open_shows_the_welcome_dialog_whose_button_completes_it_and_shows_the_main_hud()
    {
        var scope = Play.ToMenu().PressPlay();
        var data = GameEntry.ProjectContainer!.Resolve<DataController>();

        var dialog = Assert.IsType<DialogScreen>(scope.Gui.CurrentScreen);
        Assert.Equal(DialogScreenTemplate.WelcomeText, dialog.MainText);
        // Showing the dialog must not complete the welcome; only its button does.
        Assert.DoesNotContain(TutorialType.Congratulations, data.gameData.tutorialData.completedTutorials);

        scope.Click(dialog.acceptButton);

        Assert.IsType<GameScreen>(scope.Gui.CurrentScreen);
        Assert.Contains(TutorialType.Congratulations, data.gameData.tutorialData.completedTutorials);
        // A new controller loads the save afresh, which shows that the completion was stored and
        // not just set in memory.
        var stored = new DataController();
        stored.LoadGame(false);
        Assert.Contains(TutorialType.Congratulations, stored.gameData.tutorialData.completedTutorials);
        // The dialog stops time while it is open, so closing it has to bring the scale back to 1.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(scope.Gui.FindUniversalElement<LookAroundContainer>()!.IsShow);
    }

    [Fact]
    public void Play_after_the_welcome_goes_straight_to_the_main_hud()
    {
        // Saves a finished welcome before the game boots, so that the boot finds a returning
        // player.
        var data = new DataController();
        data.Init(false);
        data.gameData.tutorialData.CompleteTutorial(TutorialType.Congratulations);
        data.SaveAll(false);

        var scope = Play.ToMenu().PressPlay();

        Assert.IsType<GameScreen>(scope.Gui.CurrentScreen);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_income_bonus_offer_comes_round_only_in_a_run_started_after_the_welcome(bool welcomedBefore, bool offered)
    {
        // The save has to be written before ToMenu boots the game. Without it the welcome is still
        // open when the run starts.
        if (welcomedBefore)
        {
            var data = new DataController();
            data.Init(false);
            data.gameData.tutorialData.CompleteTutorial(TutorialType.Congratulations);
            data.SaveAll(false);
        }
        var scope = Play.ToMenu();
        int shown = 0;
        // Subscribed before play is pressed, so that no offer is missed.
        GameEntry.ProjectContainer!.Resolve<CurrencyController>().ShowIncomeX2OfferEvent += () => shown++;
        scope.PressPlay();
        // The dialog comes up only in the case without the saved welcome. Accepting it completes
        // the welcome in this run, which still must not start the offers.
        if (scope.Gui.CurrentScreen is DialogScreen dialog) scope.Click(dialog.acceptButton);
        Assert.IsType<GameScreen>(scope.Gui.CurrentScreen);

        // One period and a second more: long enough for one offer and, as long as the period is
        // over a second, too short for two.
        Host.RunSeconds(Assets.Load<GameConfig>("Configs/GameConfig")!.x2BonusOfferPeriod.TotalSeconds + 1f);

        Assert.Equal(offered ? 1 : 0, shown);
    }

    /// <summary>
    /// In the first case kind 0 lists 3 seats and is given 1, so its flags are true, false, false;
    /// kind 3 lists 4 and is given 5, so it stops at 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 2, 0, 4 }, new[] { 1, 0, 0, 5 }, new[] { 1, 0, 0, 4 })]
    [InlineData(new[] { 2, 2, 2, 2 }, new[] { 0, 7, 2, 0 }, new[] { 0, 2, 2, 0 })]
    public void Starting_seats_set_the_first_flags_of_each_kind_and_never_more_than_it_lists(int[] listed, int[] given, int[] owned)
    {
        var config = new GameConfig();
        for (int kind = 0; kind < listed.Length; kind++)
        {
            // A zero leaves the kind out of the configuration altogether, so the missing entry is
            // tested, not an entry of zero.
            if (listed[kind] > 0) config.buyerPlaceCostData.Add((BuyerPlaceType)kind, new PlaceData[listed[kind]]);
            if (given[kind] > 0) config.startFurnitureUnits.Add((BuyerPlaceType)kind, given[kind]);
        }

        var places = GameController.StartingPlaces(config);

        // Every kind gets an entry in enum order, even one the configuration does not list, whose
        // flags are then empty.
        Assert.Equal(Enum.GetValues<BuyerPlaceType>(), places.Keys);
        for (int kind = 0; kind < listed.Length; kind++)
        {
            var flags = places[(BuyerPlaceType)kind];
            Assert.Equal(listed[kind], flags.Length);
            // The owned seats must be the first ones: with 3 listed and 1 owned, only index 0 is
            // true.
            Assert.Equal(Enumerable.Range(0, listed[kind]).Select(i => i < owned[kind]), flags);
        }
    }
}
