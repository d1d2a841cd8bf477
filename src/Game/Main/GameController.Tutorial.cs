using Engine;
using Velmora.GUI;

/// <summary>
/// The tutorial's side of the game controller: the steps completed by served orders, deliveries and what
/// the player picks up, and the step chooser, which looks at the completed steps and the world and asks
/// the tutorial controller to show the first step not yet done, pointing at what it is about.
/// </summary>
public partial class GameController
{
    /// <summary>How many items the boxes hold that the tutorial sets down when its step finds none.</summary>
    public const int TutorBoxItems = 8;

    private static readonly DollarValue ChairStepBalance = new(30, 0);
    private static readonly DollarValue SectionStepBalance = new(100, 0);
    private const int SectionStepLevel = 3;

    /// <summary>
    /// Counts the served order (in memory: it is written with the level section's next write). Until the
    /// first guests are served, the second order counted completes that step, and the tutorial moves on.
    /// </summary>
    private void OnOrderCompleted(World.Buyer buyer)
    {
        var level = data.gameData.levelData;
        level.completedOrdersCount++;
        if (tutorial.IsCompleted(TutorialType.ServeTheQuests)) return;
        if (level.completedOrdersCount >= 2) tutorial.CompleteTutorial(TutorialType.ServeTheQuests);
        TriggerTutorial();
    }

    /// <summary>The first delivery ordered completes its step.</summary>
    private void OnStartDelivery(Velmora.Utility.GameTimeSpan duration, int deliveryIndex) => CompleteTutorialAndTrigger(TutorialType.FirstDelivery);

    /// <summary>Completes the step unless it is already done, then lets the chooser pick the next one.</summary>
    private void CompleteTutorialAndTrigger(TutorialType type)
    {
        if (tutorial.IsCompleted(type)) return;
        tutorial.CompleteTutorial(type);
        TriggerTutorial();
    }

    /// <summary>The first delivery arrived while its boxes still wait to be picked up: the tutorial points at them.</summary>
    private void OnCompleteDelivery()
    {
        if (tutorial.IsCompleted(TutorialType.FirstDelivery) && !tutorial.IsCompleted(TutorialType.GetFirstDelivery)) TriggerTutorial();
    }

    private void OnLevelUp(int level) => TriggerTutorial();

    /// <summary>The player picked an object up: the step on screen may be done, or may point elsewhere now.</summary>
    public void OnPlayerStartDrag(Draggable draggable)
    {
        if (!tutorial.InTutorial) return;
        switch (tutorial.CurrentTutorial)
        {
            case TutorialType.GetFirstDelivery:
                if (draggable.GetComponent<Box>() is not { ItemType: ItemType.Bun }) return;
                tutorial.CompleteTutorial(TutorialType.GetFirstDelivery);
                TriggerTutorial();
                break;
            case TutorialType.PlacePackingBoxToShelf:
                if (draggable.GetComponent<Box>() is { ItemType: ItemType.BurgerPackingPaper }) TriggerTutorial();
                break;
            case TutorialType.PlaceCutletToTray:
            case TutorialType.PlaceCutletToGrill:
            case TutorialType.FryCutlet:
            case TutorialType.TakeToAssemblyTable:
                TriggerTutorial();
                break;
            case TutorialType.TakeCutlet:
                // A raw patty picked up (to grill again) moves the marker on to the griddle.
                if (IsGrilledPatty(draggable.GetComponent<Item>())) tutorial.CompleteCurrentTutorial();
                TriggerTutorial();
                break;
            case TutorialType.GetFourCutletsInHands:
                if (draggable.GetComponent<Item>() is { ItemType: ItemType.CutletRaw } && createdPlayer != null && createdPlayer.ItemsInHandsCount >= 4)
                    tutorial.CompleteCurrentTutorial();
                TriggerTutorial();
                break;
        }
    }

    /// <summary>The player put an object down: the steps about carrying things look again at what is held.</summary>
    public void OnPlayerEndDrag()
    {
        if (!tutorial.InTutorial) return;
        if (tutorial.CurrentTutorial is TutorialType.PlacePackingBoxToShelf or TutorialType.GetFourCutletsInHands or TutorialType.PlaceCutletToGrill
            or TutorialType.FryCutlet or TutorialType.TakeCutlet or TutorialType.TakeToAssemblyTable)
            TriggerTutorial();
    }

