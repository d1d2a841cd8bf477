using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Kind = Engine.Preferences.Kind;
using Value = Engine.Preferences.Value;

namespace Engine;

/// <summary>
/// Reads the preference file as far as it can be read. A damaged file costs only its damaged parts: a value
/// that is not of its map's kind, a map that is not a map, an entry cut short by the end of the file or broken
/// by a changed byte. The store writes the file indented, a heading line per map and one line per entry, so a
/// file that is no longer sound JSON is read again line by line and every entry on a whole line is kept. The
/// store writes text only as JSON strings, whole numbers only as JSON integers and real numbers only with a
/// point or an exponent, so such an entry goes to the map of its value's kind whatever became of the heading above it.
/// </summary>
internal static class PreferencesReader
{
    /// <summary>What could be read of a file, and what could not.</summary>
    internal sealed class Result
    {
        public readonly Dictionary<string, Value> Values = new(StringComparer.Ordinal);

        /// <summary>One sentence about the file for each part of it that could not be used, in the order met.</summary>
        public readonly List<string> Problems = new();

        /// <summary>The text of each value that could not be read, by its key.</summary>
        public readonly Dictionary<string, string> Unreadable = new(StringComparer.Ordinal);
    }

    // The maps in the order they are read: a key found in more than one takes the kind of the last, as it always has.
    private static readonly (string Name, Kind Kind)[] Maps = { ("strings", Kind.String), ("ints", Kind.Int), ("floats", Kind.Float) };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>A map as found in the file, under the name it was found with (none when its heading could not be read).</summary>
    private sealed class FoundMap(string? name, int line)
    {
        public string? Name { get; } = name;
        public int Line { get; } = line;
        public List<Entry> Entries { get; } = new();
    }

    /// <summary>
    /// One entry of a map: its key, its value (null when that could not be read, and why) and, when it was read
    /// line by line, its text. Such an entry whose value is a string, an integer or a real number goes by that
    /// kind (<paramref name="ByKind"/>).
    /// </summary>
    private readonly record struct Entry(string Key, JToken? Value, string? Text, string Problem, bool ByKind = false);

    public static Result Read(byte[] bytes)
    {
        var result = new Result();
        var maps = new List<FoundMap>();
        var text = SavedFile.WithoutByteOrderMark(bytes);
        if (!ReadWhole(text, maps, result)) ReadByLine(text, maps, result);
        Place(maps, result);
        return result;
    }

    /// <summary>Reads a file that is sound JSON; false when it is not, with nothing taken from it.</summary>
    private static bool ReadWhole(ReadOnlySpan<byte> bytes, List<FoundMap> maps, Result result)
    {
        JToken root;
        try
        {
            root = Parse(StrictUtf8.GetString(bytes));
        }
        catch (DecoderFallbackException)
        {
            result.Problems.Add("it is not sound UTF-8 text");
            return false;
        }
        catch (JsonException e)
        {
            result.Problems.Add($"it is not sound JSON ({e.Message})");
            return false;
        }
        if (root is not JObject top)
        {
            result.Problems.Add($"it holds {Shown(root)}, not the three maps");
            return true;
        }
        foreach (var property in top.Properties())
        {
            if (property.Value is JObject content) maps.Add(Found(property.Name, content, ((IJsonLineInfo)property).LineNumber));
            else if (IsMap(property.Name)) result.Problems.Add(NotAMap(property.Name, property.Value));
            else result.Problems.Add($"the entry \"{property.Name}\" is none of the three maps, so it is left out");
        }
        return true;
    }

    /// <summary>
    /// Reads a file that is no longer sound JSON line by line, as the store writes it. An entry on the last line,
    /// which the end of the file may have cut short, is kept only when nothing can be missing from it.
    /// </summary>
    private static void ReadByLine(ReadOnlySpan<byte> bytes, List<FoundMap> maps, Result result)
    {
        FoundMap? map = null;
        for (int number = 1; ; number++)
        {
            int end = bytes.IndexOf((byte)'\n');
            TakeLine(end < 0 ? bytes : bytes[..end], whole: end >= 0, number, ref map, maps, result);
            if (end < 0) return;
            bytes = bytes[(end + 1)..];
        }
    }

