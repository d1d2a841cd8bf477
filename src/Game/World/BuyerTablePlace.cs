using Engine;

/// <summary>The serving spot on a customer table: where a served order's items are put down, and where a carried tray is served by a tap.</summary>
public class BuyerTablePlace : Component
{
    internal TouchInteractive? touchInteractive;
    internal DraggerGroup? group;
    internal TutorInWorldFocus? tutorInWorldFocus;
    private GameWorldInteraction? worldInteraction;
    private int index;

    /// <summary>The objects lying on the spot, as the group lists them.</summary>
    public List<Draggable> OrderItems => group?.AllDraggables ?? new List<Draggable>();

    public DraggerGroup? Group => group;

    /// <summary>The number of the seat that owns the spot.</summary>
    public int Index => index;

    public TutorInWorldFocus? TutorInWorldFocus => tutorInWorldFocus;

    public TouchInteractive? TouchInteractive => touchInteractive;

    [Inject]
    public void Construct(GameWorldInteraction worldInteraction) => this.worldInteraction = worldInteraction;

    /// <summary>Called by its seat with the seat's number: binds the slots and sends taps to the click rule book.</summary>
    public void Init(int index)
    {
        this.index = index;
        group?.Init();
        if (touchInteractive != null) touchInteractive.OnClickEvent += OnClick;
    }

    /// <summary>Does nothing.</summary>
    public void DecreasePer() { }

    private void OnClick() => worldInteraction?.OnBuyerTablePlaceClick(this);
}
