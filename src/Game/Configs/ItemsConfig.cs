using System.Runtime.Serialization;
using Engine;
using Newtonsoft.Json;

/// <summary>
/// The item catalogue: one entry per <see cref="ItemType"/> in value order (entry i describes kind i),
/// and the kinds offered on the computer store's two pages. It is checked as soon as it is read: a
/// catalogue with missing, extra or misplaced entries, or an entry whose template builds another kind,
/// is reported in one clear developer error and repaired (entries moved to their kind's place, gaps
/// filled with bare entries, wrong templates dropped), so lookups never go out of range or hand out an
/// item of the wrong kind.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class ItemsConfig
{
    public static readonly int KindCount = Enum.GetValues<ItemType>().Length;

    [JsonProperty] private ItemConfig[] _items = Array.Empty<ItemConfig>();
    [JsonProperty] private ItemType[] productItemTypes = Array.Empty<ItemType>();
    [JsonProperty] private ItemType[] decorationItemTypes = Array.Empty<ItemType>();

    private readonly List<string> problems = new();

    /// <summary>The kinds of the store's products page, in display order.</summary>
    public IReadOnlyList<ItemType> ProductItemTypes => productItemTypes;

    /// <summary>The kinds of the store's decorations page, in display order.</summary>
    public IReadOnlyList<ItemType> DecorationItemTypes => decorationItemTypes;

    /// <summary>What was wrong with the catalogue as read (empty for a sound one).</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>The entry of the kind.</summary>
    public ItemData Item(ItemType type)
    {
        int i = (int)type;
        if (i >= 0 && i < _items.Length && _items[i].ItemData is { } data) return data;
        DevLog.Error($"Item catalogue: no entry for {type}");
        return new ItemData(type);
    }

    [OnDeserialized]
    private void OnRead(StreamingContext context) => Validate();

    /// <summary>Checks the entries and repairs what is wrong; every problem is listed in one log line.</summary>
    internal void Validate()
    {
        problems.Clear();
        if (_items.Length != KindCount)
            problems.Add($"it has {_items.Length} entries, one per item kind ({KindCount}) is needed");
        var byKind = new ItemConfig?[KindCount];
        for (int i = 0; i < _items.Length; i++)
        {
            var data = _items[i]?.ItemData;
            if (data == null)
            {
                problems.Add($"entry {i} is empty");
                continue;
            }
            var kind = data.MainData.ItemType;
            int k = (int)kind;
            if (k < 0 || k >= KindCount)
            {
                problems.Add($"entry {i} names the unknown kind {k}");
                continue;
            }
            if (k != i) problems.Add($"entry {i} describes {kind}, entry {i} must describe {(ItemType)i}");
            if (byKind[k] != null)
            {
                problems.Add($"{kind} is described twice; the first entry is kept");
                continue;
            }
            if (data.MainData.ItemTemplate is { } template && ItemTemplates.KindOf(template) is { } built && built != kind)
            {
                problems.Add($"the template of {kind} builds {built}; it is not used");
                data.DropTemplate();
            }
            byKind[k] = _items[i];
        }
        if (problems.Count == 0) return;

        for (int k = 0; k < KindCount; k++)
            byKind[k] ??= new ItemConfig(new ItemData((ItemType)k));
        _items = byKind!;
        DevLog.Error("Item catalogue (Configs/ItemsConfig) is invalid: " + string.Join("; ", problems));
    }
}
