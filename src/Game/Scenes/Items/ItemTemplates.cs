using Engine;

/// <summary>
/// The templates of the live items, one per item kind, registered as assets under "Items/" and the
/// kind's name so that the catalogue names them. Each builds an object carrying an <see cref="Item"/>
/// of its kind and the kind's look.
/// </summary>
public static class ItemTemplates
{
    public const string Prefix = "Items/";

    private static readonly Dictionary<Template, ItemType> kinds = new();

    public static string NameOf(ItemType kind) => Prefix + kind;

    /// <summary>Registers every item template (before the catalogue is first read).</summary>
    public static void RegisterAll()
    {
        kinds.Clear();
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            var template = new Template(NameOf(kind), () => Build(kind));
            kinds[template] = kind;
            Assets.Register(template.Name, template);
        }
    }

    /// <summary>The kind a registered item template builds, or null for any other template.</summary>
    public static ItemType? KindOf(Template template) => kinds.TryGetValue(template, out var kind) ? kind : null;

    private static GameObject Build(ItemType kind)
    {
        var root = new GameObject(kind.ToString());
        root.AddComponent<Item>().ItemType = kind;
        ItemLooks.Build(root, kind);
        return root;
    }
}
