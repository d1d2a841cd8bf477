using Engine;
using Velmora.GUI;
using Velmora.Sound;

/// <summary>
/// The rules that carry things: taking an object into the hands, putting the held item (or the first item
/// of a held box) into a container, throwing away, and the litter props.
/// </summary>
public partial class GameWorldInteraction
{
    /// <summary>
    /// A tap on a carried object lying in the world or in a container. With something held, cups and packing
    /// papers are never taken, and only the top cup of a stack can be taken at all. With empty hands, or with
    /// room for it, the object goes into its hand's free slot, except an unwrapped burger, which only opens the
    /// assembly view. With no room, a tap on an object in a container counts as a tap on that container.
    /// </summary>
    public void OnClickToDraggable(DraggableByPlayer draggable)
    {
        // A sauce layer on the board handles its own tap: it removes itself.
        if (draggable.GetComponent<SousItem>() != null) return;
        var held = player.CurrentDraggable;
        var item = draggable.GetComponent<Item>();
        var facts = item != null ? ItemSheet.Of(item.ItemType) : null;
        if (held != null && facts is { TakenWithEmptyHands: true })
        {
            DevLog.Info($"Hands are full: a {item!.ItemType} is not taken");
            return;
        }
        if (held == null && facts is { Cup: not null } && draggable.GetComponent<EmbeddableItem>() is { } cup && !cup.Dragger.IsEmpty)
            return;

        bool haveRoom = player.HavePlace(draggable, out var slot);
        if (held == null || haveRoom)
        {
            var ingredient = draggable.GetComponent<AssemblyItem>();
            if (ingredient != null && ingredient.InAssembly)
            {
                if (TryAssemblyFocus()) return;
                if (TryReturnAssemblyItemToHandler(ingredient.Item)) return;
            }
            if (!haveRoom || slot == null) return;
            if (item != null && SectionOf(item.ItemType) == ItemSectionType.FinalBurger)
            {
                TryAssemblyFocus();
                return;
            }
            slot.StartDrag(draggable, true);
            return;
        }
        var handler = HandlerOf(draggable.CurrentDragger?.Group);
        if (handler != null) OnItemsHandlerClick(handler);
    }

    /// <summary>
    /// Takes an ingredient off the board back into an ingredient container, walking them from the last to the
    /// first: the first one holding pieces that takes its kind, else the empty one latest in the list that
    /// takes it. An empty container whose cuts make nothing of the kind is passed over, so that the layer is
    /// never reported as returned while it stays on the board.
    /// </summary>
    private bool TryReturnAssemblyItemToHandler(Item item)
    {
        var containers = Restaurant?.AllAssemblyContainers;
        if (containers == null) return false;
        AssemblyItemsContainer? empty = null;
        for (int i = containers.Count - 1; i >= 0; i--)
        {
            var container = containers[i];
            if (container == null || !container.CanUse(item.ItemType, out _, out _)) continue;
            if (container.IsEmpty)
            {
                empty ??= container;
                continue;
            }
            container.TryPlace(item, out bool placed);
            if (placed) return true;
        }
        if (empty == null) return false;
        empty.TryPlace(item, out bool returned);
        if (returned) sounds.Play(SoundType.Gotovka, 1f);
        return returned;
    }

    /// <summary>The item container whose slots (its own group, or a group of its splitter) include the group; none for any other group.</summary>
    private static ItemsHandler? HandlerOf(DraggerGroup? group)
    {
        for (var t = group?.Transform; t != null; t = t.Parent)
        {
            var handler = t.GetComponent<ItemsHandler>();
            if (handler != null && Holds(handler, group!)) return handler;
        }
        return null;
    }

    private static bool Holds(ItemsHandler handler, DraggerGroup group)
    {
        if (!handler.UseSplitter) return handler.Group == group;
        var groups = handler.Splitter?.Groups;
        if (groups == null) return false;
        if (groups.Default == group) return true;
        if (groups.Special == null) return false;
        foreach (var pair in groups.Special.KeyValues)
            if (pair.Value == group) return true;
        return false;
    }

    /// <summary>
    /// A tap on an item container: the held item, or the held box's first item, is put into it; with empty
    /// hands nothing happens. An order tray is taken with empty hands only once it holds exactly its order
    /// (else the HUD shows its wrong-order alert); with something held, it is filled like a container.
    /// </summary>
    public void OnItemsHandlerClick(ItemsHandler handler)
    {
        var tray = handler.GetComponent<OrderTray>();
        if (tray != null)
        {
            if (player.CurrentDraggable == null)
            {
                TakeTray(tray);
                return;
            }
            CompleteTutorialStep(TutorialType.PutBurgerOnTray);
        }
        TryPlaceItemToItemsHandler(handler);
    }