    /// <param name="map">The map whose entries the lines hold, or null between maps; changed by headings and closing braces.</param>
    private static void TakeLine(ReadOnlySpan<byte> raw, bool whole, int number, ref FoundMap? map, List<FoundMap> maps, Result result)
    {
        bool isText = TryDecode(raw, out var line);
        line = line.Trim();
        if (line.Length == 0 || (isText && map == null && line == "{")) return;
        if (isText && line is "}" or "},")
        {
            map = null;
            return;
        }
        if (!TryKey(line, out var key, out var rest))
        {
            result.Problems.Add($"line {number} cannot be read");
            return;
        }
        JToken? value = null;
        if (isText)
        {
            try { value = Parse(rest); }
            catch (JsonException) { }
        }
        if (rest == "{")
        {
            map = new FoundMap(key, number); // a heading ends the map before it, whose closing line may be damaged
            maps.Add(map);
            return;
        }
        if (value is JObject content && (map == null || IsMap(key)))
        {
            maps.Add(Found(key, content, number)); // a map written on one line, as an empty one is
            map = null;
            return;
        }
        if (map == null && IsMap(key))
        {
            if (value != null)
            {
                result.Problems.Add(NotAMap(key, value));
                return;
            }
            result.Problems.Add($"the heading of the map \"{key}\" on line {number} is damaged; the entries below it are read");
            map = new FoundMap(key, number);
            maps.Add(map);
            return;
        }
        if (map == null)
        {
            map = new FoundMap(null, number); // entries below a heading that could not be read
            maps.Add(map);
        }
        if (!isText) map.Entries.Add(new Entry(key, null, rest, "it is not sound UTF-8 text"));
        else if (value == null) map.Entries.Add(new Entry(key, null, rest, "it is not sound JSON"));
        else if (!whole && !line.EndsWith(',') && value.Type is JTokenType.Integer or JTokenType.Float)
            map.Entries.Add(new Entry(key, null, rest, "the file ends inside it"));
        else map.Entries.Add(new Entry(key, value, rest, "", ByKind: value.Type is JTokenType.String or JTokenType.Integer or JTokenType.Float));
    }

    /// <summary>
    /// Puts the entries of each found map in the map they belong to. A map found under its own name is that map.
    /// One found under another name is taken for the map whose name differs from it by one character, when that
    /// map is missing and no other name could be it too. Entries that go by their kind go to that kind's map;
    /// any other entry of a map that cannot be told is left out.
    /// </summary>
    private static void Place(List<FoundMap> maps, Result result)
    {
        var placed = new Dictionary<FoundMap, int>();
        foreach (var map in maps)
        {
            int index = Array.FindIndex(Maps, m => m.Name == map.Name);
            if (index >= 0) placed[map] = index;
        }
        foreach (var index in Enumerable.Range(0, Maps.Length).Where(i => !placed.ContainsValue(i)).ToArray())
        {
            var near = maps.Where(m => !placed.ContainsKey(m) && m.Name != null && OneEditApart(m.Name, Maps[index].Name)).ToArray();
            if (near.Length != 1) continue;
            placed[near[0]] = index;
            result.Problems.Add($"the map \"{near[0].Name}\" on line {near[0].Line} is read as \"{Maps[index].Name}\", the name it was written under");
        }
        var taken = new List<(Kind Kind, Entry Entry)>();
        foreach (var map in maps)
        {
            bool known = placed.TryGetValue(map, out var at);
            int leftOut = 0;
            foreach (var entry in map.Entries)
            {
                if (entry.Value == null) Lost(entry, entry.Problem, result);
                else if (entry.ByKind) taken.Add((KindOf(entry.Value), entry));
                else if (known) taken.Add((Maps[at].Kind, entry));
                else leftOut++;
            }
            if (known) continue;
            var entries = leftOut == 1 ? "1 entry is" : $"{leftOut} entries are";
            if (map.Name == null)
            {
                if (leftOut > 0) result.Problems.Add($"the heading above line {map.Line} cannot be read and its map cannot be told, so {entries} left out");
            }
            else if (leftOut > 0 || map.Entries.Count == 0)
            {
                result.Problems.Add($"the map \"{map.Name}\" on line {map.Line} cannot be told for one of the three maps, so its {entries} left out");
            }
            else
            {
                result.Problems.Add($"the map \"{map.Name}\" on line {map.Line} is none of the three maps; its entries are read by the kind of their values");
            }
        }
        foreach (var (_, kind) in Maps)
            foreach (var (entryKind, entry) in taken)
                if (entryKind == kind) Take(kind, entry, result);
    }

    private static Kind KindOf(JToken value) => value.Type switch
    {
        JTokenType.String => Kind.String,
        JTokenType.Integer => Kind.Int,
        _ => Kind.Float,
    };

    private static void Take(Kind kind, Entry entry, Result result)
    {
        if (TryConvert(kind, entry.Value!, out var value, out var problem)) result.Values[entry.Key] = value;
        else Lost(entry, problem, result);
    }

