using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// The key-value preference store: strings, whole numbers and real numbers under text keys, kept in one
/// JSON file ("prefs.json") of the data folder. Changes are written at the end of the frame in which they
/// were made (at once outside a frame), on <see cref="Save"/> and on quit, always atomically.
/// A damaged file costs only what is damaged (see <see cref="PreferencesReader"/>): a value that cannot be
/// read reads as its default, with one log line, and its text is kept under "&lt;key&gt;.unreadable". The damaged
/// file itself is first kept aside as "prefs.json.corrupt-&lt;time&gt;", byte for byte, and then replaced with what
/// could be read; a file of which nothing could be read is moved aside and the store starts empty.
/// The file is never written over when it exists but cannot be read, when its damaged bytes could not be
/// kept aside, or while another instance holds the data folder: the session then plays on without saving
/// (see <see cref="SavedFile"/>).
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.json";

    /// <summary>The ending of the key under which the text of a stored value that could not be read is kept.</summary>
    public const string UnreadableSuffix = ".unreadable";

    internal enum Kind { String, Int, Float }
    internal readonly record struct Value(Kind Kind, string? Text, int Int, float Float);

    private static Store S => EngineContext.Current.State.Preferences;

    private static Dictionary<string, Value> Values => S.Values;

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
        var s = S;
        s.Dirty = true;
        s.Flush();
    }

    private static void Set(string key, Value value)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        var all = Values;
        if (all.TryGetValue(key, out var old) && old == value) return;
        all[key] = value;
        MarkDirty();
    }

    private static void MarkDirty() => S.MarkDirty();

    /// <summary>Writes the file if anything changed since the last write.</summary>
    internal static void Flush() => S.Flush();

    /// <summary>Forgets the in-memory copy; the next access reads the file again.</summary>
    internal static void Reload() => S.Reload();

    /// <summary>
    /// The preferences of one engine run: read from the file on first use, written at the end of a frame
    /// in which they changed.
    /// </summary>
    internal sealed class Store : EngineSystem
    {
        private Dictionary<string, Value>? values;
        private SavedFile? file;
        internal bool Dirty;

        internal Dictionary<string, Value> Values
        {
            get
            {
                if (values == null)
                {
                    file = new SavedFile(FileName, "Preferences");
                    values = Load(file, out bool repaired);
                    Dirty = false;
                    if (repaired) MarkDirty(); // the damaged bytes are kept aside: the sound part replaces them
                }
                return values;
            }
        }

        internal void MarkDirty()
        {
            Dirty = true;
            if (!Runtime.InFrame) Flush();
        }

        public override void EndOfFrame() => Flush();

        internal void Flush()
        {
            if (!Dirty || values == null || file == null) return;
            if (!file.MayWrite)
            {
                Dirty = false; // this session does not save; that was said once when it was found
                return;
            }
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
            if (file.Write(root.ToString(Formatting.Indented))) Dirty = false;
        }

        internal void Reload()
        {
            values = null;
            file = null;
            Dirty = false;
        }
    }

    /// <summary>
    /// Reads what can be read of the file. Answers, through <paramref name="repaired"/>, whether the file was
    /// damaged and kept aside, so that what was read should be written in its place.
    /// </summary>
    private static Dictionary<string, Value> Load(SavedFile file, out bool repaired)
    {
        repaired = false;
        var bytes = file.ReadBytes();
        if (bytes == null) return new Dictionary<string, Value>(StringComparer.Ordinal);
        var reading = PreferencesReader.Read(bytes);
        if (reading.Problems.Count == 0) return reading.Values;
        if (reading.Values.Count == 0 && reading.Unreadable.Count == 0)
        {
            file.SetAside($"is unreadable ({reading.Problems[0]}), so the preferences start empty");
            return reading.Values;
        }
        foreach (var problem in reading.Problems) DevLog.Error($"Preferences file {file.Path}: {problem}");
        foreach (var (key, text) in reading.Unreadable) reading.Values[key + UnreadableSuffix] = new Value(Kind.String, text, 0, 0f);
        if (!file.MayWrite)
        {
            DevLog.Error($"Preferences file {file.Path} is damaged; it is left as it is, and what could be read of it is used");
            return reading.Values;
        }
        var copy = file.KeepCopy(bytes);
        if (copy == null) return reading.Values;
        DevLog.Error($"Preferences file {file.Path} is damaged; it is kept as {copy}, and what could be read of it is used and written in its place");
        repaired = true;
        return reading.Values;
    }
}
