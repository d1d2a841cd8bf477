using Engine;

/// <summary>A sauce dispenser of the assembly area: a tap puts a layer of its sauce, made at its spawn point, onto the board.</summary>
public class SousContainer : Component
{
    internal TouchInteractive touch = null!;
    internal ItemType sousType;
    internal Transform createItemPos = null!;
    private GameWorldInteraction worldInteraction = null!;

    public TouchInteractive Touch => touch;

    /// <summary>The kind of the sauce layer it makes.</summary>
    public ItemType SousType => sousType;

    /// <summary>Where the layer is created.</summary>
    public Transform CreateItemPos => createItemPos;

    [Inject]
    public void Construct(GameWorldInteraction worldInteraction) => this.worldInteraction = worldInteraction;

    protected override void Start() => touch.OnClickEvent += OnClick;

    private void OnClick() => worldInteraction.OnSousContainerClick(this);
}
