using Engine;

/// <summary>
/// The menu board: price tags per item kind. A kind's tags show only once the player's level unlocks the
/// kind, and always show its current sale price. The player's first new price of a burger that a menu
/// update introduces completes that update's tutorial step.
/// </summary>
public class PriceListInWorld : Component
{
    internal SerialDictionary<ItemType, CostPanel[]> costPanels = new();
    private readonly ConfigHelper<ItemsConfig> itemsConfig = new();
    private XpController? xp;
    private TutorialController? tutorial;
    private bool started;

    /// <summary>
    /// Joins the level-ups and the price changes, each of which is heard at once with the current state.
    /// The prices announced before the board first runs (the table's own load) complete no step.
    /// </summary>
    [Inject]
    public void Construct(XpController xp, AllPrices prices, TutorialController tutorial)
    {
        this.xp = xp;
        this.tutorial = tutorial;
        xp.SubscribeOnLevelUp(OnChangeLevel);
        prices.SubscribeToSetPrice(OnSetPrice);
    }

    protected override void Start() => Init();

    /// <summary>Gives every tag its kind and shows the tags the current level unlocks (a board outside the game, with no level, shows them all).</summary>
    private void Init()
    {
        foreach (var entry in costPanels.KeyValues)
            foreach (var panel in entry.Value ?? Array.Empty<CostPanel>())
                panel?.Init(entry.Key);
        if (xp != null) OnChangeLevel(xp.CurrentLevel);
        started = true;
    }

    /// <summary>Shows exactly the tags of the kinds whose unlock level the level reaches.</summary>
    private void OnChangeLevel(int level)
    {
        foreach (var entry in costPanels.KeyValues)
        {
            bool unlocked = level >= NeededLevel(entry.Key);
            foreach (var panel in entry.Value ?? Array.Empty<CostPanel>())
                if (panel != null && !panel.IsDestroyed) panel.GameObject.SetActive(unlocked);
        }
    }

    /// <summary>Every tag of the kind shows the price; a price the player sets on a menu-update burger completes its step.</summary>
    private void OnSetPrice(ItemType kind, DollarValue price)
    {
        if (costPanels.ContainsKey(kind))
            foreach (var panel in costPanels.Get(kind) ?? Array.Empty<CostPanel>())
                panel?.DisplayCost(price);
        if (started && tutorial != null && ItemSheet.Of(kind).MenuUpdate is { } step && !tutorial.IsCompleted(step))
            tutorial.CompleteTutorial(step);
    }

    /// <summary>The first tag of the kind (where the tutorial points), or none.</summary>
    public CostPanel? FindPanel(ItemType type)
    {
        if (!costPanels.ContainsKey(type)) return null;
        var panels = costPanels.Get(type);
        return panels != null && panels.Length > 0 ? panels[0] : null;
    }

    private int NeededLevel(ItemType kind) => itemsConfig.Get?.Item(kind).XpData.NeededLevelForBuy ?? 0;
}
