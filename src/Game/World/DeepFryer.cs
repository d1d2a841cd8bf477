using Engine;
using Velmora.Sound;

/// <summary>
/// The deep fryer: its baskets fry what is put in them stage by stage (<see cref="DeepFryerItem"/>), each
/// finished stage replacing the item in its basket by one of the next kind. The frying sound runs from the
/// first item in until the fryer is empty again. The store offers it as coming soon, yet it works wherever
/// one stands in the restaurant.
/// </summary>
public class DeepFryer : Component
{
    internal TouchInteractive touchInteractive = null!;
    internal DraggerGroup group = null!;
    private GameWorldInteraction worldInteraction = null!;
    private ItemsController items = null!;
    private SoundController sounds = null!;

    /// <summary>The baskets.</summary>
    public DraggerGroup Group => group;

    [Inject]
    public void Construct(GameWorldInteraction worldInteraction, ItemsController items, SoundController sounds)
    {
        this.worldInteraction = worldInteraction;
        this.items = items;
        this.sounds = sounds;
    }

    protected override void Awake()
    {
        group.Init();
        touchInteractive.OnClickEvent += OnClick;
        group.OnSetItemEvent += OnSetItem;
        group.OnEndDragItemEvent += OnEndDragItem;
    }

    private void OnClick() => worldInteraction.OnDeepFryerClick(this);

    /// <summary>Puts the item into the first free basket, gliding it there; without one nothing moves.</summary>
    public void TryPlace(DeepFryerItem fryerItem) => StationSlots.TryPlace(group, fryerItem.Item);

    private void OnSetItem(DraggerGroup changed, Dragger dragger, Draggable draggable)
    {
        var fryerItem = draggable.GetComponent<DeepFryerItem>();
        if (fryerItem != null) fryerItem.StartGriddlingProcess(OnCompleteGriddlingProcess);
        else DevLog.Warning($"Deep fryer '{Name}': '{draggable.Name}' cannot be fried");
        if (group.HeldCount == 1) sounds.Play(SoundType.friturnitsa, 1f);
    }

    private void OnEndDragItem(DraggerGroup changed, Dragger dragger, Draggable draggable)
    {
        draggable.GetComponent<DeepFryerItem>()?.BreakGriddlingProcess();
        if (group.AllDraggables.Count == 0) sounds.Stop(SoundType.friturnitsa);
    }

    /// <summary>A stage is over: the item leaves its basket and is destroyed, and an item of the next kind takes the basket.</summary>
    private void OnCompleteGriddlingProcess(DeepFryerItem fryerItem) =>
        StationSlots.ReplaceInPlace(fryerItem.Item, fryerItem.To, false, items);
}
