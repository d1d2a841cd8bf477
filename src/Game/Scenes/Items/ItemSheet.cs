/*
 * Keeps the item facts in one array and derives from it, once at class initialisation, a lookup
 * table by kind and the ordered lists of burgers, drinks and menu rows. Small factory methods
 * build the rows that share a pattern, so linked facts are set together. Of answers lookups from
 * the table, while Require runs Check over the raw rows and throws if anything is reported.
 * ItemTemplates.RegisterAll calls Require before it builds any template, so wiring and looks start
 * from a sheet whose cross-references agree.
 */
using Engine;
using static ItemLook;

/// <summary>
/// The item sheet: one row per <see cref="ItemType"/> with what the game's code knows about the kind (see
/// <see cref="ItemFacts"/>), in kind order. Looks, templates, boxes, icons, the kitchen's fixtures, the menu
/// board, the store, the click rules, the order composer and the analytics all read their facts here. It is
/// checked at start-up (<see cref="Require"/>): a kind without a row, or rows that contradict each other, stop
/// the start with a message naming the kinds.
/// </summary>
public static class ItemSheet
{
    /// <summary>
    /// The index of the burgers' list in MenuRows. The number and the order of that array must
    /// change together.
    /// </summary>
    private const int Burgers = 0;
    /// <summary>
    /// The index of the drinks' list in MenuRows, shared by the sodas and the coffee.
    /// </summary>
    private const int Drinks = 1;

