using System.Text;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Storage;

/// <summary>
/// A preference file written by the store, then damaged as a player's disk or a hand edit damages it.
/// Whatever is damaged costs only itself: every other value reads back unchanged, a damaged value reads as
/// its default with one log line and its text kept under "&lt;key&gt;.unreadable", and the damaged file is kept
/// aside byte for byte before anything is written over it.
/// </summary>
public sealed class DamagedPreferencesTests : EngineFixture
{
    private const string Unreadable = ".unreadable";

    private string FilePath => Path.Combine(DataDir, Preferences.FileName);

    /// <summary>What the save holds, by key, as the store was given it.</summary>
    private static readonly (string Key, object Value)[] Saved =
    {
        ("name", "Tom's \"Burger\" ✓"),
        ("Level", "{\n  \"$type\": \"Velmora.Data.LevelData, Game\",\n  \"fastFoodName\": \"Tom's\"\n}"),
        ("empty", ""),
        ("coins", 1234),
        ("day", -7),
        ("index", 3),
        ("sensitivity", 1.75f),
        ("clock", 13.5f),
    };

    /// <summary>Writes the save with the store and answers the bytes of its file.</summary>
    private byte[] WriteSave()
    {
        foreach (var (key, value) in Saved)
        {
            switch (value)
            {
                case string s: Preferences.SetString(key, s); break;
                case int i: Preferences.SetInt(key, i); break;
                case float f: Preferences.SetFloat(key, f); break;
            }
        }
        return File.ReadAllBytes(FilePath);
    }

    /// <summary>Puts the damaged bytes in place of the file and has the store read them, as at the next start.</summary>
    private void Load(byte[] damaged)
    {
        File.WriteAllBytes(FilePath, damaged);
        Preferences.Reload();
        DevLog.ClearRecent();
        Preferences.HasKey("anything"); // the store reads its file on first use
    }

    private static bool Holds(string key, object value) => value switch
    {
        string s => Preferences.GetString(key, "default") == s,
        int i => Preferences.GetInt(key, int.MinValue) == i,
        float f => Preferences.GetFloat(key, float.NaN) == f,
        _ => false,
    };

    private static int LinesNaming(string name) =>
        DevLog.Recent.Count(e => e.Level != LogLevel.Info && e.Message.Contains($"\"{name}\"", StringComparison.Ordinal));

    /// <summary>The one warning or error naming a key or a map (in quotes): the store's line about its file, without its start.</summary>
    private string LineAbout(string name)
    {
        var line = Assert.Single(DevLog.Recent, e => e.Level != LogLevel.Info && e.Message.Contains($"\"{name}\"", StringComparison.Ordinal));
        var start = $"Preferences file {FilePath}: ";
        Assert.StartsWith(start, line.Message);
        return line.Message[start.Length..];
    }

    /// <summary>The line about a value that could not be read.</summary>
    private void AssertReportedLost(string key)
    {
        var line = LineAbout(key);
        Assert.StartsWith($"\"{key}\" cannot be read (", line);
        Assert.EndsWith($"; it reads as its default, and its text is kept under \"{key}{Unreadable}\"", line);
    }

    private string[] Copies() => Directory.GetFiles(DataDir, Preferences.FileName + ".corrupt-*");

    /// <summary>Every value but the lost ones reads back unchanged; each lost one is gone (so it reads as its default).</summary>
    private static void AssertValues(params string[] lost)
    {
        foreach (var (key, value) in Saved)
        {
            if (lost.Contains(key)) Assert.False(Preferences.HasKey(key), $"{key} should read as its default");
            else Assert.True(Holds(key, value), $"{key} should read back as {value}");
        }
    }

    /// <summary>The damaged bytes were kept aside as they stood, and the file was replaced with what could be read.</summary>
    private void AssertKeptAside(byte[] damaged)
    {
        var copy = Assert.Single(Copies());
        Assert.Equal(damaged, File.ReadAllBytes(copy));
        Assert.Single(DevLog.Recent, e => e.Message ==
            $"Preferences file {FilePath} is damaged; it is kept as {copy}, and what could be read of it is used and written in its place");
        Assert.True(File.Exists(FilePath));
        JObject.Parse(File.ReadAllText(FilePath)); // sound again
    }

