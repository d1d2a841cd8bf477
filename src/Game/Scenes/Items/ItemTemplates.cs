using Engine;

/// <summary>
/// The templates of the live items, one per item kind, registered as assets under "Items/" and the
/// kind's name so that the catalogue names them, each with its icon (see <see cref="ItemIcons"/>). Each
/// builds an object carrying an <see cref="Item"/> of its kind, the kind's look and the parts that make it
/// carryable, tappable and, for some kinds, stackable.
/// </summary>
public static class ItemTemplates
{
    public const string Prefix = "Items/";

    /// <summary>The kind each registered item template of the engine builds.</summary>
    private sealed class Kinds : Dictionary<Template, ItemType>;

    private static Kinds Registered => EngineContext.Current.Slot<Kinds>();

    public static string NameOf(ItemType kind) => Prefix + kind;

    /// <summary>
    /// Checks the item sheet (a broken one stops the start), then registers every item template, its icon and
    /// every supply box template (before the catalogues are first read).
    /// </summary>
    public static void RegisterAll()
    {
        ItemSheet.Require();
        BoxTemplates.RegisterAll();
        var kinds = Registered;
        kinds.Clear();
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            var template = new Template(NameOf(kind), () => Build(kind));
            kinds[template] = kind;
            Assets.Register(template.Name, template);
            ItemIcons.Request(kind, template);
        }
    }

    /// <summary>The kind a registered item template builds, or null for any other template.</summary>
    public static ItemType? KindOf(Template template) => Registered.TryGetValue(template, out var kind) ? kind : null;

    private static GameObject Build(ItemType kind)
    {
        var root = new GameObject(kind.ToString());
        var item = root.AddComponent<Item>();
        item.ItemType = kind;
        ItemLooks.Build(root, kind);
        ItemWiring.Attach(root, item);
        KitchenItemWiring.Attach(root, item);
        return root;
    }
}
