using Engine;
using Velmora.Sound;

/// <summary>
/// A griddle: its places cook whatever lies on them stage by stage. Each item carries its own stage
/// (<see cref="GriddleItem"/>); when a stage is over the item is replaced in the same place by an item of
/// the next kind, which starts its own stage. The griddle announces its first item and its last one
/// leaving (the restaurant runs the sizzle between them) and every finished stage.
/// </summary>
public class Griddle : Component
{
    internal TouchInteractive touchInteractive = null!;
    internal DraggerGroup group = null!;
    internal TutorInWorldFocus? tutorFocus;
    private GameWorldInteraction worldInteraction = null!;
    private ItemsController items = null!;
    private SoundController sounds = null!;

    /// <summary>An item on the griddle finished a stage and was replaced by the next one.</summary>
    public event Action? OnCompleteGriddlingEvent;

    /// <summary>The griddle got its first item: it is frying now.</summary>
    public event Action<Griddle>? OnStartGriddlingEvent;

    /// <summary>The last item left the griddle: it stopped frying.</summary>
    public event Action<Griddle>? OnFinishGriddlingEvent;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    /// <summary>The cooking places.</summary>
    public DraggerGroup Group => group;

    [Inject]
    public void Construct(GameWorldInteraction worldInteraction, ItemsController items, SoundController sounds)
    {
        this.worldInteraction = worldInteraction;
        this.items = items;
        this.sounds = sounds;
    }

    protected override void Awake() => Init();

    private void Init()
    {
        group.Init();
        touchInteractive.OnClickEvent += OnClick;
        group.OnSetItemEvent += OnSetItem;
        group.OnEndDragItemEvent += OnEndDragItem;
        group.OnEmptyGroup += OnEmptyGroup;
    }

    private void OnClick() => worldInteraction.OnGriddleClick(this);

    /// <summary>Puts the item on the first free place for its kind, gliding it there; without one nothing moves.</summary>
    public void TryPlace(GriddleItem griddleItem, out bool success) => success = StationSlots.TryPlace(group, griddleItem.Item);

    private void OnSetItem(DraggerGroup changed, Dragger dragger, Draggable draggable)
    {
        var griddleItem = draggable.GetComponent<GriddleItem>();
        if (griddleItem != null) griddleItem.StartGriddlingProcess(OnCompleteGriddlingProcess);
        else DevLog.Warning($"Griddle '{Name}': '{draggable.Name}' cannot be cooked here");
        if (group.HeldCount == 1) OnStartGriddlingEvent?.Invoke(this);
    }

    private void OnEndDragItem(DraggerGroup changed, Dragger dragger, Draggable draggable) =>
        draggable.GetComponent<GriddleItem>()?.BreakGriddlingProcess();

    private void OnEmptyGroup(DraggerGroup changed) => OnFinishGriddlingEvent?.Invoke(this);

    /// <summary>
    /// A stage is over: the item leaves its place and is destroyed, and an item of the next kind takes the
    /// same place and starts its own stage. The bell rings when a patty has become well done.
    /// </summary>
    private void OnCompleteGriddlingProcess(GriddleItem griddleItem)
    {
        var next = griddleItem.To;
        if (!StationSlots.ReplaceInPlace(griddleItem.Item, next, true, items)) return;
        if (next == ItemType.CutletWell) sounds.Play(SoundType.timer_bell_m1tycbno, 1f);
        OnCompleteGriddlingEvent?.Invoke();
    }
}