    /// <summary>
    /// The step chooser: the first step not yet completed, in the tutorial's fixed order, is shown on what it
    /// is about. A step whose target cannot be found shows nothing and leaves the step on screen as it is.
    /// </summary>
    public void TriggerTutorial()
    {
        var fastFood = createdWorld?.FastFood;
        if (fastFood == null)
        {
            DevLog.Warning("Tutorial: the world is not built yet; no step is chosen");
            return;
        }
        if (!Done(TutorialType.GetFirstDelivery)) ShowOnTutorBox(TutorialType.GetFirstDelivery, ItemType.Bun);
        else if (!Done(TutorialType.CutBun)) ShowOn(TutorialType.CutBun, fastFood.TutorSlicedContainerBun?.TutorFocus);
        else if (!Done(TutorialType.ClearTrash)) ShowOn(TutorialType.ClearTrash, fastFood.Trash?.TutorFocus);
        else if (!Done(TutorialType.PlacePackingBoxToShelf)) ChoosePackingBoxStep(fastFood);
        else if (!Done(TutorialType.FirstDelivery))
        {
            DevLog.Info("Tutorial: pointing at the computer to order the first delivery");
            ShowOn(TutorialType.FirstDelivery, fastFood.Computer?.TutorFocus);
        }
        else if (!Done(TutorialType.PlaceCutletToTray)) ChooseRawPattiesStep(fastFood);
        else if (!Done(TutorialType.GetFourCutletsInHands)) ChooseFourPattiesStep(fastFood);
        else if (!Done(TutorialType.PlaceCutletToGrill)) ShowOnPattyToGrill(TutorialType.PlaceCutletToGrill, fastFood);
        else if (!Done(TutorialType.FryCutlet)) ChooseFryingStep(fastFood);
        else if (!Done(TutorialType.TakeCutlet)) ChooseGrilledPattyStep(TutorialType.TakeCutlet, fastFood);
        else if (!Done(TutorialType.TakeToAssemblyTable))
        {
            if (IsGrilledPatty(HeldItem()))
                ShowOn(TutorialType.TakeToAssemblyTable, fastFood.CutletsContainer?.TutorFocus);
            else ChooseGrilledPattyStep(TutorialType.TakeToAssemblyTable, fastFood);
        }
        else if (!Done(TutorialType.AssemblyBurger)) ShowOn(TutorialType.AssemblyBurger, fastFood.CuttingBoard);
        else if (!Done(TutorialType.SetPrice)) ShowOnPanel(TutorialType.SetPrice, ItemType.FinalBurger_Small);
        else if (!Done(TutorialType.SetFastFoodName)) ShowOn(TutorialType.SetFastFoodName, fastFood.NameContainer?.TutorFocus);
        else if (!Done(TutorialType.OpenFastFood)) ShowOn(TutorialType.OpenFastFood, fastFood.OpenClosedBoard?.TutorFocus);
        else if (!Done(TutorialType.ExpectBuyers))
        {
            tutorial.BreakTutorial();
            // Customers come only to an open restaurant: while the sign is closed (each new day closes it), it is pointed at.
            if (fastFood.OpenClosedBoard is { Open: false } sign) ShowOn(TutorialType.ExpectBuyers, sign.TutorFocus);
            else ShowWithoutTarget(TutorialType.ExpectBuyers);
        }
        else if (!Done(TutorialType.AcceptOrder)) ShowOn(TutorialType.AcceptOrder, fastFood.OrderMonitor?.TutorFocus);
        else if (!Done(TutorialType.PutBurgerOnTray)) ShowOn(TutorialType.PutBurgerOnTray, fastFood.OrderTrayFocus);
        else if (!Done(TutorialType.PickUpTray)) ShowOn(TutorialType.PickUpTray, fastFood.OrderTrayFocus);
        else if (!Done(TutorialType.ServeTheQuests)) ChooseServingStep();
        else if (!Done(TutorialType.ClearTables)) ChooseCleaningStep();
        else if (!Done(TutorialType.BuyChair) && currency.Coins >= ChairStepBalance)
            ShowOn(TutorialType.BuyChair, fastFood.Computer?.TutorFocus);
        else if (!Done(TutorialType.BuySection) && xp.CurrentLevel >= SectionStepLevel && currency.Coins >= SectionStepBalance)
            ShowOn(TutorialType.BuySection, fastFood.Computer?.TutorFocus);
        else ChooseMenuUpdateStep();
    }

