using System.Collections;
using Engine;

/// <summary>
/// An ingredient container of the assembly area. A supply item put in is cut by the container's rules into
/// its portions (a whole bun into a bottom and a top half, a cheese into slices), or stored as it is when its
/// rule keeps it whole; the pieces wait in one group per kind, and a tap with empty hands hands the next
/// piece to the board. The container holds one cut at a time, from its first filling until it is empty. The
/// packing-paper container also makes the packed burger when a finished burger is wrapped.
/// </summary>
public class AssemblyItemsContainer : Component
{
    private const float SaveDelay = 0.1f;

    internal TouchInteractive touchInteractive = null!;
    internal SerialDictionary<CutType, CutVariantData[]> _cutDatas = new();
    internal GroupsByTypeHandler groups = null!;
    internal FastFood? _fastFood;
    internal DraggerGroup? _draggerGroup;
    internal bool _newSaveContainer;
    /// <summary>The packing-paper container's packed-burger templates, by the finished burger they wrap.</summary>
    internal SerialDictionary<ItemType, Template?> _packedBurgerTemplates = new();
    internal TutorInWorldFocus? tutorFocus;
    private GameWorldInteraction gameWorldInteraction = null!;
    private ItemsController items = null!;
    private Routine? _saveRoutine;
    private CutType? currentCutType;

    public TouchInteractive TouchInteractive => touchInteractive;

    /// <summary>The cut rules, per cut type.</summary>
    public SerialDictionary<CutType, CutVariantData[]> CutData => _cutDatas;

    /// <summary>The places per piece kind.</summary>
    public GroupsByTypeHandler Groups => groups;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    /// <summary>The cut the container holds now; none while it is empty.</summary>
    public CutType? CurrentCutType => currentCutType;

    public bool IsEmpty => currentCutType == null;

    [Inject]
    public void Construct(GameWorldInteraction gameWorldInteraction, ItemsController items)
    {
        this.gameWorldInteraction = gameWorldInteraction;
        this.items = items;
    }

    protected override void Awake() => Init();

    private void Init()
    {
        touchInteractive.OnClickEvent += OnClick;
        groups.Init();
        groups.OnTotalEmpty += OnTotalEmpty;
    }

    private void OnTotalEmpty() => currentCutType = null;

    /// <summary>
    /// Whether an item of the kind can go in now: the rule for it (among every cut while the container is
    /// empty, else among its current cut's) and, for every kind the rule makes, a free place for each portion.
    /// </summary>
    public bool CanUse(ItemType type, out CutType? cutType, out CutVariantData? cutVariant)
    {
        cutType = null;
        cutVariant = null;
        if (!FindRule(type, out var candidate, out var rule)) return false;
        int portions = Portions(type);
        // Kinds that share a group need their places together.
        foreach (var kind in rule.To)
        {
            var group = groups.GetGroupByItemType(kind);
            int needed = 0;
            foreach (var other in rule.To)
                if (groups.GetGroupByItemType(other) == group) needed += portions;
            if (group.GetAllEmptyPlaces(out _) < needed) return false;
        }
        cutType = candidate;
        cutVariant = rule;
        return true;
    }

    /// <summary>
    /// Puts the item in: it leaves its slot and is either stored as it is (a rule that keeps it whole) or
    /// destroyed and replaced by its portions of every kind its rule makes, created where it was and gliding
    /// into the free places in order. Without a rule or room nothing happens and <paramref name="success"/> is false.
    /// </summary>
    public void TryPlace(Item item, out bool success)
    {
        success = false;
        if (!CanUse(item.ItemType, out var cutType, out var rule) || rule == null) return;
        item.Draggable?.CurrentDragger?.EndDrag();
        var position = item.Transform.Position;
        var rotation = item.Transform.Rotation;
        if (rule.IsPassThrough)
        {
            groups.GetGroupByItemType(item.ItemType).GetAllEmptyPlaces(out var free);
            if (item.Draggable != null) free[0].StartDrag(item.Draggable, true);
        }
        else
        {
            int portions = Portions(item.ItemType);
            GameObject.Destroy(item.GameObject);
            foreach (var kind in rule.To)
            {
                groups.GetGroupByItemType(kind).GetAllEmptyPlaces(out var free);
                for (int i = 0; i < portions && i < free.Count; i++)
                {
                    var piece = items.CreateItem(kind, position, rotation);
                    if (piece?.Draggable != null) free[i].StartDrag(piece.Draggable, true);
                }
            }
        }
        currentCutType = cutType;
        success = true;
    }

