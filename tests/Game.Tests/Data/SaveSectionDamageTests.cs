/*
 * Runs a table of named damage cases through one theory test that saves a populated game, damages
 * one section's stored text, and loads it again with a second controller. Each case pairs a change
 * to the text with the matching change to the expected JSON, so the test edits the undamaged
 * snapshot in the same place and compares it with what the second controller saves. Small helpers
 * build both halves: some edit parsed JSON, others edit or cut the raw text, and the rest set,
 * remove or reset a value by its path. The two controllers share no object, only what is stored in
 * Preferences, so the order save, snapshot, damage, load, save must hold.
 */
using Engine;
using Newtonsoft.Json.Linq;
using Velmora.Data;

namespace Game.Tests.Data;

/// <summary>
/// Every section and record of the save, damaged one value at a time in its stored text: the damaged value
/// reads as its default (or, outside what play can produce, is brought within it) with one log line, every
/// other value of every section reads back unchanged, and the damaged text is kept aside.
/// </summary>
public sealed class SaveSectionDamageTests : GameFixture
{
    /// <summary>One damage: what it does to a section's stored text, and what the section then reads back as.</summary>
    private sealed record Damage(string Section, Func<string, string> Text, Action<JObject> Expected, int Lines = 1, bool KeptAside = true);

    /// <summary>
    /// Returns the same string it is given, but Single throws when no section, or more than one,
    /// has that key, so a misspelt section name in a case fails at once.
    /// </summary>
    private static string Key(string section) => SavedValues.Sections.Single(s => s.Key == section).Key;

    // Changes the section's JSON as an object and writes it back laid out as the store lays it out.
    private static Func<string, string> Json(Action<JObject> change) => text =>
    {
        // Parsing needs well-formed text, so this helper only makes damage that is still valid
        // JSON, such as a null, a wrong kind or an out-of-range number.
        var json = JObject.Parse(text);
        change(json);
        return json.ToString();
    };

    /// <summary>
    /// Edits the text itself, for damage that an object tree cannot express, such as "cents": 5O or
    /// a colon turned into a semicolon. The searched text must match the stored layout and the
    /// populated values exactly, down to the space after the colon.
    /// </summary>
    private static Func<string, string> Raw(string from, string to) => text => DamagedSavePlayTests.Replace(text, from, to);

    /// <summary>
    /// Keeps everything up to and including the first occurrence of the mark. The mark must be in
    /// the text: IndexOf gives -1 for a missing one, and the cut would then fall at mark.Length - 1
    /// characters from the start.
    /// </summary>
    private static Func<string, string> CutAfter(string mark) => text => text[..(text.IndexOf(mark, StringComparison.Ordinal) + mark.Length)];

    /// <summary>
    /// Swaps the value in place, so its neighbours in a list keep their indexes. The path must
    /// exist in the populated save, or SelectToken gives null and the case throws. The kind of
    /// number matters too: the later comparison treats 0 and 0.0 as different tokens.
    /// </summary>
    private static Action<JObject> Set(string path, JToken value) => json => json.SelectToken(path)!.Replace(value);

    private static Action<JObject> Remove(string path) => json =>
    {
        // The path leads to the value, not to the name that holds it: "prices.Bun" gives the
        // record, while "boxes[0]" gives the list element itself.
        var token = json.SelectToken(path)!;
        // A map entry has to go as a whole property, since Newtonsoft does not let a value be
        // taken out of its JProperty. A list element is removed directly, and the elements after
        // it move down by one.
        if (token.Parent is JProperty property) property.Remove();
        else token.Remove();
    };

    /// <summary>
    /// The default is worked out when the returned action runs, not when the table is built.
    /// </summary>
    private static Action<JObject> Default(string section, string path) => json => json.SelectToken(path)!.Replace(DefaultToken(section, path));

    /// <summary>
    /// For cases where loading restores exactly what was saved, so the snapshot needs no edit.
    /// </summary>
    private static readonly Action<JObject> Unchanged = _ => { };

    /// <summary>The stored text of a member of a default section (or of a section as given).</summary>
    private static JToken DefaultToken(string section, string path, DataController.DataSection? of = null)
    {
        // Without a given section, takes it from a fresh GameData, so expected defaults follow the
        // data classes and are not repeated here. When a section is passed in, the name is not
        // used for the lookup.
        of ??= new DataController.GameData().GetSection(SavedValues.Sections.Single(s => s.Key == section).Kind)!;
        // Going through SaveJson and back gives the token the same form as one read from a stored
        // section, which the comparison relies on. The clone is free of the temporary tree it was
        // found in.
        return JObject.Parse(SaveJson.Write(of)).SelectToken(path)!.DeepClone();
    }

