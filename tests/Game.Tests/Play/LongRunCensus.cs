using System.Reflection;
using Engine;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Play;

/// <summary>
/// What a long run holds at one moment: the engine's census; the handlers subscribed to the events and callbacks
/// of every object bound in the two injection scopes (the controllers that live as long as the game), of what the
/// engine's slots keep (the platform services' events), of static events and of every live component; the live objects by name (supplies, food, cars and music tracks by kind, as they come and go with
/// the stock, the traffic and the playlist); the preference keys and the size of each stored save section.
/// </summary>
internal sealed record LongRunCensus(EngineCensus Engine, Dictionary<string, int> BoundHandlers, Dictionary<string, int> WorldHandlers,
    Dictionary<string, int> Objects, string[] PreferenceKeys, Dictionary<string, int> SectionSizes, int AnalyticsEvents)
{
    private static readonly string[] Sections = Enum.GetNames<Velmora.Data.DataSectionType>();

    public static LongRunCensus Take()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var bound = new Dictionary<string, int>();
        foreach (var scope in new[] { GameScene.Container, GameEntry.ProjectContainer })
            if (scope != null)
                foreach (var instance in BoundInstances(scope)) CountHandlers(instance, bound, seen);
        foreach (var slot in EngineContext.Current.Slots) CountHandlers(slot, bound, seen);
        foreach (var type in new[] { typeof(Runtime), typeof(AdsKit), typeof(GameEntry) }.SelectMany(t => t.Assembly.GetTypes()))
        {
            // The compiler's caches of lambdas are filled once, whichever engine of the process first runs the lambda.
            if (type.ContainsGenericParameters || type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(null) is Delegate d)
                    bound[$"static {type.Name}.{field.Name}"] = d.GetInvocationList().Length;
        }
        var world = new Dictionary<string, int>();
        foreach (var component in Runtime.FindAll<Component>()) CountHandlers(component, world, seen);

        var objects = new Dictionary<string, int>();
        foreach (var root in Runtime.Roots) CountObjects(root, objects);

        var prefs = JObject.Parse(File.ReadAllText(DataFolder.File(Preferences.FileName)));
        var keys = prefs.Properties().SelectMany(p => ((JObject)p.Value).Properties().Select(k => k.Name)).OrderBy(k => k, StringComparer.Ordinal).ToArray();
        var sizes = new Dictionary<string, int>();
        foreach (var section in Sections)
        {
            if (!Preferences.HasKey(section)) continue;
            var text = Preferences.GetString(section);
            // The supplies are the player's business: the boxes standing about (as many as were bought) and what the
            // kitchen's slots hold (as much as they have room for). The rest of the section is what must stay put.
            var json = JObject.Parse(text);
            if (json.Remove("boxes") | json.Remove("itemContainers")) text = json.ToString(Newtonsoft.Json.Formatting.None);
            sizes[section] = text.Length;
        }
        return new LongRunCensus(EngineCensus.Take(), bound, world, objects, keys, sizes, AnalyticsKit.Events.Count);
    }

    /// <summary>Line by line, what differs from the earlier census, for a failure message.</summary>
    public string ChangesSince(LongRunCensus earlier)
    {
        var lines = new List<string> { $"engine: {earlier.Engine} -> {Engine}" };
        Compare("bound handlers", earlier.BoundHandlers, BoundHandlers, lines);
        Compare("world handlers", earlier.WorldHandlers, WorldHandlers, lines);
        Compare("objects", earlier.Objects, Objects, lines);
        Compare("section", earlier.SectionSizes, SectionSizes, lines);
        foreach (var key in PreferenceKeys.Except(earlier.PreferenceKeys)) lines.Add($"new preference key {key}");
        foreach (var key in earlier.PreferenceKeys.Except(PreferenceKeys)) lines.Add($"lost preference key {key}");
        return string.Join("\n", lines);
    }

    private static void Compare(string what, Dictionary<string, int> before, Dictionary<string, int> after, List<string> lines)
    {
        foreach (var key in before.Keys.Union(after.Keys).Order(StringComparer.Ordinal))
        {
            int a = before.GetValueOrDefault(key), b = after.GetValueOrDefault(key);
            if (a != b) lines.Add($"{what} {key}: {a} -> {b}");
        }
    }

    private static IEnumerable<object> BoundInstances(DiContainer scope)
    {
        var bindings = (System.Collections.IDictionary)typeof(DiContainer).GetField("bindings", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(scope)!;
        foreach (var binding in bindings.Values)
            if (binding.GetType().GetField("Instance")!.GetValue(binding) is { } instance) yield return instance;
    }

    private static void CountHandlers(object owner, Dictionary<string, int> into, HashSet<object> seen)
    {
        if (!seen.Add(owner)) return;
        for (var type = owner.GetType(); type != null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!typeof(Delegate).IsAssignableFrom(field.FieldType) || field.GetValue(owner) is not Delegate d) continue;
                var key = $"{type.Name}.{field.Name}";
                into[key] = into.GetValueOrDefault(key) + d.GetInvocationList().Length;
            }
    }

    private static void CountObjects(GameObject go, Dictionary<string, int> into)
    {
        if (go.IsDestroyed) return;
        string? kind = go.GetComponent<Box>() is { } box ? "box " + box.ItemType
            : go.GetComponent<Item>() is { } item ? "item " + item.ItemType
            : go.GetComponent<TownCar>() != null ? "car"
            : go.GetComponent<Velmora.Sound.CreatedMusic>() != null ? "music"
            : null;
        if (kind != null)
        {
            into[kind] = into.GetValueOrDefault(kind) + 1;
            return;
        }
        into[go.Name] = into.GetValueOrDefault(go.Name) + 1;
        foreach (var child in go.Transform.Children) CountObjects(child.GameObject, into);
    }
}