    private bool Done(TutorialType type) => tutorial.IsCompleted(type);

    /// <summary>Shows the step on the world target; without one nothing changes.</summary>
    private void ShowOn(TutorialType type, TutorInWorldFocus? focus)
    {
        if (focus == null || focus.IsDestroyed) return;
        tutorial.TryShowInWorld(type, focus);
    }

    /// <summary>Shows the step with its task only, no marker.</summary>
    private void ShowWithoutTarget(TutorialType type) => tutorial.TryShowInWorld(type, Array.Empty<TutorInWorldFocus>(), out _);

    /// <summary>Shows the step with the finger on a HUD button.</summary>
    private void ShowOnButton(TutorialType type, Component? button)
    {
        if (button == null || button.IsDestroyed) return;
        tutorial.TryShowInUI(type, button.Transform, false);
    }

    private void ShowOnPanel(TutorialType type, ItemType kind) => ShowOn(type, priceListInWorld?.FindPanel(kind)?.TutorFocus);

    /// <summary>Shows the step on a delivered box of the kind, setting one down at the tutorial's spot when there is none.</summary>
    private void ShowOnTutorBox(TutorialType type, ItemType kind)
    {
        var box = delivery.FindBox(kind);
        if (box == null)
        {
            delivery.SpawnDeliveryBox(kind, TutorBoxItems, true, true);
            box = delivery.FindBox(kind);
        }
        if (box != null) ShowOn(type, box.TutorFocus);
    }

    /// <summary>The box of packing paper in the hands goes to the shelf (opened first when closed); else the chooser points at one.</summary>
    private void ChoosePackingBoxStep(FastFood fastFood)
    {
        var shelf = fastFood.BurgerPackingPaperHandler?.TutorFocus;
        if (HeldBox() is { ItemType: ItemType.BurgerPackingPaper } held)
        {
            if (held is BoxOpenClose { IsOpen: false })
            {
                ShowOnButton(TutorialType.PlacePackingBoxToShelf, Hud?.OpenButton);
                ShowOn(TutorialType.PlacePackingBoxToShelf, shelf);
            }
            ShowOn(TutorialType.PlacePackingBoxToShelf, shelf);
            return;
        }
        ShowOnTutorBox(TutorialType.PlacePackingBoxToShelf, ItemType.BurgerPackingPaper);
    }

    /// <summary>A box of raw patties in the hands goes to the patty tray; else the chooser points at one, if any.</summary>
    private void ChooseRawPattiesStep(FastFood fastFood)
    {
        if (HeldBox() is { ItemType: ItemType.CutletRaw })
        {
            ShowOn(TutorialType.PlaceCutletToTray, fastFood.TutorRawCutletsTray?.TutorFocus);
            return;
        }
        ShowOn(TutorialType.PlaceCutletToTray, delivery.FindBox(ItemType.CutletRaw)?.TutorFocus);
    }

    /// <summary>Anything but raw patties in the hands is thrown first; else the chooser points at the next patty on the tray.</summary>
    private void ChooseFourPattiesStep(FastFood fastFood)
    {
        var held = createdPlayer?.CurrentDraggable;
        if (held != null && held.GetComponent<Item>() is not { ItemType: ItemType.CutletRaw })
        {
            ShowOnButton(TutorialType.GetFourCutletsInHands, Hud?.ThrowButton);
            return;
        }
        if (RawPattyOnTray(fastFood) is { } patty) ShowOn(TutorialType.GetFourCutletsInHands, patty.TutorFocus);
    }

    /// <summary>
    /// Points the step at the next move towards a patty on the griddle: the griddle while raw patties (or their box)
    /// are in the hands, else the next raw patty on its tray, else a box of raw patties. Patties in the hands and on
    /// the griddle are not saved, so after a restart in the grilling steps this is where the player starts again.
    /// </summary>
    private void ShowOnPattyToGrill(TutorialType type, FastFood fastFood)
    {
        if (HeldItem() is { ItemType: ItemType.CutletRaw } || HeldBox() is { ItemType: ItemType.CutletRaw })
            ShowOn(type, fastFood.TutorGriddle?.TutorFocus);
        else if (RawPattyOnTray(fastFood) is { } patty)
            ShowOn(type, patty.TutorFocus);
        else ShowOn(type, delivery.FindBox(ItemType.CutletRaw)?.TutorFocus);
    }