    /// <summary>
    /// Must stay above the fields derived from it, because static initialisers run in textual order
    /// and would otherwise read null. Row order carries meaning: the derived lists keep it, so
    /// moving a finished burger changes the order in which the board gets it. Rows refer to each
    /// other by kind, which forms chains such as CutletRaw to CutletWell to CutletBurnt on the
    /// griddle, where a null next stage ends the chain.
    /// </summary>
    private static readonly ItemFacts[] rows =
    {
        new(ItemType.Bun, Stack(ItemType.BunBottom, ItemType.BunTop)) { FromBox = PutInto.AssemblyContainers },
        new(ItemType.BunTop, Dome(ItemPalette.Bun, 0.05f)) { BoardLayer = true, Cut = CutType.CutBun, CutFrom = ItemType.Bun },
        new(ItemType.BunBottom, Slice(PrimitiveShape.Cylinder, 0.12f, ItemPalette.Bun, 0.025f))
        {
            BoardLayer = true, Cut = CutType.CutBun, CutFrom = ItemType.Bun,
        },
        new(ItemType.CutletRaw, Patty(0))
        {
            Cooking = new(CookStation.Griddle, ItemType.CutletWell, "PATTY, <color=#fdbe2c>RAW</color>"),
            FromBox = PutInto.AssemblyOrRawPattyContainers,
        },
        new(ItemType.CheeseSolid, new(LookShape.CheeseBlock)) { FromBox = PutInto.AssemblyContainers },
        new(ItemType.TomatoSolid, new(LookShape.WholeTomato)) { FromBox = PutInto.AssemblyContainers },
        new(ItemType.OnionSolid, new(LookShape.WholeOnion)) { FromBox = PutInto.AssemblyContainers },
        new(ItemType.CabbageSolid, new(LookShape.WholeCabbage)) { FromBox = PutInto.AssemblyContainers },
        new(ItemType.FrenchFriesFrozen, new(LookShape.Bag, ItemPalette.FrozenFriesBag))
        {
            Cooking = new(CookStation.DeepFryer, ItemType.FinalFrenchFries), ComingSoon = true,
        },
        new(ItemType.NuggetsFrozen, new(LookShape.Bag, ItemPalette.FrozenNuggetsBag))
        {
            Cooking = new(CookStation.DeepFryer, ItemType.FinalNuggets), ComingSoon = true,
        },
        new(ItemType.BurgerPackingPaper, Slice(PrimitiveShape.Cube, 0.16f, ItemPalette.Paper))
        {
            StackStep = 0.006f, LiddedBox = true, BoardLayer = true, Cut = CutType.PackingPaper, TakenWithEmptyHands = true,
            FromHand = PutInto.AssemblyContainers, FromBox = PutInto.AssemblyContainers,
        },
        new(ItemType.FriesPackingPaper, new(LookShape.FriesCarton)) { StackStep = 0.02f, LiddedBox = true, ComingSoon = true },
        new(ItemType.NuggetsPackingPaper, new(LookShape.NuggetsBox)) { StackStep = 0.015f, LiddedBox = true, ComingSoon = true },
        new(ItemType.SodaCup, new(LookShape.SodaCup))
        {
            StackStep = 0.025f, LiddedBox = true, Cup = new(MachineTable.Soda), TakenWithEmptyHands = true,
        },
        new(ItemType.CoffeeCup, new(LookShape.CoffeeCup))
        {
            StackStep = 0.02f, LiddedBox = true, Cup = new(MachineTable.Coffee, ItemType.FinalCoffee), TakenWithEmptyHands = true,
        },
        new(ItemType.FinalFrenchFries, new(LookShape.FriesCarton, ItemPalette.Fries))
        {
            Cooking = new(CookStation.DeepFryer, ItemType.FrenchFriesBurnt),
        },
        new(ItemType.FinalNuggets, new(LookShape.NuggetsBox, ItemPalette.Nugget)) { Cooking = new(CookStation.DeepFryer, ItemType.NuggetsBurnt) },
        Burger(ItemType.FinalBurger_Small, ItemType.SmallCompletedBurge, RepeatingEventType.Give_Burger_S, null),
        Burger(ItemType.FinalBurger_Cheeseburger, ItemType.Cheeseburger, RepeatingEventType.Give_Cheeseburger, TutorialType.UpdateMenu_Cheeseburger),
        Burger(ItemType.FinalBurger_Medium, ItemType.MBurger, RepeatingEventType.Give_Burger_M, TutorialType.UpdateMenu_burgerM),
        Burger(ItemType.FinalBurger_Star, ItemType.StarBurger, RepeatingEventType.Give_StarBurger, TutorialType.UpdateMenu_starburger),
        Burger(ItemType.FinalBurger_Big, ItemType.BigBurger, RepeatingEventType.Give_BigBurger, null),
        Burger(ItemType.FinalBurger_Mega, ItemType.MegaBurger, RepeatingEventType.Give_MegaBurger, TutorialType.UpdateMenu_mega),
        new(ItemType.ColaCistern, new(LookShape.Canister, ItemPalette.Cola)),
        new(ItemType.LemonCistern, new(LookShape.Canister, ItemPalette.Lemon)),
        new(ItemType.OrangeCistern, new(LookShape.Canister, ItemPalette.Orange)),
        new(ItemType.BarberryCistern, new(LookShape.Canister, ItemPalette.Barberry)),
        new(ItemType.CoffeeBeans, new(LookShape.Bag, ItemPalette.CoffeeBeansBag)),
        Soda(ItemType.FinalCola, ItemPalette.Cola, ItemType.ColaCistern, new("COLA", WorldPalette.Cola), RepeatingEventType.Give_PlumColdSoda),
        Soda(ItemType.FinalLemon, ItemPalette.Lemon, ItemType.LemonCistern, new("LEMON", WorldPalette.Lemon), RepeatingEventType.Give_LemonSoda),
        Soda(ItemType.FinalOrange, ItemPalette.Orange, ItemType.OrangeCistern, new("ORANGE", WorldPalette.Orange), RepeatingEventType.Give_OrangeSoda),
        Soda(ItemType.FinalBarberry, ItemPalette.Barberry, ItemType.BarberryCistern, new("BERRY", WorldPalette.Barberry), RepeatingEventType.Give_BarberrySoda),
        new(ItemType.FinalCoffee, new(LookShape.CoffeeCup, ItemPalette.Coffee))
        {
            Syrup = ItemType.CoffeeBeans, MenuRow = Drinks, Served = RepeatingEventType.Give_Coffee,
        },
        Piece(ItemType.CheesePiece, Slice(PrimitiveShape.Cube, 0.11f, ItemPalette.Cheese), CutType.CutCheese, ItemType.CheeseSolid),
        Piece(ItemType.TomatoPiece, Slice(PrimitiveShape.Cylinder, 0.08f, ItemPalette.Tomato, 0.008f), CutType.CutTomato, ItemType.TomatoSolid),
        Piece(ItemType.OnionPiece, Slice(PrimitiveShape.Cylinder, 0.085f, ItemPalette.Onion), CutType.CutOnion, ItemType.OnionSolid),
        Piece(ItemType.CabbagePiece, Slice(PrimitiveShape.Cylinder, 0.13f, ItemPalette.Cabbage, 0.008f), CutType.CutCabbage, ItemType.CabbageSolid),
        new(ItemType.FrenchFriesBurnt, new(LookShape.FriesCarton, ItemPalette.Charred)) { Cooking = new(CookStation.DeepFryer, null) },
        new(ItemType.NuggetsBurnt, new(LookShape.NuggetsBox, ItemPalette.Charred)) { Cooking = new(CookStation.DeepFryer, null) },
        new(ItemType.CutletWell, Patty(1))
        {
            Cooking = new(CookStation.Griddle, ItemType.CutletBurnt, "PATTY, <color=#61fd2c>WELL DONE</color>"),
            BoardLayer = true, Cut = CutType.CutCutlet, FromHand = PutInto.AssemblyContainers,
        },
        new(ItemType.CutletBurnt, Patty(2)) { Cooking = new(CookStation.Griddle, null, "PATTY, <color=#fc1f2a>BURNED</color>") },
        new(ItemType.BurgerPackingPaper_Closed, new(LookShape.Wrapped)) { HoldsBurger = true },
        new(ItemType.KetchupUsed, Slice(PrimitiveShape.Cylinder, 0.09f, ItemPalette.Ketchup)) { BoardLayer = true, Sauce = true },
        new(ItemType.MustardUsed, Slice(PrimitiveShape.Cylinder, 0.09f, ItemPalette.Mustard)) { BoardLayer = true, Sauce = true },
        Packed(ItemType.SmallCompletedBurge, ItemType.FinalBurger_Small, ItemPalette.Bun),
        Packed(ItemType.Cheeseburger, ItemType.FinalBurger_Cheeseburger, ItemPalette.Cheese),
        Packed(ItemType.MBurger, ItemType.FinalBurger_Medium, ItemPalette.Tomato),
        Packed(ItemType.StarBurger, ItemType.FinalBurger_Star, ItemPalette.StarSticker),
        Packed(ItemType.BigBurger, ItemType.FinalBurger_Big, ItemPalette.Cabbage),
        Packed(ItemType.MegaBurger, ItemType.FinalBurger_Mega, ItemPalette.Barberry),
    };

