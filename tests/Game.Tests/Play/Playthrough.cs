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
    public DiContainer Project => GameEntry.ProjectContainer!;
    public GuiController Gui => Play.Gui;
    public GameController Game => Play.Game;
    public GameWorldInteraction Rules => Scene.Resolve<GameWorldInteraction>();
    public DataController Data => Project.Resolve<DataController>();
    public CurrencyController Wallet => Project.Resolve<CurrencyController>();
    public XpController Xp => Project.Resolve<XpController>();
    public AllPrices Prices => Project.Resolve<AllPrices>();
    public OrdersManager Orders => Project.Resolve<OrdersManager>();
    public global::Delivery Delivery => Scene.Resolve<global::Delivery>();
    public BuyersController Customers => Scene.Resolve<BuyersController>();
    public ItemsController Items => Scene.Resolve<ItemsController>();
    public DayChange Day => Scene.Resolve<DayChange>();
    public FastFood Restaurant => Game.World!.FastFood;
    public Player Player => Game.Player!;
    public TopUiContainer TopBar => Gui.TopUiContainer!;
    public Reputation Reputation => TopBar.Reputation!;
    public string ClockText => TopBar.TimeView!.TimeValueText!.Value;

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
        Host.Quit();
        Runtime.Reset();
        play = null;
        return Boot();
    }

    /// <summary>Taps a screen element as the player does.</summary>
    public void Click(Component element) => Play.Click(element);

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

    /// <summary>Taps the order monitor and counts out exactly the change on the keypad; the change counted.</summary>
    public DollarValue PayAtRegister()
    {
        Rules.OnMonitorClick(Restaurant.OrderMonitor!);
        var keypad = Assert.IsType<BoxOfficeScreen>(Gui.CurrentScreen);
        var change = keypad.NeededValue;
        if (change.Dollars > 0) keypad.OnDollarClick(change.Dollars);
        if (change.Cents > 0) keypad.OnCentsClick(change.Cents);
        keypad.Accept();
        Assert.IsType<GameScreen>(Gui.CurrentScreen);
        return change;
    }

    public static DraggableByPlayer Handle(Component thing) => thing.GetComponent<DraggableByPlayer>()!;

    /// <summary>Taps a carried object or a box as the rule book hears it.</summary>
    public void Tap(Component thing) => Rules.OnClickToDraggable(Handle(thing));

    /// <summary>The fullest delivered box of the kind, if one with something in it lies in the restaurant.</summary>
    public Box? BoxOf(ItemType kind) =>
        Delivery.ActiveBoxes.Where(b => b.ItemType == kind && b.ItemsCount > 0).OrderByDescending(b => b.ItemsCount).FirstOrDefault();

    /// <summary>
    /// Cooks, assembles and wraps the given number of small burgers from the boxes lying in the restaurant and
    /// leaves them on the finished-burger shelf; the boxes are thrown away once empty, as the player does.
    /// </summary>
    public void MakeSmallBurgers(int burgers)
    {
        var rules = Rules;
        var restaurant = Restaurant;
        var griddle = restaurant.TutorGriddle!;
        var pattyContainer = restaurant.CutletsContainer!;
        var bunContainer = restaurant.TutorSlicedContainerBun!;
        var papers = restaurant.BurgerPackingPaperHandler!;

        // Patties from their box onto the griddle, grilled well done, then into the patty container.
        var pattyBox = BoxOf(ItemType.CutletRaw) ?? throw new InvalidOperationException("no patty box");
        Tap(pattyBox);
        for (int i = 0; i < burgers; i++) rules.OnGriddleClick(griddle);
        Drop();
        Assert.True(Host.RunUntil(() => griddle.Group.AllDraggables.Count(d => d.GetComponent<Item>()!.ItemType == ItemType.CutletWell) == burgers,
            60 * 60), "the patties never grilled");
        foreach (var patty in griddle.Group.AllDraggables.ToArray())
        {
            rules.OnClickToDraggable((DraggableByPlayer)patty);
            rules.OnSlicedContainerClick(pattyContainer);
        }
        Assert.Empty(griddle.Group.AllDraggables);

        // Buns cut in their container, papers put into theirs.
        var bunBox = BoxOf(ItemType.Bun) ?? throw new InvalidOperationException("no bun box");
        Tap(bunBox);
        for (int i = 0; i < burgers; i++) rules.OnSlicedContainerClick(bunContainer);
        Drop();
        var paperBox = BoxOf(ItemType.BurgerPackingPaper);
        if (paperBox != null)
        {
            Tap(paperBox);
            if (paperBox is BoxOpenClose { } lidded && !lidded.IsOpen) rules.OnOpenClick();
            rules.OnSlicedContainerClick(papers);
            Drop();
        }
        Assert.Null(Player.CurrentDraggable);

        // Each burger: bottom bun, patty, top bun on the board, then wrapped onto the finished-burger shelf.
        var board = restaurant.AssemblingBoard!;
        rules.OnAssemblingBoardClick(board);
        Assert.IsType<AssemblyScreen>(Gui.CurrentScreen);
        Host.RunSeconds(0.5f);
        for (int i = 0; i < burgers; i++)
        {
            rules.OnSlicedContainerClick(bunContainer);
            rules.OnSlicedContainerClick(pattyContainer);
            rules.OnSlicedContainerClick(bunContainer);
            Assert.Equal(ItemType.FinalBurger_Small, board.TryGetFinalItem()?.ItemType);
            rules.OnSlicedContainerClick(papers);
            Assert.Null(board.GetLastItem());
        }
        Assert.IsType<AssemblyScreen>(Gui.CurrentScreen).OnCloseClick();
        Host.Frame();
    }

    /// <summary>Puts what the player holds down where it stands (a box or an item thrown on the floor).</summary>
    public void Drop()
    {
        if (Player.CurrentDraggable != null) Rules.OnThrowClick();
        Host.Frame();
    }

    /// <summary>The wrapped burgers lying on the finished-burger shelf.</summary>
    public Draggable[] PackedBurgers() =>
        Restaurant.FinalBurgersGroup!.AllDraggables.Where(d => d.GetComponent<Item>()?.ItemType == ItemType.SmallCompletedBurge).ToArray();

    /// <summary>Puts the order's items from the shelf onto its tray, takes the tray and serves it at the customer's table.</summary>
    public void Serve(global::World.Buyer buyer)
    {
        var order = Orders.ActiveOrders.Single(o => o.Buyer == buyer);
        var tray = Restaurant.OrderTrays.Single(t => t.CurrentOrderIndex == order.OrderIndex);
        foreach (var line in order.OrderData.Items!)
        {
            for (int i = 0; i < line.Value; i++)
            {
                var burger = PackedBurgers().First();
                Rules.OnClickToDraggable((DraggableByPlayer)burger);
                Rules.OnItemsHandlerClick(tray.ItemsHandler!);
            }
        }
        Assert.True(tray.HaveAllNeededItems);
        Rules.OnItemsHandlerClick(tray.ItemsHandler!);
        Assert.Same(tray.Draggable, Player.CurrentDraggable);
        Rules.OnBuyerTablePlaceClick(buyer.Place!.OrderPlate);
        Assert.Null(Player.CurrentDraggable);
        Assert.True(buyer.InEating);
    }

    /// <summary>Puts a box of the kind in the restaurant unless one holding the needed units lies there, as a delivery would.</summary>
    public void Stock(ItemType kind, int units = 8, int needed = 1)
    {
        if (Delivery.ActiveBoxes.Any(b => b.ItemType == kind && b.ItemsCount >= needed)) return;
        Delivery.SpawnDeliveryBox(kind, units, false);
    }

    /// <summary>Throws every emptied supply box lying about into the bin, as a tidy player does.</summary>
    public void ThrowAwayEmptyBoxes()
    {
        foreach (var box in Delivery.ActiveBoxes.ToArray())
            if (box.IsEmpty && Player.CurrentDraggable != Handle(box)) box.trashDestroyable?.OnEnterTrash(Restaurant.Trash!);
        Host.Frame();
    }

    /// <summary>
    /// Plays the restaurant for the given frames as an attentive player does: takes every order at the
    /// register, cooks and serves it as soon as its customer sits, picks up every piece of litter and keeps
    /// the kitchen stocked. The number of orders served.
    /// </summary>
    public int Work(int frames, Func<bool>? until = null)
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
                int wanted = order.OrderData.Items!.Sum(l => l.Value);
                int packed = PackedBurgers().Length;
                if (packed < wanted)
                {
                    foreach (var kind in new[] { ItemType.CutletRaw, ItemType.Bun, ItemType.BurgerPackingPaper }) Stock(kind, needed: wanted - packed);
                    MakeSmallBurgers(wanted - packed);
                }
                Serve(buyer);
                served++;
            }
            foreach (var litter in Runtime.FindAll<GarbagesContent.TableGarbage>())
                if (litter.GameObject.ActiveInHierarchy) litter.OnClick();
            Host.Frames(30);
        }
        return served;
    }

    public void Dispose() => DevLog.RemoveSink(Keep);

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
