using Engine;

/// <summary>
/// A default group plus one group per item kind: each kind goes to the first special group listed for it,
/// every other kind to the default group. <see cref="OnTotalEmpty"/> runs when every group has emptied.
/// </summary>
public class GroupsByTypeHandler : Component
{
    internal DraggerGroup defaultGroup = null!;
    internal SerialDictionary<ItemType, DraggerGroup>? specialGroups = new();

    /// <summary>Called when a group empties and every group is then empty.</summary>
    public Action? OnTotalEmpty;

    public DraggerGroup Default => defaultGroup;

    public SerialDictionary<ItemType, DraggerGroup>? Special => specialGroups;

    /// <summary>The group for a kind: the first special pair of the kind in list order, else the default group.</summary>
    public DraggerGroup GetGroupByItemType(ItemType type)
    {
        if (specialGroups == null || specialGroups.Count == 0) return defaultGroup;
        foreach (var pair in specialGroups.KeyValues)
            if (pair.Key == type && pair.Value != null) return pair.Value;
        return defaultGroup;
    }

    /// <summary>The default group's current object if it has one, else that of the first special group that has one.</summary>
    public Draggable? CurrentDraggable
    {
        get
        {
            var current = defaultGroup.CurrentDraggable;
            if (current != null || specialGroups == null) return current;
            foreach (var pair in specialGroups.KeyValues)
            {
                current = pair.Value != null ? pair.Value.CurrentDraggable : null;
                if (current != null) return current;
            }
            return null;
        }
    }

    public bool IsTotalEmpty
    {
        get
        {
            if (!defaultGroup.IsEmpty) return false;
            if (specialGroups == null) return true;
            foreach (var pair in specialGroups.KeyValues)
                if (pair.Value != null && !pair.Value.IsEmpty) return false;
            return true;
        }
    }

    /// <summary>
    /// Listens for the default group emptying and binds every special group (listening to it too). The
    /// default group is bound by its owner.
    /// </summary>
    public void Init()
    {
        defaultGroup.OnEmptyGroup += OnEmptyGroup;
        if (specialGroups == null) return;
        foreach (var pair in specialGroups.KeyValues)
        {
            if (pair.Value == null) continue;
            pair.Value.Init();
            pair.Value.OnEmptyGroup += OnEmptyGroup;
        }
    }

    private void OnEmptyGroup(DraggerGroup group)
    {
        if (IsTotalEmpty) OnTotalEmpty?.Invoke();
    }
}
