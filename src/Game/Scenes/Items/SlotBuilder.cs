using System.Numerics;
using Engine;

/// <summary>
/// Builds the slot model's scene data in templates: slots on anchors, groups over slots, and splitters
/// (a default group, optionally one group per item kind).
/// </summary>
public static class SlotBuilder
{
    /// <summary>A slot on a new child of the parent, at the local position.</summary>
    public static Dragger Slot(Transform parent, string name, Vector3 localPosition, bool autoChangeInteractable) =>
        Slot(ItemWiring.Child(parent, name, localPosition).GameObject, autoChangeInteractable);

    /// <summary>A slot on an existing anchor.</summary>
    public static Dragger Slot(GameObject anchor, bool autoChangeInteractable)
    {
        var dragger = anchor.AddComponent<Dragger>();
        dragger.autoChangeInteractableForDraggable = autoChangeInteractable;
        return dragger;
    }

    /// <summary>A group on the owner over the slots, in placement order.</summary>
    public static DraggerGroup Group(GameObject owner, Dragger[] slots)
    {
        var group = owner.AddComponent<DraggerGroup>();
        group.draggers = slots;
        return group;
    }

    /// <summary>A splitter on the owner sending every kind to the default group, except the kinds given their own group.</summary>
    public static DraggerSplitter Splitter(GameObject owner, DraggerGroup defaultGroup, SerialDictionary<ItemType, DraggerGroup>? specialGroups = null)
    {
        var handler = owner.AddComponent<GroupsByTypeHandler>();
        handler.defaultGroup = defaultGroup;
        handler.specialGroups = specialGroups ?? new SerialDictionary<ItemType, DraggerGroup>();
        var splitter = owner.AddComponent<DraggerSplitter>();
        splitter.groups = handler;
        return splitter;
    }
}
