using System.Numerics;
using Engine;

namespace Game.Tests.World;

/// <summary>Slots, groups and splitters built in code, and real items from the registry to put into them.</summary>
public abstract class SlotFixture : GameFixture
{
    private protected readonly ItemsScope Scope;

    protected SlotFixture() => Scope = new();

    protected ItemsController Items => Scope.Items;

    protected Item Make(ItemType kind, Vector3 position = default) => Items.CreateItem(kind, position)!;

    /// <summary>A bound group of the given number of slots, one metre apart along x.</summary>
    protected static DraggerGroup Group(int slots, string name = "Group", bool autoChangeInteractable = false, bool bind = true)
    {
        var owner = new GameObject(name);
        var draggers = new Dragger[slots];
        for (int i = 0; i < slots; i++)
            draggers[i] = SlotBuilder.Slot(owner.Transform, $"{name}.{i + 1}", new Vector3(i, 0f, 0f), autoChangeInteractable);
        var group = SlotBuilder.Group(owner, draggers);
        if (bind) group.Init();
        return group;
    }

    /// <summary>A bound splitter over a default group and, optionally, one special group per kind given.</summary>
    protected static DraggerSplitter Splitter(int slots, params ItemType[] specialKinds)
    {
        var special = new SerialDictionary<ItemType, DraggerGroup>();
        foreach (var kind in specialKinds) special.Add(kind, Group(slots, kind.ToString(), bind: false));
        var splitter = SlotBuilder.Splitter(new GameObject("Splitter"), Group(slots, "Default", bind: false), special);
        splitter.Init();
        return splitter;
    }

    /// <summary>Builds a stack of the kind in the slot, bottom first, and answers its items.</summary>
    protected Item[] Stack(Dragger slot, ItemType kind, int height)
    {
        var items = new Item[height];
        for (int i = 0; i < height; i++)
        {
            items[i] = Make(kind);
            var to = i == 0 ? slot : Embeddable(items[0]).GetLastItem().Dragger;
            to.StartDrag(items[i].Draggable!, false);
        }
        return items;
    }

    protected static EmbeddableItem Embeddable(Item item) => item.GetComponent<EmbeddableItem>()!;

    protected static Dragger Slot(DraggerGroup group, int number) => group.Draggers[number - 1];
}