    /// <summary>
    /// The piece the container hands out next, or none: for buns the bottom half while the board is empty
    /// and the top half once it holds something; for papers the top of the paper stack; otherwise the first
    /// piece kind of the current cut that has a piece.
    /// </summary>
    public Item? AutoGetItem(bool assemblyStarted)
    {
        if (currentCutType is not { } cut) return null;
        var kinds = PieceKinds(cut);
        if (kinds.Count == 0) return null;
        if (cut == CutType.CutBun)
        {
            var half = groups.GetGroupByItemType(assemblyStarted ? ItemType.BunTop : ItemType.BunBottom).CurrentDraggable;
            return half?.GetComponent<Item>();
        }
        foreach (var kind in kinds)
        {
            var piece = groups.GetGroupByItemType(kind).CurrentDraggable;
            if (piece == null) continue;
            if (cut == CutType.PackingPaper && piece.GetComponent<EmbeddableItem>() is { } stack) return stack.GetLastItem().Item;
            return piece.GetComponent<Item>();
        }
        return null;
    }

    /// <summary>The packed burger for a finished burger, made directly from its template; none for any other kind.</summary>
    public GameObject? InterBurger(Item burger)
    {
        DevLog.Info($"Packing {burger.ItemType}");
        var template = _packedBurgerTemplates.ContainsKey(burger.ItemType) ? _packedBurgerTemplates.Get(burger.ItemType) : null;
        if (template == null)
        {
            DevLog.Warning($"No packed burger for {burger.ItemType}");
            return null;
        }
        var packed = template.Instantiate();
        packed.GetComponent<DraggableByPlayer>()?.InitGameWorldInteraction(gameWorldInteraction);
        return packed;
    }

    /// <summary>After the saved contents came back: the cut whose rules make the kind of the piece the container holds, or none.</summary>
    public void LoadCurrentCutType()
    {
        currentCutType = null;
        var held = groups.CurrentDraggable?.GetComponent<Item>();
        if (held == null) return;
        foreach (var pair in _cutDatas.KeyValues)
            foreach (var rule in pair.Value ?? Array.Empty<CutVariantData>())
                foreach (var kind in rule.To)
                    if (kind == held.ItemType)
                    {
                        currentCutType = pair.Key;
                        return;
                    }
    }

    /// <summary>A tap: the saved group is written a moment after the tap's moves, then the click rule book acts.</summary>
    private void OnClick()
    {
        if (_newSaveContainer)
        {
            StopRoutine(_saveRoutine);
            _saveRoutine = StartRoutine(SaveAfterDelay());
        }
        gameWorldInteraction.OnSlicedContainerClick(this);
    }

    private IEnumerator SaveAfterDelay()
    {
        yield return new WaitSeconds(SaveDelay);
        _saveRoutine = null;
        DevLog.Info($"Saving the container '{Name}'");
        if (_fastFood != null && _draggerGroup != null) _fastFood.OnChangeDraggerGroup(_draggerGroup);
    }

    /// <summary>The rule for the kind: the current cut's, or, while the container is empty, the first among all cuts in list order.</summary>
    private bool FindRule(ItemType type, out CutType candidate, out CutVariantData rule)
    {
        foreach (var pair in _cutDatas.KeyValues)
        {
            if (currentCutType is { } current && pair.Key != current) continue;
            foreach (var variant in pair.Value ?? Array.Empty<CutVariantData>())
            {
                if (variant == null || variant.From != type) continue;
                candidate = pair.Key;
                rule = variant;
                return true;
            }
        }
        candidate = default;
        rule = null!;
        return false;
    }

    /// <summary>Every kind the cut's rules make, in rule order, each once.</summary>
    private List<ItemType> PieceKinds(CutType cut)
    {
        var kinds = new List<ItemType>();
        if (!_cutDatas.ContainsKey(cut)) return kinds;
        foreach (var rule in _cutDatas.Get(cut) ?? Array.Empty<CutVariantData>())
            foreach (var kind in rule.To)
                if (!kinds.Contains(kind)) kinds.Add(kind);
        return kinds;
    }

    private int Portions(ItemType type) => Math.Max(1, items.GetItemData(type).OtherData.PortionsValue);
}