    private void TakeTray(OrderTray tray)
    {
        if (!tray.HaveAllNeededItems)
        {
            _gameController.OnWrongOrderOnTray();
            return;
        }
        if (tray.Draggable == null || !player.HavePlace(tray.Draggable, out var hand) || hand == null) return;
        CompleteTutorialStep(TutorialType.PickUpTray);
        hand.StartDrag(tray.Draggable, true);
    }

    /// <summary>
    /// Puts the held item, or the first item of a held box, into the container, when the container has a
    /// place for its kind and takes its category. Cooked patties and packing papers from the hand, and buns,
    /// whole cheese, tomatoes, onions, cabbage and papers from a box, go only into the assembly area's
    /// containers; raw patties from a box also into the raw-patty tray; cups from a box stand in a slot of
    /// their own. A closed box gives nothing. One tap moves one item.
    /// </summary>
    public void TryPlaceItemToItemsHandler(ItemsHandler handler)
    {
        var held = player.CurrentDraggable;
        if (held == null) return;
        var item = held.GetComponent<Item>();
        if (item != null)
        {
            PlaceHeldItem(handler, held, item.ItemType);
            return;
        }
        var box = held.GetComponent<Box>();
        if (box != null) PlaceFromBox(handler, box);
    }

    private void PlaceHeldItem(ItemsHandler handler, Draggable held, ItemType kind)
    {
        if (!Takes(handler, ItemSheet.Of(kind).FromHand)) return;
        if (!handler.HavePlace(kind, out var place) || place == null) return;
        if (!handler.CanPlaceBySectionType(SectionOf(kind))) return;
        place.StartDrag(held, true);
        OnAnyChangePlayerDraggerEvent?.Invoke();
    }

    private void PlaceFromBox(ItemsHandler handler, Box box)
    {
        if (box is BoxOpenClose { IsOpen: false } || box.IsEmpty) return;
        var first = box.FindFirstItem(out _);
        if (first?.Draggable == null) return;
        var kind = first.ItemType;
        var facts = ItemSheet.Of(kind);
        Dragger? place;
        bool found;
        if (facts.Cup != null)
        {
            found = handler.HavePlaceCoffeeCup(kind, out place);
        }
        else
        {
            if (!Takes(handler, facts.FromBox)) return;
            if (facts.FromBox == PutInto.AnyContainer) DevLog.Info($"A {kind} from a box may go into any container");
            found = handler.HavePlace(kind, out place);
        }
        if (!found || place == null || !handler.CanPlaceBySectionType(SectionOf(kind))) return;
        place.StartDrag(first.Draggable, true);
        OnAnyChangePlayerDraggerEvent?.Invoke();
        SetInteractionScenarioByBox(box);
        if (kind == ItemType.CutletRaw && box.IsEmpty) CompleteTutorialStep(TutorialType.PlaceCutletToTray);
    }

    /// <summary>Whether the container is one of those the item may be put into.</summary>
    private static bool Takes(ItemsHandler handler, PutInto into) => into switch
    {
        PutInto.AssemblyContainers => handler.IsAssemblyTable,
        PutInto.AssemblyOrRawPattyContainers => handler.IsAssemblyTable || handler.IsCutletRawContainer,
        _ => true,
    };

    /// <summary>
    /// Throws what the player holds along the camera's view: the box or tray, or the item hand's current
    /// item. The slot lets it go with an impulse; the bin destroys what falls into it.
    /// </summary>
    public void TryThrowCurrentDraggable()
    {
        var held = player.CurrentDraggable;
        if (held == null) return;
        sounds.Play(SoundType.snd_pickup_item_v4, 1f);
        held.CurrentDragger?.EndDrag(camera.ForwardDirection);
    }

    /// <summary>A tap on the bin throws what the player holds.</summary>
    public void OnTrashClick(Trash trash) => TryThrowCurrentDraggable();

    /// <summary>A tap on a litter prop: the HUD forgets its focus and the prop is cleaned away.</summary>
    public void OnGarbageClick(Garbage garbage)
    {
        Hud?.SetPlayerFocus(null);
        garbage.Clean();
    }

    /// <summary>A tap on a customer: nothing happens.</summary>
    public void OnClickBuyer() { }
}