    /// <summary>
    /// One slot per kind, so Of needs no search. A slot stays null when its kind has no row, which
    /// Of turns into an exception and Check into a reported problem.
    /// </summary>
    private static readonly ItemFacts?[] byKind = Index(rows);

    /// <summary>The finished burgers (those that wrapping packs), in kind order: what the assembly board makes, in the order it tries them.</summary>
    public static readonly IReadOnlyList<ItemType> FinalBurgers = Kinds(row => row.Packed != null);

    /// <summary>The drinks poured at the soda machine, in kind order: its taps from the left.</summary>
    public static readonly IReadOnlyList<ItemFacts> SodaDrinks = rows.Where(row => row.SodaTap != null).ToArray();

    /// <summary>The menu board's rows: the kinds customers order, each row in kind order.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<ItemType>> MenuRows = new[] { Kinds(row => row.MenuRow == Burgers), Kinds(row => row.MenuRow == Drinks) };

    /// <summary>Every row, in kind order.</summary>
    public static IReadOnlyList<ItemFacts> Rows => rows;

    /// <summary>The facts of the kind.</summary>
    public static ItemFacts Of(ItemType kind)
    {
        // The enum's number is the array index, as in Index.
        int i = (int)kind;
        // The bounds test comes first, so a number cast to ItemType from outside the enum reaches
        // the exception below instead of an index error.
        if (i >= 0 && i < byKind.Length && byKind[i] is { } row) return row;
        throw new InvalidOperationException($"The item sheet has no row for {kind}");
    }

