/*
 * Checks the catalogue of saved values at three levels: the declared keys, ranges and file names,
 * the typed handles over single Preferences keys, and the records kept in files of their own.
 * Tests plant a raw value through Preferences or File, bypassing the handles, and then read it
 * through SavedValues. They look at three results together: the value returned, the number of
 * error lines in DevLog, and whether the stored data was left alone, moved aside or replaced.
 */
using Engine;
using ReputationContent;
using Velmora.Data;

namespace Game.Tests.Data;

/// <summary>The save catalogue: its keys as stored data has them, its typed handles of loose keys, and the files of their own.</summary>
public sealed class SavedValuesTests : GameFixture
{
    /// <summary>
    /// Counts error lines only; warnings do not show up in it.
    /// </summary>
    private static int Errors() => DevLog.Recent.Count(e => e.Level == LogLevel.Error);

    // ---- the stored format -----------------------------------------------------------------------------

    [Fact]
    public void The_catalogue_declares_every_key_and_file_exactly_as_stored_data_names_them()
    {
        Assert.Equal(new[] { "Common", "Settings", "Currency", "Level", "AnalyticsData", "Tutorial", "Notification", "DailyBonus" },
            SavedValues.Sections.Select(s => s.Key));
        Assert.Equal(new[] { 0, 1, 2, 3, 5, 6, 7, 8 }, SavedValues.Sections.Select(s => (int)s.Kind));
        // Creates each section class and asks it for its kind, so a catalogue entry cannot pair a
        // key with the class of another section.
        Assert.All(SavedValues.Sections, s => Assert.Equal(s.Kind, ((DataController.DataSection)Activator.CreateInstance(s.Type)!).SectionType));

        // Renders each handle as a short text, so type, default and range are compared in one go:
        // a whole number with default 1 and range 0 to 1 becomes int 1 0..1. Dates and texts show
        // only their kind.
        var keys = SavedValues.Keys.ToDictionary(k => k.Key, k => k switch
        {
            SavedInt i => $"int {i.Default} {i.Min}..{i.Max}",
            SavedFloat f => $"float {f.Default} {f.Min}..{f.Max}",
            SavedDate => "date",
            _ => "text",
        });
        var expected = new Dictionary<string, string>
        {
            ["SetSensivityLookAround"] = "float 1 0.2..3",
            ["IsDay"] = "int 1 0..1",
            ["TimeOfDay"] = "float 0 0..2",
            ["CurrentValueBuyers"] = "int 0 0..100000000",
            ["CurrentTipsDollarsSaveAmount"] = "int 0 0..100000000",
            ["CurrentTipsCentsSaveAmount"] = "int 0 0..99",
            ["CurrentIncomeSaveDollarsAmount"] = "int 0 0..100000000",
            ["CurrentIncomeSaveCentsAmount"] = "int 0 0..99",
            ["CurrentExpensesSaveDollarsAmount"] = "int 0 -100000000..0",
            ["CurrentExpensesSaveCentsAmount"] = "int 0 0..99",
            ["\u0421urrentSaveAddedXP"] = "int 0 0..100000000",
            ["CurrentSaveAddedLevels"] = "int 0 0..10000",
            ["CurrentSaveOrdersAmount"] = "int 0 0..100000000",
            ["CurrentSaveCompletedOrdersAmount"] = "int 0 0..100000000",
            ["CurrentSaveReputationValue"] = "int 0 -100000000..100000000",
            ["CurrentValueDay"] = "int 1 1..100000000",
            ["CurrentPrizeIndex"] = "int -1 -1..1",
            ["LastClaimDate"] = "date",
            ["CurrentDayIndex"] = "int 0 -1..6",
            ["FortuneFreeSpinTime"] = "date",
            ["FortuneFreeSpinSaved"] = "text",
            ["FortuneAdSpinTime"] = "date",
            ["FortuneAdSpinSaved"] = "text",
            ["RedFlower"] = "int 0 0..1",
            ["Cleaner"] = "int 0 0..1",
            ["Cook"] = "int 0 0..1",
            ["Worker"] = "int 0 0..1",
        };
        // Both sides are sorted because the pairs are compared in sequence. Ordinal order goes by
        // character code, independent of culture. A missing, extra or altered key fails alike.
        Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal), keys.OrderBy(p => p.Key, StringComparer.Ordinal));
        Assert.Equal('\u0421', SavedValues.DayXp.Key[0]); // the Cyrillic Es, not the Latin C
        Assert.Equal(("reputation.json", "spinData.json"), (SavedValues.Reputation.FileName, SavedValues.Spins.FileName));
    }

    // ---- loose keys --------------------------------------------------------------------------------------

    public static TheoryData<string, int, int> StoredNumbers() => new()
    {
        { "CurrentValueDay", int.MaxValue, SavedValues.MaxAmount },
        { "CurrentValueDay", 0, 1 },
        { "CurrentDayIndex", 99, 6 },
        { "CurrentDayIndex", -7, -1 },
        { "CurrentPrizeIndex", 5, 1 },
        { "IsDay", 7, 1 },
        { "RedFlower", -3, 0 },
        { "Cleaner", 2, 1 },
        { "CurrentTipsCentsSaveAmount", 250, 99 },
        { "CurrentExpensesSaveDollarsAmount", 12, 0 },
        { "\u0421urrentSaveAddedXP", int.MinValue, 0 },
    };

    /// <summary>
    /// Each case gives a key, the number stored and the number expected. A whole number goes to the
    /// nearest bound, not to its default: for CurrentDayIndex, 99 reads as 6 and -7 as -1, while
    /// the default is 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredNumbers))]
    public void A_stored_number_outside_what_play_can_produce_is_brought_within_it_with_one_line(string key, int stored, int read)
    {
        var handle = SavedValues.Find<SavedInt>(key)!;
        // Stored through Preferences directly, since a handle's own Set would bring the number
        // within range first.
        Preferences.SetInt(key, stored);

        Assert.Equal(read, handle.Get());
        var line = Assert.Single(DevLog.Recent, e => e.Level == LogLevel.Error);
        Assert.StartsWith($"Saved value '{key}' ", line.Message);
        Assert.Contains($"{stored} is outside {handle.Min}..{handle.Max}", line.Message);
        Assert.Equal(stored, Preferences.GetInt(key)); // reading changes nothing stored
    }

    [Fact]
    public void A_number_within_range_reads_as_stored_and_a_missing_one_as_its_default_silently()
    {
        Preferences.SetInt(SavedValues.DayNumber.Key, 42);
        Assert.Equal(42, SavedValues.DayNumber.Get());
        Assert.Equal(-1, SavedValues.DayPrize.Get());
        // Get also accepts a default from the caller, which is what a missing key returns here.
        Assert.Equal(-1, SavedValues.ClaimedDay.Get(-1));
        Assert.Equal(1f, SavedValues.LookSensitivity.Get());
        Assert.Equal("", SavedValues.FreeSpinMarker.Get());
        // A date handle has no default to give, so a missing one is reported by the false result.
        Assert.False(SavedValues.LastClaim.TryGet(out _));
        Assert.Equal(0, Errors());
    }

    [Fact]
    public void A_key_holding_another_kind_of_value_reads_as_its_default_with_one_line()
    {
        Preferences.SetString(SavedValues.DayNumber.Key, "five");
        // 2 would lie within the range of 0.2 to 3, so it is refused purely because it is stored
        // as a whole number.
        Preferences.SetInt(SavedValues.LookSensitivity.Key, 2);
        Preferences.SetFloat(SavedValues.LastClaim.Key, 3f);

        Assert.Equal(1, SavedValues.DayNumber.Get());
        Assert.Equal(1f, SavedValues.LookSensitivity.Get());
        Assert.False(SavedValues.LastClaim.TryGet(out _));
        Assert.Equal(3, Errors());
        Assert.True(DevLog.Contains(LogLevel.Error, $"Saved value '{SavedValues.DayNumber.Key}' (the day report: the day being reported) is not a whole number"));
    }

    /// <summary>
    /// Real numbers are not moved to the nearest bound as whole numbers are: 0.1 lies below 0.2 and
    /// 30 above 3, and both read as the default 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(30f)]
    public void A_real_number_outside_its_range_counts_as_the_default(float stored)
    {
        Preferences.SetFloat(SavedValues.LookSensitivity.Key, stored);
        Assert.Equal(1f, SavedValues.LookSensitivity.Get());
        Assert.Equal(1, Errors());
    }

    [Fact]
    public void A_handle_writes_within_its_range()
    {
        SavedValues.DayNumber.Set(int.MaxValue);
        Assert.Equal(SavedValues.MaxAmount, Preferences.GetInt(SavedValues.DayNumber.Key));
        SavedValues.TimeOfDay.Set(0.5f);
        Assert.Equal(0.5f, Preferences.GetFloat(SavedValues.TimeOfDay.Key));
        // The one line comes from the day number that Set had to cut down; 0.5 lies within 0 to 2
        // and is written silently.
        Assert.Equal(1, Errors());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(23, true)]
    [InlineData(25, false)]
    [InlineData(24 * 365 * 100, false)]
    public void A_stored_date_further_ahead_than_a_day_counts_as_now(int hoursAhead, bool kept)
    {
        // Taken once and compared exactly further down, so the test relies on WallClock giving the
        // same instant when the date is read.
        var now = WallClock.Now;
        SavedValues.LastClaim.Set(now.AddHours(hoursAhead));

        // True in every case: a date too far ahead is replaced by the present moment, not treated
        // as missing.
        Assert.True(SavedValues.LastClaim.TryGet(out var date));

        Assert.Equal(kept ? now.AddHours(hoursAhead) : now, date);
        Assert.Equal(kept ? 0 : 1, Errors());
    }

    [Fact]
    public void A_component_naming_a_key_the_catalogue_lacks_reads_and_writes_nothing()
    {
        // An unknown key and a known key of another kind both give null, with one error line each,
        // so a caller must be ready for null.
        Assert.Null(SavedValues.Find<SavedInt>("Janitor"));
        Assert.Null(SavedValues.Find<SavedInt>(SavedValues.LastClaim.Key)); // a date, not a number
        Assert.Equal(2, Errors());
    }

    // ---- files of their own -------------------------------------------------------------------------------

    public static TheoryData<string, string, int?> DamagedFiles() => new()
    {
        { "empty", "", null },
        { "not JSON", "garbled{", null },
        { "cut short", "{\"ReputationValue\":4", 0 },
        { "a number", "42", null },
        { "null", "null", null },
        { "a list", "[1,2]", null },
        { "a foreign type", "{\"$type\":\"System.IO.FileInfo, System.Private.CoreLib\",\"ReputationValue\":4}", null },
        { "a text for the number", "{\"ReputationValue\":\"many\"}", 0 },
        { "a real number", "{\"ReputationValue\":4.5}", 0 },
        { "out of range", "{\"ReputationValue\":99999999999}", 0 },
        { "a damaged name", "{\"ReputationValua\":40}", 0 },
    };

    /// <summary>
    /// An expected null means that no record comes back at all; 0 means a record does, with its
    /// number left at the default. The text cut short yields 0 and not 4, and a misspelt field name
    /// counts as damage too.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_before_anything_is_written_over_it_and_reads_as_what_can_be_used(string what, string text, int? value)
    {
        var file = SavedValues.Reputation.Path;
        File.WriteAllText(file, text);

        var record = SavedValues.Reputation.Read();

        Assert.Equal(value, record?.ReputationValue);
        var line = Assert.Single(DevLog.Recent, e => e.Level == LogLevel.Error);
        Assert.StartsWith($"Reputation file {file} ", line.Message);
        // The path is escaped because its dots and separators would otherwise act as pattern
        // characters; the ending is made of digits and dashes.
        Assert.Matches($"; kept aside as {System.Text.RegularExpressions.Regex.Escape(file)}\\.corrupt-[0-9-]+$", line.Message);
        // The damaged file is moved, not copied, so its old name is free and the write below
        // cannot destroy the only copy.
        Assert.False(File.Exists(file), what);
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(DataDir, "reputation.json.corrupt-*"))));

        SavedValues.Reputation.Write(new ReputationData { ReputationValue = 7 });
        Assert.Equal("{\"ReputationValue\":7}", File.ReadAllText(file));
    }

    /// <summary>
    /// Both copies come from the same file name in quick succession, so their endings must differ
    /// or the second would replace the first.
    /// </summary>
    [Fact]
    public void A_second_damaged_file_is_kept_aside_beside_the_first()
    {
        var file = SavedValues.Spins.Path;
        File.WriteAllText(file, "first");
        SavedValues.Spins.Read();
        File.WriteAllText(file, "second");
        SavedValues.Spins.Read();

        // Sorted by content, because the order in which GetFiles returns names is not guaranteed.
        var copies = Directory.GetFiles(DataDir, "spinData.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "first", "second" }, copies);
    }

    /// <summary>
    /// A number that fits its type but lies out of range is corrected in memory only, with one
    /// line, and the file stays as it is. In the damaged cases above, 99999999999 does not fit an
    /// int at all, and that file is moved aside.
    /// </summary>
    [Theory]
    [InlineData("{\"currentValueSpin\":3}", 3, 0)]
    [InlineData("{\"currentValueSpin\":-4}", 0, 1)]
    [InlineData("{\"currentValueSpin\":2147483647}", SavedValues.MaxAmount, 1)]
    public void A_readable_file_is_kept_in_place_and_its_value_brought_within_what_play_can_produce(string text, int spins, int lines)
    {
        File.WriteAllText(SavedValues.Spins.Path, text);

        Assert.Equal(spins, SavedValues.Spins.Read()!.currentValueSpin);

        Assert.Equal(lines, Errors());
        Assert.Equal(text, File.ReadAllText(SavedValues.Spins.Path));
        Assert.Empty(Directory.GetFiles(DataDir, "*.corrupt-*"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over_in_that_run()
    {
        var file = SavedValues.Reputation.Path;
        File.WriteAllText(file, "{\"ReputationValue\":60}");
        using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) // held by another writer
            Assert.Null(SavedValues.Reputation.Read());

        // The lock ended with the using statement, so the disk would accept this write. The record
        // declines it because it remembers the failed read; otherwise 3 would replace a good 60
        // that it never saw.
        SavedValues.Reputation.Write(new ReputationData { ReputationValue = 3 });

        Assert.Equal("{\"ReputationValue\":60}", File.ReadAllText(file));
        // One line in all: the failed read is reported, and the declined write adds nothing.
        var line = Assert.Single(DevLog.Recent, e => e.Level >= LogLevel.Warning);
        Assert.StartsWith($"Reputation file {file} exists but cannot be read (", line.Message);
        Assert.EndsWith("): it is kept as it is and not written this session", line.Message);
    }

    [Fact]
    public void A_missing_file_reads_as_none_silently_and_is_written_compact()
    {
        // A missing file is the normal state before the first write, so it gives null without an
        // error line, unlike an empty file, which counts as damaged.
        Assert.Null(SavedValues.Spins.Read());
        Assert.Equal(0, Errors());
        SavedValues.Spins.Write(new SpinData { currentValueSpin = 12 });
        Assert.Equal("{\"currentValueSpin\":12}", File.ReadAllText(SavedValues.Spins.Path));
        Assert.Equal(12, SavedValues.Spins.Read()!.currentValueSpin);
    }
}
