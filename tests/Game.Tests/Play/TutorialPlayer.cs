/*
 * Drives a running game through its tutorial for tests. PlayUntil checks its condition, hands the
 * step on screen to Do, or works the restaurant when no step is shown, then lets a few frames pass
 * and repeats. Do makes one short move per call and keeps no progress of its own: it reads the
 * hands and the world afresh, so a step that needs several moves is finished over several passes.
 * The tutorial controller is resolved once, in the constructor, and its start event feeds the list
 * behind Seen. AssertWorldMarker stands apart from this loop and takes the controller to check as
 * an argument.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>
/// Follows the tutorial as a new player does: looks at the step on screen and does what its task asks, on
/// the objects its markers point at. Between steps, and while no step is shown, it works the restaurant.
/// </summary>
internal sealed class TutorialPlayer
{
    private readonly Playthrough game;
    private readonly TutorialController tutorial;
    /// <summary>
    /// Only neighbouring repeats are merged, so a step that comes back after another one is listed
    /// again.
    /// </summary>
    private readonly List<TutorialType> seen = new();

    /// <summary>The burger whose price each price step asks for.</summary>
    private static readonly Dictionary<TutorialType, ItemType> PricedBurgers = new()
    {
        [TutorialType.SetPrice] = ItemType.FinalBurger_Small,
        [TutorialType.UpdateMenu_Cheeseburger] = ItemType.FinalBurger_Cheeseburger,
        [TutorialType.UpdateMenu_burgerM] = ItemType.FinalBurger_Medium,
        [TutorialType.UpdateMenu_starburger] = ItemType.FinalBurger_Star,
        [TutorialType.UpdateMenu_mega] = ItemType.FinalBurger_Mega,
    };

    public TutorialPlayer(Playthrough game)
    {
        this.game = game;
        tutorial = game.Scene.Resolve<TutorialController>();
        // The count is checked first because seen[^1] throws on an empty list. Starts of A, A, B,
        // A are kept as A, B, A.
        tutorial.OnStartTutorialEvent += (type, _) => { if (seen.Count == 0 || seen[^1] != type) seen.Add(type); };
        // A step already on screen started before the handler above was attached, so it is added
        // here.
        if (tutorial.CurrentTutorial is { } shown) seen.Add(shown);
    }

    /// <summary>The steps shown so far, in order, each once in a row.</summary>
    public IReadOnlyList<TutorialType> Seen => seen;

    public TutorialController Tutorial => tutorial;

    /// <summary>Follows the steps until the condition holds, working the restaurant while none is shown; false when the actions run out.</summary>
    public bool PlayUntil(Func<bool> done, int maxActions = 200)
    {
        for (int i = 0; i < maxActions; i++)
        {
            // Checked before each action, so nothing is done when the condition already holds.
            if (done()) return true;
            if (tutorial.InTutorial && tutorial.CurrentTutorial is { } step) Do(step);
            else game.Work(60 * 20);
            // The game gets a few frames to react before the condition and the current step are
            // read again.
            game.Host.Frames(5);
        }
        // The last action may have met the condition, so it is asked once more. With maxActions at
        // 0 this is the only check.
        return done();
    }

    /// <summary>A world step's pointer: no finger, and one marker where the target shows on screen (none without a target).</summary>
    public static void AssertWorldMarker(TutorialController tutorial, TutorialType step, TutorInWorldFocus? target)
    {
        Assert.False(tutorial.Cursor!.GameObject.ActiveSelf, "the finger shows on a world step");
        // CreatedPoints can hold inactive markers as well, so only the active ones are counted.
        var shown = tutorial.CreatedPoints.Where(p => p.GameObject.ActiveSelf).ToArray();
        if (target == null)
        {
            Assert.Empty(shown);
            return;
        }
        var marker = (RectTransform)Assert.Single(shown).Transform;
        // The expected place comes from the controller's own MarkerPosition, fed with the size of
        // the marker shown. This checks that the marker was put there, not that the formula is
        // right.
        var expected = TutorialController.MarkerPosition(Camera.Main!, target.FocusTran.Position, marker.ScreenRect.Size);
        Assert.True(Vector2.Distance(expected, marker.ScreenPosition) < 1f,
            $"the marker of {step} is at {marker.ScreenPosition}, not at {expected} ({target.Name})");
    }

    private void Do(TutorialType step)
    {
        var r = game.Restaurant;
        var rules = game.Rules;
        // Read once, before any move, so the branches below choose by what was in the hands when
        // the pass began.
        var held = game.Player.CurrentDraggable;
        switch (step)
        {
            case TutorialType.GetFirstDelivery:
                game.Tap(game.BoxOf(ItemType.Bun)!);
                break;
            case TutorialType.CutBun:
                rules.OnSlicedContainerClick(r.TutorSlicedContainerBun!);
                break;
            case TutorialType.ClearTrash:
                r.Trash!.touchInteractive!.OnClickForce();
                break;
            case TutorialType.PlacePackingBoxToShelf:
                // Takes three passes from empty hands: tap the box, open it, then use it on the
                // paper handler. Something held without a BoxOpenClose goes straight to the last
                // branch.
                if (held == null) game.Tap(game.BoxOf(ItemType.BurgerPackingPaper)!);
                else if (held.GetComponent<BoxOpenClose>() is { IsOpen: false }) rules.OnOpenClick();
                else rules.OnSlicedContainerClick(r.BurgerPackingPaperHandler!);
                break;
            case TutorialType.FirstDelivery:
            {
                r.Computer!.touchInteractive!.OnClickForce();
                // The assertion doubles as the cast and stops here if the tap did not open the
                // store.
                var store = Assert.IsType<ComputerStoreScreen>(game.Gui.CurrentScreen);
                // The card to buy is the one showing the tutorial's hand. First throws when no
                // card shows it.
                var card = store.CreatedItemSlots.First(c => c._hand!.ActiveSelf);
                game.Click(card.getButton!);
                game.Click(store.buyButton!);
                break;
            }
            case TutorialType.PlaceCutletToTray:
                // A box of another kind is put down first, and the patty box is fetched on the
                // next pass. Anything else in the hands is used on the tray.
                if (held?.GetComponent<Box>() is { ItemType: not ItemType.CutletRaw }) game.Drop();
                else if (held == null)
                {
                    if (game.BoxOf(ItemType.CutletRaw) is { } box) game.Tap(box);
                    else game.Host.RunSeconds(1f); // the delivery is on its way
                }
                else rules.OnItemsHandlerClick(r.TutorRawCutletsTray!);
                break;
            case TutorialType.GetFourCutletsInHands:
                // The marker is on the throw button while anything but patties is held.
                if (held?.GetComponent<Box>() != null) game.Drop();
                else rules.OnClickToDraggable((DraggableByPlayer)r.TutorRawCutletsTray!.CurrentDraggable!);
                break;
            case TutorialType.PlaceCutletToGrill:
                rules.OnGriddleClick(r.TutorGriddle!);
                break;
            case TutorialType.FryCutlet:
                // The rest of the patties in the hands go on too, then the grilling is watched.
                rules.OnGriddleClick(r.TutorGriddle!);
                // Time is run only once the hands are empty. Until then each pass puts more on the
                // griddle.
                if (game.Player.CurrentDraggable == null) game.Host.RunSeconds(1f);
                break;
            case TutorialType.TakeCutlet:
                // Picks only a patty that is done. If there is none yet, a second passes and the
                // next call looks again.
                if (r.TutorGriddle!.Group.AllDraggables.FirstOrDefault(d => d.GetComponent<Item>()!.ItemType == ItemType.CutletWell) is { } done)
                    rules.OnClickToDraggable((DraggableByPlayer)done);
                else game.Host.RunSeconds(1f);
                break;
            case TutorialType.TakeToAssemblyTable:
                rules.OnSlicedContainerClick(r.CutletsContainer!);
                break;
            case TutorialType.AssemblyBurger:
                // Leftover patties are cleared away and the hands emptied before the burger is
                // made.
                ClearGriddle();
                game.MakeSmallBurgers(1);
                break;
            case TutorialType.SetPrice or TutorialType.UpdateMenu_Cheeseburger or TutorialType.UpdateMenu_burgerM
                or TutorialType.UpdateMenu_starburger or TutorialType.UpdateMenu_mega:
                SetPrice(PricedBurgers[step]);
                break;
            case TutorialType.SetFastFoodName:
            {
                r.NameContainer!.touchInteractive!.OnClickForce();
                var naming = Assert.IsType<EnterNameScreen>(game.Gui.CurrentScreen);
                naming.inputField!.Value = "Tutor Diner";
                game.Click(naming.acceptButton!);
                break;
            }
            case TutorialType.OpenFastFood:
                r.OpenClosedBoard!.touchInteractive!.OnClickForce();
                break;
            case TutorialType.ExpectBuyers:
                game.Host.RunSeconds(1f);
                break;
            case TutorialType.AcceptOrder:
                if (r.OrderMonitor!.CurrentBuyer != null) game.PayAtRegister();
                else game.Host.RunSeconds(1f);
                break;
            case TutorialType.PutBurgerOnTray:
            {
                var order = game.Orders.ActiveOrders.First();
                // Single makes the test fail unless exactly one tray carries this order's index.
                var tray = r.OrderTrays.Single(t => t.CurrentOrderIndex == order.OrderIndex);
                // Only the first line of the order is served here.
                var line = order.OrderData.Items![0];
                // Makes just the shortfall: for a line of 2 with 1 already packed, one more burger
                // is made.
                if (game.PackedBurgers(line.ItemType).Length < line.Value) game.MakeBurgers(line.ItemType, line.Value - game.PackedBurgers(line.ItemType).Length);
                // The packed burgers are looked up again so that the new ones are included, and
                // Take leaves any surplus alone.
                foreach (var burger in game.PackedBurgers(line.ItemType).Take(line.Value))
                {
                    rules.OnClickToDraggable((DraggableByPlayer)burger);
                    rules.OnItemsHandlerClick(tray.ItemsHandler!);
                }
                break;
            }
            case TutorialType.PickUpTray:
            {
                var tray = r.OrderTrays.First(t => t.HaveAllNeededItems);
                // Kept before the tray is picked up, because the wait below follows the customer
                // and not the tray.
                var buyer = tray.Buyer!;
                rules.OnItemsHandlerClick(tray.ItemsHandler!);
                // Both directions must agree: the customer has a place, and that place names this
                // customer. Only then is the plate tapped.
                Assert.True(game.Host.RunUntil(() => buyer.Place != null && buyer.Place.Buyer == buyer, 60 * 60), "the customer never sat down");
                rules.OnBuyerTablePlaceClick(buyer.Place!.OrderPlate);
                break;
            }
            case TutorialType.BuyChair:
            {
                var manage = game.OpenManagement();
                // Skips chairs already owned, so a repeated pass buys the next one.
                game.Click(manage.SeatSlots(BuyerPlaceType.SingleChair).First(c => !c.ownedGroup!.ActiveSelf).buyButton!);
                game.Click(manage.closeButton!);
                break;
            }
            case TutorialType.BuySection:
            {
                var manage = game.OpenManagement();
                game.Click(manage.zonesButton_Inactive!);
                // The number of sections bought is also the index of the next one: with 2 bought,
                // index 2 is the third slot.
                game.Click(manage.ZoneSlots[game.Data.gameData.levelData.purchasedExpandsCount].buyButton!);
                game.Click(manage.closeButton!);
                break;
            }
            // A step without a case of its own is played like ordinary restaurant work.
            default:
                game.Work(60 * 20);
                break;
        }
    }

    /// <summary>The patties the tutorial left on the griddle: done ones into the patty container, burnt ones into the bin.</summary>
    private void ClearGriddle()
    {
        game.Drop();
        // Copied to an array because taking a patty off the griddle changes the group being
        // walked.
        foreach (var patty in game.Restaurant.TutorGriddle!.Group.AllDraggables.ToArray())
        {
            var kind = patty.GetComponent<Item>()!.ItemType;
            game.Rules.OnClickToDraggable((DraggableByPlayer)patty);
            if (kind == ItemType.CutletWell) game.Rules.OnSlicedContainerClick(game.Restaurant.CutletsContainer!);
            // Whatever is still held goes into the bin: every patty that is not done, and a done
            // one that the container did not take.
            if (game.Player.CurrentDraggable != null) game.Restaurant.Trash!.touchInteractive!.OnClickForce();
            game.Host.Frame();
        }
    }

    /// <summary>
    /// Accepts the price the screen offers without entering one, which is enough for the price
    /// steps.
    /// </summary>
    private void SetPrice(ItemType kind)
    {
        Runtime.FindAll<PriceListInWorld>().First().FindPanel(kind)!.touchInteractive!.OnClickForce();
        game.Click(Assert.IsType<EnterPriceScreen>(game.Gui.CurrentScreen).acceptButton!);
    }
}
