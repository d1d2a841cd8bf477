using System.Globalization;
using DailyRewardContent;
using Engine;
using Game.Tests.Play;
using Newtonsoft.Json.Linq;
using Velmora.Data;
using Velmora.GUI;

namespace Game.Tests.Data;

/// <summary>
/// A save written by the game in play, damaged one value at a time while the game is closed, then started
/// again: the game reaches the main HUD, the damaged value reads back through the catalogue as its default (or
/// brought within what play can produce) with one log line, every other value reads back unchanged, and no
/// first-run gift is given twice.
/// </summary>
public sealed class DamagedSavePlayTests : GameFixture
{
    private static readonly string[] SaveFiles = { Preferences.FileName, SavedValues.Reputation.FileName, SavedValues.Spins.FileName };

    // The played save, kept once for every case, and what an undamaged start reads from it.
    private static string? playedSave;
    private static SortedDictionary<string, string>? undamaged;

    // ---- the played save ---------------------------------------------------------------------------------

    /// <summary>
    /// A day played as a player plays it, so that every section, loose key and file holds a value: the settings
    /// changed, the daily reward and the wheel's free, stored and ad spins used, a day served to its report and
    /// the next day begun, a cleaner hired, supplies bought and delivered, the red flower won; then the window closed.
    /// </summary>
    private void Play()
    {
        using var game = new Playthrough(Host).Boot().ToHud();
        var bar = game.TopBar;
        game.Day._dayNightCycle.dayDuration = 78f;

        var settings = game.Gui.FindScreen<SettingsScreen>()!;
        settings._sliderSensivity!.Value = 2.5f;
        settings.OnToggleVibration(false);
        game.Data.Save(DataSectionType.Settings, false);

        game.Click(bar._dailyRewardButton!);
        var daily = game.Gui.FindScreen<DailyRewardScreen>()!;
        game.Click(daily.claimButton!);
        game.Click(daily.closeButton!);
        Runtime.FindAll<DailyReward>().Single().Claim(DailyReward.SuperPrizeIndex); // the seventh day's flower

        game.Click(bar._fortuneButton!);
        var wheel = game.Gui.FindScreen<FortuneScreen>()!;
        game.Click(wheel._spinFreeButton!.GetComponent<UI.Buttons.FreeSpinButton>()!);
        Assert.True(Host.RunUntil(() => !wheel._spinWheelController.IsStarted, 60 * 30), "the wheel never stopped");
        wheel.SpinWheel();
        Assert.True(Host.RunUntil(() => !wheel._spinWheelController.IsStarted, 60 * 30), "the wheel never stopped");
        wheel._dailyTimerADSFortune.StartButtonClick();
        game.Click(wheel.closeButton!);

        game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(300, 0), true);
        var manage = game.OpenManagement();
        game.Click(manage.workersButton_Inactive!);
        var cleaner = Runtime.FindAll<WorkersContent.CleanerUI>().Single();
        game.ScrollIntoView(manage.workersScrollRect!, cleaner._buyButton.GetComponent<RectTransform>()!);
        game.Click(cleaner._buyButton.GetComponent<UI.Buttons.BuyWorkerButton>()!);
        game.Click(manage.closeButton!);

        game.StockBurgerSupplies();
        game.NameAndOpen("Jo's \"Grill\" \u00E9\uD83C\uDF54");
        game.ServeTheDayAndStartTheNext();

