using Engine;
using Velmora.Sound;

/// <summary>
/// The rules of the assembly area: filling the ingredient containers (which cut supplies into portions),
/// handing the next piece or a sauce layer to the board, wrapping a finished burger into a packed one on
/// the finished-burger shelf, and entering the assembly view.
/// </summary>
public partial class GameWorldInteraction
{
    private FastFood? Restaurant => game.World?.FastFood;

    /// <summary>
    /// A tap on an ingredient container. A held item, or the held box's first item, is put (and cut) in.
    /// With empty hands the assembly view opens; once it is open, the tap wraps the finished burger when the
    /// container holds packing papers and the finished-burger shelf has room, or else hands the container's
    /// next piece to the board.
    /// </summary>
    public void OnSlicedContainerClick(AssemblyItemsContainer container)
    {
        var held = player.CurrentDraggable;
        if (held != null)
        {
            var item = held.GetComponent<Item>();
            if (item != null)
            {
                if (item.ItemType == ItemType.CutletWell && IsTutorialCompleted(TutorialType.TakeCutlet))
                    CompleteTutorialStep(TutorialType.TakeToAssemblyTable);
                TrySetItemToSlicedContainer(container, item);
                return;
            }
            var box = held.GetComponent<Box>();
            if (box == null || box.IsEmpty || box is BoxOpenClose { IsOpen: false }) return;
            var first = box.FindFirstItem(out _);
            if (first != null) TrySetItemToSlicedContainer(container, first);
            SetInteractionScenarioByBox(box);
            if (box.IsEmpty) CompleteTutorialStep(TutorialType.CutBun);
            return;
        }
        if (TryAssemblyFocus()) return;
        var restaurant = Restaurant;
        var board = restaurant?.AssemblingBoard;
        var shelf = restaurant?.FinalBurgersGroup;
        if (!container.IsEmpty && container.CurrentCutType == CutType.PackingPaper && board != null && shelf != null
            && shelf.HavePlace(ItemType.BurgerPackingPaper_Closed, out var free) && free != null)
        {
            Wrap(container, board, free);
            return;
        }
        if (board == null || !board.HavePlace) return;
        var piece = container.AutoGetItem(board.Deep > 0);
        var ingredient = piece?.GetComponent<AssemblyItem>();
        if (ingredient == null) return;
        piece!.Draggable?.CurrentDragger?.EndDrag();
        board.Place(ingredient);
        sounds.Play(SoundType.Gotovka, 1f);
    }

    /// <summary>
    /// Wraps the finished burger lying on the board: the packed burger of its kind goes onto the shelf's free
    /// place, and the top packing paper becomes a closed wrapper holding the finished burger, hidden inside
    /// the packed burger, so that the two are thrown away, served and eaten together.
    /// </summary>
    private void Wrap(AssemblyItemsContainer container, AssemblingBoard board, Dragger shelfPlace)
    {
        var burger = board.TryGetFinalItem();
        if (burger?.Draggable == null) return;
        var position = burger.Transform.Position;
        var rotation = burger.Transform.Rotation;
        var packed = container.InterBurger(burger);
        var packedDraggable = packed?.GetComponent<Draggable>();
        if (packed == null || packedDraggable == null) return;
        packed.Transform.SetPositionAndRotation(position, rotation);
        shelfPlace.StartDrag(packedDraggable, true);

        var paper = container.AutoGetItem(true);
        if (paper == null)
        {
            DevLog.Error($"'{container.Name}' has no packing paper left to close around the {burger.ItemType}");
            return;
        }
        paper.Draggable?.CurrentDragger?.EndDrag();
        var closed = items.Replace(paper, ItemType.BurgerPackingPaper_Closed);
        var inside = closed?.GetComponent<PackingPaperItem>();
        if (closed == null || inside == null) return;
        closed.Transform.SetPositionAndRotation(position, rotation);
        inside.Dragger.StartDrag(burger.Draggable, true);
        closed.Transform.SetParent(packed.Transform, true);
        closed.GameObject.SetActive(false);
        CompleteTutorialStep(TutorialType.AssemblyBurger);
    }

    /// <summary>Puts the item into the ingredient container, which cuts a supply item into its portions; a packing paper completes its tutorial step.</summary>
    private void TrySetItemToSlicedContainer(AssemblyItemsContainer container, Item item)
    {
        var kind = item.ItemType;
        container.TryPlace(item, out bool success);
        if (!success) return;
        sounds.Play(SoundType.Gotovka, 1f);
        if (kind == ItemType.BurgerPackingPaper) CompleteTutorialStep(TutorialType.PlacePackingBoxToShelf);
    }

    /// <summary>
    /// A tap on the board: with empty hands the assembly view opens; otherwise the held ingredient (or the
    /// held box's current one) goes on top. A stack of packing papers stays where it is: on the board it
    /// would be one layer that only comes apart a paper at a time.
    /// </summary>
    public void OnAssemblingBoardClick(AssemblingBoard board)
    {
        var held = player.CurrentDraggable;
        if (held == null)
        {
            TryAssemblyFocus();
            return;
        }
        var box = held.GetComponent<Box>();
        if (box is BoxOpenClose { IsOpen: false }) return;
        var ingredient = box != null ? box.CurrentDraggable?.GetComponent<AssemblyItem>() : held.GetComponent<AssemblyItem>();
        if (ingredient == null || ingredient.GetComponent<EmbeddableItem>() is { Dragger.IsEmpty: false }) return;
        board.Place(ingredient);
        if (box != null) SetInteractionScenarioByBox(box);
    }

    /// <summary>A tap on the worktop: a held closed wrapper goes onto the finished-burger shelf when it has room; otherwise the assembly view opens.</summary>
    public void OnAssemblyTableClick(AssemlbyTable table)
    {
        var held = player.CurrentDraggable;
        var shelf = Restaurant?.FinalBurgersGroup;
        if (held != null && held.GetComponent<Item>()?.ItemType == ItemType.BurgerPackingPaper_Closed && shelf != null
            && shelf.HavePlace(ItemType.BurgerPackingPaper_Closed, out var free) && free != null)
        {
            free.StartDrag(held, true);
            return;
        }
        TryAssemblyFocus();
    }

    /// <summary>A tap on a sauce dispenser: the assembly view opens, or, once it is open (or whatever is held), a sauce layer goes on top of the board.</summary>
    public void OnSousContainerClick(SousContainer container)
    {
        if (TryAssemblyFocus()) return;
        var board = Restaurant?.AssemblingBoard;
        if (board == null || !board.HavePlace) return;
        var sauce = items.CreateItem(container.SousType, container.CreateItemPos.Position, System.Numerics.Quaternion.Identity);
        var layer = sauce?.GetComponent<AssemblyItem>();
        if (layer != null) board.Place(layer);
    }

    /// <summary>
    /// Opens the assembly view and glides the camera down to the board; it fails while the player holds
    /// anything or the view is already open.
    /// </summary>
    private bool TryAssemblyFocus()
    {
        if (player.CurrentDraggable != null || game.InAssemblyFocus) return false;
        var board = Restaurant?.AssemblingBoard;
        if (board == null || gui.FindScreen<AssemblyScreen>() == null)
        {
            DevLog.Warning("The assembly view cannot be opened: no board or no view");
            return false;
        }
        gui.Show<AssemblyScreen>();
        camera.TempFocus(board, true);
        sounds.Play(SoundType.ButtonClickWet, 1f);
        return true;
    }
}
