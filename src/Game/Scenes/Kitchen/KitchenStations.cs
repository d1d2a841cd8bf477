using Engine;

/// <summary>
/// Puts the kitchen stations' components on the kitchen model's objects: the griddles and the fryer with
/// their cooking places, the soda machine with a tap and tank per drink, the coffee machine with its bean
/// tank and gauge, and the assembly area (board, worktop, ingredient containers with their cut rules, sauce
/// dispensers). Every tappable part gets its tap component over the collider the model gave it.
/// </summary>
public static class KitchenStations
{
    public static KitchenStationParts Attach(KitchenParts kitchen)
    {
        var griddles = new Griddle[kitchen.Griddles.Length];
        for (int i = 0; i < griddles.Length; i++) griddles[i] = Griddle(kitchen.Griddles[i]);
        var assembly = kitchen.Assembly;
        var containers = new AssemblyItemsContainer[assembly.Containers.Length];
        for (int i = 0; i < containers.Length; i++) containers[i] = Container(assembly.Containers[i]);
        return new KitchenStationParts(griddles, Fryer(kitchen.DeepFryer), Soda(kitchen.SodaMachine, kitchen.SodaTaps),
            Coffee(kitchen.CoffeeMachine), Board(assembly.Board), Table(assembly.Table), containers,
            Sauce(assembly.Ketchup, ItemType.KetchupUsed), Sauce(assembly.Mustard, ItemType.MustardUsed));
    }

    /// <summary>
    /// Hands the stations to the restaurant: its griddles (whose frying it follows), machines, board and
    /// containers (whose pieces it saves), the bun, patty and paper containers the tutorial and the
    /// wrapping use, and the sauces.
    /// </summary>
    public static void Wire(FastFood fastFood, KitchenStationParts stations)
    {
        fastFood.griddles = stations.Griddles;
        fastFood.coffeeMachine = stations.CoffeeMachine;
        fastFood.sodaMachine = stations.SodaMachine;
        fastFood.assemblingBoard = stations.Board;
        fastFood._cuttingBoard = stations.Board.GetComponent<TutorInWorldFocus>();
        fastFood.allAssemblyContainers = stations.Containers;
        fastFood._cutletsContainer = stations.Patties;
        fastFood.tutorSlicedContainerBun = stations.Buns;
        fastFood.burgerPackingPaperHandler = stations.PackingPaper;
        fastFood.ketchupContainer = stations.Ketchup;
        fastFood.gorchizaContainer = stations.Mustard;
        var saved = new List<DraggerGroup>(fastFood.draggerGroupsToSaveLoad);
        foreach (var container in stations.Containers)
        {
            container._fastFood = fastFood;
            foreach (var pair in container.Groups.Special!.KeyValues) saved.Add(pair.Value);
        }
        // The containers' piece groups are saved after the restaurant's own groups, in the containers'
        // order: saved games rely on these positions.
        fastFood.draggerGroupsToSaveLoad = saved.ToArray();
    }

    private static Griddle Griddle(GriddleParts parts)
    {
        var griddle = parts.Root.AddComponent<Griddle>();
        griddle.touchInteractive = FixtureWiring.Touch(parts.Root);
        griddle.group = FixtureWiring.Group(parts.Root, parts.Places, false);
        griddle.tutorFocus = FixtureWiring.Focus(parts.Root, parts.TutorFocus);
        return griddle;
    }

    private static DeepFryer Fryer(DeepFryerParts parts)
    {
        var fryer = parts.Root.AddComponent<DeepFryer>();
        fryer.touchInteractive = FixtureWiring.Touch(parts.Root);
        fryer.group = FixtureWiring.Group(parts.Root, parts.Places, false);
        return fryer;
    }

    private static SodaMachine Soda(MachineParts parts, SodaTapParts[] taps)
    {
        var machine = parts.Root.AddComponent<SodaMachine>();
        machine.touchInteractive = OwnTouch(parts.Root);
        machine.tutorFocus = FixtureWiring.Focus(parts.Root, parts.TutorFocus);
        machine.fillers = new SodaFiller[taps.Length];
        for (int i = 0; i < taps.Length; i++)
        {
            var tank = taps[i].Tank.GameObject.AddComponent<Filler>();
            tank.itemFilter = ItemSheet.Of(taps[i].Drink).Syrup!.Value;
            var tap = taps[i].Tap.AddComponent<SodaFiller>();
            tap.touchInteractive = FixtureWiring.Touch(taps[i].Tap);
            tap.filler = tank;
            tap.to = taps[i].Drink;
            machine.fillers[i] = tap;
        }
        return machine;
    }

