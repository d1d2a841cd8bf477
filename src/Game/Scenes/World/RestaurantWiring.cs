using System.Numerics;
using Engine;

/// <summary>
/// Puts the restaurant's behaviour on the world: the restaurant object itself, which gathers the kitchen's
/// equipped fixtures (griddles, machines, assembly island, bin, computer) and the shelves and containers whose
/// contents it saves; on the front of house the order monitor, the order trays and the signs; and the menu
/// board's price tags.
/// </summary>
public static class RestaurantWiring
{
    /// <summary>The mass of an order tray, so that a throw sends it off like any carried object.</summary>
    public const float TrayMass = 1f;

    private const float TrayCardScale = 0.6f;
    private const float TrayCardLift = 0.12f;

    public static FastFood Attach(WorldParts parts)
    {
        var kitchen = parts.Kitchen;
        var front = parts.Front;
        var fastFood = parts.World.GameObject.AddComponent<FastFood>();
        parts.World.fastFood = fastFood;

        fastFood.orderMonitor = MonitorScreenModel.Build(front.Register);
        fastFood._monitorOrdersCollider = front.Register.Monitor.GetComponent<Collider>();
        fastFood._orderTrays = new OrderTray[front.Trays.Length];
        fastFood._orderTrayPositions = new Transform[front.Trays.Length];
        for (int i = 0; i < front.Trays.Length; i++)
        {
            fastFood._orderTrays[i] = Tray(front.Trays[i]);
            fastFood._orderTrayPositions[i] = front.Trays[i].Home;
        }
        if (front.Trays.Length > 0)
            fastFood.orderTrayTutorFocus = FixtureWiring.Focus(front.Trays[0].Root, front.Trays[0].Card);
        fastFood.nameContainer = NameSign(front.NameSign);
        fastFood.openClosedBoard = OpenClosedSign(front.OpenClosedSign);
        fastFood.computer = kitchen.Computer;
        fastFood._trash = kitchen.Trash;
        fastFood.tutorRawCutletsTray = kitchen.RawPattyTray;
        fastFood._cutletContainer = kitchen.CookedPattyShelf.Group;
        fastFood.finalBurgersGroup = front.FinalBurgerShelf.Group;
        fastFood.griddles = kitchen.Griddles;
        fastFood.coffeeMachine = kitchen.CoffeeMachine;
        fastFood.sodaMachine = kitchen.SodaMachine;

        var assembly = kitchen.Assembly;
        fastFood.assemblingBoard = assembly.Board;
        fastFood._cuttingBoard = assembly.Board.GetComponent<TutorInWorldFocus>();
        fastFood.allAssemblyContainers = assembly.Containers;
        fastFood._cutletsContainer = assembly.Patties;
        fastFood.tutorSlicedContainerBun = assembly.Buns;
        fastFood.burgerPackingPaperHandler = assembly.PackingPaper;
        fastFood.ketchupContainer = assembly.Ketchup;
        fastFood.gorchizaContainer = assembly.Mustard;
        foreach (var container in assembly.Containers) container._fastFood = fastFood;
        fastFood.draggerGroupsToSaveLoad = SavedGroups(kitchen, front.FinalBurgerShelf);

        fastFood._nightLights = parts.NightLights;
        fastFood.expandWallObjects = parts.ExpandWalls;
        return fastFood;
    }

    /// <summary>
    /// The saved groups in their save order, which saved games rely on and which must therefore never
    /// change (new groups go at the end): the supply racks' shelves, the drinks rack's shelves, the raw
    /// patty tray, the cooked patty shelf, the finished burger shelf, then the ingredient containers' piece
    /// groups in the containers' order.
    /// </summary>
    private static DraggerGroup[] SavedGroups(KitchenFixtures kitchen, ItemsHandler finalBurgers)
    {
        var groups = new List<DraggerGroup>();
        foreach (var shelf in kitchen.SupplyShelves) groups.Add(shelf.Group!);
        foreach (var shelf in kitchen.DrinkShelves) groups.Add(shelf.Group!);
        foreach (var handler in new[] { kitchen.RawPattyTray, kitchen.CookedPattyShelf, finalBurgers }) groups.Add(handler.Group!);
        foreach (var container in kitchen.Assembly.Containers)
            foreach (var pair in container.Groups.Special!.KeyValues) groups.Add(pair.Value);
        return groups.ToArray();
    }

    /// <summary>
    /// An order tray: carried as a plain object (kinematic at home and in the hands, falling when let go),
    /// tapped as a container whose objects stay tappable until the order is complete.
    /// </summary>
    private static OrderTray Tray(OrderTrayParts parts)
    {
        var root = parts.Root;
        var collider = root.GetComponent<Collider>()!;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = TrayMass;
        body.FreezeRotation = true;
        body.IsKinematic = true;
        var draggable = root.AddComponent<Draggable>();
        draggable.col = collider;
        var tray = root.AddComponent<OrderTray>();
        tray.itemsHandler = FixtureWiring.Container(root, parts.Slots, parts.Card);
        tray.miniOrderList = OrderCardModel.Build(parts.Card);
        // The table's card, smaller and raised clear of what lies on the tray.
        tray.miniOrderList.Transform.LocalScale = new Vector3(TrayCardScale);
        tray.miniOrderList.Transform.LocalPosition = new Vector3(0f, TrayCardLift, 0f);
        tray.draggable = draggable;
        tray.body = body;
        tray._indexOrderTray = parts.Number;
        return tray;
    }

    private static FastFoodNameContainer NameSign(NameSignParts parts)
    {
        var sign = parts.Root.AddComponent<FastFoodNameContainer>();
        (sign.touchInteractive, sign.tutorFocus) = FixtureWiring.Tappable(parts.Root, parts.TutorFocus);
        sign.nameTitles = parts.Titles;
        return sign;
    }

    private static OpenClosedBoard OpenClosedSign(OpenClosedParts parts)
    {
        var sign = parts.Root.AddComponent<OpenClosedBoard>();
        (sign.touchInteractive, sign.tutorFocus) = FixtureWiring.Tappable(parts.Root, parts.TutorFocus);
        sign.openObjects = parts.OpenObjects;
        sign.closedObjects = parts.ClosedObjects;
        return sign;
    }

    /// <summary>The menu board (its component on the owner, the template's root): a price tag component on every tag, listed by kind.</summary>
    public static PriceListInWorld MenuBoard(GameObject owner, MenuBoardParts parts)
    {
        var board = owner.AddComponent<PriceListInWorld>();
        foreach (var (kind, tags) in parts.Panels)
        {
            var panels = new CostPanel[tags.Length];
            for (int i = 0; i < tags.Length; i++)
            {
                var panel = tags[i].Panel.AddComponent<CostPanel>();
                (panel.touchInteractive, panel.tutorFocus) = FixtureWiring.Tappable(tags[i].Panel, tags[i].TutorFocus);
                panel.costText = tags[i].CostText;
                panels[i] = panel;
            }
            board.costPanels.Add(kind, panels);
        }
        return board;
    }
}