    /// <summary>While a patty lies on the griddle the frying is watched, with no marker; otherwise a patty is to be put on.</summary>
    private void ChooseFryingStep(FastFood fastFood)
    {
        if (PattyOnGriddle(fastFood)) ShowWithoutTarget(TutorialType.FryCutlet);
        else ShowOnPattyToGrill(TutorialType.FryCutlet, fastFood);
    }

    /// <summary>
    /// A done or burnt patty is the one to take. While a patty still grills nothing changes (the griddle announces
    /// its done patty); with none anywhere, the patties of a restart are gone and a patty is to be grilled again.
    /// </summary>
    private void ChooseGrilledPattyStep(TutorialType type, FastFood fastFood)
    {
        var grilled = items.FindItem(ItemType.CutletWell) ?? items.FindItem(ItemType.CutletBurnt);
        if (grilled != null) ShowOn(type, grilled.TutorFocus);
        else if (!PattyOnGriddle(fastFood)) ShowOnPattyToGrill(type, fastFood);
    }

    private static bool PattyOnGriddle(FastFood fastFood) => fastFood.TutorGriddle is { Group.HeldCount: > 0 };

    /// <summary>The first time in a run, the served orders are counted from now on; the step shows its count, no marker.</summary>
    private void ChooseServingStep()
    {
        if (_startFirstTask)
        {
            _startFirstTask = false;
            data.gameData.levelData.completedOrdersCount = 0;
        }
        tutorial.BreakTutorial();
        ShowWithoutTarget(TutorialType.ServeTheQuests);
    }

    /// <summary>Points at the first tutorial table with litter on it; with every table clean, nothing shows.</summary>
    private void ChooseCleaningStep()
    {
        tutorial.BreakTutorial();
        var units = createdWorld?.BuyerPlacesFurnitureUnitTutor ?? Array.Empty<BuyerPlaceFurnitureUnit>();
        foreach (var unit in units)
        {
            if (unit == null) continue;
            foreach (var place in unit.Places)
            {
                if (place == null || place.GetTrashActiveCount() < 1) continue;
                DevLog.Info($"Tutorial: table {place.Index} has litter to clear");
                ShowOn(TutorialType.ClearTables, place.TutorFocus);
                return;
            }
        }
        DevLog.Info("Tutorial: no tutorial table has litter");
    }

    /// <summary>The menu step of the level reached, while its new burger's price is not yet set.</summary>
    private void ChooseMenuUpdateStep()
    {
        switch (xp.CurrentLevel)
        {
            case 1 when !Done(TutorialType.UpdateMenu_Cheeseburger):
                ShowOnMenuUpdate(TutorialType.UpdateMenu_Cheeseburger);
                break;
            case 2 when !Done(TutorialType.UpdateMenu_burgerM):
                ShowOnMenuUpdate(TutorialType.UpdateMenu_burgerM);
                break;
            case 4 when !Done(TutorialType.UpdateMenu_starburger):
                ShowOnMenuUpdate(TutorialType.UpdateMenu_starburger);
                break;
            case 6 when !Done(TutorialType.UpdateMenu_mega):
                ShowOnMenuUpdate(TutorialType.UpdateMenu_mega);
                break;
        }
    }

    /// <summary>Shows a menu-update step on the price tag of the burger whose new price completes it.</summary>
    private void ShowOnMenuUpdate(TutorialType type)
    {
        foreach (var row in ItemSheet.Rows)
            if (row.MenuUpdate == type) ShowOnPanel(type, row.Kind);
    }

    private Box? HeldBox() => createdPlayer?.CurrentDraggable?.GetComponent<Box>();

    private Item? HeldItem() => createdPlayer?.CurrentDraggable?.GetComponent<Item>();

    private static bool IsGrilledPatty(Item? item) => item is { ItemType: ItemType.CutletWell or ItemType.CutletBurnt };

    /// <summary>The raw patty the tray hands out next, if any.</summary>
    private static Item? RawPattyOnTray(FastFood fastFood) =>
        fastFood.TutorRawCutletsTray?.CurrentDraggable?.GetComponent<Item>() is { ItemType: ItemType.CutletRaw } patty ? patty : null;

    private GameScreen? Hud => gui.FindScreen<GameScreen>();
}
