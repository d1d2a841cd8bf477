using System.Numerics;
using DayChangeContent;
using Engine;
using ReputationContent;
using Velmora.Data;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>
/// The whole game played as a person plays it, over one data folder: booted from the loader, played from the
/// menu, quit as a closing window quits it and started again. Every warning and error the developer log
/// writes meanwhile is kept, so a long play can check that nothing went wrong on the way.
/// </summary>
internal sealed class Playthrough : IDisposable
{
    public readonly HeadlessHost Host;
    private readonly List<DevLog.Entry> problems = new();
    private PlayScope? play;

    public Playthrough(HeadlessHost host)
    {
        Host = host;
        DevLog.AddSink(Keep);
    }

    private void Keep(DevLog.Entry entry)
    {
        if (entry.Level != LogLevel.Info) problems.Add(entry);
    }

    /// <summary>The warnings and errors written since the start, or since the last <see cref="ForgetProblems"/>.</summary>
    public IReadOnlyList<DevLog.Entry> Problems => problems;

    public void ForgetProblems() => problems.Clear();

    /// <summary>Fails listing every error line written so far.</summary>
    public void AssertNoErrors()
    {
        var errors = problems.Where(p => p.Level == LogLevel.Error).Select(p => p.Message).ToArray();
        Assert.True(errors.Length == 0, "errors in the developer log:\n" + string.Join("\n", errors));
    }

    public PlayScope Play => play ?? throw new InvalidOperationException("not booted");
    public DiContainer Scene => Play.Scene;
    public DiContainer Project => Play.Project;
    public GuiController Gui => Play.Gui;
    public GameController Game => Play.Game;
    public GameWorldInteraction Rules => Play.Rules;
    public DataController Data => Play.Data;
    public CurrencyController Wallet => Play.Wallet;
    public XpController Xp => Play.Xp;
    public AllPrices Prices => Play.Prices;
    public OrdersManager Orders => Play.Orders;
    public global::Delivery Delivery => Play.Delivery;
    public BuyersController Customers => Play.Customers;
    public ItemsController Items => Play.Items;
    public DayChange Day => Play.Day;
    public FastFood Restaurant => Play.Restaurant;
    public Player Player => Play.Player;
    public TopUiContainer TopBar => Play.TopBar;
    public Reputation Reputation => Play.Reputation;
    public string ClockText => Play.ClockText;

    /// <summary>Starts the process: the loader, the scene "Game", its loading screen, up to the menu.</summary>
    public Playthrough Boot()
    {
        play = new PlayScope(Host).ToMenu();
        return this;
    }

    /// <summary>Presses play on the menu and, for a new player, accepts the welcome: the main HUD is up.</summary>
    public Playthrough ToHud()
    {
        Play.PressPlay();
        if (Gui.CurrentScreen is DialogScreen dialog) Play.Click(dialog.acceptButton);
        Assert.IsType<GameScreen>(Gui.CurrentScreen);
        // A new player's first-run hints: first a look around by dragging the view, then a few steps.
        if (!TopBar.GameObject.ActiveInHierarchy)
        {
            var open = new Vector2(1300f, 500f);
            Host.Drag(open, open + new Vector2(120f, 0f));
            Host.KeyDown(Key.W);
            Host.Frames(10);
            Host.KeyUp(Key.W);
            Host.Frames(2);
        }
        Assert.True(TopBar.GameObject.ActiveInHierarchy, "the top bar is not shown on the main HUD");
        return this;
    }

    /// <summary>Closes the window (its quit callbacks run) and starts the game again over the same data folder, up to the menu.</summary>
    public Playthrough Restart()
    {
        Play.Restart();
        return this;
    }

    /// <summary>Puts the player's eyes at the point, looking at the target, and lets the focus ray find it.</summary>
    public void LookFrom(Vector3 eye, Vector3 target)
    {
        var player = Player;
        player.Transform.SetPositionAndRotation(new Vector3(eye.X, eye.Y - PlayerTemplate.EyeHeight, eye.Z), Quaternion.Identity);
        player.rb.Velocity = Vector3.Zero;
        var d = target - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        float pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
        player.rotator.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        Host.RunSeconds(0.5f);
    }

