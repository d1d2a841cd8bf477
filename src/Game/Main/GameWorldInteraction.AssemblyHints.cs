using Engine;

/// <summary>
/// The assembly hints: while the assembly view is open, the next thing to tap for the wanted burger is
/// outlined (force-focused): the container of the next recipe layer, the board's top when a wrong layer
/// lies there, or the packing papers once the burger is made but not yet wrapped.
/// </summary>
public partial class GameWorldInteraction
{
    private readonly List<ItemType> currentAssembly = new();
    private TouchInteractive? lastWorldAssemblyHint;

    /// <summary>The board's layers changed (bottom first): they are noted and the hint follows.</summary>
    private void OnChagneAssembly(List<ItemType> assembly)
    {
        currentAssembly.Clear();
        currentAssembly.AddRange(assembly);
        UpdateWorldOutlineHintForAssembly();
    }

    /// <summary>
    /// Drops the last hint and, while the assembly view is open, hints the next step for the burger wanted:
    /// the small burger while the first-burger tutorial runs, else the first burger line of the accepted orders.
    /// </summary>
    public void UpdateWorldOutlineHintForAssembly()
    {
        HideAssemblyWorldHint();
        if (!game.InAssemblyFocus) return;
        if (IsTutorialCompleted(TutorialType.TakeCutlet) && !IsTutorialCompleted(TutorialType.AssemblyBurger))
        {
            UpdateWorldOutlineHintForAssembly(ItemType.FinalBurger_Small);
            return;
        }
        foreach (var order in ordersManager.ActiveOrders)
            foreach (var line in order.OrderData.Items ?? Array.Empty<OrderItemData>())
                if (SectionOf(line.ItemType) == ItemSectionType.FinalBurger)
                {
                    UpdateWorldOutlineHintForAssembly(line.ItemType);
                    return;
                }
        DevLog.Info("No accepted order wants a burger: no assembly hint");
    }

    /// <summary>
    /// The hint for the burger: the packing papers while such a burger lies unwrapped; nothing once one is
    /// wrapped; otherwise the next recipe layer past the board's, or the board's top where a layer differs.
    /// </summary>
    public void UpdateWorldOutlineHintForAssembly(ItemType burger)
    {
        var made = items.FindItem(burger);
        if (made != null)
        {
            var slot = made.Draggable?.CurrentDragger;
            bool wrapped = slot?.Transform.Parent?.GetComponent<PackingPaperItem>() != null;
            if (!wrapped) ShowAssemblyWorldHintForNextItem(ItemType.BurgerPackingPaper);
            return;
        }
        var recipe = items.GetItemData(burger).Recipe.RecipeItems;
        for (int i = 0; i < recipe.Count; i++)
        {
            if (i >= currentAssembly.Count)
            {
                ShowAssemblyWorldHintForNextItem(recipe[i]);
                return;
            }
            if (recipe[i] == currentAssembly[i]) continue;
            if (Restaurant?.AssemblingBoard?.GetLastItem()?.TouchInteractive is { } top) ShowAssemblyWorldHint(top);
            return;
        }
    }

    /// <summary>Hints where a recipe layer comes from: the next packing paper, a sauce dispenser, or the container handing out that kind.</summary>
    public void ShowAssemblyWorldHintForNextItem(ItemType type)
    {
        var restaurant = Restaurant;
        var hint = type == ItemType.BurgerPackingPaper ? restaurant?.BurgerPackingPaperHandler?.AutoGetItem(true)?.TouchInteractive
            : ItemSheet.Of(type).Sauce ? SauceDispenser(restaurant, type)?.Touch
            : restaurant?.FindAssemblyItemsContainerByType(type)?.TouchInteractive;
        if (hint != null) ShowAssemblyWorldHint(hint);
    }

    /// <summary>The restaurant's dispenser of the sauce, or none.</summary>
    private static SousContainer? SauceDispenser(FastFood? restaurant, ItemType sauce)
    {
        if (restaurant?.KetchupContainer is { } ketchup && ketchup.SousType == sauce) return ketchup;
        if (restaurant?.GorchizaContainer is { } mustard && mustard.SousType == sauce) return mustard;
        return null;
    }

    /// <summary>Outlines the object as the next thing to tap, in place of the previous hint.</summary>
    public void ShowAssemblyWorldHint(TouchInteractive hint)
    {
        HideAssemblyWorldHint();
        hint.SetForceFocus(true);
        lastWorldAssemblyHint = hint;
    }

    /// <summary>The assembly view closed: the hint goes out.</summary>
    public void HideAssemblyWorldHint()
    {
        if (lastWorldAssemblyHint is { IsDestroyed: false }) lastWorldAssemblyHint.SetForceFocus(false);
    }
}