    /// <summary>Checks the sheet once at start-up; a sheet with problems fails with all of them in one message.</summary>
    public static void Require() => Require(rows);

    /// <summary>
    /// Takes the sheet as a parameter, so rows other than the built-in ones can go through the same
    /// check and failure path.
    /// </summary>
    internal static void Require(IReadOnlyList<ItemFacts> sheet)
    {
        var problems = Check(sheet);
        // An empty list is the only way to pass; a single problem is enough to stop the start.
        if (problems.Count == 0) return;
        string message = "The item sheet is broken: " + string.Join("; ", problems);
        // Logged before the throw, so the full list is in the log even if a caller catches the
        // exception.
        DevLog.Error(message);
        throw new InvalidOperationException(message);
    }

    /// <summary>
    /// What is wrong with the rows: a kind without a row or with two; a packed kind and a finished burger that do
    /// not name each other; a cooking stage turning into a kind that does not cook on the same station; a piece cut
    /// from a supply without a cut; a soda tap or a cup's drink without a syrup; a look that needs a colour without one;
    /// a stacked look of kinds that are no burger layers.
    /// </summary>
    public static List<string> Check(IReadOnlyList<ItemFacts> sheet)
    {
        // Problems are collected rather than thrown one by one, so a single run shows them all.
        var problems = new List<string>();
        var byKind = new Dictionary<ItemType, ItemFacts>();
        // TryAdd keeps the first row of a kind and reports later ones, the same choice Index
        // makes, so the cross-checks below follow the row that Of would return.
        foreach (var row in sheet)
            if (!byKind.TryAdd(row.Kind, row)) problems.Add($"{row.Kind} has two rows");
        // Walks the enum, not the sheet, so a newly added kind is reported until it gets a row.
        foreach (var kind in Enum.GetValues<ItemType>())
            if (!byKind.ContainsKey(kind)) problems.Add($"{kind} has no row");
        // Gives null for a kind without a row, so the checks below report a broken link instead of
        // throwing halfway through.
        ItemFacts? Row(ItemType kind) => byKind.TryGetValue(kind, out var row) ? row : null;

        // A second pass, because rows point forward as well as back: FinalBurger_Small names
        // SmallCompletedBurge, which comes much later, so all rows must be indexed first.
        foreach (var row in sheet)
        {
            var kind = row.Kind;
            // A missing row or an empty Final compares as null, which differs from any kind and is
            // reported as "nothing". If FinalBurger_Big named MegaBurger, the message would say
            // that MegaBurger holds FinalBurger_Mega.
            if (row.Packed is { } packed && Row(packed)?.Final != kind)
                problems.Add($"{kind} is packed as {packed}, but {packed} holds {Name(Row(packed)?.Final)}");
            // The same link from the wrapped side. Both directions are needed: a wrapped kind
            // naming a burger that is packed as something else would go unseen if only the
            // burger's own link were followed.
            if (row.Final is { } final && Row(final)?.Packed != kind)
                problems.Add($"{kind} holds {final}, but {final} is packed as {Name(Row(final)?.Packed)}");
            // ItemWiring adds the burger slot only when HoldsBurger is set. The reverse is
            // allowed: BurgerPackingPaper_Closed has the slot but names no fixed burger.
            if (row.Final != null && !row.HoldsBurger) problems.Add($"{kind} holds a finished burger but has no slot for it");
            // A null Next, as on the burnt kinds, does not match and ends the chain.
            // FrenchFriesFrozen passes because FinalFrenchFries also cooks in the DeepFryer; a
            // next kind without Cooking gives a null station and is reported.
            if (row.Cooking is { Next: { } next } stage && Row(next)?.Cooking?.Station != stage.Station)
                problems.Add($"{kind} turns into {next} on the {stage.Station}, but {next} does not cook there");
            // One-way on purpose of the data: CutletWell and BurgerPackingPaper have a cut but no
            // source kind, and both pass.
            if (row.CutFrom is { } whole && row.Cut == null) problems.Add($"{kind} is cut from {whole} but names no cut");
            // Coffee shows why the reverse is not required: it has CoffeeBeans as its syrup but no
            // soda tap.
            if (row.SodaTap != null && row.Syrup == null) problems.Add($"{kind} has a soda tap but no syrup");
            // SodaCup names no drink, so it is skipped. CoffeeCup names FinalCoffee, whose syrup
            // is CoffeeBeans, and passes.
            if (row.Cup is { Drink: { } drink } && Row(drink)?.Syrup == null) problems.Add($"{kind} is filled with {drink}, which has no syrup");
            // Only these four shapes must have a tint. Others may go without: the untinted
            // FriesCarton of FriesPackingPaper is the empty carton, and the tinted one is filled.
            if (row.Look is { Tint: null, Shape: LookShape.Slice or LookShape.Dome or LookShape.Bag or LookShape.Canister })
                problems.Add($"{kind} looks like a {row.Look.Shape} but has no colour");
            // The negated pattern also matches null, so a layer without a row is reported too. Bun
            // passes because BunBottom and BunTop both set BoardLayer.
            foreach (var layer in row.Look.Layers)
                if (Row(layer) is not { BoardLayer: true }) problems.Add($"{kind} looks like a stack of {layer}, which is no burger layer");
        }
        return problems;
    }

