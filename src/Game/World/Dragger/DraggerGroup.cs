using Engine;

/// <summary>
/// The ordered slots of one container. A new object goes into the first slot, in array order, that is
/// empty or holds a stack of the same kind with room. The group announces every take, release and stack
/// change of its slots once it is bound (<see cref="Init()"/>); <see cref="Index"/> is its key among the
/// restaurant's saved containers.
/// </summary>
public class DraggerGroup : Component
{
    internal Dragger[] draggers = Array.Empty<Dragger>();
    private int index = -1;
    private bool bound;

    /// <summary>The position of the group among the restaurant's saved containers; -1 when it is not saved.</summary>
    public int Index => index;

    /// <summary>The slots in placement order.</summary>
    public IReadOnlyList<Dragger> Draggers => draggers;

    public event Action<DraggerGroup, Dragger, Draggable>? OnSetItemEvent;
    public event Action<DraggerGroup, Dragger, Draggable>? OnEndDragItemEvent;
    public event Action<DraggerGroup>? OnAnyChangeEvent;
    public event Action<DraggerGroup>? OnEmptyGroup;

    /// <summary>Sets the save key and nothing else.</summary>
    public void Init(int index) => this.index = index;

    /// <summary>Binds the slots to the group, so that their changes become the group's events. Binding twice changes nothing.</summary>
    public void Init()
    {
        if (bound) return;
        bound = true;
        foreach (var dragger in draggers)
        {
            if (dragger == null) continue;
            dragger.SetGroup(this);
            dragger.OnStartDragEvent += OnSlotTake;
            dragger.OnChangeStackEvent += OnSlotStackChange;
            dragger.OnEndDragEvent += OnSlotRelease;
        }
    }

    private void OnSlotTake(Dragger dragger, Draggable draggable)
    {
        OnSetItemEvent?.Invoke(this, dragger, draggable);
        OnAnyChangeEvent?.Invoke(this);
    }

    private void OnSlotStackChange() => OnAnyChangeEvent?.Invoke(this);

    private void OnSlotRelease(Dragger dragger, Draggable draggable)
    {
        OnEndDragItemEvent?.Invoke(this, dragger, draggable);
        OnAnyChangeEvent?.Invoke(this);
        if (IsEmpty) OnEmptyGroup?.Invoke(this);
    }

    /// <summary>
    /// The place for one more object of the kind: the first slot in array order that is empty, or that
    /// holds a stack of the kind with room (then the free slot on top of that stack).
    /// </summary>
    public bool HavePlace(ItemType forItemType, out Dragger? availablePlace)
    {
        foreach (var dragger in draggers)
        {
            if (dragger == null) continue;
            var held = dragger.CurrentDraggable;
            if (held == null)
            {
                availablePlace = dragger;
                return true;
            }
            var stack = held.GetComponent<EmbeddableItem>();
            if (stack != null && stack.Item != null && stack.Item.ItemType == forItemType && stack.CanAddItem(out var top))
            {
                availablePlace = top;
                return true;
            }
        }
        availablePlace = null;
        return false;
    }

    /// <summary>The first empty slot in array order, never a stack (cups stand side by side).</summary>
    public bool HavePlaceCoffee(ItemType forItemType, out Dragger? availablePlace)
    {
        foreach (var dragger in draggers)
        {
            if (dragger == null || !dragger.IsEmpty) continue;
            DevLog.Info($"Place for {forItemType} in '{Name}': slot '{dragger.Name}'");
            availablePlace = dragger;
            return true;
        }
        availablePlace = null;
        return false;
    }

    /// <summary>A new list of the empty slots in array order; answers its length.</summary>
    public int GetAllEmptyPlaces(out List<Dragger> allAvailablePlaces)
    {
        allAvailablePlaces = new List<Dragger>();
        foreach (var dragger in draggers)
            if (dragger != null && dragger.IsEmpty) allAvailablePlaces.Add(dragger);
        return allAvailablePlaces.Count;
    }

    /// <summary>The object of the last slot in array order that holds one (for a stack, its bottom item), or none.</summary>
    public Draggable? CurrentDraggable
    {
        get
        {
            for (int i = draggers.Length - 1; i >= 0; i--)
            {
                var held = draggers[i] != null ? draggers[i].CurrentDraggable : null;
                if (held != null) return held;
            }
            return null;
        }
    }

    public bool IsEmpty => CurrentDraggable == null;

    /// <summary>How many slots hold an object (items stacked on them not counted).</summary>
    public int HeldCount
    {
        get
        {
            int count = 0;
            foreach (var dragger in draggers)
                if (dragger != null && !dragger.IsEmpty) count++;
            return count;
        }
    }

    /// <summary>A new list of the objects in the slots, from the last slot to the first; items stacked on them are not listed.</summary>
    public List<Draggable> AllDraggables
    {
        get
        {
            var list = new List<Draggable>();
            for (int i = draggers.Length - 1; i >= 0; i--)
            {
                var held = draggers[i] != null ? draggers[i].CurrentDraggable : null;
                if (held != null) list.Add(held);
            }
            return list;
        }
    }

    public void ForceActivateColForDraggables()
    {
        foreach (var draggable in AllDraggables) draggable.ForceActivateCol();
    }

    public void ForceDeactivateColForDraggables()
    {
        foreach (var draggable in AllDraggables) draggable.ForceDeactivateCol();
    }
}
