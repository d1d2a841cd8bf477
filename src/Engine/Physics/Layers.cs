namespace Engine;

/// <summary>
/// The 32 object layers of the current engine and their names. Layer 0 is "Default"; the game names the
/// others at start-up (a fresh runtime knows no name but "Default"). Rays and overlap queries select layers by mask.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const string DefaultName = "Default";

    private static string?[] Names => EngineContext.Current.State.LayerNames;

    /// <summary>The layer of the name, or -1 when no layer bears it.</summary>
    public static int NameToLayer(string name)
    {
        var names = Names;
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of the layer; empty for an unnamed layer or one out of range.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] ?? string.Empty : string.Empty;

    /// <summary>Names a layer. A name already used by another layer, or an index out of range, is refused with a log line.</summary>
    public static bool SetName(int layer, string name)
    {
        if (layer is < 1 or >= Count || string.IsNullOrWhiteSpace(name))
        {
            DevLog.Error($"Layer {layer} cannot be named '{name}' (layers 1..{Count - 1} take a non-empty name)");
            return false;
        }
        int existing = NameToLayer(name);
        if (existing >= 0 && existing != layer)
        {
            DevLog.Error($"Layer name '{name}' is already layer {existing}");
            return false;
        }
        Names[layer] = name;
        return true;
    }

    /// <summary>The layer of the name, giving it the first unnamed layer when it has none; -1 when all are named.</summary>
    public static int Add(string name)
    {
        int existing = NameToLayer(name);
        if (existing >= 0) return existing;
        var names = Names;
        for (int i = 1; i < Count; i++)
            if (names[i] == null) return SetName(i, name) ? i : -1;
        DevLog.Error($"No free layer for '{name}'");
        return -1;
    }

    /// <summary>The names of a fresh engine: only "Default".</summary>
    internal static string?[] NewTable()
    {
        var table = new string?[Count];
        table[Default] = DefaultName;
        return table;
    }
}
