using Engine;

/// <summary>
/// A tappable item container (a shelf, the raw-patty tray, a table by the assembly board, an order tray's
/// item place). It wraps a splitter (one kind at a time) or a plain group, may accept only some item
/// categories, sends taps to the click rule book and re-announces the container's changes.
/// </summary>
public class ItemsHandler : Component
{
    internal bool isAssemblyTable;
    internal bool isCutletRawContainer;
    internal TouchInteractive? touchInteractive;
    internal bool useSplitter = true;
    internal DraggerSplitter? splitter;
    internal DraggerGroup? group;
    internal bool useSectionFilter;
    internal ItemSectionType[] sectionFilters = Array.Empty<ItemSectionType>();
    internal TutorInWorldFocus? tutorFocus;
    private GameWorldInteraction? gameWorldInteraction;

    /// <summary>The container belongs to the assembly area.</summary>
    public bool IsAssemblyTable => isAssemblyTable;

    /// <summary>The container takes raw patties from a supply box.</summary>
    public bool IsCutletRawContainer => isCutletRawContainer;

    public bool UseSectionFilter => useSectionFilter;

    public IReadOnlyList<ItemSectionType> SectionFilters => sectionFilters;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    public bool UseSplitter => useSplitter;

    public DraggerSplitter? Splitter => splitter;

    public DraggerGroup? Group => group;

    /// <summary>Something changed in the container.</summary>
    public event Action? OnUpdateDraggablesEvent;

    /// <summary>An object was put into one of the container's slots (stacking does not count).</summary>
    public event Action<Draggable>? OnPlaceEvent;

    /// <summary>An object left one of the container's slots.</summary>
    public event Action? OnEndDragEvent;

    [Inject]
    public void Construct(GameWorldInteraction gameWorldInteraction) => this.gameWorldInteraction = gameWorldInteraction;

    protected override void Awake() => Init();

    /// <summary>Binds the container, sends its taps to the click rule book and re-announces its changes.</summary>
    public virtual void Init()
    {
        if (useSplitter && splitter != null)
        {
            splitter.Init();
        }
        else if (!useSplitter && group != null)
        {
            group.Init();
        }
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
        if (useSplitter && splitter != null)
        {
            splitter.OnAnyChangeEvent += OnSplitterChanged;
            splitter.OnEndDragEvent += OnSplitterRelease;
            splitter.OnSetItemEvent += OnSplitterSet;
        }
        else if (!useSplitter && group != null)
        {
            group.OnAnyChangeEvent += OnGroupChanged;
            group.OnEndDragItemEvent += OnGroupRelease;
            group.OnSetItemEvent += OnGroupSet;
        }
    }

    private void OnClick() => gameWorldInteraction?.OnItemsHandlerClick(this);

    private void OnSplitterChanged() => OnUpdateDraggablesEvent?.Invoke();

    private void OnSplitterRelease(Draggable draggable) => OnEndDragEvent?.Invoke();

    private void OnSplitterSet(Dragger dragger, Draggable draggable) => OnPlaceEvent?.Invoke(draggable);

    private void OnGroupChanged(DraggerGroup changed) => OnUpdateDraggablesEvent?.Invoke();

    private void OnGroupRelease(DraggerGroup changed, Dragger dragger, Draggable draggable) => OnEndDragEvent?.Invoke();

    private void OnGroupSet(DraggerGroup changed, Dragger dragger, Draggable draggable) => OnPlaceEvent?.Invoke(draggable);

    /// <summary>The objects in the container (see <see cref="DraggerGroup.AllDraggables"/>).</summary>
    public List<Draggable> AllDraggables =>
        useSplitter ? splitter?.AllDraggables ?? new List<Draggable>() : group?.AllDraggables ?? new List<Draggable>();

    /// <summary>The object a tap on the container offers next.</summary>
    public Draggable? CurrentDraggable => useSplitter ? splitter?.CurrentDraggable : group?.CurrentDraggable;

    public bool HavePlace(ItemType type) => HavePlace(type, out _);

    /// <summary>The place for one more object of the kind: the splitter's or the group's answer.</summary>
    public bool HavePlace(ItemType type, out Dragger? availablePlace)
    {
        if (useSplitter)
        {
            DevLog.Info($"'{Name}' looks for a place for {type} in its splitter");
            availablePlace = null;
            return splitter != null && splitter.HavePlace(type, out availablePlace);
        }
        DevLog.Info($"'{Name}' looks for a place for {type} in its group");
        availablePlace = null;
        return group != null && group.HavePlace(type, out availablePlace);
    }

    /// <summary>As <see cref="HavePlace(ItemType, out Dragger)"/>, except that a plain group puts cups into an empty slot of their own, never onto a stack.</summary>
    public bool HavePlaceCoffeeCup(ItemType type, out Dragger? availablePlace)
    {
        availablePlace = null;
        if (useSplitter) return splitter != null && splitter.HavePlace(type, out availablePlace);
        if (group == null) return false;
        return ItemSheet.Of(type).Cup != null
            ? group.HavePlaceCoffee(type, out availablePlace)
            : group.HavePlace(type, out availablePlace);
    }

    /// <summary>Whether the container accepts items of the category.</summary>
    public bool CanPlaceBySectionType(ItemSectionType section) =>
        !useSectionFilter || Array.IndexOf(sectionFilters, section) >= 0;

    /// <summary>The container takes taps again and the colliders of its objects are back on.</summary>
    public void Activate()
    {
        touchInteractive?.Activate();
        if (useSplitter) splitter?.ForceActivateColForDraggables();
        else group?.ForceActivateColForDraggables();
    }

    /// <summary>The container no longer takes taps and the colliders of its objects are off.</summary>
    public void Deactivate()
    {
        touchInteractive?.Deactivate();
        if (useSplitter) splitter?.ForceDeactivateColForDraggables();
        else group?.ForceDeactivateColForDraggables();
    }
}
