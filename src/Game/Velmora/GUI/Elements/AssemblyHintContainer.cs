using Engine;
using Velmora.GUI;

/// <summary>
/// The recipe cards: one per burger line that the accepted orders want, each showing the recipe bottom
/// first with a tick on every layer that the assembly board already holds in its place, and the finished
/// mark once a burger of that kind exists. Collapsed, only the first card shows, with a badge counting the
/// burger lines; tapping a card or the expand and collapse buttons flips between the two views. During the
/// first-burger step an extra card shows the small burger's recipe.
/// </summary>
public class AssemblyHintContainer : Component
{
    internal AssemblyHintUI tutorialHint = null!;
    internal AssemblyHintUI[] hints = Array.Empty<AssemblyHintUI>();
    internal PointerButton moreBtn = null!;
    internal PointerButton lessBtn = null!;
    internal GameObject numberHandler = null!;
    internal Text numberText = null!;
    private bool open;
    private int activeBurgerHintsCount;
    private bool inTutorial;
    private OrdersManager ordersManager = null!;
    private ItemsController items = null!;
    private TutorialController tutorial = null!;
    private IReadOnlyList<ItemType> currentAssembly = new List<ItemType>();
    private readonly List<ItemType> wantedBurgers = new();

    /// <summary>Burger lines wanted by the accepted orders (each line once, whatever its count).</summary>
    public int ActiveBurgerHintsCount => activeBurgerHintsCount;

    /// <summary>Whether every card shows (rather than the first one only).</summary>
    public bool Open => open;

    [Inject]
    public void Construct(OrdersManager ordersManager, ItemsController items, GameController gameController, TutorialController tutorial)
    {
        this.ordersManager = ordersManager;
        this.items = items;
        this.tutorial = tutorial;
        ordersManager.OnOrderAcceptedEvent += _ => Refresh();
        ordersManager.OnOrderCompletedEvent += _ => Refresh();
        gameController.OnChangeAssemblyEvent += OnChagneAssembly;
    }

    /// <summary>
    /// Run once by the owning screen: every card and both buttons flip the view; the cards are laid out; the
    /// extra card follows the first-burger step.
    /// </summary>
    public void Init()
    {
        foreach (var hint in hints) hint.Init(OnClick);
        moreBtn.Init(OnClick);
        lessBtn.Init(OnClick);
        UpdateOpenCloseUI();
        tutorial.OnStartTutorialEvent += OnStartTutorial;
        tutorial.OnBreakTutorialEvent += OnBreakMakingFirstBurgerTutorial;
        tutorial.OnCompleteTutorialEvent += OnBreakMakingFirstBurgerTutorial;
    }

    private void OnStartTutorial(TutorialType type, TutorialData taskData)
    {
        if (type == TutorialType.AssemblyBurger) OnStartMakingFirstBurgerTutorial();
    }

    /// <summary>The board's layers changed (bottom first): the ticks follow, the layout stays.</summary>
    public void OnChagneAssembly(List<ItemType> assembly)
    {
        currentAssembly = assembly;
        SetBurgerOrdersUI();
    }

    /// <summary>The first-burger step shows: the extra card with the small burger's recipe.</summary>
    public void OnStartMakingFirstBurgerTutorial()
    {
        tutorialHint.GameObject.SetActive(true);
        inTutorial = true;
        SetDataToHint(tutorialHint, ItemType.FinalBurger_Small);
    }

    /// <summary>A step was broken off or completed: the extra card goes.</summary>
    public void OnBreakMakingFirstBurgerTutorial()
    {
        tutorialHint.GameObject.SetActive(false);
        inTutorial = false;
    }

    /// <summary>Refills the extra card of the first-burger step.</summary>
    public void UpdateDataForTutorialHint() => SetDataToHint(tutorialHint, ItemType.FinalBurger_Small);

    private void Refresh()
    {
        SetBurgerOrdersUI();
        UpdateOpenCloseUI();
    }

    /// <summary>Fills a card for every burger line of the accepted orders, in their order, while there are cards.</summary>
    private void SetBurgerOrdersUI()
    {
        wantedBurgers.Clear();
        foreach (var order in ordersManager.ActiveOrders)
        {
            var lines = order.OrderData.Items;
            if (lines == null) continue;
            foreach (var line in lines)
                if (items.GetItemData(line.ItemType).MainData.Section == ItemSectionType.FinalBurger) wantedBurgers.Add(line.ItemType);
        }
        for (int i = 0; i < wantedBurgers.Count && i < hints.Length; i++) SetDataToHint(hints[i], wantedBurgers[i]);
        activeBurgerHintsCount = wantedBurgers.Count;
        numberText.Value = activeBurgerHintsCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (inTutorial) SetDataToHint(tutorialHint, ItemType.FinalBurger_Small);
    }

    /// <summary>
    /// Draws the card of a burger kind: every layer is ticked once a finished burger of the kind exists;
    /// otherwise a layer is ticked when the board holds that very ingredient at that height.
    /// </summary>
    private void SetDataToHint(AssemblyHintUI hint, ItemType burger)
    {
        var data = items.GetItemData(burger);
        var recipe = data.Recipe.RecipeItems;
        bool totalCompleted = items.FindItem(burger) != null;
        var icons = new Sprite?[recipe.Count];
        var checks = new bool[recipe.Count];
        for (int i = 0; i < recipe.Count; i++)
        {
            icons[i] = items.GetItemData(recipe[i]).MainData.IconSprite;
            checks[i] = totalCompleted || (currentAssembly.Count > i && currentAssembly[i] == recipe[i]);
        }
        hint.Set(data.MainData.IconSprite, icons, totalCompleted, checks);
    }

    /// <summary>Collapsed: the first card, with the badge and the expand button when more burgers are wanted. Open: a card per burger.</summary>
    private void UpdateOpenCloseUI()
    {
        if (activeBurgerHintsCount <= 1)
        {
            open = false;
            moreBtn.GameObject.SetActive(false);
            lessBtn.GameObject.SetActive(false);
            numberHandler.SetActive(false);
        }
        foreach (var hint in hints) hint.GameObject.SetActive(false);
        if (activeBurgerHintsCount == 0 || hints.Length == 0) return;
        if (open)
        {
            for (int i = 0; i < activeBurgerHintsCount && i < hints.Length; i++) hints[i].GameObject.SetActive(true);
            numberHandler.SetActive(false);
            moreBtn.GameObject.SetActive(false);
            lessBtn.GameObject.SetActive(true);
            return;
        }
        hints[0].GameObject.SetActive(true);
        if (activeBurgerHintsCount > 1)
        {
            numberHandler.SetActive(true);
            moreBtn.GameObject.SetActive(true);
        }
        lessBtn.GameObject.SetActive(false);
    }

    private void OnClick()
    {
        if (activeBurgerHintsCount <= 1) return;
        open = !open;
        UpdateOpenCloseUI();
    }
}