        game.Restaurant.Computer!.touchInteractive!.OnClickForce();
        var store = Assert.IsType<ComputerStoreScreen>(game.Gui.CurrentScreen);
        game.Click(store.CreatedItemSlots.First(c => c.getButton!.GameObject.ActiveInHierarchy).getButton!);
        game.Click(store.buyButton!);
        Assert.True(Host.RunUntil(() => !game.Delivery.DeliveryInProcess, 60 * 120), "the delivery never came");
        game.AssertNoErrors();
        Host.Quit();
    }

    /// <summary>The played save in this test's data folder, played once for all cases and then copied.</summary>
    private void LayOutPlayedSave()
    {
        if (playedSave == null)
        {
            Play();
            var kept = Directory.CreateTempSubdirectory("played-save-").FullName;
            foreach (var file in SaveFiles) File.Copy(DataFolder.File(file), Path.Combine(kept, file));
            playedSave = kept;
            Runtime.Reset();
            using var game = Start(out _);
            undamaged = Snapshot(game);
            game.AssertNoErrors();
            Host.Quit();
            Runtime.Reset();
        }
        Clear();
        foreach (var file in SaveFiles) File.Copy(Path.Combine(playedSave, file), DataFolder.File(file));
    }

    /// <summary>The preference file as it stands, its texts kept as texts (dates included).</summary>
    private static JObject StoredPreferences() =>
        JObject.Load(new Newtonsoft.Json.JsonTextReader(new StringReader(File.ReadAllText(DataFolder.File(Preferences.FileName))))
        {
            DateParseHandling = Newtonsoft.Json.DateParseHandling.None,
        });

    private void Clear()
    {
        foreach (var file in Directory.GetFiles(DataFolder.Path)) File.Delete(file);
    }

    /// <summary>Starts the game over the data folder up to the main HUD as a returning player does; whether the first-run welcome showed.</summary>
    private Playthrough Start(out bool welcomed)
    {
        RandomSource.Seed(17);
        var game = new Playthrough(Host).Boot();
        game.Play.PressPlay();
        welcomed = game.Gui.CurrentScreen is DialogScreen;
        game.ToHud();
        return game;
    }

    // ---- reading every value through the catalogue -------------------------------------------------------------

    /// <summary>Every stored value as the game holds it after the start: each section's values, each loose key, each file's record.</summary>
    private SortedDictionary<string, string> Snapshot(Playthrough game)
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var section in SavedValues.Sections)
            Flatten(section.Key, JObject.Parse(SaveJson.Write(game.Data.gameData.GetSection(section.Kind)!)), values);
        foreach (var key in SavedValues.Keys)
            values[key.Key] = key switch
            {
                SavedInt number => number.Get().ToString(CultureInfo.InvariantCulture),
                SavedFloat number => number.Get().ToString(CultureInfo.InvariantCulture),
                SavedDate date => date.TryGet(out var time) ? time.ToString("o", CultureInfo.InvariantCulture) : "none",
                SavedText text => text.Get(),
                _ => throw new InvalidOperationException(key.Key),
            };
        values[SavedValues.Reputation.FileName] = game.Reputation.CurrentReputation.ToString(CultureInfo.InvariantCulture);
        game.Click(game.TopBar._fortuneButton!);
        var wheel = game.Gui.FindScreen<FortuneScreen>()!;
        values[SavedValues.Spins.FileName] = wheel.CurrentValueSpin.ToString(CultureInfo.InvariantCulture);
        game.Click(wheel.closeButton!);
        return values;
    }

    private static void Flatten(string path, JToken token, SortedDictionary<string, string> values)
    {
        switch (token)
        {
            case JObject o when o.Properties().Any(p => p.Name is not ("$type" or "SectionType")):
                foreach (var p in o.Properties())
                    if (p.Name is not ("$type" or "SectionType")) Flatten(path + "." + p.Name, p.Value, values);
                break;
            case JArray { Count: > 0 } a:
                for (int i = 0; i < a.Count; i++) Flatten($"{path}[{i}]", a[i], values);
                break;
            case JObject:
                values[path] = "{}";
                break;
            case JArray:
                values[path] = "[]";
                break;
            default:
                values[path] = token.ToString(Newtonsoft.Json.Formatting.None);
                break;
        }
    }

    // ---- damages ---------------------------------------------------------------------------------------------------

    /// <summary>
    /// One damage to the closed game's files, the values it may change (a path and all below it), those it must
    /// read as (a path and its value; "-" for gone), and how many distinct error lines it writes.
    /// </summary>
    public sealed record Damage(Action<JObject> Preferences, string[] Changes, (string Path, string Value)[]? Reads = null, int Lines = 1,
        (string File, string Text)? File = null);

    private static Action<JObject> Section(string key, Action<JObject> change) => prefs =>
    {
        var json = JObject.Parse((string)prefs["strings"]![key]!);
        change(json);
        prefs["strings"]![key] = json.ToString();
    };

    private static Action<JObject> SectionText(string key, Func<string, string> change) => prefs =>
        prefs["strings"]![key] = change((string)prefs["strings"]![key]!);

    private static Action<JObject> Loose(SavedKey key, JToken value, string map = "ints") => prefs =>
    {
        foreach (var kind in new[] { "strings", "ints", "floats" }) ((JObject)prefs[kind]!).Remove(key.Key);
        prefs[map]![key.Key] = value;
    };

    private static readonly Action<JObject> None = _ => { };

    /// <summary>The text with the first number stored under the member name replaced by another JSON text.</summary>
    private static string Number(string text, string member, string raw) => Replaced(text, member, "-?[0-9.eE+-]+", raw);

    /// <summary>The text with the first value stored under the member name replaced by another JSON text.</summary>
    private static string Member(string text, string member, string raw) => Replaced(text, member, "(\"(\\\\.|[^\"\\\\])*\"|null|-?[0-9.eE+-]+|true|false)", raw);

    private static string Replaced(string text, string member, string value, string raw)
    {
        var found = System.Text.RegularExpressions.Regex.Match(text, $"\"{member}\": {value}");
        Assert.True(found.Success, member);
        return text[..found.Index] + $"\"{member}\": {raw}" + text[(found.Index + found.Length)..];
    }

    /// <summary>The text with the first occurrence of <paramref name="from"/>, which it must hold, replaced.</summary>
    internal static string Replace(string text, string from, string to)
    {
        Assert.Contains(from, text);
        int at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }

    private static readonly string Level = SavedValues.Level.Key;
    private static readonly string Common = SavedValues.Common.Key;

    private static readonly Dictionary<string, Damage> Damages = new()
    {
        // Null collections and records.
        ["Currency.currencyData null"] = new(Section(SavedValues.Currency.Key, j => j["currencyData"] = null), new[] { "Currency.currencyData" },
            new[] { ("Currency.currencyData", "{}") }),
        ["AnalyticsData.repeatingEventsData null"] = new(Section(SavedValues.Analytics.Key, j => j["repeatingEventsData"] = null),
            new[] { "AnalyticsData.repeatingEventsData" }),
        ["Tutorial.completedTutorials null"] = new(Section(SavedValues.Tutorial.Key, j => j["completedTutorials"] = null),
            new[] { "Tutorial.completedTutorials" }),
        ["Level.boxes null"] = new(Section(Level, j => j["boxes"] = null), new[] { "Level.boxes" }, new[] { ("Level.boxes", "[]") }),
        ["Level.boxes[0] null"] = new(Section(Level, j => j["boxes"]![0] = null), new[] { "Level.boxes" }),
        ["Level.itemContainers[0] null"] = new(Section(Level, j => j["itemContainers"]![0] = null), new[] { "Level.itemContainers[0]" },
            new[] { ("Level.itemContainers[0].items", "[]") }),
        ["Level.prices null"] = new(Section(Level, j => j["prices"] = null), new[] { "Level.prices" }),
        ["Level.activeBuyerPlaces.SingleChair null"] = new(Section(Level, j => j["activeBuyerPlaces"]!["SingleChair"] = null),
            new[] { "Level.activeBuyerPlaces.SingleChair" }),

        // One bad value in a section.
        ["Level.currentPlayerXp NaN"] = new(SectionText(Level, t => Number(t, "currentPlayerXp", "NaN")),
            new[] { "Level.currentPlayerXp" }, new[] { ("Level.currentPlayerXp", "0") }),
        ["Level.currentPlayerLevel beyond a whole number"] = new(Section(Level, j => j["currentPlayerLevel"] = 99999999999999),
            new[] { "Level.currentPlayerLevel" }, new[] { ("Level.currentPlayerLevel", "0") }),
        ["Currency.currencyData.Soft.dollars text"] = new(Section(SavedValues.Currency.Key, j => j["currencyData"]!["Soft"]!["dollars"] = "lots"),
            new[] { "Currency.currencyData.Soft.dollars" }, new[] { ("Currency.currencyData.Soft.dollars", "0") }),
        ["Level.boxes[0].position.x Infinity"] = new(SectionText(Level, t => Number(t, "x", "Infinity")), new[] { "Level.boxes" }),

        // Damaged member names: the restaurant's name, and the flag of the first-run gifts.
        ["Level.fastFoodName renamed"] = new(SectionText(Level, t => Replace(t, "\"fastFoodName\"", "\"fastFoodNamf\"")), new[] { "Level.fastFoodName" },
            new[] { ("Level.fastFoodName", "null") }),
        // (The second line says the rest of the save proves the gifts given.)
        ["Common.gameStarted renamed"] = new(SectionText(Common, t => Replace(t, "\"gameStarted\"", "\"gameStarteb\"")), Array.Empty<string>(), Lines: 2),
        ["Common type record damaged"] = new(SectionText(Common, t => Replace(t, "CommonData", "CommonDatb")), Array.Empty<string>(), Lines: 2),

        // Truncation and a byte changed.
        ["Level cut after purchasedExpandsCount"] = new(SectionText(Level, t => t[..(t.IndexOf("\"currentPlayerLevel\"", StringComparison.Ordinal) - 3)]),
            new[] { "Level.currentPlayerLevel", "Level.currentPlayerXp", "Level.currentDeliveryIndex", "Level.itemsInCurrentDelivery",
                "Level.timeForNextDelivery", "Level.deliveryInProcess", "Level.prices", "Level.boxes", "Level.itemContainers" }, Lines: 9),
        ["Level byte changed after coffeeMachinePurchased"] = new(SectionText(Level, t => Replace(t, "\"coffeeMachinePurchased\":", "\"coffeeMachinePurchased\";")),
            Array.Empty<string>()),
        ["Tutorial byte changed in a step"] = new(SectionText(SavedValues.Tutorial.Key, t => Replace(t, "[\n    ", "[\n    x")),
            new[] { "Tutorial.completedTutorials" }),

        // Values beyond what play can produce.
        ["Level.currentPlayerLevel at the largest whole number"] = new(Section(Level, j => j["currentPlayerLevel"] = int.MaxValue),
            new[] { "Level.currentPlayerLevel" }, new[] { ("Level.currentPlayerLevel", "10000") }),
        ["Level.fastFoodName of ten million characters"] = new(Section(Level, j => j["fastFoodName"] = new string('x', 10_000_000)),
            new[] { "Level.fastFoodName" }, new[] { ("Level.fastFoodName", "\"" + new string('x', 26) + "\"") }),
        // Half a character, as an escape in the text, or as the replacement character it became when stored by an older version.
        ["Level.fastFoodName cut inside a character"] = new(SectionText(Level, t => Member(t, "fastFoodName", "\"Diner \\ud83c\"")),
            new[] { "Level.fastFoodName" }, new[] { ("Level.fastFoodName", "\"Diner \"") }),
        ["Level.fastFoodName stored with half a character"] = new(Section(Level, j => j["fastFoodName"] = "Diner \uFFFD"),
            new[] { "Level.fastFoodName" }, new[] { ("Level.fastFoodName", "\"Diner \"") }),
        ["Currency.currencyData.Soft.dollars at the largest whole number"] = new(
            Section(SavedValues.Currency.Key, j => j["currencyData"]!["Soft"]!["dollars"] = int.MaxValue),
            new[] { "Currency.currencyData.Soft.dollars" }, new[] { ("Currency.currencyData.Soft.dollars", "100000000") }),
        ["Level.timeForNextDelivery never reached"] = new(Section(Level, j => j["timeForNextDelivery"] = "9999-12-31T00:00:00"),
            new[] { "Level.timeForNextDelivery" }),

        // Loose keys.
        ["CurrentValueDay at the largest whole number"] = new(Loose(SavedValues.DayNumber, int.MaxValue), new[] { "CurrentValueDay" },
            new[] { ("CurrentValueDay", "100000000") }),
        ["IsDay out of range"] = new(Loose(SavedValues.IsDay, 7), new[] { "IsDay" }, new[] { ("IsDay", "1") }),
        ["IsDay stored as text"] = new(Loose(SavedValues.IsDay, "1", "strings"), new[] { "IsDay" }, new[] { ("IsDay", "1") }),
        ["TimeOfDay below zero"] = new(Loose(SavedValues.TimeOfDay, -5f, "floats"), new[] { "TimeOfDay" }, new[] { ("TimeOfDay", "0") }),
        ["SetSensivityLookAround beyond the slider"] = new(Loose(SavedValues.LookSensitivity, 50f, "floats"), new[] { "SetSensivityLookAround" },
            new[] { ("SetSensivityLookAround", "1") }),
        ["CurrentDayIndex out of range"] = new(Loose(SavedValues.ClaimedDay, 99), new[] { "CurrentDayIndex" }, new[] { ("CurrentDayIndex", "6") }),
        ["CurrentPrizeIndex out of range"] = new(Loose(SavedValues.DayPrize, 9), new[] { "CurrentPrizeIndex" }, new[] { ("CurrentPrizeIndex", "1") }),
        ["CurrentExpensesSaveDollarsAmount above zero"] = new(Loose(SavedValues.DayExpensesDollars, 40), new[] { "CurrentExpensesSaveDollarsAmount" },
            new[] { ("CurrentExpensesSaveDollarsAmount", "0") }),
        ["RedFlower out of range"] = new(Loose(SavedValues.RedFlower, 5), new[] { "RedFlower" }, new[] { ("RedFlower", "1") }),
        ["LastClaimDate unreadable"] = new(Loose(SavedValues.LastClaim, "the day before", "strings"), new[] { "LastClaimDate" },
            new[] { ("LastClaimDate", "none") }),
        ["FortuneFreeSpinTime never reached"] = new(Loose(SavedValues.FreeSpinTime, "9999-12-31T00:00:00.0000000", "strings"),
            new[] { "FortuneFreeSpinTime" }),

        // The files of their own.
        ["reputation.json garbled"] = new(None, new[] { "reputation.json" }, new[] { ("reputation.json", "0") },
            File: (SavedValues.Reputation.FileName, "{\"ReputationValue\":")),
        ["reputation.json value beyond a whole number"] = new(None, new[] { "reputation.json" }, new[] { ("reputation.json", "0") },
            File: (SavedValues.Reputation.FileName, "{\"ReputationValue\":1e12}")),
        ["spinData.json a list"] = new(None, new[] { "spinData.json" }, new[] { ("spinData.json", "1") }, File: (SavedValues.Spins.FileName, "[1]")),
        ["spinData.json below zero"] = new(None, new[] { "spinData.json" }, new[] { ("spinData.json", "0") },
            File: (SavedValues.Spins.FileName, "{\"currentValueSpin\":-4}")),
    };

    /// <summary>
    /// A value of another JSON kind for every member of every section. Losing the first-run flag or the seat map
    /// writes a second line: the flag is proven by the rest of the save, the starting seats are set again.
    /// </summary>
    private static IEnumerable<(string Name, Damage Damage)> WrongKinds()
    {
        foreach (var section in SavedValues.Sections)
        {
            var json = JObject.Parse(SaveJson.Write((DataController.DataSection)Activator.CreateInstance(section.Type)!));
            foreach (var member in json.Properties().Select(p => p.Name).Where(n => n is not ("$type" or "SectionType")))
            {
                var key = section.Key;
                yield return ($"{key}.{member} of another kind", new Damage(Section(key, j => j[member] = j[member]!.Type switch
                {
                    JTokenType.String => new JArray(1),
                    JTokenType.Null => 7,
                    _ => "wrong",
                }), new[] { $"{key}.{member}" }, Lines: member is "gameStarted" or "activeBuyerPlaces" ? 2 : 1));
            }
        }
    }

    public static TheoryData<string> Cases() => new(Damages.Keys.Concat(WrongKinds().Select(w => w.Name)));

    [Fact]
    public void A_save_written_in_play_reads_back_every_value_unchanged_through_the_catalogue_and_as_the_serializer_reads_it()
    {
        LayOutPlayedSave();
        var prefs = StoredPreferences();
        DevLog.ClearRecent();

        // Every section reads back into the very text it was written as, and as the serializer itself reads it.
        var serializer = new Newtonsoft.Json.JsonSerializerSettings
        {
            TypeNameHandling = Newtonsoft.Json.TypeNameHandling.Objects,
            SerializationBinder = SaveJson.Binder,
            ObjectCreationHandling = Newtonsoft.Json.ObjectCreationHandling.Replace,
            DateTimeZoneHandling = Newtonsoft.Json.DateTimeZoneHandling.RoundtripKind,
            Culture = CultureInfo.InvariantCulture,
        };
        foreach (var section in SavedValues.Sections)
        {
            var text = (string)prefs["strings"]![section.Key]!;
            var read = section.Kind switch
            {
                DataSectionType.Level => SavedValues.Level.Stored(),
                DataSectionType.Common => SavedValues.Common.Stored(),
                DataSectionType.Currency => SavedValues.Currency.Stored(),
                DataSectionType.Settings => SavedValues.Settings.Stored(),
                DataSectionType.AnalyticsData => SavedValues.Analytics.Stored(),
                DataSectionType.Tutorial => SavedValues.Tutorial.Stored(),
                DataSectionType.Notification => SavedValues.Notification.Stored(),
                _ => (DataController.DataSection?)SavedValues.DailyBonus.Stored(),
            };
            Assert.Equal(text, SaveJson.Write(read!));
            Assert.Equal(text, SaveJson.Write(Newtonsoft.Json.JsonConvert.DeserializeObject<DataController.DataSection>(text, serializer)!));
        }
        Assert.Contains("\u00E9\uD83C\uDF54", SavedValues.Level.Stored()!.fastFoodName);

        // Every loose key play writes holds a value, read as written.
        foreach (var key in SavedValues.Keys.Where(k => k != SavedValues.Cook && k != SavedValues.Worker))
        {
            Assert.True(key.IsStored, key.Key);
            switch (key)
            {
                case SavedInt number: Assert.Equal((int)prefs["ints"]![key.Key]!, number.Get()); break;
                case SavedFloat number: Assert.Equal((float)prefs["floats"]![key.Key]!, number.Get()); break;
                case SavedDate date:
                    Assert.True(date.TryGet(out var time), key.Key);
                    Assert.Equal((string)prefs["strings"]![key.Key]!, time.ToString("o", CultureInfo.InvariantCulture));
                    break;
                case SavedText text: Assert.Equal((string)prefs["strings"]![key.Key]!, text.Get()); break;
            }
        }

        // Both files hold their record, read as written.
        Assert.Equal(File.ReadAllText(SavedValues.Reputation.Path), Newtonsoft.Json.JsonConvert.SerializeObject(SavedValues.Reputation.Read()));
        Assert.Equal(File.ReadAllText(SavedValues.Spins.Path), Newtonsoft.Json.JsonConvert.SerializeObject(SavedValues.Spins.Read()));
        Assert.DoesNotContain(DevLog.Recent, e => e.Level != LogLevel.Info);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_save_starts_to_the_hud_costing_only_the_damaged_value(string name)
    {
        var damage = Damages.TryGetValue(name, out var listed) ? listed : WrongKinds().Single(w => w.Name == name).Damage;
        LayOutPlayedSave();
        var prefs = StoredPreferences();
        damage.Preferences(prefs);
        File.WriteAllText(DataFolder.File(Preferences.FileName), prefs.ToString());
        if (damage.File is { } file) File.WriteAllText(DataFolder.File(file.File), file.Text);

        using var game = Start(out bool welcomed);
        var values = Snapshot(game);

        // The first-run gifts (balance, boxes, seats) are given once: the game counts as started whatever was damaged.
        Assert.True(game.Data.gameData.commonData.gameStarted);
        Assert.False(welcomed && !damage.Changes.Any(c => c.StartsWith("Tutorial", StringComparison.Ordinal)), "the first-run welcome showed again");
        var lines = game.Problems.Select(p => p.Message).Distinct().ToArray();
        Assert.True(lines.Length == damage.Lines, $"{name}: {lines.Length} lines\n" + string.Join("\n", lines));
        foreach (var (path, value) in undamaged!)
            if (!damage.Changes.Any(c => path == c || path.StartsWith(c + ".", StringComparison.Ordinal) || path.StartsWith(c + "[", StringComparison.Ordinal)))
                Assert.True(values.TryGetValue(path, out var now) && now == value, $"{name}: {path} reads {now ?? "nothing"} instead of {value}");
        foreach (var (path, value) in damage.Reads ?? Array.Empty<(string, string)>())
            Assert.Equal(value, values.TryGetValue(path, out var now) ? now : "-");
    }
}
