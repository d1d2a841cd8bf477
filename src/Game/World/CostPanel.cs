using Engine;
using Velmora.Utility;

/// <summary>One price tag of the menu board: it shows the player's sale price of its item kind, and a tap sets that price.</summary>
public class CostPanel : Component
{
    internal TouchInteractive? touchInteractive;
    internal TextMesh? costText;
    internal TutorInWorldFocus? tutorFocus;
    private GameWorldInteraction? worldInteraction;
    private ItemType itemType;

    public ItemType ItemType => itemType;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    [Inject]
    public void Construct(GameWorldInteraction worldInteraction)
    {
        this.worldInteraction = worldInteraction;
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
    }

    /// <summary>Gives the tag its item kind (the board does it for each of its tags).</summary>
    public void Init(ItemType itemType) => this.itemType = itemType;

    /// <summary>Writes the price with its dollar sign.</summary>
    public void DisplayCost(DollarValue cost)
    {
        if (costText != null) costText.Text = TextUtility.FormatPrice(cost, true);
    }

    private void OnClick() => worldInteraction?.OnCostPanelClick(this);
}
