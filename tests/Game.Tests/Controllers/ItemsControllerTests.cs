/*
 * Checks the registry that creates items and keeps track of the live ones by kind. The constructor
 * takes a fresh registry from an ItemsScope for each test. Tests create items, destroy them and
 * run a frame, then read the registry again. Two of them register a changed template or catalogue
 * after the registry was built, so CreateItem has to pick up what is registered at the time of the
 * call.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Controllers;

public sealed class ItemsControllerTests : GameFixture
{
    private readonly ItemsController items;

    /// <summary>Counts the injections of the item component it sits beside.</summary>
    private sealed class InjectionProbe : Component
    {
        public bool Injected;

        [Inject]
        public void Construct(ItemsController registry) => Injected = registry != null;
    }

    public ItemsControllerTests()
    {
        items = new ItemsScope().Items;
    }

    [Fact]
    public void A_fresh_registry_has_no_live_items()
    {
        Assert.Empty(items.GetAllActiveItemsAsDictionary());
        Assert.Null(items.FindItem(ItemType.Bun));
    }

    [Fact]
    public void Items_are_listed_by_kind_in_creation_order_until_destroyed()
    {
        var first = items.CreateItem(ItemType.Bun, new Vector3(1, 0, 0))!;
        var second = items.CreateItem(ItemType.Bun, Vector3.Zero, Quaternion.CreateFromYawPitchRoll(1f, 0, 0))!;
        items.CreateItem(ItemType.CutletRaw, Vector3.Zero);
        Assert.Equal(ItemType.Bun, first.ItemType);
        Assert.Same(items.Transform, first.Transform.Parent);
        Assert.Equal(new Vector3(1, 0, 0), first.Transform.Position);
        // With two buns alive, the lookup returns the one created first.
        Assert.Same(first, items.FindItem(ItemType.Bun));
        Assert.Equal(new Dictionary<ItemType, int> { [ItemType.Bun] = 2, [ItemType.CutletRaw] = 1 }, items.GetAllActiveItemsAsDictionary());
        Assert.Equal(new[] { ItemType.Bun, ItemType.CutletRaw }, items.GetActiveItemTypes());

        GameObject.Destroy(first.GameObject);
        // The registry is read only after a frame has run, which lets the destruction take effect.
        // The second bun then moves up to be the one found.
        Host.Frame();
        Assert.Equal(1, items.GetAllActiveItemsAsDictionary()[ItemType.Bun]);
        Assert.Same(second, items.FindItem(ItemType.Bun));

        GameObject.Destroy(second.GameObject);
        Host.Frame();
        // When the last item of a kind goes, its key goes as well; callers will not find a count
        // of zero.
        Assert.False(items.GetAllActiveItemsAsDictionary().ContainsKey(ItemType.Bun));
    }

    [Fact]
    public void Created_items_are_injected_through_the_container()
    {
        var template = new Template("Probe item", () =>
        {
            var go = new GameObject("probe");
            // The template itself has to set the kind, and the probe sits on the same object so
            // that GetComponent can reach it from the item.
            go.AddComponent<Item>().ItemType = ItemType.Bun;
            go.AddComponent<InjectionProbe>();
            return go;
        });
        // Registered under the name of the bun template, so creating a bun builds this probe
        // instead.
        Assets.Register(ItemTemplates.NameOf(ItemType.Bun), template);
        var item = items.CreateItem(ItemType.Bun, Vector3.Zero)!;
        Assert.True(item.GetComponent<InjectionProbe>()!.Injected);
    }

    [Fact]
    public void A_kind_without_a_template_is_logged_and_nothing_is_created()
    {
        var doc = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(Assets.ResourcesFolder, "Configs", "ItemsConfig.json")));
        // Entry 0 is the bun. Only its template is removed, so the kind is still known but cannot
        // be built.
        doc["_items"]![0]!["itemData"]!["mainData"]!["itemTemplate"] = null;
        Assets.Register("Configs/ItemsConfig", Newtonsoft.Json.JsonConvert.DeserializeObject<ItemsConfig>(doc.ToString(), Assets.Settings())!);
        // Failure is reported by a null result and an error in the log, not by an exception, and
        // no live item is counted.
        Assert.Null(items.CreateItem(ItemType.Bun, Vector3.Zero));
        Assert.True(DevLog.Contains(LogLevel.Error, "No item template for Bun"));
        Assert.Empty(items.GetAllActiveItemsAsDictionary());
    }
}