    private static void Lost(Entry entry, string problem, Result result)
    {
        result.Unreadable[entry.Key] = entry.Text ?? TextOf(entry.Value!);
        result.Problems.Add($"\"{entry.Key}\" cannot be read ({problem}); it reads as its default, and its text is kept under \"{entry.Key}{Preferences.UnreadableSuffix}\"");
    }

    /// <summary>A stored value as its map's kind, converted as the store always has; never a NaN, an infinity or a fraction of a whole number.</summary>
    private static bool TryConvert(Kind kind, JToken token, out Value value, out string problem)
    {
        value = default;
        problem = "";
        try
        {
            switch (kind)
            {
                case Kind.String when token.Type == JTokenType.Null:
                    value = new Value(Kind.String, "", 0, 0f);
                    return true;
                case Kind.String when token is JValue:
                    value = new Value(Kind.String, (string?)token, 0, 0f);
                    return true;
                case Kind.Int when token.Type != JTokenType.Float || Math.Floor((double)token) == (double)token:
                    value = new Value(Kind.Int, null, (int)token, 0f);
                    return true;
                case Kind.Float when float.IsFinite((float)token):
                    value = new Value(Kind.Float, null, 0, (float)token);
                    return true;
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException) { }
        problem = $"{Shown(token)} is not {kind switch { Kind.String => "text", Kind.Int => "a whole number within range", _ => "a finite number" }}";
        return false;
    }

    private static FoundMap Found(string name, JObject content, int line)
    {
        var map = new FoundMap(name, line);
        foreach (var entry in content.Properties()) map.Entries.Add(new Entry(entry.Name, entry.Value, null, ""));
        return map;
    }

    private static string NotAMap(string name, JToken value) => $"the map \"{name}\" is {Shown(value)}, not a map, so none of its values can be read";

    private static bool IsMap(string name) => Array.Exists(Maps, m => m.Name == name);

    /// <summary>A JSON text as read by the store: one value and nothing after it, text that looks like a date kept as text.</summary>
    private static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader);
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment) throw new JsonReaderException($"more follows the value, at line {reader.LineNumber}");
        return token;
    }

    private static bool TryDecode(ReadOnlySpan<byte> raw, out string line)
    {
        try
        {
            line = StrictUtf8.GetString(raw);
            return true;
        }
        catch (DecoderFallbackException)
        {
            line = Encoding.UTF8.GetString(raw);
            return false;
        }
    }

    /// <summary>Splits an entry line into its key and the text of its value (without the comma after it).</summary>
    private static bool TryKey(string line, out string key, out string rest)
    {
        key = rest = "";
        if (!line.StartsWith('"')) return false;
        int close = 1;
        while (close < line.Length && line[close] != '"') close += line[close] == '\\' ? 2 : 1;
        int colon = close + 1;
        while (colon < line.Length && char.IsWhiteSpace(line[colon])) colon++;
        if (colon >= line.Length || line[colon] != ':') return false;
        try
        {
            if (Parse(line[..(close + 1)]) is not JValue { Value: string name }) return false;
            key = name;
        }
        catch (JsonException)
        {
            return false;
        }
        rest = line[(colon + 1)..].Trim();
        if (rest.EndsWith(',')) rest = rest[..^1].TrimEnd();
        return true;
    }

    /// <summary>True when one character changed, added or taken away turns one name into the other.</summary>
    private static bool OneEditApart(string a, string b)
    {
        if (a == b || Math.Abs(a.Length - b.Length) > 1) return false;
        int head = 0;
        while (head < a.Length && head < b.Length && a[head] == b[head]) head++;
        int tail = 0;
        while (tail < a.Length - head && tail < b.Length - head && a[^(tail + 1)] == b[^(tail + 1)]) tail++;
        return a.Length - head - tail <= 1 && b.Length - head - tail <= 1;
    }

    /// <summary>A value for a log line: what kind of thing it is, or its text when that is short.</summary>
    private static string Shown(JToken token)
    {
        if (token.Type == JTokenType.Object) return "a map";
        if (token.Type == JTokenType.Array) return "a list";
        var text = TextOf(token);
        return text.Length > 40 ? text[..40] + "..." : text;
    }

    /// <summary>A value as JSON text; a real number as a number, even when it is not finite (NaN, not "NaN").</summary>
    private static string TextOf(JToken token) =>
        token is JValue { Value: double number } ? number.ToString(CultureInfo.InvariantCulture) : token.ToString(Formatting.None);
}