    /// <summary>A second start reads the repaired file without a word and finds the same values.</summary>
    private void AssertRepairHolds(params string[] lost)
    {
        Preferences.Reload();
        DevLog.ClearRecent();
        AssertValues(lost);
        Assert.DoesNotContain(DevLog.Recent, e => e.Level != LogLevel.Info);
        Assert.Single(Copies());
    }

    /// <summary>A JSON value's kind and text in one spelling, so that 1e39 and 1E+39 compare equal, and NaN and "NaN" do not.</summary>
    private static string Normal(string json) => JToken.Parse(json) is var token && token is JValue { Value: double number }
        ? $"number {number.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
        : $"{token.Type} {token.ToString(Newtonsoft.Json.Formatting.None)}";

    private static byte[] Replace(byte[] bytes, string what, string with)
    {
        var text = Encoding.UTF8.GetString(bytes);
        Assert.Equal(1, text.Split(what).Length - 1); // the damage lands where the case says
        return Encoding.UTF8.GetBytes(text.Replace(what, with));
    }

    [Theory]
    [InlineData("\"sensitivity\": 1.75", "\"sensitivity\": NaN")]
    [InlineData("\"sensitivity\": 1.75", "\"sensitivity\": Infinity")]
    [InlineData("\"sensitivity\": 1.75", "\"sensitivity\": -Infinity")]
    [InlineData("\"sensitivity\": 1.75", "\"sensitivity\": \"NaN\"")]
    [InlineData("\"sensitivity\": 1.75", "\"sensitivity\": 1e39")]
    [InlineData("\"sensitivity\": 1.75", "\"sensitivity\": \"fast\"")]
    [InlineData("\"sensitivity\": 1.75", "\"sensitivity\": [1.75]")]
    [InlineData("\"coins\": 1234", "\"coins\": 99999999999")]
    [InlineData("\"coins\": 1234", "\"coins\": -2147483649")]
    [InlineData("\"coins\": 1234", "\"coins\": 1e30")]
    [InlineData("\"coins\": 1234", "\"coins\": 12.5")]
    [InlineData("\"coins\": 1234", "\"coins\": \"many\"")]
    [InlineData("\"coins\": 1234", "\"coins\": null")]
    [InlineData("\"coins\": 1234", "\"coins\": {\"dollars\": 12}")]
    [InlineData("\"name\": \"Tom's \\\"Burger\\\" ✓\"", "\"name\": {\"first\": \"Tom\"}")]
    [InlineData("\"name\": \"Tom's \\\"Burger\\\" ✓\"", "\"name\": [\"Tom\"]")]
    public void A_value_that_cannot_be_read_costs_that_value_only(string sound, string damage)
    {
        var damaged = Replace(WriteSave(), sound, damage);
        Load(damaged);

        string key = sound.Substring(1, sound.IndexOf('"', 1) - 1);
        AssertValues(lost: key);
        AssertReportedLost(key);
        Assert.Equal(Normal(damage.Substring(damage.IndexOf(':') + 2)), Normal(Preferences.GetString(key + Unreadable)));
        AssertKeptAside(damaged);
        AssertRepairHolds(lost: key);
    }

