using System.Numerics;
using Engine;

namespace Game.Tests.Rules;

/// <summary>
/// The booted game on its main HUD, with the click rule book and the player's hands, and a test yard where a
/// test lays out the items, boxes and containers it taps.
/// </summary>
internal sealed class RulesScope : PlayScope
{
    public RulesScope(HeadlessHost host) : base(host)
    {
        ToHud();
        TestGround.Floor();
    }

    /// <summary>The booted game itself, as the scopes over a booted game name it.</summary>
    public PlayScope Play => this;

    /// <summary>A live item of the kind lying in the yard.</summary>
    public Item Make(ItemType kind, float x = 0f) => Items.CreateItem(kind, TestGround.Origin + new Vector3(x, 0.1f, 2f))!;

    /// <summary>A delivered box of the kind in the yard, holding the given number of items.</summary>
    public Box Box(ItemType kind, int count)
    {
        var template = new ConfigHelper<DeliveryConfig>().Get!.deliveryItemsData.Get(kind).box!;
        var box = Scene.Instantiate<Box>(template, TestGround.Origin + new Vector3(-2f, 0.2f, 2f), Quaternion.Identity);
        box.Init(kind);
        for (int i = 0; i < count; i++) box.SetToBox(Make(kind));
        return box;
    }

    /// <summary>
    /// An item container in the yard over a plain group of the given number of slots, injected with the
    /// rule book like the restaurant's own.
    /// </summary>
    public ItemsHandler Container(int slots, bool assemblyTable = false, bool rawPatties = false, params ItemSectionType[] filters)
    {
        var go = new GameObject("TestContainer") { Layer = GameLayers.ItemsContainer };
        go.SetActive(false);
        go.Transform.Position = TestGround.Origin + new Vector3(2f, 1f, 2f);
        var touch = go.AddComponent<TouchInteractive>();
        touch.col = go.AddComponent<BoxCollider>();
        var draggers = new Dragger[slots];
        for (int i = 0; i < slots; i++) draggers[i] = SlotBuilder.Slot(go.Transform, $"Slot{i + 1}", new Vector3(i * 0.3f, 0f, 0f), false);
        var handler = go.AddComponent<ItemsHandler>();
        handler.touchInteractive = touch;
        handler.useSplitter = false;
        handler.group = SlotBuilder.Group(go, draggers);
        handler.isAssemblyTable = assemblyTable;
        handler.isCutletRawContainer = rawPatties;
        handler.useSectionFilter = filters.Length > 0;
        handler.sectionFilters = filters;
        Scene.InjectHierarchy(go);
        go.SetActive(true);
        return handler;
    }

    /// <summary>
    /// Names the restaurant through its name sign and opens it with a tap on the open/closed sign, so that
    /// customers start to come.
    /// </summary>
    public void NameAndOpen()
    {
        Rules.OnDinerNameContainerClick(Restaurant.NameContainer!);
        var naming = Assert.IsType<Velmora.GUI.EnterNameScreen>(Gui.CurrentScreen);
        naming.inputField!.Value = "Test Diner";
        naming.Accept();
        var sign = Restaurant.OpenClosedBoard!;
        sign.touchInteractive!.OnClickForce();
        Assert.True(sign.Open);
    }

    /// <summary>
    /// Makes a tap that should open the assembly view (an empty-handed tap in the assembly area) and checks
    /// that it did: the view is shown, the game is in assembly focus and the camera glides to the board.
    /// </summary>
    public void OpenAssemblyView(Action tap)
    {
        tap();
        Assert.IsType<AssemblyScreen>(Gui.CurrentScreen);
        Assert.True(Played(Velmora.Sound.SoundType.ButtonClickWet));
        Assert.True(Game.InAssemblyFocus);
        Host.RunSeconds(0.5f);
        var view = Restaurant.AssemblingBoard!.FocusTransform;
        Assert.True(System.Numerics.Vector3.Distance(view.Position, Camera.Transform.Position) < 1e-3f);
    }

    /// <summary>Closes the assembly view with its close button's action, back to the main HUD.</summary>
    public void CloseAssemblyView()
    {
        Assert.IsType<AssemblyScreen>(Gui.CurrentScreen).OnCloseClick();
        Assert.False(Game.InAssemblyFocus);
    }

    /// <summary>Runs until a customer stands at the register with the order monitor showing its order.</summary>
    public global::World.Buyer WaitForCustomerAtRegister()
    {
        var monitor = Restaurant.OrderMonitor!;
        Assert.True(Host.RunUntil(() => monitor.CurrentBuyer != null, 60 * 120), "no customer ever reached the register");
        return monitor.CurrentBuyer!;
    }

    /// <summary>Taps the order monitor and counts out exactly the change on the keypad, as the player does.</summary>
    public DollarValue PayAtRegister()
    {
        Rules.OnMonitorClick(Restaurant.OrderMonitor!);
        var keypad = Assert.IsType<Velmora.GUI.BoxOfficeScreen>(Gui.CurrentScreen);
        var change = keypad.NeededValue;
        if (change.Dollars > 0) keypad.OnDollarClick(change.Dollars);
        if (change.Cents > 0) keypad.OnCentsClick(change.Cents);
        keypad.Accept();
        return change;
    }

    /// <summary>The world's only component of the type.</summary>
    public static T One<T>() where T : class => Assert.Single(Runtime.FindAll<T>());

    /// <summary>A new item of the kind taken into the player's item hand.</summary>
    public Item InHand(ItemType kind)
    {
        var item = Make(kind);
        Tap(item);
        Assert.Contains(item.Draggable!, Player.ItemsSplitter.AllDraggables);
        return item;
    }

    public bool Completed(TutorialType step) => Tutorial.IsCompleted(step);

    /// <summary>Whether a sound of the kind was played and is still kept by the sound service.</summary>
    public bool Played(Velmora.Sound.SoundType type) =>
        Sounds.CreatedSounds.Any(s => s.Type == type);

    public static DraggableByPlayer Handle(Component thing) => thing.GetComponent<DraggableByPlayer>()!;

    /// <summary>Taps the object as the rule book hears it: a carried object, a container.</summary>
    public void Tap(Component thing) => Rules.OnClickToDraggable(Handle(thing));

    public PlayerInteractionScenario Scenario => Rules.CurrentScenario;
}
