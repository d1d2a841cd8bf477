using Engine;

/// <summary>
/// The board burgers are built on. Ingredients stack one on another from its slot up and their kinds are
/// recorded bottom first; as soon as the record equals the recipe of one of the board's burger kinds
/// exactly, the stack is replaced by that finished burger. Only the top ingredient can be tapped, and taking
/// it off drops the last recorded kind.
/// </summary>
public class AssemblingBoard : Component, ICameraFocusable
{
    public const int MaxAssemblingDeepLimit = 10;

    internal Dragger dragger = null!;
    internal ItemType[] finalItems = Array.Empty<ItemType>();
    internal TouchInteractive touchInteractive = null!;
    internal Transform camPos = null!;
    private ItemsController items = null!;
    private GameWorldInteraction gameWorldInteraction = null!;
    private readonly List<ItemType> currentAssembly = new();

    /// <summary>The recorded kinds changed; the list is the board's own, bottom first.</summary>
    public event Action<List<ItemType>>? OnChangeAssemblyEvent;

    /// <summary>A finished burger replaced the stack.</summary>
    public event Action? OnFinalize;

    /// <summary>Where the camera goes for the assembly view.</summary>
    public Transform FocusTransform => camPos;

    /// <summary>The number of ingredients on the board.</summary>
    public int Deep => currentAssembly.Count;

    /// <summary>The recorded kinds, bottom first.</summary>
    public IReadOnlyList<ItemType> CurrentAssembly => currentAssembly;

    /// <summary>The board's own slot.</summary>
    public Dragger Dragger => dragger;

    /// <summary>The burger kinds the board makes, in the order they are tried.</summary>
    public IReadOnlyList<ItemType> FinalItems => finalItems;

    [Inject]
    public void Construct(ItemsController items, GameWorldInteraction gameWorldInteraction)
    {
        this.items = items;
        this.gameWorldInteraction = gameWorldInteraction;
    }

    protected override void Awake() => touchInteractive.OnClickEvent += OnClick;

    private void OnClick() => gameWorldInteraction.OnAssemblingBoardClick(this);

    /// <summary>True while fewer than the limit of ingredients are stacked (a finished burger fills the board).</summary>
    public bool HavePlace
    {
        get
        {
            var free = GetLastEmptyDragger(out int deep, out _);
            return free != null && deep < MaxAssemblingDeepLimit;
        }
    }

    /// <summary>
    /// Puts the ingredient on top of the stack, records its kind, leaves only it tappable, and finishes the
    /// burger when the record matches a recipe. A full board leaves the ingredient where it is.
    /// </summary>
    public void Place(AssemblyItem assemblyItem)
    {
        var free = GetLastEmptyDragger(out int deep, out var top);
        var draggable = assemblyItem.Item.Draggable;
        if (free == null || deep > MaxAssemblingDeepLimit - 1 || draggable == null) return;
        free.StartDrag(draggable, true);
        free.OnEndDragEvent += OnTakeOff;
        top?.Item.Draggable?.ForceDeactivateCol();
        currentAssembly.Add(assemblyItem.Item.ItemType);
        OnChangeAssemblyEvent?.Invoke(currentAssembly);
        assemblyItem.OnAddToAssembly();
        TryFinalize();
    }

    /// <summary>None on an empty board; else the top ingredient's item, or the finished burger lying on the board.</summary>
    public Item? GetLastItem()
    {
        var held = dragger.CurrentDraggable;
        if (held == null) return null;
        var bottom = held.GetComponent<AssemblyItem>();
        return bottom != null ? bottom.GetLastItem() : held.GetComponent<Item>();
    }

    /// <summary>The finished burger on the board, or none.</summary>
    public Item? TryGetFinalItem()
    {
        var item = dragger.CurrentDraggable?.GetComponent<Item>();
        if (item == null) return null;
        return items.GetItemData(item.ItemType).MainData.Section == ItemSectionType.FinalBurger ? item : null;
    }

    /// <summary>
    /// The stack walk: the free slot on top, the number of ingredients and the top one. An empty board gives
    /// its own slot; something other than an ingredient on the board (a finished burger) fills it.
    /// </summary>
    private Dragger? GetLastEmptyDragger(out int deep, out AssemblyItem? top)
    {
        var held = dragger.CurrentDraggable;
        if (held == null)
        {
            deep = 0;
            top = null;
            return dragger;
        }
        var bottom = held.GetComponent<AssemblyItem>();
        if (bottom == null)
        {
            deep = MaxAssemblingDeepLimit;
            top = null;
            return null;
        }
        var free = bottom.GetLastEmptyDragger(1, out deep, out var last);
        top = last;
        return free;
    }

    /// <summary>An ingredient left a slot that <see cref="Place"/> filled: its kind is dropped and the one below can be tapped again.</summary>
    private void OnTakeOff(Dragger slot, Draggable draggable)
    {
        if (currentAssembly.Count > 0) currentAssembly.RemoveAt(currentAssembly.Count - 1);
        OnChangeAssemblyEvent?.Invoke(currentAssembly);
        slot.OnEndDragEvent -= OnTakeOff;
        GetLastEmptyDragger(out _, out var top);
        top?.Item.Draggable?.ForceActivateCol();
        draggable.GetComponent<AssemblyItem>()?.OnTakeOutFromAssembly();
    }

    /// <summary>The first burger kind whose recipe equals the record exactly replaces the stack.</summary>
    private void TryFinalize()
    {
        foreach (var kind in finalItems)
        {
            if (!Matches(items.GetItemData(kind).Recipe.RecipeItems)) continue;
            DevLog.Info($"Assembling board '{Name}': {kind} is ready");
            var bottom = dragger.CurrentDraggable;
            dragger.EndDrag();
            if (bottom != null) GameObject.Destroy(bottom.GameObject);
            var burger = items.CreateItem(kind, dragger.Transform.Position);
            if (burger?.Draggable != null) dragger.StartDrag(burger.Draggable, true);
            currentAssembly.Clear();
            OnChangeAssemblyEvent?.Invoke(currentAssembly);
            OnFinalize?.Invoke();
            return;
        }
    }

    private bool Matches(IReadOnlyList<ItemType> recipe)
    {
        if (recipe.Count != currentAssembly.Count) return false;
        for (int i = 0; i < recipe.Count; i++)
            if (recipe[i] != currentAssembly[i]) return false;
        return true;
    }
}
