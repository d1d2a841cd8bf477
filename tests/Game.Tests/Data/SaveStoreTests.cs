/*
 * Exercises the save store across restarts: a DataController writes its sections as JSON text into
 * Preferences, and another controller built over the same Preferences reads them back. The usual
 * path is FreshStore, Populate, SaveAll and then a second FreshStore that stands for the next
 * start, after which loaded fields or stored texts are compared. Between the two starts a test may
 * delete a key or put damaged text under it, to see what the load keeps, logs and sets aside.
 * Preferences, DevLog and the data folder outlive a controller within a test, so several tests
 * clear the log just before the step whose messages they examine.
 */
using System.Numerics;
using Engine;
using Newtonsoft.Json.Linq;
using Velmora.Data;

namespace Game.Tests.Data;

public sealed class SaveStoreTests : GameFixture
{
    /// <summary>
    /// Kept in catalogue order, because the first-run test pairs these keys by index with a list of
    /// section numbers.
    /// </summary>
    private static readonly string[] Keys = SavedValues.Sections.Select(s => s.Key).ToArray();

    /// <summary>
    /// Init(false) leaves the store unlocked and loads whatever Preferences holds at that moment,
    /// or writes the defaults when nothing is stored. A second call within a test therefore acts as
    /// a restart of the game.
    /// </summary>
    private static DataController FreshStore()
    {
        var store = new DataController();
        store.Init(false);
        return store;
    }

    /// <summary>
    /// Takes the raw text under every section key, so two snapshots compare equal only if no
    /// section's text differs in any character.
    /// </summary>
    private static Dictionary<string, string> StoredTexts()
    {
        var texts = new Dictionary<string, string>();
        foreach (var key in Keys) texts[key] = Preferences.GetString(key);
        return texts;
    }

    /// <summary>A save in which every field differs from its default and every map and list holds entries.</summary>
    internal static void Populate(DataController.GameData data)
    {
        var c = data.commonData;
        c.gameRated = true;
        c.rateUsLevels.Add(3);
        c.currentLevelIndex = 2;
        c.startedLevels.Add(1);
        c.rateUsPlanned = true;
        c.nextRateUsPlan = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Local);
        c.gameStarted = true;

        data.settingsData.isMusicOn = false;
        // isSoundsOn is not touched, so it stays true; the reload test checks it beside isMusicOn
        // to see that the switches are restored one by one.
        data.settingsData.isVibrationOn = false;

        // Tests read back exactly this amount, which holds only when the balance started at zero,
        // so call Populate on a store without money. Negative dollars with positive cents also
        // show that the two parts are stored separately.
        data.currencyData.AddCurrency(CurrencyType.Soft, new DollarValue(-12, 50), out _);