    /// <summary>
    /// What a container reads back as when its record is null, is of another type or has null
    /// items. It replaces the container instead of removing it, so the containers after it keep
    /// their indexes. One instance can serve several cases because Newtonsoft clones a token that
    /// already has a parent.
    /// </summary>
    private static readonly JToken EmptyContainer = JObject.Parse(
        "{ \"$type\": \"Velmora.Data.ItemsContainerInGameData, Game\", \"items\": [] }");

    /// <summary>
    /// Maps a case name to its damage; a repeated name would silently replace the earlier case.
    /// Unreadable members return to their default, and unreadable list or map entries are mostly
    /// dropped: with "Bun" null, prices loses only Bun, one line is logged and the text is kept
    /// aside. Containers and seats are replaced in place instead. Values that are readable but out
    /// of range still log a line, but set KeptAside to false. EmptyContainer and Unchanged must
    /// stay declared above this field, because static initializers run in textual order and the
    /// table captures their values.
    /// </summary>
    private static readonly Dictionary<string, Damage> Damages = new()
    {
        // A null collection or record, or null inside a list or map.
        ["Common.rateUsLevels null"] = new("Common", Json(j => j["rateUsLevels"] = null), Default("Common", "rateUsLevels")),
        ["Common.startedLevels null"] = new("Common", Json(j => j["startedLevels"] = null), Default("Common", "startedLevels")),
        ["Currency.currencyData null"] = new("Currency", Json(j => j["currencyData"] = null), Default("Currency", "currencyData")),
        ["Currency.currencyData.Soft null"] = new("Currency", Json(j => j["currencyData"]!["Soft"] = null), Remove("currencyData.Soft")),
        ["Level.itemsInCurrentDelivery null"] = new("Level", Json(j => j["itemsInCurrentDelivery"] = null), Default("Level", "itemsInCurrentDelivery")),
        ["Level.prices null"] = new("Level", Json(j => j["prices"] = null), Default("Level", "prices")),
        ["Level.prices.Bun null"] = new("Level", Json(j => j["prices"]!["Bun"] = null), Remove("prices.Bun")),
        ["Level.boxes null"] = new("Level", Json(j => j["boxes"] = null), Default("Level", "boxes")),
        ["Level.boxes[0] null"] = new("Level", Json(j => j["boxes"]![0] = null), Remove("boxes[0]")),
        ["Level.boxes[0].position null"] = new("Level", Json(j => j["boxes"]![0]!["position"] = null),
            Set("boxes[0].position", JObject.Parse("{ \"$type\": \"Velmora.Data.SerializedVector3, Game\", \"x\": 0.0, \"y\": 0.0, \"z\": 0.0 }"))),
        ["Level.itemContainers null"] = new("Level", Json(j => j["itemContainers"] = null), Default("Level", "itemContainers")),
        ["Level.itemContainers[0] null"] = new("Level", Json(j => j["itemContainers"]![0] = null), Set("itemContainers[0]", EmptyContainer)),
        ["Level.itemContainers[0].items null"] = new("Level", Json(j => j["itemContainers"]![0]!["items"] = null), Set("itemContainers[0]", EmptyContainer)),
        ["Level.itemContainers[0].items[0] null"] = new("Level", Json(j => j["itemContainers"]![0]!["items"]![0] = null), Remove("itemContainers[0].items[0]")),
        ["Level.activeBuyerPlaces.SingleChair null"] = new("Level", Json(j => j["activeBuyerPlaces"]!["SingleChair"] = null), Remove("activeBuyerPlaces.SingleChair")),
        ["Level.activeBuyerPlaces.SingleChair[0] null"] = new("Level", Json(j => j["activeBuyerPlaces"]!["SingleChair"]![0] = null),
            Set("activeBuyerPlaces.SingleChair[0]", false)),
        ["AnalyticsData.repeatingEventsData null"] = new("AnalyticsData", Json(j => j["repeatingEventsData"] = null), Default("AnalyticsData", "repeatingEventsData")),
        ["AnalyticsData.singleEventsData null"] = new("AnalyticsData", Json(j => j["singleEventsData"] = null), Default("AnalyticsData", "singleEventsData")),
        ["Tutorial.completedTutorials null"] = new("Tutorial", Json(j => j["completedTutorials"] = null), Default("Tutorial", "completedTutorials")),
        ["Tutorial.completedTutorials[0] null"] = new("Tutorial", Json(j => j["completedTutorials"]![0] = null), Remove("completedTutorials[0]")),

        // One value of the wrong kind, out of range or not finite.
        ["Level.currentPlayerLevel beyond a whole number"] = new("Level", Json(j => j["currentPlayerLevel"] = 99999999999999), Default("Level", "currentPlayerLevel")),
        ["Level.currentPlayerXp text"] = new("Level", Json(j => j["currentPlayerXp"] = "many"), Default("Level", "currentPlayerXp")),
        ["Level.completedOrdersCount NaN"] = new("Level", Raw("\"completedOrdersCount\": 7", "\"completedOrdersCount\": NaN"), Default("Level", "completedOrdersCount")),
        // A position that is no number is read as it stands: its owner sets the box down where it can stand.
        ["Level.boxes[0].position.x NaN"] = new("Level", Raw("\"x\": 1.5", "\"x\": NaN"), Set("boxes[0].position.x", "NaN"), Lines: 0, KeptAside: false),
        ["Level.boxes[0].position.z Infinity"] = new("Level", Raw("\"z\": -2.25", "\"z\": -Infinity"), Set("boxes[0].position.z", "-Infinity"),
            Lines: 0, KeptAside: false),
        ["Level.boxes[0].itemType unknown"] = new("Level", Json(j => j["boxes"]![0]!["itemType"] = "Bunn"), Remove("boxes[0]")),
        ["Level.fastFoodName number"] = new("Level", Json(j => j["fastFoodName"] = 12), Default("Level", "fastFoodName")),
        ["Level.timeForNextDelivery text"] = new("Level", Json(j => j["timeForNextDelivery"] = "soon"), Default("Level", "timeForNextDelivery")),
        ["Level.deliveryInProcess text"] = new("Level", Json(j => j["deliveryInProcess"] = "yes"), Default("Level", "deliveryInProcess")),
        ["Level.prices key unknown"] = new("Level", Raw("\"Bun\": {", "\"Bunn\": {"), Remove("prices.Bun")),
        ["Level.itemContainers[0].items[0].itemType unknown"] = new("Level", Json(j => j["itemContainers"]![0]!["items"]![0]!["itemType"] = 99),
            Remove("itemContainers[0].items[0]")),
        ["Level.itemContainers[0] another record"] = new("Level", Json(j => j["itemContainers"]![0]!["$type"] = "Velmora.Data.BoxInGameData, Game"),
            Set("itemContainers[0]", EmptyContainer)),
        ["Settings.isMusicOn number"] = new("Settings", Json(j => j["isMusicOn"] = 0), Default("Settings", "isMusicOn")),
        ["Currency.currencyData.Soft.dollars beyond a whole number"] = new("Currency", Json(j => j["currencyData"]!["Soft"]!["dollars"] = 1e20),
            Set("currencyData.Soft.dollars", 0)),
        ["Tutorial.completedTutorials[1] unknown step"] = new("Tutorial", Json(j => j["completedTutorials"]![1] = 999), Remove("completedTutorials[1]")),
        ["Notification.registredNotifications.DailyBonus text"] = new("Notification", Json(j => j["registredNotifications"]!["DailyBonus"] = "x"),
            Remove("registredNotifications.DailyBonus")),
        ["DailyBonus.currentDailyBonusIndex true"] = new("DailyBonus", Json(j => j["currentDailyBonusIndex"] = true), Default("DailyBonus", "currentDailyBonusIndex")),
        // Whether the first-run gifts were given is then proven by the rest of the save.
        ["Common.gameStarted text"] = new("Common", Json(j => j["gameStarted"] = "yes"), Unchanged),

        // A damaged member name.
        ["Level.fastFoodName renamed"] = new("Level", Raw("\"fastFoodName\"", "\"fastFoodNamf\""), Default("Level", "fastFoodName")),
        ["Settings.isVibrationOn renamed"] = new("Settings", Raw("\"isVibrationOn\"", "\"isVibrationOm\""), Default("Settings", "isVibrationOn")),

        // The text cut short, or one byte changed so that it no longer reads as JSON there.
        ["Level cut after purchasedExpandsCount"] = new("Level", CutAfter("\"purchasedExpandsCount\": 1,"), json =>
        {
            // These nine members are lost with the cut, and each logs its own line, hence Lines:
            // 9. A new member stored after purchasedExpandsCount needs an entry here and a higher
            // count.
            foreach (var member in new[] { "currentPlayerLevel", "currentPlayerXp", "currentDeliveryIndex", "itemsInCurrentDelivery", "timeForNextDelivery",
                         "deliveryInProcess", "prices", "boxes", "itemContainers" })
                Default("Level", member)(json);
        }, Lines: 9),
        ["Level cut inside a number"] = new("Level", CutAfter("\"currentPlayerXp\": 3"), json =>
        {
            // The cut leaves a 3 that would still parse as a number, yet currentPlayerXp is
            // expected at its default, because a number that ends with the text may be missing
            // digits. currentPlayerLevel comes before the cut and survives, which leaves eight
            // members and eight lines.
            foreach (var member in new[] { "currentPlayerXp", "currentDeliveryIndex", "itemsInCurrentDelivery", "timeForNextDelivery", "deliveryInProcess",
                         "prices", "boxes", "itemContainers" })
                Default("Level", member)(json);
        }, Lines: 8),
        ["Tutorial cut inside the steps"] = new("Tutorial", CutAfter("\"completedTutorials\": [\n    6,"), json =>
        {
            // The comma after 6 shows that entry is complete, so it stays and only the second step
            // is lost. One line covers the broken list and the other the member that followed it.
            Remove("completedTutorials[1]")(json);
            Default("Tutorial", "completedOrdersForTutorial")(json);
        }, Lines: 2),
        ["Level byte changed before a value"] = new("Level", Raw("\"coffeeMachinePurchased\": true", "\"coffeeMachinePurchased\"; true"),
            Default("Level", "coffeeMachinePurchased")),
        ["Level byte changed inside a map"] = new("Level", Raw("\"Cheeseburger\": {", "\"Cheeseburger\" {"), Remove("prices.Cheeseburger")),
        ["Currency byte changed inside a record"] = new("Currency", Raw("\"cents\": 50", "\"cents\": 5O"), Remove("currencyData.Soft")),

        // Values outside what play can produce, brought within it (nothing unreadable to keep aside).
        ["Level.currentPlayerLevel at the largest whole number"] = new("Level", Json(j => j["currentPlayerLevel"] = int.MaxValue),
            Set("currentPlayerLevel", SavedValues.MaxPlayerLevel), KeptAside: false),
        ["Level.currentPlayerXp below zero"] = new("Level", Json(j => j["currentPlayerXp"] = -5), Set("currentPlayerXp", 0), KeptAside: false),
        ["Level.fastFoodName of ten million characters"] = new("Level", Json(j => j["fastFoodName"] = new string('x', 10_000_000)),
            Set("fastFoodName", new string('x', 26)), KeptAside: false),
        ["Level.fastFoodName cut inside a character"] = new("Level", Json(j => j["fastFoodName"] = "Jo's \uD83C"), Set("fastFoodName", "Jo's "), KeptAside: false),
        ["Level.fastFoodName on two lines"] = new("Level", Json(j => j["fastFoodName"] = "Jo's\nGrill"), Set("fastFoodName", "Jo'sGrill"), KeptAside: false),
        ["Level.timeForNextDelivery never reached"] = new("Level", Json(j => j["timeForNextDelivery"] = "9999-01-01T00:00:00"),
            json => json["timeForNextDelivery"]!.Replace(DefaultToken("Level", "timeForNextDelivery",
                new DataController.LevelData { timeForNextDelivery = WallClock.Now })), KeptAside: false),
        ["Level.prices.Bun below zero"] = new("Level", Json(j => j["prices"]!["Bun"]!["dollars"] = -3), Remove("prices.Bun"), KeptAside: false),
        ["Level stack of two billion"] = new("Level", Json(j => j["itemContainers"]![0]!["items"]![1]!["count"] = 2_000_000_000),
            Set("itemContainers[0].items[1].count", SavedValues.MaxEntries), KeptAside: false),
        ["Level stack of none"] = new("Level", Json(j => j["itemContainers"]![0]!["items"]![1]!["count"] = 0), Remove("itemContainers[0].items[1]"), KeptAside: false),
        ["Level seats beyond any restaurant"] = new("Level", Json(j => j["activeBuyerPlaces"]!["Sofa"] = new JArray(Enumerable.Repeat(true, 5000))),
            Set("activeBuyerPlaces.Sofa", new JArray(Enumerable.Repeat(true, SavedValues.MaxEntries))), KeptAside: false),
        ["Currency.currencyData.Soft at the largest whole number"] = new("Currency", Json(j => j["currencyData"]!["Soft"]!["dollars"] = int.MaxValue),
            Set("currencyData.Soft.dollars", SavedValues.MaxAmount), KeptAside: false),
        ["AnalyticsData count at the largest whole number"] = new("AnalyticsData", Json(j => j["repeatingEventsData"]!["OrderAccepted"] = int.MaxValue),
            Set("repeatingEventsData.OrderAccepted", SavedValues.MaxAmount), KeptAside: false),
        ["Tutorial step twice"] = new("Tutorial", Json(j => ((JArray)j["completedTutorials"]!).Add(6)), Unchanged, KeptAside: false),
    };