    [Theory]
    [InlineData("strings", "5")]
    [InlineData("strings", "\"Tom\"")]
    [InlineData("strings", "[\"Tom\", 1]")]
    [InlineData("strings", "null")]
    [InlineData("ints", "[1234, -7]")]
    [InlineData("ints", "true")]
    [InlineData("floats", "\"1.75\"")]
    public void A_map_of_the_wrong_type_costs_its_own_values_only_and_is_kept_aside(string map, string content)
    {
        WriteSave();
        var root = JObject.Parse(File.ReadAllText(FilePath));
        var lost = ((JObject)root[map]!).Properties().Select(p => p.Name).ToArray();
        root[map] = JToken.Parse(content);
        var damaged = Encoding.UTF8.GetBytes(root.ToString());
        Load(damaged);

        AssertValues(lost);
        Assert.StartsWith($"the map \"{map}\" is ", LineAbout(map));
        Assert.EndsWith(", not a map, so none of its values can be read", LineAbout(map));
        AssertKeptAside(damaged);
        AssertRepairHolds(lost);
    }

    [Theory]
    [InlineData("\"strings\"", "\"stringw\"")]
    [InlineData("\"strings\"", "\"Strings\"")]
    [InlineData("\"strings\"", "\"strngs\"")]
    [InlineData("\"ints\"", "\"inta\"")]
    [InlineData("\"floats\"", "\"flmats\"")]
    public void A_map_under_a_damaged_name_is_read_under_its_own(string name, string damage)
    {
        var damaged = Replace(WriteSave(), name, damage);
        Load(damaged);

        AssertValues();
        Assert.Matches($"^the map {damage} on line [0-9]+ is read as {name}, the name it was written under$", LineAbout(damage.Trim('"')));
        AssertKeptAside(damaged);
        AssertRepairHolds();
    }

    [Fact]
    public void A_damaged_name_that_could_be_either_of_two_maps_is_kept_aside_and_the_other_maps_are_read()
    {
        // "flnats" and "floatz" are each one change from "floats": which of them holds the real values
        // cannot be told, so neither is taken for it.
        WriteSave();
        var root = JObject.Parse(File.ReadAllText(FilePath));
        var floats = root["floats"]!;
        root.Remove("floats");
        root["flnats"] = floats;
        root["floatz"] = new JObject { ["sensitivity"] = 9.5f };
        var damaged = Encoding.UTF8.GetBytes(root.ToString());
        Load(damaged);

        AssertValues("sensitivity", "clock");
        Assert.Matches("^the map \"flnats\" on line [0-9]+ cannot be told for one of the three maps, so its 2 entries are left out$", LineAbout("flnats"));
        Assert.Matches("^the map \"floatz\" on line [0-9]+ cannot be told for one of the three maps, so its 1 entry is left out$", LineAbout("floatz"));
        AssertKeptAside(damaged);
    }

    /// <summary>Where each saved value's line starts and ends (its newline included) in the file's text.</summary>
    private static Dictionary<string, (int Start, int End)> Lines(byte[] file)
    {
        var lines = new Dictionary<string, (int, int)>();
        var text = Encoding.UTF8.GetString(file);
        foreach (var (key, _) in Saved)
        {
            int at = text.IndexOf($"\"{key}\":", StringComparison.Ordinal);
            int start = text.LastIndexOf('\n', at) + 1;
            int end = text.IndexOf('\n', at);
            lines[key] = (Encoding.UTF8.GetByteCount(text[..start]), Encoding.UTF8.GetByteCount(text[..end]));
        }
        return lines;
    }

