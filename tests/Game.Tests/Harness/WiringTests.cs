using Engine;

namespace Game.Tests;

/// <summary>
/// The harness wires the game as the game wires itself: every boot binds exactly what the installers' steps and the
/// world's steps bind, and every part of the game the harness assembles binds, in each scope, only what the booted
/// game binds there and in the same order, but for its doubles, each of which stands where the game binds one.
/// </summary>
public sealed class WiringTests : GameFixture
{
    /// <summary>What each scope binds, in order, once the game has booted in the named way.</summary>
    private (Type[] Project, Type[] Scene) Boot(string how)
    {
        var game = new TestGame(Host);
        switch (how)
        {
            case "to the menu": game.ToMenu(); break;
            case "to the HUD": game.ToHud(); break;
            case "as a returning player": game.ToMenu().AsReturningPlayer().PressPlay(); break;
            case "over an earlier save": game.OverEarlierSave(data => data.gameData.commonData.gameStarted = true).ToHud(); break;
            default: throw new ArgumentException(how);
        }
        var bound = (game.Project.BoundTypes.ToArray(), game.Scene.BoundTypes.ToArray());
        Runtime.Reset();
        return bound;
    }

    private TestGame Assemble(string part) => TestGame.Parts.Single(p => p.Name == part).Assemble(Host);

    private static string Names(IEnumerable<Type> types) => string.Join(", ", types.Select(t => t.Name));

    /// <summary>Fails unless the types come in the game's order, each bound there too.</summary>
    private static void AssertInGameOrder(IReadOnlyList<Type> game, IReadOnlyList<Type> part, string scope)
    {
        int at = 0;
        foreach (var type in part)
        {
            while (at < game.Count && game[at] != type) at++;
            Assert.True(at < game.Count,
                $"the {scope} of the part binds {type.Name} where the game does not: the part binds {Names(part)}; the game binds {Names(game)}");
            at++;
        }
    }

    public static TheoryData<string> Boots => new() { "to the menu", "to the HUD", "as a returning player", "over an earlier save" };

    [Theory]
    [MemberData(nameof(Boots))]
    public void Every_boot_binds_exactly_what_the_installers_steps_and_the_worlds_steps_bind_in_their_order(string how)
    {
        var booted = Boot(how);
        var steps = Assemble(TestGame.EverythingPart);

        Assert.Equal(Names(steps.Project.BoundTypes), Names(booted.Project));
        Assert.Equal(Names(steps.Scene.BoundTypes), Names(booted.Scene));
        Assert.Empty(steps.Doubles);
    }

    public static TheoryData<string> Parts => new(TestGame.Parts.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(Parts))]
    public void Each_part_binds_in_each_scope_only_what_the_game_binds_there_in_the_games_order_its_doubles_standing_for_the_games_own(string part)
    {
        var booted = Boot("to the menu");
        var made = Assemble(part);

        AssertInGameOrder(booted.Project, made.Project.BoundTypes, "process-wide scope");
        if (made.Scene == made.Project)
        {
            Assert.Empty(made.Doubles);
            return;
        }
        AssertInGameOrder(booted.Scene, made.Scene.BoundTypes.Where(t => !made.Doubles.Contains(t)).ToArray(), "scene's scope");
        Assert.All(made.Doubles, stand => Assert.Contains(stand, booted.Scene));
    }

    [Fact]
    public void A_part_of_the_game_is_refused_anywhere_but_on_the_scratch_data_folder_of_the_tests_engine_session()
    {
        // As a part built in a test class's field initializer, before the test's session points the data folder at
        // its scratch folder, would be: on a folder that is not a session's (here one inside the scratch folder).
        var elsewhere = Path.Combine(DataDir, "elsewhere");
        DataFolder.Override(elsewhere);
        try
        {
            var refused = Assert.Throws<InvalidOperationException>(() => TestGame.Services(Host));
            Assert.Contains(elsewhere, refused.Message);
            Assert.Contains("field initializer", refused.Message);
            Assert.Empty(Directory.GetFiles(elsewhere, Preferences.FileName));
        }
        finally
        {
            DataFolder.Override(DataDir);
        }
        Assert.False(TestGame.Services(Host).Sounds.IsDestroyed);
    }
}
