/*
 * Damages or edits one data file at a time in a temporary copy of the resources folder, then boots
 * the game to see whether it stops or plays on. The constructor makes the copy and points the
 * static Assets.ResourcesFolder at it, and Dispose puts the old folder back. Spoil breaks a whole
 * file and SetField replaces one field; both must run before the boot, which reads the files.
 * Damage the game cannot play with must end in a GameDataException, while values it can live with
 * are corrected and logged.
 */
using Engine;
using Newtonsoft.Json.Linq;
using Velmora.GUI;

namespace Game.Tests.Configs;

/// <summary>
/// Each game data file damaged in turn, in a copy of the resources folder: the headless boot either plays
/// to the HUD or stops before the menu with one line that names the file and says what is wrong.
/// </summary>
public sealed class GameDataCheckTests : GameFixture
{
    /// <summary>
    /// Read in a field initialiser, so it holds the real folder before the constructor body
    /// redirects the static property.
    /// </summary>
    private readonly string originalFolder = Assets.ResourcesFolder;
    private readonly string copy = Path.Combine(Path.GetTempPath(), "game-data-" + Guid.NewGuid().ToString("N"));

    public GameDataCheckTests()
    {
        foreach (var file in Directory.GetFiles(originalFolder, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(originalFolder, file));
            // Creates the copy's root as well as its subfolders, and does nothing for a folder
            // that already exists.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        Assets.ResourcesFolder = copy;
        // Drops whatever was loaded from the real folder, which would otherwise be served in place
        // of the damaged copy.
        Assets.ClearCache();
    }

    /// <summary>
    /// The folder is restored and the cache cleared before the base clean-up, so later tests read
    /// the real files again. Deleting the copy comes last, and an IOException there leaves the
    /// folder behind without failing the test.
    /// </summary>
    public override void Dispose()
    {
        Assets.ResourcesFolder = originalFolder;
        Assets.ClearCache();
        base.Dispose();
        try { Directory.Delete(copy, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The first three leave text that cannot be read as a configuration object; MissingEntry
    /// leaves valid JSON with something absent, so only there does the outcome depend on the file.
    /// </summary>
    public enum Damage { CutInHalf, Emptied, WrongType, MissingEntry }

    private void Spoil(string file, Damage damage)
    {
        var path = Path.Combine(copy, "Configs", file);
        var text = File.ReadAllText(path);
        switch (damage)
        {
            // Rounds down, so 101 characters keep the first 50; the closing brace of the root
            // object is lost either way.
            case Damage.CutInHalf: text = text[..(text.Length / 2)]; break;
            case Damage.Emptied: text = string.Empty; break;
            case Damage.WrongType: text = "[ 1, 2, 3 ]"; break;
            case Damage.MissingEntry:
                var root = JObject.Parse(text);
                // First in the order of the file's text, so moving fields around in a shipped file
                // changes what this case removes and may change the expected outcome.
                var first = (JProperty)root.First!;
                // The catalogue loses one item, every other file its first field.
                if (first.Value is JArray { Count: > 0 } list && file == "ItemsConfig.json") list.RemoveAt(list.Count - 1);
                else first.Remove();
                text = root.ToString();
                break;
        }
        File.WriteAllText(path, text);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_data_file_either_plays_or_stops_the_boot_with_one_line_naming_it(string file, Damage damage, bool stops)
    {
        Spoil(file, damage);
        var play = new PlayScope(Host);

        // Captures the exception instead of letting it escape, so both outcomes can be examined
        // below.
        var failure = Record.Exception(play.ToHud);

        if (stops)
        {
            var error = Assert.IsType<GameDataException>(failure);
            Assert.StartsWith(file + ": ", error.Message);
            Assert.DoesNotContain('\n', error.Message);
            Assert.DoesNotContain('\r', error.Message);
            Assert.Null(SceneManager.ActiveScene); // stopped before any scene, so before the menu
        }
        else
        {
            Assert.Null(failure);
            // Stack trace lines in .NET begin with this text, so no exception dump may have
            // reached the log.
            Assert.DoesNotContain(DevLog.Recent, e => e.Message.Contains("   at ", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Pairs 8 files with 4 kinds of damage, which makes 32 cases, each with whether the boot must
    /// stop.
    /// </summary>
    public static TheoryData<string, Damage, bool> Damages()
    {
        var data = new TheoryData<string, Damage, bool>();
        // Without its first field the file still holds what the game needs, except where noted.
        var livesWithoutFirstField = new Dictionary<string, bool>
        {
            ["GameConfig.json"] = true, // useCheats
            ["BuyersConfig.json"] = true, // minBuyersCount, read by nothing
            ["DeliveryConfig.json"] = true, // box templates: items come loose
            ["ItemsConfig.json"] = false, // one item short
            ["XpConfig.json"] = false, // no XP table
            ["AdsConfig.json"] = true,
            ["LinksConfig.json"] = true,
            ["SoundConfig.json"] = true, // left to the sound service, which plays silently without it
        };
        foreach (var (file, lives) in livesWithoutFirstField)
            foreach (var damage in Enum.GetValues<Damage>())
            {
                bool readable = damage == Damage.MissingEntry;
                // GameConfig.json cut in half is not readable, so it stops; with just its first
                // field missing it is readable and lives, so it plays. ItemsConfig.json stops in
                // both cases, and SoundConfig.json in none.
                data.Add(file, damage, file != "SoundConfig.json" && !(readable && lives));
            }
        return data;
    }

    [Theory]
    [InlineData("expandData", "[ { \"displayName\": \"A\" }, { \"displayName\": \"B\" } ]", "GameConfig.json: expandData has 2 zones, the restaurant has 3 walls")]
    [InlineData("buyerPlaceCostData", "{ \"keyValues\": [] }", "GameConfig.json: buyerPlaceCostData sells 0 Sofa units, the restaurant has 3")]
    public void A_game_configuration_the_restaurant_cannot_be_built_with_stops_the_boot(string field, string value, string line)
    {
        SetField("GameConfig.json", field, value);
        // Boot is called directly because the refusal has to come from Boot itself, before any
        // frame runs.
        var error = Assert.Throws<GameDataException>(GameEntry.Boot);
        Assert.Equal(line, error.Message);
    }

    [Fact]
    public void Values_the_game_can_live_with_are_clamped_with_a_log_line_and_play_goes_on()
    {
        // Each value breaks a different limit: 100000 is above the kept-box maximum, -4 is below
        // zero, the music list is empty, and a 1 s maximum lies under the shipped 20 s minimum.
        // Both GameConfig.json and its later edits add up, since SetField rereads the copy each
        // time.
        SetField("GameConfig.json", "startDelivery", "{ \"keyValues\": [ { \"key\": \"Bun\", \"value\": 100000 }, { \"key\": \"CutletRaw\", \"value\": -4 } ] }");
        SetField("GameConfig.json", "randomMusicTypes", "[]");
        SetField("BuyersConfig.json", "ordersPeriodMax", "{ \"days\": 0, \"hours\": 0, \"minutes\": 0, \"seconds\": 1 }");
        SetField("GameConfig.json", "sodaMachineData", "{ \"displayName\": \"Soda\", \"neededLevel\": -2, \"cost\": { \"dollars\": -5, \"cents\": 0 } }");

        var play = new PlayScope(Host).ToHud();

        // The file on disk still says 100000, so the values checked here are those of the loaded
        // asset that the boot corrected.
        var config = Assets.Load<GameConfig>("Configs/GameConfig")!;
        Assert.Equal(global::Delivery.MaxKeptBoxes, config.startDelivery.Get(ItemType.Bun));
        Assert.Equal(0, config.startDelivery.Get(ItemType.CutletRaw));
        Assert.NotEmpty(config.randomMusicTypes!);
        var buyers = Assets.Load<BuyersConfig>("Configs/BuyersConfig")!;
        Assert.Equal(buyers.ordersPeriodMin, buyers.ordersPeriodMax);
        Assert.True(DevLog.Contains(LogLevel.Warning, "GameConfig.json: startDelivery Bun is 100000"));
        Assert.True(DevLog.Contains(LogLevel.Warning, "BuyersConfig.json: ordersPeriodMax"));
        Assert.Equal((0, 0), (config.sodaMachineData.neededLevel, config.sodaMachineData.cost.dollars));
        Assert.True(DevLog.Contains(LogLevel.Warning, "GameConfig.json: sodaMachineData cost is"));
        Assert.True(DevLog.Contains(LogLevel.Warning, "GameConfig.json: sodaMachineData neededLevel is -2; 0 is used"));
        // The start delivery stands in the world as far as it can hold it; the rest waits in the save.
        var delivery = play.Scene.Resolve<global::Delivery>();
        Assert.InRange(delivery.ActiveBoxes.Count, 1, global::Delivery.MaxBoxesInWorld);
        // Boxes in the world and boxes waiting add up to the clamped amount, so none is lost when
        // the world is full.
        Assert.Equal(global::Delivery.MaxKeptBoxes, delivery.ActiveBoxes.Count + delivery.WaitingBoxes.Count);
    }

    private void SetField(string file, string field, string json)
    {
        var path = Path.Combine(copy, "Configs", file);
        var root = JObject.Parse(File.ReadAllText(path));
        // Replaces the field, or adds it if the file does not have it.
        root[field] = JToken.Parse(json);
        File.WriteAllText(path, root.ToString());
    }
}