        var l = data.levelData;
        // The quotes have to be escaped in the stored JSON and restored on reading. The word Grill
        // doubles as a marker: a later test proves the save was replaced by not finding it in the
        // text.
        l.fastFoodName = "Jo's \"Grill\"";
        // This map is null by default, so it is assigned whole, unlike the maps below that are
        // filled in place. The empty array must survive as an entry of its own.
        l.activeBuyerPlaces = new Dictionary<BuyerPlaceType, bool[]>
        {
            [BuyerPlaceType.SingleChair] = new[] { true, false },
            [BuyerPlaceType.Sofa] = Array.Empty<bool>(),
        };
        l.coffeeMachinePurchased = true;
        l.sodaMachinePurchased = true;
        l.completedOrdersCount = 7;
        l.purchasedExpandsCount = 1;
        l.currentPlayerLevel = 4;
        l.currentPlayerXp = 33;
        l.currentDeliveryIndex = 12;
        l.itemsInCurrentDelivery[ItemType.CutletRaw] = 2;
        l.timeForNextDelivery = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local);
        l.deliveryInProcess = true;
        l.prices[ItemType.Bun] = new DollarValue(1, 5);
        l.prices[ItemType.Cheeseburger] = new DollarValue(7, 99);
        // 1.5 and -2.25 are exact in binary floating point, so the reload test can compare the
        // vector without a tolerance.
        l.boxes.Add(new BoxInGameData(ItemType.Bun, 6, new SerializedVector3(new Vector3(1.5f, 0f, -2.25f))));
        // One list holds two record classes. Only the type recorded with each entry lets a load
        // rebuild the second one with its count.
        l.itemContainers.Add(new ItemsContainerInGameData
        {
            items =
            {
                new ItemInGameData { itemType = ItemType.FinalBurger_Small },
                new EmbeddableItemInGameData { itemType = ItemType.CheesePiece, count = 5 },
            },
        });
        // An empty container must come back as a second entry with an empty item list, not vanish.
        l.itemContainers.Add(new ItemsContainerInGameData());

        data.analyticsData.repeatingEventsData[RepeatingEventType.OrderAccepted] = 249;
        // Completed in an order that is not the numeric one: these two are stored as 6 and then 0,
        // so sorting them anywhere on the way would show.
        data.tutorialData.CompleteTutorial(TutorialType.CutBun);
        data.tutorialData.CompleteTutorial(TutorialType.Congratulations);
        data.notificationData.RegisterNotification(NotificationType.DailyBonus, 42);
        data.dailyBonusData.currentDailyBonusIndex = 3;
        // The one date here of Unspecified kind; the others are Local, so the round trip covers
        // both ways of writing a date.
        data.dailyBonusData.previousDailyBonusTime = new DateTime(2029, 12, 31, 0, 0, 0, DateTimeKind.Unspecified);
    }

    // ---- first run and reading back ----------------------------------------------------------------

    [Fact]
    public void First_run_writes_every_section_as_indented_json_whose_objects_record_their_types()
    {
        // No save is called: Init itself writes the defaults when it finds nothing stored.
        var store = FreshStore();

        // Written through the store at once (outside a frame), so the file on disk holds them too.
        var file = JObject.Parse(File.ReadAllText(Path.Combine(DataDir, Preferences.FileName)));
        // The section numbers skip 4, so the loop index cannot stand in for them: the key at index
        // 4 belongs to section 5, and the last one, at index 7, to section 8.
        var numbers = new[] { 0, 1, 2, 3, 5, 6, 7, 8 };
        for (int i = 0; i < Keys.Length; i++)
        {
            var text = Preferences.GetString(Keys[i]);
            Assert.Equal(text, (string?)file["strings"]![Keys[i]]);
            // A line break followed by two spaces and a quote appears only in indented output;
            // compact JSON has no such sequence.
            Assert.Contains("\n  \"", text);
            var json = JObject.Parse(text);
            // Position matters as well as presence: by default Newtonsoft.Json expects metadata
            // such as $type at the start of an object.
            Assert.Equal("$type", json.Properties().First().Name);
            Assert.EndsWith(", Game", (string)json["$type"]!);
            Assert.Equal(numbers[i], (int)json["SectionType"]!);
            // Section classes are nested in DataController, so the full name contains a plus sign.
            // For section 3 the expected text is Velmora.Data.DataController+LevelData, Game.
            Assert.Equal(store.gameData.GetSection((DataSectionType)numbers[i])!.GetType().FullName + ", Game", (string)json["$type"]!);
        }
        // The maps are objects and record their types as well.
        var currency = JObject.Parse(Preferences.GetString(SavedValues.Currency.Key));
        // Only the start is compared, because the name of the dictionary's own assembly follows
        // it.
        Assert.StartsWith("System.Collections.Generic.Dictionary`2[[CurrencyType, Game],[DollarValue, Game]]",
            (string)currency["currencyData"]!["$type"]!);
    }

    [Fact]
    public void A_second_load_reads_every_section_back_unchanged()
    {
        var first = FreshStore();
        Populate(first.gameData);
        first.SaveAll(false);
        var stored = StoredTexts();

        var second = FreshStore();
        // Saving again from the loaded objects turns the round trip into a text comparison: a
        // populated field lost in reading would be written back with its default, and the two
        // snapshots would differ.
        second.SaveAll(false);

        Assert.Equal(stored, StoredTexts());
        var level = second.gameData.levelData;
        Assert.Equal("Jo's \"Grill\"", level.fastFoodName);
        Assert.Equal(new[] { true, false }, level.activeBuyerPlaces![BuyerPlaceType.SingleChair]);
        Assert.Equal(new DollarValue(-12, 50), second.gameData.currencyData.GetCurrencyCount(CurrencyType.Soft));
        Assert.Equal(new Vector3(1.5f, 0f, -2.25f), level.boxes[0].position.ToVector3());
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local), level.timeForNextDelivery);
        // DateTime equality compares ticks and ignores Kind, so the assertion above would pass for
        // a date that had lost its Local kind.
        Assert.Equal(DateTimeKind.Local, level.timeForNextDelivery.Kind);
        Assert.Equal(new[] { TutorialType.CutBun, TutorialType.Congratulations }, second.gameData.tutorialData.completedTutorials);
        Assert.Equal(42, second.gameData.notificationData.GetRegistredNotificationID(NotificationType.DailyBonus));
        Assert.False(second.gameData.settingsData.isMusicOn);
        Assert.True(second.gameData.settingsData.isSoundsOn);
    }

    [Fact]
    public void Stored_text_keeps_enum_values_as_numbers_map_keys_as_names_and_money_as_dollars_and_cents()
    {
        var store = FreshStore();
        Populate(store.gameData);
        store.SaveAll(false);

        var level = JObject.Parse(Preferences.GetString(SavedValues.Level.Key));
        // The cast works on a JSON number; an enum stored by its name would make it throw. Map
        // keys go the other way, as the lookups by name below show.
        Assert.Equal((int)ItemType.Bun, (int)level["boxes"]![0]!["itemType"]!);
        Assert.Equal(new DollarValue(7, 99), new DollarValue((int)level["prices"]!["Cheeseburger"]!["dollars"]!, (int)level["prices"]!["Cheeseburger"]!["cents"]!));
        Assert.NotNull(level["itemsInCurrentDelivery"]!["CutletRaw"]);
        Assert.NotNull(level["activeBuyerPlaces"]!["SingleChair"]);
        var tutorial = JObject.Parse(Preferences.GetString(SavedValues.Tutorial.Key));
        // CutBun is 6 and Congratulations is 0, listed in the order Populate completed them.
        Assert.Equal(new[] { 6, 0 }, tutorial["completedTutorials"]!.Select(t => (int)t).ToArray());
        var analytics = JObject.Parse(Preferences.GetString(SavedValues.Analytics.Key));
        Assert.Equal(249, (int)analytics["repeatingEventsData"]!["OrderAccepted"]!);
        var currency = JObject.Parse(Preferences.GetString(SavedValues.Currency.Key));
        Assert.Equal(-12, (int)currency["currencyData"]!["Soft"]!["dollars"]!);
        Assert.Equal(50, (int)currency["currencyData"]!["Soft"]!["cents"]!);
    }

    [Fact]
    public void A_price_map_keyed_by_names_reads_back_into_the_item_kinds_of_those_names()
    {
        var store = FreshStore();
        // Starts from the default text the store has just written, so the type records and the
        // other fields are valid and only the prices are changed by hand.
        var level = JObject.Parse(Preferences.GetString(SavedValues.Level.Key));
        level["prices"]!["Bun"] = JObject.Parse("{ \"$type\": \"DollarValue, Game\", \"dollars\": 1, \"cents\": 20 }");
        level["prices"]!["Cheeseburger"] = new JObject { ["dollars"] = 6, ["cents"] = 5 }; // no type record: read as declared
        Preferences.SetString(SavedValues.Level.Key, level.ToString());

        // The same controller reads Preferences again, which replaces the section it loaded during
        // Init.
        store.LoadGame(false);

        var prices = store.gameData.levelData.prices;
        // Exactly two entries: the default price map is empty, and neither name was dropped or
        // read as some other kind.
        Assert.Equal(2, prices.Count);
        Assert.Equal(new DollarValue(1, 20), prices[ItemType.Bun]);
        Assert.Equal(new DollarValue(6, 5), prices[ItemType.Cheeseburger]);
    }

    [Fact]
    public void A_container_holding_an_item_record_and_a_stack_record_restores_each_as_its_own_class()
    {
        var store = FreshStore();
        Populate(store.gameData);
        // Only the Level section is written here; the others keep the default texts from the first
        // run.
        store.Save(DataSectionType.Level, false);

        var reloaded = FreshStore();

        var items = reloaded.gameData.levelData.itemContainers[0].items;
        // Compares the exact class, so the plain record may not come back as the stack class,
        // which is checked just as strictly below.
        Assert.Equal(typeof(ItemInGameData), items[0].GetType());
        Assert.Equal(ItemType.FinalBurger_Small, items[0].itemType);
        var stack = Assert.IsType<EmbeddableItemInGameData>(items[1]);
        Assert.Equal(ItemType.CheesePiece, stack.itemType);
        Assert.Equal(5, stack.count);
        Assert.Empty(reloaded.gameData.levelData.itemContainers[1].items);
    }

    /// <summary>
    /// Saving must depend on the data alone: a time stamp, a changing map order or a side effect on
    /// the section would make the second text differ.
    /// </summary>
    [Fact]
    public void Saving_the_same_section_twice_stores_identical_text()
    {
        var store = FreshStore();
        Populate(store.gameData);
        store.Save(DataSectionType.Level, false);
        var once = Preferences.GetString(SavedValues.Level.Key);
        store.Save(DataSectionType.Level, false);
        Assert.Equal(once, Preferences.GetString(SavedValues.Level.Key));
    }

    [Fact]
    public void A_missing_section_keeps_its_defaults_while_every_other_section_loads()
    {
        var first = FreshStore();
        Populate(first.gameData);
        first.SaveAll(false);
        // Removes one key after a full save, so defaults in that section can come only from the
        // missing text and not from an empty store.
        Preferences.DeleteKey(SavedValues.Tutorial.Key);

        var second = FreshStore();

        Assert.Empty(second.gameData.tutorialData.completedTutorials);
        Assert.True(second.gameData.commonData.gameStarted);
        Assert.Equal(249, second.gameData.analyticsData.repeatingEventsData[RepeatingEventType.OrderAccepted]);
        Assert.False(Preferences.HasKey(SavedValues.Tutorial.Key)); // written again only at its next save
    }

    [Fact]
    public void A_store_locked_by_its_flag_writes_only_forced_saves()
    {
        var store = new DataController();
        // Init(true) locks the store. Even the first-run defaults stay unwritten, which is why the
        // Common key is still absent on the next line.
        store.Init(true);
        Assert.False(Preferences.HasKey(SavedValues.Common.Key));
        store.SaveAll(false);
        Assert.False(Preferences.HasKey(SavedValues.Settings.Key));
        // The second argument forces the write through the lock; SaveAll(false) above passed no
        // such permission and left the key absent.
        store.Save(DataSectionType.Settings, true);
        Assert.True(Preferences.HasKey(SavedValues.Settings.Key));
    }

    // ---- unreadable sections -------------------------------------------------------------------------

    public static TheoryData<string, string> UnreadableLevels() => new()
    {
        { "a foreign type", "{ \"$type\": \"System.Diagnostics.Process, System\", \"StartInfo\": { \"FileName\": \"sh\" } }" },
        { "a foreign type inside a record", "{ \"$type\": \"Velmora.Data.DataController+LevelData, Game\", \"boxes\": [ { \"$type\": \"System.Diagnostics.Process, System.Diagnostics.Process\" } ] }" },
        { "another section under the key", "{ \"$type\": \"Velmora.Data.DataController+SettingsData, Game\", \"isMusicOn\": false }" },
        { "no type record", "{ \"fastFoodName\": \"Untyped\" }" },
        { "a bare null", "null" },
        { "an array", "[ 1, 2, 3 ]" },
    };

    /// <summary>
    /// All the cases are well-formed JSON, so they are refused for their shape or type record, not
    /// their syntax. A section without a type record is refused whole, although a price without one
    /// inside a section is read as its declared type.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableLevels))]
    public void An_unreadable_section_keeps_its_defaults_is_logged_and_its_text_is_kept_aside(string what, string text)
    {
        var first = FreshStore();
        Populate(first.gameData);
        first.SaveAll(false);
        // Replaces the text only after the full save, so the other sections still hold populated
        // values that can be told from defaults.
        Preferences.SetString(SavedValues.Level.Key, text);
        DevLog.ClearRecent();

        var second = FreshStore();

        Assert.True(DevLog.Contains(LogLevel.Error, "Save section Level could not be read"), what);
        var level = second.gameData.levelData;
        // The section falls back as a whole: in the case without a type record, even the readable
        // name Untyped is not taken over.
        Assert.Null(level.fastFoodName);
        Assert.Null(level.activeBuyerPlaces);
        Assert.Empty(level.boxes);
        // Every other section loaded.
        Assert.True(second.gameData.commonData.gameStarted);
        Assert.Equal(new DollarValue(-12, 50), second.gameData.currencyData.GetCurrencyCount(CurrencyType.Soft));
        // The unreadable text is kept aside and survives the section's next save.
        second.Save(DataSectionType.Level, false);
        Assert.NotEqual(text, Preferences.GetString(SavedValues.Level.Key));
        // The text is kept twice, under a second key made with the suffix and in a file in the
        // data folder, so the save just made replaces only the text under the section's own key.
        Assert.Equal(text, Preferences.GetString(SavedValues.Level.Key + DataController.UnreadableSuffix));
        var copies = Directory.GetFiles(DataDir, "Level.unreadable-*.json");
        // Assert.Single returns the one match, so this line checks both that exactly one copy
        // exists and what it contains.
        Assert.Equal(text, File.ReadAllText(Assert.Single(copies)));
    }

    [Fact]
    public void Reading_an_unreadable_section_again_keeps_the_content_loaded_before_and_a_single_copy_of_the_text()
    {
        var store = FreshStore();
        Populate(store.gameData);
        store.SaveAll(false);
        // Reloads first, so that the section held for comparison is an object produced by a
        // successful load.
        store.LoadGame(false);
        var loaded = store.gameData.levelData;
        Preferences.SetString(SavedValues.Level.Key, "{ broken");
        DevLog.ClearRecent();

        // Loads twice over the same broken text: the second pass must recognise it, or there would
        // be two error lines and perhaps two files.
        store.LoadGame(false);
        store.LoadGame(false);

        Assert.Single(DevLog.Recent, e => e.Level == LogLevel.Error && e.Message.StartsWith("Save section Level could not be read"));
        // Checks identity, not only equal content: a failed read leaves the existing section
        // object in place, so references to it stay valid.
        Assert.Same(loaded, store.gameData.levelData);
        Assert.Equal("Jo's \"Grill\"", store.gameData.levelData.fastFoodName);
        Assert.Single(Directory.GetFiles(DataDir, "Level.unreadable-*.json"));
    }

    [Fact]
    public void A_save_naming_a_foreign_type_creates_nothing_of_it()
    {
        // Writes a complete default save first, so that the Settings section is the only
        // unreadable one at the next start.
        FreshStore();
        // FileInfo is a real type with a constructor parameter named fileName, so a reader that
        // followed the recorded type would have something it could try to build.
        var probe = "{ \"$type\": \"System.IO.FileInfo, System.Private.CoreLib\", \"fileName\": \"x\" }";
        Preferences.SetString(SavedValues.Settings.Key, probe);

        var store = FreshStore();

        Assert.IsType<DataController.SettingsData>(store.gameData.settingsData);
        Assert.True(store.gameData.settingsData.isSoundsOn);
        Assert.True(DevLog.Contains(LogLevel.Error, "is not a type of the save"));
    }

    // ---- the common section and the first-run gifts --------------------------------------------------

    private static void SaveStartedGame(bool withSeatMap, bool withBalance = true, bool withSteps = true)
    {
        // Writes a populated save and then strips the chosen signs that the first-run gifts were
        // given. Common is still saved with gameStarted true, so callers must damage or delete
        // that section afterwards to make the load judge by what remains.
        var store = FreshStore();
        Populate(store.gameData);
        if (!withSeatMap) store.gameData.levelData.activeBuyerPlaces = null;
        if (!withBalance) store.gameData.currencyData.currencyData.Clear();
        if (!withSteps) store.gameData.tutorialData.completedTutorials.Clear();
        store.SaveAll(false);
    }

    [Theory]
    [InlineData("a seat map", true)]
    [InlineData("a balance", true)]
    [InlineData("a tutorial step", true)]
    [InlineData("a day counter", true)]
    [InlineData("the reputation file", true)]
    [InlineData("the day clock", false)]
    [InlineData("nothing", false)]
    public void A_lost_common_section_counts_as_started_exactly_when_the_rest_of_the_save_shows_the_gifts_or_later_play(string proof, bool started)
    {
        // Each case leaves at most one proof: for a balance, the seat map is null and the list of
        // completed steps is empty. The populated player level, XP and order count remain in every
        // case, and the expected false for nothing shows that they do not count as proof.
        SaveStartedGame(withSeatMap: proof == "a seat map", withBalance: proof == "a balance", withSteps: proof == "a tutorial step");
        if (proof == "a day counter") SavedValues.DayCustomers.Set(3);
        if (proof == "the reputation file") SavedValues.Reputation.Write(new ReputationContent.ReputationData { ReputationValue = 4 });
        // The day clock is a stored value too, but it does not count as proof, so the game is
        // taken as not started.
        if (proof == "the day clock") SavedValues.IsDay.Set(1);
        Preferences.SetString(SavedValues.Common.Key, "{ garbage");

        var store = FreshStore();

        Assert.Equal(started, store.gameData.commonData.gameStarted);
        Assert.Equal(started, DevLog.Contains(LogLevel.Warning, "first-run gifts are not given again"));
        Assert.Equal("{ garbage", Preferences.GetString(SavedValues.Common.Key + DataController.UnreadableSuffix));
        if (!started) return;
        // The recovered section is written, so the next start reads it normally.
        DevLog.ClearRecent();
        var next = FreshStore();
        Assert.True(next.gameData.commonData.gameStarted);
        // Nothing at warning level or above, so the recovery happens once and is not repeated at
        // each start.
        Assert.DoesNotContain(DevLog.Recent, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_store_without_the_common_key_but_with_other_sections_loads_them_instead_of_overwriting_them()
    {
        SaveStartedGame(withSeatMap: true);
        Preferences.DeleteKey(SavedValues.Common.Key);
        // Captured before the restart. Taking a missing Common key for a first run would write the
        // default Level over this text.
        var level = Preferences.GetString(SavedValues.Level.Key);

        var store = FreshStore();

        Assert.Equal(level, Preferences.GetString(SavedValues.Level.Key));
        Assert.Equal(new DollarValue(-12, 50), store.gameData.currencyData.GetCurrencyCount(CurrencyType.Soft));
        Assert.True(store.gameData.commonData.gameStarted);
        Assert.True(Preferences.HasKey(SavedValues.Common.Key));
    }

    [Fact]
    public void Building_the_default_save_replaces_every_section_and_writes_them()
    {
        var store = FreshStore();
        Populate(store.gameData);
        store.SaveAll(false);
        var held = store.gameData;

        // True asks for the default save even though a complete one is stored, and the new
        // sections are written at once without a further save call.
        store.LoadGame(true);

        // The whole GameData object is replaced, so a reference taken before this call still
        // points to the old save.
        Assert.NotSame(held, store.gameData);
        Assert.False(store.gameData.commonData.gameStarted);
        Assert.DoesNotContain("Grill", Preferences.GetString(SavedValues.Level.Key));
    }
}