    public static TheoryData<string> Cuts => new() { "1/4", "1/2", "3/4", "all but the last byte", "inside coins", "after coins", "inside the level", "after the first brace" };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_cut_off_file_is_kept_aside_and_every_value_written_whole_before_the_cut_is_read(string cut)
    {
        var whole = WriteSave();
        var text = Encoding.UTF8.GetString(whole);
        int length = cut switch
        {
            "1/4" => whole.Length / 4,
            "1/2" => whole.Length / 2,
            "3/4" => whole.Length * 3 / 4,
            "all but the last byte" => whole.Length - 1,
            "inside coins" => Encoding.UTF8.GetByteCount(text[..(text.IndexOf("1234", StringComparison.Ordinal) + 2)]),
            "after coins" => Encoding.UTF8.GetByteCount(text[..(text.IndexOf("1234", StringComparison.Ordinal) + 4)]),
            "inside the level" => Encoding.UTF8.GetByteCount(text[..text.IndexOf("fastFoodName", StringComparison.Ordinal)]),
            _ => 1,
        };
        var damaged = whole[..length];
        Load(damaged);

        // A value whose line is whole reads back; one cut short either reads back whole (nothing of it was
        // missing) or reads as its default, with one line at most: never as what was left of it.
        var cutShort = new List<string>();
        foreach (var (key, (_, end)) in Lines(whole))
        {
            var value = Saved.Single(s => s.Key == key).Value;
            if (end < length) Assert.True(Holds(key, value), $"{key} should read back as {value}");
            else if (!Holds(key, value)) cutShort.Add(key);
        }
        foreach (var key in cutShort)
        {
            Assert.False(Preferences.HasKey(key), $"{key} should read as its default");
            if (LinesNaming(key) > 0) AssertReportedLost(key); // a value cut off whole is not in the file at all
        }
        if (cutShort.Count == Saved.Length)
        {
            Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Copies())));
            return;
        }
        AssertKeptAside(damaged);
        AssertRepairHolds(cutShort.ToArray());
    }

    /// <summary>Where a byte is flipped: a marker in the file and the byte to flip, counted in bytes from the marker's start.</summary>
    public static TheoryData<string, string, int, string[]> Flips => new()
    {
        { "a digit of coins", "1234", 2, new[] { "coins" } },
        { "the quote closing the name", "✓\"", 3, new[] { "name" } },
        { "the first brace", "{\n  \"strings\"", 0, Array.Empty<string>() },
        { "the colon after strings", "\"strings\":", 9, Array.Empty<string>() },
        { "the brace opening ints", "\"ints\": {", 8, Array.Empty<string>() },
        { "the brace closing strings", "\n  },\n  \"ints\"", 3, Array.Empty<string>() },
        { "a letter of floats", "\"floats\"", 2, Array.Empty<string>() },
        { "an escape in the level", "\\\"$type", 0, new[] { "Level" } },
    };

    [Theory]
    [MemberData(nameof(Flips))]
    public void A_flipped_byte_costs_only_the_value_it_lands_in(string where, string near, int offset, string[] lost)
    {
        var whole = WriteSave();
        var text = Encoding.UTF8.GetString(whole);
        int at = Encoding.UTF8.GetByteCount(text[..text.IndexOf(near, StringComparison.Ordinal)]) + offset;
        Assert.True(offset < Encoding.UTF8.GetByteCount(near), $"{where}: the byte to flip lies past its marker");
        var damaged = (byte[])whole.Clone();
        damaged[at] ^= 0x20;
        Load(damaged);

        AssertValues(lost);
        foreach (var key in lost) AssertReportedLost(key);
        AssertKeptAside(damaged);
        AssertRepairHolds(lost);
    }

    [Theory]
    [InlineData(0x20)]
    [InlineData(0x01)]
    [InlineData(0x80)]
    public void Whichever_byte_is_flipped_every_value_on_an_untouched_line_reads_back_and_the_file_is_kept(int mask)
    {
        var whole = WriteSave();
        var lines = Lines(whole);
        for (int at = 0; at < whole.Length; at++)
        {
            foreach (var copy in Copies()) File.Delete(copy);
            var damaged = (byte[])whole.Clone();
            damaged[at] ^= (byte)mask;
            Load(damaged);

            // A value's line is touched by a flip in it or in the newline before it (which joins it to the line above).
            var touched = lines.Where(l => at >= l.Value.Start - 1 && at <= l.Value.End).Select(l => l.Key).ToArray();
            foreach (var (key, value) in Saved)
                if (!touched.Contains(key)) Assert.True(Holds(key, value), $"byte {at} ^ {mask:x2}: {key} should read back");
            bool reported = DevLog.Recent.Any(e => e.Level != LogLevel.Info);
            var copies = Copies();
            if (reported) Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(copies)));
            else Assert.Empty(copies);
        }
    }
}
