using Newtonsoft.Json;

namespace Engine;

/// <summary>
/// Named assets. "Configs/GameConfig" is read from Resources/Configs/GameConfig.json beside the program
/// (plain JSON, no type records) the first time it is asked for, and cached; an asset that is missing or
/// unreadable is logged once and remembered as missing. Assets made in code (clips, sprites) are registered
/// under their names and take precedence over files. Each engine keeps its own registered and cached assets.
/// </summary>
public static class Assets
{
    private static Store S => EngineContext.Current.State.Assets;

    /// <summary>The folder holding the current engine's JSON assets; defaults to "Resources" beside the program.</summary>
    public static string ResourcesFolder
    {
        get => EngineContext.Current.ResourcesFolder;
        set => EngineContext.Current.ResourcesFolder = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Converters for engine asset references inside JSON: clips, sprites and templates by their names.</summary>
    public static List<JsonConverter> Converters { get; } = new()
    {
        new NamedAssetConverter<AudioClip>(c => c.Name),
        new NamedAssetConverter<Sprite>(s => s.Name),
        new NamedAssetConverter<Template>(t => t.Name),
    };

    /// <summary>Makes an in-code asset available under a name.</summary>
    public static void Register(string name, object asset) => S.Registered[name] = asset;

    public static bool IsRegistered(string name) => S.Registered.ContainsKey(name);

    /// <summary>A registered asset of the type, or null.</summary>
    public static T? Get<T>(string name) where T : class => S.Registered.TryGetValue(name, out var a) ? a as T : null;

    /// <summary>The asset of the name, or null when it is missing (logged once, remembered: a miss is not retried).</summary>
    public static T? Load<T>(string name) where T : class
    {
        var s = S;
        bool known = s.Registered.ContainsKey(name) || s.Cache.ContainsKey(name);
        var asset = TryLoad<T>(name, out var problem);
        if (!known && problem != null) DevLog.Error(problem);
        return asset;
    }

    /// <summary>
    /// As <see cref="Load{T}"/>, without the log line: the asset, or null with one line saying why it is
    /// missing (not found, unreadable, empty). A miss is remembered with its reason.
    /// </summary>
    public static T? TryLoad<T>(string name, out string? problem) where T : class
    {
        problem = null;
        var s = S;
        if (s.Registered.TryGetValue(name, out var reg)) return reg as T;
        if (s.Cache.TryGetValue(name, out var cached))
        {
            if (cached == null) s.Problems.TryGetValue(name, out problem);
            return cached as T;
        }
        T? asset = null;
        var path = PathOf(name);
        if (path == null)
        {
            problem = $"Asset name '{name}' is not a valid resource name";
        }
        else if (!File.Exists(path))
        {
            problem = $"Asset '{name}' not found ({path})";
        }
        else
        {
            try
            {
                asset = JsonConvert.DeserializeObject<T>(File.ReadAllText(path), Settings());
                if (asset == null) problem = $"Asset '{name}' is empty";
            }
            catch (Exception e) when (e is JsonException or IOException or InvalidCastException or ArgumentException or FormatException or OverflowException)
            {
                problem = $"Asset '{name}' could not be read: {e.Message}";
                asset = null;
            }
        }
        s.Cache[name] = asset;
        if (problem != null) s.Problems[name] = problem;
        return asset;
    }

    /// <summary>The JSON settings used for plain assets (public fields and properties, no type records).</summary>
    public static JsonSerializerSettings Settings() => new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = Converters,
    };

    private static string? PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name)) return null;
        return Path.Combine(ResourcesFolder, name.Replace('/', Path.DirectorySeparatorChar) + ".json");
    }

    /// <summary>Forgets cached file assets (not registered ones).</summary>
    public static void ClearCache()
    {
        var s = S;
        s.Cache.Clear();
        s.Problems.Clear();
    }

    /// <summary>The registered assets and the cache of file assets of one engine run.</summary>
    internal sealed class Store
    {
        internal readonly Dictionary<string, object?> Cache = new(StringComparer.Ordinal);
        internal readonly Dictionary<string, object> Registered = new(StringComparer.Ordinal);
        internal readonly Dictionary<string, string> Problems = new(StringComparer.Ordinal);
    }
}
