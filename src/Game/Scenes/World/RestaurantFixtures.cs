using System.Numerics;
using Engine;

/// <summary>
/// Puts the restaurant's behaviour on the world's fixtures: the restaurant object itself with the order
/// monitor, the order trays, the signs, the computer, the bin, the shelves and containers whose contents
/// are saved, the machines and the expansion walls; the menu board's price tags; the tables' serving spots.
/// </summary>
public static class RestaurantFixtures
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
        fastFood.computer = Computer(kitchen.Computer);
        fastFood._trash = Trash(kitchen.Trash);

        var raw = FixtureWiring.Container(kitchen.RawPattyTray);
        raw.isCutletRawContainer = true;
        fastFood.tutorRawCutletsTray = raw;
        var cooked = FixtureWiring.Container(kitchen.CookedPattyShelf);
        fastFood._cutletContainer = cooked.Group;
        var finalBurgers = FixtureWiring.Container(front.FinalBurgerShelf);
        fastFood.finalBurgersGroup = finalBurgers.Group;
        fastFood.draggerGroupsToSaveLoad = SavedGroups(kitchen, raw, cooked, finalBurgers);

        fastFood._nightLights = parts.NightLights;
        fastFood.expandWallObjects = parts.ExpandWalls;
        return fastFood;
    }

    /// <summary>
    /// The saved groups in their save order, which saved games rely on and which must therefore never
    /// change (new groups go at the end): the supply racks' shelves, the drinks rack's shelves, the raw
    /// patty tray, the cooked patty shelf and the finished burger shelf.
    /// </summary>
    private static DraggerGroup[] SavedGroups(KitchenParts kitchen, params ItemsHandler[] others)
    {
        var groups = new List<DraggerGroup>();
        foreach (var shelf in kitchen.SupplyShelves) groups.Add(FixtureWiring.Container(shelf).Group!);
        foreach (var shelf in kitchen.DrinkShelves) groups.Add(FixtureWiring.Container(shelf).Group!);
        foreach (var handler in others) groups.Add(handler.Group!);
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
        (sign.touchInteractive, sign.tutorFocus) = Tappable(parts.Root, parts.TutorFocus);
        sign.nameTitles = parts.Titles;
        return sign;
    }

    private static OpenClosedBoard OpenClosedSign(OpenClosedParts parts)
    {
        var sign = parts.Root.AddComponent<OpenClosedBoard>();
        (sign.touchInteractive, sign.tutorFocus) = Tappable(parts.Root, parts.TutorFocus);
        sign.openObjects = parts.OpenObjects;
        sign.closedObjects = parts.ClosedObjects;
        return sign;
    }

    private static Computer Computer(FixtureParts parts)
    {
        var computer = parts.Root.AddComponent<Computer>();
        (computer.touchInteractive, computer.tutorFocus) = Tappable(parts.Root, parts.TutorFocus);
        return computer;
    }

    private static Trash Trash(FixtureParts parts)
    {
        var trash = parts.Root.AddComponent<Trash>();
        (trash.touchInteractive, trash.tutorFocus) = Tappable(parts.Root, parts.TutorFocus);
        return trash;
    }

    /// <summary>The tap component and the tutorial marker of a fixture tapped as a whole.</summary>
    private static (TouchInteractive, TutorInWorldFocus) Tappable(GameObject root, Transform focusAnchor) =>
        (FixtureWiring.Touch(root), FixtureWiring.Focus(root, focusAnchor));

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
                (panel.touchInteractive, panel.tutorFocus) = Tappable(tags[i].Panel, tags[i].TutorFocus);
                panel.costText = tags[i].CostText;
                panels[i] = panel;
            }
            board.costPanels.Add(kind, panels);
        }
        return board;
    }

    /// <summary>A table's serving spot: served objects lie on it untappable (their colliders off).</summary>
    public static BuyerTablePlace TablePlace(SeatParts seat)
    {
        var spot = seat.TableSpot;
        var place = spot.AddComponent<BuyerTablePlace>();
        place.touchInteractive = FixtureWiring.Touch(spot);
        // The spot has no look of its own; what lies under it (the litter) outlines by itself.
        place.touchInteractive.outlines = Array.Empty<MeshRenderer>();
        place.group = FixtureWiring.Group(spot, seat.TableSlots, true);
        place.tutorInWorldFocus = FixtureWiring.Focus(spot, seat.TutorFocus);
        return place;
    }
}
