using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// The key-value preference store: strings, whole numbers and real numbers under text keys, kept in one
/// JSON file ("prefs.json") of the data folder. Changes are written at the end of the frame in which they
/// were made (at once outside a frame), on <see cref="Save"/> and on quit, always atomically.
/// A file that cannot be read is set aside as "prefs.json.corrupt-&lt;time&gt;" (numbered when that name is taken) and the store starts empty.
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.json";

    private enum Kind { String, Int, Float }
    private readonly record struct Value(Kind Kind, string? Text, int Int, float Float);

    private static Dictionary<string, Value>? values;
    private static bool dirty;
    private static string? loadedFrom;

    private static Dictionary<string, Value> Values
    {
        get
        {
            if (values == null)
            {
                var path = DataFolder.File(FileName);
                values = Load(path);
                loadedFrom = path;
                dirty = false;
            }
            return values;
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Text ?? defaultValue : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.Float : defaultValue;

    public static void SetString(string key, string value) => Set(key, new Value(Kind.String, value ?? string.Empty, 0, 0f));
    public static void SetInt(string key, int value) => Set(key, new Value(Kind.Int, null, value, 0f));
    public static void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, null, 0, float.IsFinite(value) ? value : 0f));

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) MarkDirty();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        MarkDirty();
    }

    /// <summary>Writes pending changes to the file now.</summary>
    public static void Save()
    {
        dirty = true;
        Flush();
    }

    private static void Set(string key, Value value)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        var all = Values;
        if (all.TryGetValue(key, out var old) && old == value) return;
        all[key] = value;
        MarkDirty();
    }

    private static void MarkDirty()
    {
        dirty = true;
        if (!Runtime.InFrame) Flush();
    }

    /// <summary>Writes the file if anything changed since the last write.</summary>
    internal static void Flush()
    {
        if (!dirty || values == null || loadedFrom == null) return;
        var strings = new JObject();
        var ints = new JObject();
        var floats = new JObject();
        foreach (var (key, v) in values)
        {
            switch (v.Kind)
            {
                case Kind.String: strings[key] = v.Text; break;
                case Kind.Int: ints[key] = v.Int; break;
                case Kind.Float: floats[key] = v.Float; break;
            }
        }
        var root = new JObject { ["strings"] = strings, ["ints"] = ints, ["floats"] = floats };
        try
        {
            AtomicFile.WriteAllText(loadedFrom, root.ToString(Formatting.Indented));
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Preferences could not be written to {loadedFrom}: {e.Message}");
        }
    }

    private static Dictionary<string, Value> Load(string path)
    {
        var result = new Dictionary<string, Value>(StringComparer.Ordinal);
        string? text;
        try
        {
            text = AtomicFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Preferences could not be read from {path}: {e.Message}");
            return result;
        }
        if (text == null) return result;
        try
        {
            var root = JObject.Parse(text);
            foreach (var p in Section(root, "strings")) result[p.Name] = new Value(Kind.String, p.Value.Type == JTokenType.Null ? "" : (string?)p.Value, 0, 0f);
            foreach (var p in Section(root, "ints")) result[p.Name] = new Value(Kind.Int, null, (int)p.Value, 0f);
            foreach (var p in Section(root, "floats")) result[p.Name] = new Value(Kind.Float, null, 0, Finite((float)p.Value, p.Name));
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            var aside = AsideName(path);
            DevLog.Error($"Preferences file {path} is unreadable ({e.Message}); kept aside as {aside}, starting empty");
            try { File.Move(path, aside); } catch (Exception m) when (m is IOException or UnauthorizedAccessException) { }
            result.Clear();
        }
        return result;
    }

    /// <summary>A name beside the file for its unreadable copy, never one an earlier copy already holds.</summary>
    private static string AsideName(string path)
    {
        var stamped = $"{path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
        var aside = stamped;
        for (int n = 2; File.Exists(aside); n++) aside = $"{stamped}-{n}";
        return aside;
    }

    /// <summary>A stored real number as <see cref="SetFloat"/> would have kept it: never NaN or infinite.</summary>
    private static float Finite(float value, string key) =>
        float.IsFinite(value) ? value : throw new FormatException($"'{key}' is not a finite number");

    private static IEnumerable<JProperty> Section(JObject root, string name) =>
        root[name] is JObject o ? o.Properties() : Enumerable.Empty<JProperty>();

    /// <summary>Forgets the in-memory copy; the next access reads the file again.</summary>
    internal static void Reload()
    {
        values = null;
        loadedFrom = null;
        dirty = false;
    }

    internal sealed class FlushSystem : EngineSystem
    {
        public override void EndOfFrame() => Flush();
        public override void Reset() => Reload();
    }
}