    /// <summary>Taps the middle of the screen, where the player looks, as a finger does.</summary>
    public void TapAhead()
    {
        Host.Tap(new Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f));
        Host.Frames(3);
    }

    /// <summary>Taps a screen element as the player does.</summary>
    public void Click(Component element) => Play.Click(element);

    /// <summary>Drags the list as the player does until the element lies inside its viewport.</summary>
    public void ScrollIntoView(ScrollRect list, Component element)
    {
        var view = ((RectTransform)list.Transform).ScreenRect;
        for (int i = 0; i < 20; i++)
        {
            float y = PlayScope.Center(element).Y;
            if (y > view.Min.Y + 40f && y < view.Max.Y - 40f) break;
            float step = Math.Clamp(view.Center.Y - y, -view.Size.Y * 0.4f, view.Size.Y * 0.4f);
            Host.Drag(view.Center, view.Center + new Vector2(0f, step));
            Host.RunSeconds(0.5f);
        }
        float at = PlayScope.Center(element).Y;
        Assert.True(at > view.Min.Y && at < view.Max.Y, $"{element.Name} never scrolled into view");
    }

    /// <summary>Names the restaurant through its name sign and turns the open/closed sign to open.</summary>
    public void NameAndOpen(string name)
    {
        Rules.OnDinerNameContainerClick(Restaurant.NameContainer!);
        var naming = Assert.IsType<EnterNameScreen>(Gui.CurrentScreen);
        naming.inputField!.Value = name;
        naming.Accept();
        Assert.IsType<GameScreen>(Gui.CurrentScreen);
        var sign = Restaurant.OpenClosedBoard!;
        if (!sign.Open) sign.touchInteractive!.OnClickForce();
        Assert.True(sign.Open);
    }

    /// <summary>Runs until a customer stands at the register with the order monitor showing its order.</summary>
    public global::World.Buyer WaitForCustomerAtRegister(int frames = 60 * 180)
    {
        var monitor = Restaurant.OrderMonitor!;
        Assert.True(Host.RunUntil(() => monitor.CurrentBuyer != null, frames), "no customer ever reached the register");
        return monitor.CurrentBuyer!;
    }

    /// <summary>
    /// Taps the order monitor and counts out exactly the change on the keypad, biggest bills and coins first,
    /// each pressed by pointer, then confirms; the change counted.
    /// </summary>
    public DollarValue PayAtRegister()
    {
        Rules.OnMonitorClick(Restaurant.OrderMonitor!);
        var keypad = Assert.IsType<BoxOfficeScreen>(Gui.CurrentScreen);
        var change = keypad.NeededValue;
        CountOut(keypad.dollarButtons, change.Dollars);
        CountOut(keypad.centButtons, change.Cents);
        Assert.Equal(change, keypad.CurrentValue);
        Click(keypad.acceptBtn!);
        Assert.IsType<GameScreen>(Gui.CurrentScreen);
        return change;
    }

    private void CountOut(SerialDictionary<int, IndexCallbackButton> buttons, int amount)
    {
        var values = buttons.KeyValues.Select(kv => kv.Key).OrderByDescending(v => v).ToArray();
        foreach (var value in values)
            for (; amount >= value; amount -= value) Click(buttons.Get(value));
        Assert.Equal(0, amount);
    }

    public static DraggableByPlayer Handle(Component thing) => thing.GetComponent<DraggableByPlayer>()!;

    /// <summary>Taps a carried object or a box as the rule book hears it.</summary>
    public void Tap(Component thing) => Rules.OnClickToDraggable(Handle(thing));

    /// <summary>The delivered box of the kind holding the most, if one with anything in it lies in the restaurant.</summary>
    public Box? BoxOf(ItemType kind)
    {
        Box? best = null;
        foreach (var box in Delivery.ActiveBoxes)
            if (box.ItemType == kind && box.ItemsCount > 0 && (best == null || box.ItemsCount > best.ItemsCount)) best = box;
        return best;
    }

    /// <summary>The packed burger the wrapping puts on the shelf for each finished burger.</summary>
    public static ItemType PackedKind(ItemType burger) => burger switch
    {
        ItemType.FinalBurger_Small => ItemType.SmallCompletedBurge,
        ItemType.FinalBurger_Cheeseburger => ItemType.Cheeseburger,
        ItemType.FinalBurger_Medium => ItemType.MBurger,
        ItemType.FinalBurger_Star => ItemType.StarBurger,
        ItemType.FinalBurger_Big => ItemType.BigBurger,
        ItemType.FinalBurger_Mega => ItemType.MegaBurger,
        _ => throw new ArgumentException($"{burger} is no burger"),
    };

    /// <summary>The supply a piece of a recipe is cut from.</summary>
    private static ItemType SupplyOf(ItemType piece) => piece switch
    {
        ItemType.BunBottom or ItemType.BunTop => ItemType.Bun,
        ItemType.CheesePiece => ItemType.CheeseSolid,
        ItemType.TomatoPiece => ItemType.TomatoSolid,
        ItemType.OnionPiece => ItemType.OnionSolid,
        ItemType.CabbagePiece => ItemType.CabbageSolid,
        _ => throw new ArgumentException($"{piece} is cut from nothing"),
    };

    private static ItemType[] Recipe(ItemType burger) => new ConfigHelper<ItemsConfig>().Get!.Item(burger).Recipe.RecipeItems.ToArray();

    /// <summary>The assembly container whose piece group holds the kind.</summary>
    private AssemblyItemsContainer ContainerOf(ItemType piece)
    {
        foreach (var container in Restaurant.AllAssemblyContainers)
            if (container.Groups.Special is { } groups && groups.ContainsKey(piece)) return container;
        throw new InvalidOperationException($"no container holds {piece}");
    }

    private int PiecesIn(ItemType piece) => ContainerOf(piece).Groups.Special!.Get(piece).AllDraggables.Count;

    /// <summary>
    /// Cooks, assembles by its recipe and wraps the given number of burgers of the kind from the boxes lying in
    /// the restaurant (adding the boxes a delivery would bring when one is missing) and leaves them on the
    /// finished-burger shelf: patties grilled well done into the patty container, supplies cut into their
    /// containers, then each burger built layer by layer in the assembly view, sauces from their dispensers.
    /// </summary>
    public void MakeBurgers(ItemType burger, int count)
    {
        var rules = Rules;
        var restaurant = Restaurant;
        var recipe = Recipe(burger);
        Drop();

        // Patties from their box onto the griddle, grilled well done, then into the patty container.
        int patties = count * recipe.Count(p => p == ItemType.CutletWell) - PiecesIn(ItemType.CutletWell);
        if (patties > 0)
        {
            var griddle = restaurant.TutorGriddle!;
            Stock(ItemType.CutletRaw, patties);
            Tap(BoxOf(ItemType.CutletRaw)!);
            for (int i = 0; i < patties; i++) rules.OnGriddleClick(griddle);
            Drop();
            Assert.True(Host.RunUntil(() => griddle.Group.AllDraggables.Count(d => d.GetComponent<Item>()!.ItemType == ItemType.CutletWell) >= patties,
                60 * 60), "the patties never grilled");
            foreach (var patty in griddle.Group.AllDraggables.ToArray())
            {
                rules.OnClickToDraggable((DraggableByPlayer)patty);
                if (patty.GetComponent<Item>()!.ItemType == ItemType.CutletWell) rules.OnSlicedContainerClick(restaurant.CutletsContainer!);
                else rules.OnTrashClick(restaurant.Trash!);
                Host.Frame();
            }
            Assert.Empty(griddle.Group.AllDraggables);
            Assert.Null(Player.CurrentDraggable);
        }

        // Each cut ingredient of the recipe from its box into its container, enough for every burger.
        foreach (var piece in recipe.Distinct())
        {
            if (piece is ItemType.CutletWell or ItemType.KetchupUsed or ItemType.MustardUsed or ItemType.BunTop) continue;
            var supply = SupplyOf(piece);
            var container = ContainerOf(piece);
            int needed = count * recipe.Count(p => p == piece);
            for (int tries = 0; PiecesIn(piece) < needed && tries < 20; tries++)
            {
                Stock(supply);
                Tap(BoxOf(supply)!);
                if (Player.CurrentDraggable?.GetComponent<BoxOpenClose>() is { IsOpen: false }) rules.OnOpenClick();
                rules.OnSlicedContainerClick(container);
                Drop();
            }
            Assert.True(PiecesIn(piece) >= needed, $"{piece} never filled its container");
        }
        var papers = restaurant.BurgerPackingPaperHandler!;
        FillPapers(papers);
        Assert.Null(Player.CurrentDraggable);

        // Each burger layer by layer on the board, then wrapped onto the finished-burger shelf.
        var board = restaurant.AssemblingBoard!;
        rules.OnAssemblingBoardClick(board);
        Assert.IsType<AssemblyScreen>(Gui.CurrentScreen);
        Host.RunSeconds(0.5f);
        for (int i = 0; i < count; i++)
        {
            foreach (var piece in recipe)
            {
                if (piece == ItemType.KetchupUsed) rules.OnSousContainerClick(restaurant.KetchupContainer!);
                else if (piece == ItemType.MustardUsed) rules.OnSousContainerClick(restaurant.GorchizaContainer!);
                else rules.OnSlicedContainerClick(ContainerOf(piece));
            }
            Assert.Equal(burger, board.TryGetFinalItem()?.ItemType);
            if (papers.IsEmpty)
            {
                // Out of papers with a burger on the board: out of the view for a box of papers, and back.
                Assert.IsType<AssemblyScreen>(Gui.CurrentScreen).OnCloseClick();
                Host.Frame();
                FillPapers(papers);
                rules.OnAssemblingBoardClick(board);
                Host.RunSeconds(0.5f);
            }
            rules.OnSlicedContainerClick(papers);
            Assert.True(board.GetLastItem() == null, $"not wrapped: papers empty {papers.IsEmpty} cut {papers.CurrentCutType}, shelf {restaurant.FinalBurgersGroup!.AllDraggables.Count} packed");
        }
        Assert.IsType<AssemblyScreen>(Gui.CurrentScreen).OnCloseClick();
        Host.Frame();
    }

    private void FillPapers(AssemblyItemsContainer papers)
    {
        if (!papers.IsEmpty) return;
        Stock(ItemType.BurgerPackingPaper);
        Tap(BoxOf(ItemType.BurgerPackingPaper)!);
        if (Player.CurrentDraggable?.GetComponent<BoxOpenClose>() is { IsOpen: false }) Rules.OnOpenClick();
        Rules.OnSlicedContainerClick(papers);
        Drop();
        Assert.False(papers.IsEmpty);
    }

    /// <summary>Small burgers: a bun and a patty.</summary>
    public void MakeSmallBurgers(int burgers) => MakeBurgers(ItemType.FinalBurger_Small, burgers);

    /// <summary>Puts what the player holds down where it stands (a box or an item thrown on the floor).</summary>
    public void Drop()
    {
        if (Player.CurrentDraggable != null) Rules.OnThrowClick();
        Host.Frame();
    }

    /// <summary>The wrapped burgers of the kind lying on the finished-burger shelf (small ones unless said).</summary>
    public Draggable[] PackedBurgers(ItemType burger = ItemType.FinalBurger_Small) =>
        Restaurant.FinalBurgersGroup!.AllDraggables.Where(d => d.GetComponent<Item>()?.ItemType == PackedKind(burger)).ToArray();

    /// <summary>Puts the order's items from the shelf onto its tray, takes the tray and serves it at the customer's table.</summary>
    public void Serve(global::World.Buyer buyer)
    {
        var order = Orders.ActiveOrders.Single(o => o.Buyer == buyer);
        var tray = Restaurant.OrderTrays.Single(t => t.CurrentOrderIndex == order.OrderIndex);
        foreach (var line in order.OrderData.Items!)
        {
            for (int i = 0; i < line.Value; i++)
            {
                if (IsSoda(line.ItemType)) PourSoda(line.ItemType);
                else if (line.ItemType == ItemType.FinalCoffee) PourCoffee();
                else Rules.OnClickToDraggable((DraggableByPlayer)PackedBurgers(line.ItemType).First());
                Rules.OnItemsHandlerClick(tray.ItemsHandler!);
            }
        }
        Assert.True(tray.HaveAllNeededItems, "the tray is not complete");
        Rules.OnItemsHandlerClick(tray.ItemsHandler!);
        Assert.Same(tray.Draggable, Player.CurrentDraggable);
        Rules.OnBuyerTablePlaceClick(buyer.Place!.OrderPlate);
        Assert.Null(Player.CurrentDraggable);
        Assert.True(buyer.InEating);
    }

    public static bool IsSoda(ItemType kind) => kind is ItemType.FinalCola or ItemType.FinalLemon or ItemType.FinalOrange or ItemType.FinalBarberry;

    private static ItemType SyrupOf(ItemType soda) => soda switch
    {
        ItemType.FinalCola => ItemType.ColaCistern,
        ItemType.FinalLemon => ItemType.LemonCistern,
        ItemType.FinalOrange => ItemType.OrangeCistern,
        _ => ItemType.BarberryCistern,
    };

    /// <summary>
    /// Pours a soda of the kind and holds it: when its tap's tank is low, a syrup canister taken out of its box
    /// refills the machine; then a cup out of the cup box is filled at the tap.
    /// </summary>
    public void PourSoda(ItemType soda)
    {
        var machine = Restaurant.sodaMachine!;
        Assert.True(machine.GameObject.ActiveInHierarchy, "no soda machine");
        var tap = machine.Fillers.First(f => f.To == soda);
        if (!tap.Filler.CanUse)
        {
            TakeOutOfBox(SyrupOf(soda));
            Rules.OnClickSodaMachine(machine);
            Assert.True(tap.Filler.CanUse, $"the {soda} tank was not refilled");
        }
        TakeOutOfBox(ItemType.SodaCup);
        Rules.OnSodaFillerClick(tap);
        Host.Frame();
        Assert.Equal(soda, Player.CurrentDraggable?.GetComponent<Item>()?.ItemType);
    }

    /// <summary>Pours a coffee and holds it: a bag of beans refills the machine when its tank is low, then a cup is filled there.</summary>
    public void PourCoffee()
    {
        var machine = Restaurant.coffeeMachine!;
        Assert.True(machine.GameObject.ActiveInHierarchy, "no coffee machine");
        if (!machine.Filler.CanUse)
        {
            TakeOutOfBox(ItemType.CoffeeBeans);
            Rules.OnClickCoffeeMachine(machine);
            Assert.True(machine.Filler.CanUse, "the coffee tank was not refilled");
        }
        TakeOutOfBox(ItemType.CoffeeCup);
        Rules.OnClickCoffeeMachine(machine);
        Host.Frame();
        Assert.Equal(ItemType.FinalCoffee, Player.CurrentDraggable?.GetComponent<Item>()?.ItemType);
    }

    /// <summary>Puts one item of the kind from its box onto a free shelf, throws the box aside and takes the item in the hand.</summary>
    private void TakeOutOfBox(ItemType kind)
    {
        Drop();
        Stock(kind);
        var box = BoxOf(kind)!;
        Tap(box);
        if (box is BoxOpenClose { IsOpen: false }) Rules.OnOpenClick();
        int count = box.ItemsCount;
        PutOnShelf(() => box.ItemsCount < count);
        Assert.True(box.ItemsCount < count, $"no shelf took a {kind}");
        Drop();
        // Cups stack: only a top cup (nothing stacked on it) can be taken.
        var item = Runtime.FindAll<Item>().First(i => i.ItemType == kind && i.GameObject.ActiveInHierarchy && i.GetComponentInParent<Box>() == null
            && i.GetComponent<EmbeddableItem>() is not { Dragger.IsEmpty: false });
        Rules.OnClickToDraggable(Handle(item));
        Assert.Same(item.Draggable, Player.CurrentDraggable);
    }

    /// <summary>Taps the shelves of the restaurant in turn with what is held (an item, or a box's next item) until one takes it.</summary>
    public void PutOnShelf(Func<bool>? taken = null)
    {
        taken ??= () => Player.CurrentDraggable == null;
        foreach (var shelf in Runtime.FindAll<ItemsHandler>())
        {
            if (shelf.GetComponent<OrderTray>() != null || !shelf.GameObject.ActiveInHierarchy) continue;
            Rules.OnItemsHandlerClick(shelf);
            if (taken()) return;
        }
    }

    /// <summary>Throws every emptied supply box lying about into the bin, as a tidy player does.</summary>
    public void ThrowAwayEmptyBoxes()
    {
        foreach (var box in Delivery.ActiveBoxes.ToArray())
            if (box.IsEmpty && Player.CurrentDraggable != Handle(box)) box.trashDestroyable?.OnEnterTrash(Restaurant.Trash!);
        Host.Frame();
    }

    /// <summary>A box of patties, buns and burger papers in the restaurant, each unless one lies there already.</summary>
    public void StockBurgerSupplies()
    {
        Stock(ItemType.CutletRaw);
        Stock(ItemType.Bun);
        Stock(ItemType.BurgerPackingPaper);
    }

    /// <summary>Taps the computer and goes on from its store page to the management page.</summary>
    public ComputerManageScreen OpenManagement()
    {
        Restaurant.Computer!.touchInteractive!.OnClickForce();
        Click(Assert.IsType<ComputerStoreScreen>(Gui.CurrentScreen).manageBtn!);
        return Assert.IsType<ComputerManageScreen>(Gui.CurrentScreen);
    }

    /// <summary>Puts a box of the kind in the restaurant unless one holding at least so many lies there, as a delivery would.</summary>
    public void Stock(ItemType kind, int atLeast = 1)
    {
        if (BoxOf(kind) is { } box && box.ItemsCount >= atLeast) return;
        Delivery.SpawnDeliveryBox(kind, Math.Max(8, atLeast), false);
    }

    /// <summary>
    /// Plays the restaurant for the given frames as an attentive player does: takes every order at the
    /// register, cooks and serves it as soon as its customer sits, picks up every piece of litter and keeps
    /// the kitchen stocked. The number of orders served.
    /// </summary>
    public int Work(int frames, Func<bool>? until = null, bool clearLitter = true)
    {
        int served = 0;
        var monitor = Restaurant.OrderMonitor!;
        for (int frame = 0; frame < frames; frame += 30)
        {
            if (until != null && until()) break;
            if (Gui.CurrentScreen is not GameScreen) { Host.Frames(30); continue; }
            if (monitor.CurrentBuyer != null && Restaurant.OrderTrays.Any(t => t.CurrentOrderData == null)) PayAtRegister();
            foreach (var order in Orders.ActiveOrders.ToArray())
            {
                var buyer = order.Buyer;
                if (buyer.Place == null || buyer.Place.Buyer != buyer || buyer.InEating) continue;
                foreach (var line in order.OrderData.Items!)
                {
                    if (IsSoda(line.ItemType) || line.ItemType == ItemType.FinalCoffee) continue;
                    int packed = PackedBurgers(line.ItemType).Length;
                    if (packed < line.Value) MakeBurgers(line.ItemType, line.Value - packed);
                }
                Serve(buyer);
                served++;
            }
            if (clearLitter)
                foreach (var litter in Runtime.FindAll<GarbagesContent.TableGarbage>())
                    if (litter.GameObject.ActiveInHierarchy) litter.OnClick();
            Host.Frames(30);
        }
        return served;
    }

    public void Dispose() => DevLog.RemoveSink(Keep);

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