    /// <summary>
    /// Hands over only the names, since the delegates in a Damage cannot be serialized by xunit;
    /// the test looks the case up again by name.
    /// </summary>
    public static TheoryData<string> Cases() => new(Damages.Keys);

    /// <summary>
    /// Parses each section as it stands in Preferences now. Every section must have been saved
    /// before, because JObject.Parse throws on text that holds no object.
    /// </summary>
    private static Dictionary<string, JObject> Stored() =>
        SavedValues.Sections.ToDictionary(s => s.Key, s => JObject.Parse(Preferences.GetString(s.Key)));

    /// <summary>
    /// Follows one case through damage, load, save and a second load. The snapshot is changed only
    /// in the damaged section, so a side effect on any other section fails the comparison.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_value_costs_that_value_only(string name)
    {
        var damage = Damages[name];
        var written = new DataController();
        written.Init(false);
        // The cases depend on these values: their paths need entries such as
        // itemContainers[0].items[1], and their raw edits look for texts such as
        // "completedOrdersCount": 7. Changing what Populate writes can therefore break cases here.
        SaveStoreTests.Populate(written.gameData);
        written.SaveAll(false);
        // Must come after SaveAll and before the damaged text is stored, so that it holds the
        // undamaged state of every section.
        var expected = Stored();
        var key = Key(damage.Section);
        var damaged = damage.Text(Preferences.GetString(key));
        Preferences.SetString(key, damaged);
        // Drops what the first controller logged, so the count below covers only the load of the
        // damaged save.
        DevLog.ClearRecent();

        // A new controller holds nothing from the first in memory, so whatever it has must come
        // from the stored text.
        var store = new DataController();
        store.Init(false);

        var lines = DevLog.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();
        // Checks the number of errors and that each names the damaged section; a line about
        // another section fails even when the count is right. Cases with Lines: 0 pass only when
        // no error is logged.
        Assert.True(lines.Length == damage.Lines && lines.All(l => l.StartsWith($"Save section {key}: ", StringComparison.Ordinal)),
            $"{name}:\n" + string.Join("\n", lines));
        // Holds in every case, including the one that damages gameStarted itself, where the value
        // has to be recovered from the other sections.
        Assert.True(store.gameData.commonData.gameStarted);
        // The copy must be the whole damaged text, character for character. When nothing was
        // unreadable, the entry must be empty.
        Assert.Equal(damage.KeptAside ? damaged : "", Preferences.GetString(key + DataController.UnreadableSuffix));
        // Writes the loaded state back, so the result can be compared in the same stored form as
        // the snapshot.
        store.SaveAll(false);
        // Runs the case's expected change now, after the load. The case with a delivery time in
        // the year 9999 reads WallClock.Now here, and that must match the time the load put in its
        // place.
        damage.Expected(expected[key]);
        // DeepEquals ignores the order of members in an object but not the order of list elements,
        // so a list that comes back rearranged fails.
        foreach (var (section, json) in Stored())
            Assert.True(JToken.DeepEquals(expected[section], json), $"{name}: {section} reads back as\n{json}\ninstead of\n{expected[section]}");

        // Loading it all again is quiet: the damage was reported once.
        DevLog.ClearRecent();
        // Reads the text that SaveAll has just written over the damaged section, so an error here
        // would mean the repaired values do not load cleanly themselves.
        store.LoadGame(false);
        Assert.DoesNotContain(DevLog.Recent, e => e.Level == LogLevel.Error);
    }
}
