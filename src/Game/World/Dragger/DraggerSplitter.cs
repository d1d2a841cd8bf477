using Engine;

/// <summary>
/// A container that holds one item kind at a time: the kind of the first item taken into any of its
/// groups. It refuses every other kind until that group has emptied, and sends each kind to the group
/// its <see cref="GroupsByTypeHandler"/> names for it. The player's item hand and supply boxes are splitters.
/// </summary>
public class DraggerSplitter : Component
{
    internal GroupsByTypeHandler groups = null!;
    private ItemType? currentItemType;
    private bool bound;

    public GroupsByTypeHandler Groups => groups;

    /// <summary>The kind held now; none while the splitter is empty.</summary>
    public ItemType? CurrentItemType => currentItemType;

    public event Action<Draggable>? OnFirstPlaceEvent;
    public event Action<Dragger, Draggable>? OnSetItemEvent;
    public event Action<Draggable>? OnEndDragEvent;
    public event Action? OnAnyChangeEvent;
    public event Action? OnEmptyEvent;

    /// <summary>Binds the default group and every special group and listens to them. Binding twice changes nothing.</summary>
    public void Init()
    {
        if (bound) return;
        bound = true;
        Bind(groups.Default);
        var special = groups.Special;
        if (special == null || special.Count == 0) return;
        foreach (var pair in special.KeyValues)
            if (pair.Value != null) Bind(pair.Value);
    }

    private void Bind(DraggerGroup group)
    {
        group.Init();
        group.OnAnyChangeEvent += OnGroupChanged;
        group.OnSetItemEvent += OnGroupSet;
        group.OnEmptyGroup += OnGroupEmpty;
        group.OnEndDragItemEvent += OnGroupRelease;
    }

    private void OnGroupChanged(DraggerGroup group) => OnAnyChangeEvent?.Invoke();

    private void OnGroupSet(DraggerGroup group, Dragger dragger, Draggable draggable)
    {
        if (draggable == null) return;
        var item = draggable.GetComponent<Item>();
        if (item == null) return;
        currentItemType = item.ItemType;
        if (group.HeldCount == 1) OnFirstPlaceEvent?.Invoke(draggable);
        OnSetItemEvent?.Invoke(dragger, draggable);
    }

    private void OnGroupEmpty(DraggerGroup group)
    {
        currentItemType = null;
        OnEmptyEvent?.Invoke();
    }

    private void OnGroupRelease(DraggerGroup group, Dragger dragger, Draggable draggable) => OnEndDragEvent?.Invoke(draggable);

    /// <summary>
    /// The place for one more object of the kind: while the splitter is empty or holds that kind, the
    /// place its group for the kind offers; for any other kind, none. A splitter whose items were all
    /// destroyed while held counts as empty.
    /// </summary>
    public bool HavePlace(ItemType forItemType, out Dragger? availablePlace)
    {
        if (currentItemType is { } held && held != forItemType && groups.GetGroupByItemType(held).IsEmpty) currentItemType = null;
        if (currentItemType == null || currentItemType == forItemType)
            return groups.GetGroupByItemType(forItemType).HavePlace(forItemType, out availablePlace);
        availablePlace = null;
        return false;
    }

    /// <summary>The current object of the group for the held kind; none while the splitter is empty.</summary>
    public Draggable? CurrentDraggable =>
        currentItemType is { } kind ? groups.GetGroupByItemType(kind).CurrentDraggable : null;

    /// <summary>A new list of the objects of the group for the held kind (see <see cref="DraggerGroup.AllDraggables"/>).</summary>
    public List<Draggable> AllDraggables =>
        currentItemType is { } kind ? groups.GetGroupByItemType(kind).AllDraggables : new List<Draggable>();

    public void ForceActivateColForDraggables()
    {
        foreach (var draggable in AllDraggables) draggable.ForceActivateCol();
    }

    public void ForceDeactivateColForDraggables()
    {
        foreach (var draggable in AllDraggables) draggable.ForceDeactivateCol();
    }
}