    /// <summary>
    /// Turns a missing link into a readable word for the messages above.
    /// </summary>
    private static string Name(ItemType? kind) => kind?.ToString() ?? "nothing";

    /// <summary>
    /// Setting Packed is what puts the kind into FinalBurgers, and so into the board's final items.
    /// The packed kind must have a row naming this one as its Final, or Check fails. A null
    /// menuUpdate leaves the burger without a tutorial, as for the small and the big one.
    /// </summary>
    private static ItemFacts Burger(ItemType kind, ItemType packed, RepeatingEventType served, TutorialType? menuUpdate) =>
        new(kind, new(LookShape.Recipe)) { Packed = packed, MenuRow = Burgers, Served = served, MenuUpdate = menuUpdate };

    /// <summary>
    /// The other half of a Burger row. It sets HoldsBurger together with Final, which Check demands
    /// and which gives the item its burger slot in ItemWiring.
    /// </summary>
    private static ItemFacts Packed(ItemType kind, ItemType final, Color sticker) =>
        new(kind, new(LookShape.Wrapped, sticker)) { HoldsBurger = true, Final = final };

    /// <summary>
    /// Takes the syrup and the tap together, so a soda made here has both, and the tap adds it to
    /// SodaDrinks. The drink's colour tints the cup only; the tank window has its own colour in the
    /// tap look.
    /// </summary>
    private static ItemFacts Soda(ItemType kind, Color drink, ItemType syrup, SodaTapLook tap, RepeatingEventType served) =>
        new(kind, new(LookShape.SodaCup, drink)) { Syrup = syrup, SodaTap = tap, MenuRow = Drinks, Served = served };

    /// <summary>
    /// Sets the cut and its source in one go, and marks the piece as a layer that may appear in a
    /// stacked look.
    /// </summary>
    private static ItemFacts Piece(ItemType kind, ItemLook look, CutType cut, ItemType from) =>
        new(kind, look) { BoardLayer = true, Cut = cut, CutFrom = from };

    /// <summary>
    /// Relies on kinds being numbered from 0 without gaps: with three kinds the slots are 0, 1 and
    /// 2, and a kind numbered 3 would get no slot.
    /// </summary>
    private static ItemFacts?[] Index(ItemFacts[] sheet)
    {
        var index = new ItemFacts?[Enum.GetValues<ItemType>().Length];
        // Out-of-range kinds are skipped, since an exception here would break the class's
        // initialisation before Require could report anything. The first row of a kind wins over
        // duplicates.
        foreach (var row in sheet)
            if ((int)row.Kind >= 0 && (int)row.Kind < index.Length) index[(int)row.Kind] ??= row;
        return index;
    }

    /// <summary>
    /// Reads rows, so a field initialised through it must be declared below that array. The result
    /// is copied into an array at once, so the filter runs a single time per list.
    /// </summary>
    private static ItemType[] Kinds(Func<ItemFacts, bool> which) => rows.Where(which).Select(row => row.Kind).ToArray();
}
