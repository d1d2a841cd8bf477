/*
 * Tests how the XP controller turns gained XP into levels and which events, sounds and saved
 * values come of it. The Xp helper registers a requirement table, loads the controller and hooks
 * its events into a shared log, so the order of entries in that log is part of what is tested.
 * Saved progress has to be set before the helper is called.
 */
using Engine;
using Game.Tests.Sound;
using Velmora.Data;
using Velmora.Sound;

namespace Game.Tests.Controllers;

public sealed class XpControllerTests : GameFixture
{
    private readonly EconomyScope scope;

    public XpControllerTests() => scope = new();
    private readonly List<string> log = new();

    private XpController Xp(params int[] table)
    {
        Assets.Register("Configs/XpConfig", new XpConfig { xpToLevelUp = table });
        var xp = scope.Xp;
        xp.Load();
        xp.OnProfitXpValue += v => log.Add("profit " + v);
        xp.OnLevelUpEvent += l => log.Add("levelup " + l);
        xp.SubscribeOnChangeXp((l, x, n) => log.Add($"change {l} {x} {n}"));
        // Drops what loading and subscribing may have logged, so that log[0] is the first entry of
        // the test's own gain.
        log.Clear();
        return xp;
    }

    [Fact]
    public void A_gain_across_two_levels_keeps_the_remainder_and_raises_one_level_up()
    {
        var xp = Xp(0, 100, 200);
        xp.AddXp(350);
        // 350 pays 100 for level 1 and 200 for level 2, which leaves 50. Level 2 lies past the
        // table's end, so the last entry, 200, stays the requirement.
        Assert.Equal(new[] { "profit 350", "change 2 50 200", "levelup 2" }, log);
        // The sent events differ from OnLevelUpEvent: one goes out for each level crossed.
        Assert.Equal(new[] { "LevelUp:1", "LevelUp:2" }, EconomyScope.SentEvents());
        Assert.Equal(2, scope.Data.gameData.levelData.currentPlayerLevel);
        Assert.Equal(50, scope.Data.gameData.levelData.currentPlayerXp);
        Assert.Contains("\"currentPlayerLevel\": 2", EconomyScope.Stored(DataSectionType.Level));
        Assert.Equal(200, xp.GetNeededXpToLevelUp());
    }

    [Fact]
    public void A_level_up_plays_its_sound_once_before_the_event_and_a_gain_without_one_plays_nothing()
    {
        TestSounds.Register();
        var xp = Xp(0, 100, 200);
        var heardBeforeEvent = new List<bool>();
        // Runs inside AddXp, so it records whether the sound exists at the moment the event is
        // raised.
        xp.OnLevelUpEvent += _ => heardBeforeEvent.Add(scope.Sound.CreatedSounds.Any(s => s.Type == SoundType.level_up));

        xp.AddXp(50);
        Assert.Empty(scope.Sound.CreatedSounds);
        // 50 + 300 = 350 crosses two levels, yet only one sound may follow.
        xp.AddXp(300);

        Assert.Equal(new[] { true }, heardBeforeEvent);
        var played = Assert.Single(scope.Sound.CreatedSounds);
        Assert.Equal(SoundType.level_up, played.Type);
        Assert.Equal(1f, played.GetComponent<AudioSource>()!.Pitch);
    }

    [Theory]
    [InlineData(100, 1, 0)]
    [InlineData(99, 0, 99)]
    [InlineData(0, 0, 0)]
    public void Reaching_the_requirement_exactly_levels_up_with_nothing_left(int gain, int level, int left)
    {
        var xp = Xp(0, 100, 200);
        xp.AddXp(gain);
        Assert.Equal(level, xp.CurrentLevel);
        // The change entry comes second, after the profit, even for a gain of 0.
        Assert.Equal($"change {level} {left} {(level == 0 ? 100 : 200)}", log[1]);
        Assert.Equal(level > 0, log.Contains("levelup 1"));
        Assert.Equal($"profit {gain}", log[0]);
    }

    /// <summary>
    /// A requirement of zero or less would use up no XP, so levelling up could go on without end.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 100, 0 })]
    [InlineData(new[] { 5, -3 })]
    [InlineData(new[] { 0 })]
    [InlineData(new int[0])]
    public void A_table_that_could_loop_is_refused_and_xp_is_still_kept(int[] table)
    {
        var xp = Xp(table);
        xp.AddXp(1_000);
        Assert.Equal(0, xp.CurrentLevel);
        Assert.Equal(1_000, scope.Data.gameData.levelData.currentPlayerXp);
        Assert.True(DevLog.Contains(LogLevel.Error, "XP table (Configs/XpConfig) refused"));
    }

    [Fact]
    public void Entry_zero_is_never_a_requirement_of_a_longer_table_but_is_one_of_a_single_entry_table()
    {
        // Check answers null for a usable table; here the leading 0 is skipped.
        Assert.Null(XpController.Check(new[] { 0, 10 }));
        Assert.Null(XpController.Check(new[] { 10 }));
        Assert.NotNull(XpController.Check(new[] { 0 }));
    }

    [Fact]
    public void Load_announces_the_saved_level_and_subscribers_hear_it_at_once()
    {
        scope.Data.gameData.levelData.currentPlayerLevel = 1;
        scope.Data.gameData.levelData.currentPlayerXp = 40;
        var xp = Xp(0, 100, 200);
        var levels = new List<int>();
        xp.SubscribeOnLevelUp(levels.Add);
        Assert.Equal(new[] { 1 }, levels);
        Assert.Equal(200, xp.GetNeededXpToLevelUp());
        // 40 saved + 160 gained = 200, exactly what level 1 requires.
        xp.AddXp(160);
        Assert.Equal(new[] { 1, 2 }, levels);
    }

    [Fact]
    public void The_shipped_table_is_accepted_and_grows()
    {
        var table = Assets.Load<XpConfig>("Configs/XpConfig")!.xpToLevelUp;
        Assert.Null(XpController.Check(table));
        // Starts at 2 because entry 1 is the first requirement and has none before it to exceed.
        for (int i = 2; i < table.Length; i++) Assert.True(table[i] > table[i - 1]);
    }
}