    private static CoffeeMachine Coffee(MachineParts parts)
    {
        var machine = parts.Root.AddComponent<CoffeeMachine>();
        machine.touchInteractive = FixtureWiring.Touch(parts.Root);
        machine.tutorFocus = FixtureWiring.Focus(parts.Root, parts.TutorFocus);
        var tank = parts.Root.AddComponent<Filler>();
        tank.itemFilter = ItemSheet.Of(ItemType.FinalCoffee).Syrup!.Value;
        machine.filler = tank;
        machine.coffeeFillTran = parts.Gauge ?? parts.Root.Transform;
        return machine;
    }

    private static AssemblingBoard Board(AssemblyBoardParts parts)
    {
        var board = parts.Root.AddComponent<AssemblingBoard>();
        board.touchInteractive = FixtureWiring.Touch(parts.Root);
        FixtureWiring.Focus(parts.Root, parts.TutorFocus);
        board.dragger = SlotBuilder.Slot(parts.Slot.GameObject, false);
        board.camPos = parts.CameraFocus;
        board.finalItems = ItemSheet.FinalBurgers.ToArray();
        return board;
    }

    private static AssemlbyTable Table(GameObject root)
    {
        var table = root.AddComponent<AssemlbyTable>();
        table.touchInteractive = OwnTouch(root);
        return table;
    }

    private static SousContainer Sauce(SauceDispenserParts parts, ItemType sauce)
    {
        var dispenser = parts.Root.AddComponent<SousContainer>();
        dispenser.touch = FixtureWiring.Touch(parts.Root);
        dispenser.sousType = sauce;
        dispenser.createItemPos = parts.CreateItemPos;
        return dispenser;
    }

    /// <summary>
    /// An ingredient container: one group per piece kind (the pieces lie out of the rays' way, so a tap
    /// reaches the container), an empty default group for every other kind, and the cut rules of its cut:
    /// the supply kind into all its pieces, and every piece kind stored as it is (pieces taken back from the
    /// board). The packing-paper container also knows the packed-burger templates.
    /// </summary>
    private static AssemblyItemsContainer Container(IngredientContainerParts parts)
    {
        var owner = parts.Handler;
        var container = owner.AddComponent<AssemblyItemsContainer>();
        container.touchInteractive = FixtureWiring.Touch(owner);
        container.tutorFocus = FixtureWiring.Focus(owner, parts.TutorFocus);

        var special = new SerialDictionary<ItemType, DraggerGroup>();
        var kinds = new ItemType[parts.Groups.Length];
        for (int g = 0; g < parts.Groups.Length; g++)
        {
            var groupParts = parts.Groups[g];
            kinds[g] = Enum.Parse<ItemType>(groupParts.Name);
            var anchor = groupParts.Slots.Length > 0 ? groupParts.Slots[0].Parent!.GameObject : owner;
            special.Add(kinds[g], FixtureWiring.Group(anchor, groupParts.Slots, true));
        }
        var handler = owner.AddComponent<GroupsByTypeHandler>();
        handler.defaultGroup = SlotBuilder.Group(owner, Array.Empty<Dragger>());
        handler.specialGroups = special;
        container.groups = handler;
        container._draggerGroup = special.Count > 0 ? special.KeyValues[0].Value : handler.defaultGroup;

        var (cut, whole) = CutOf(kinds[0]);
        var rules = new List<CutVariantData>();
        if (whole is { } supply) rules.Add(new CutVariantData(supply, kinds));
        foreach (var kind in kinds) rules.Add(new CutVariantData(kind, kind));
        container._cutDatas.Add(cut, rules.ToArray());

        if (cut == CutType.PackingPaper)
            foreach (var burger in ItemSheet.FinalBurgers)
                container._packedBurgerTemplates.Add(burger, Assets.Load<Template>(ItemTemplates.NameOf(ItemSheet.Of(burger).Packed!.Value)));
        return container;
    }

    /// <summary>
    /// A tap component that outlines the station's own looks only, not those of its parts that are tap
    /// targets of their own (the soda machine's taps, the containers and the board on the worktop).
    /// </summary>
    private static TouchInteractive OwnTouch(GameObject owner)
    {
        var touch = FixtureWiring.Touch(owner);
        var outlines = new List<MeshRenderer>();
        OwnLooks(owner, owner, outlines);
        touch.outlines = outlines.ToArray();
        return touch;
    }

    private static void OwnLooks(GameObject owner, GameObject at, List<MeshRenderer> outlines)
    {
        if (at != owner && at.GetComponent<Collider>() != null) return;
        outlines.AddRange(at.GetComponents<MeshRenderer>());
        foreach (var child in at.Transform.Children) OwnLooks(owner, child.GameObject, outlines);
    }

    /// <summary>The cut of a container by the first piece kind it holds, and the supply cut into its pieces (none: pieces are only stored).</summary>
    private static (CutType Cut, ItemType? Whole) CutOf(ItemType piece)
    {
        var facts = ItemSheet.Of(piece);
        if (facts.Cut is { } cut) return (cut, facts.CutFrom);
        throw new InvalidOperationException($"Ingredient container for {piece}: no cut is known for it");
    }
}
