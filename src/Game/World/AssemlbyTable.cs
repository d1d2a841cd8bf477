using Engine;

/// <summary>The worktop around the assembly board: a tap target of the assembly area.</summary>
public class AssemlbyTable : Component
{
    internal TouchInteractive touchInteractive = null!;
    private GameWorldInteraction worldInteraction = null!;

    [Inject]
    public void Construct(GameWorldInteraction worldInteraction) => this.worldInteraction = worldInteraction;

    protected override void Awake() => touchInteractive.OnClickEvent += OnClick;

    private void OnClick() => worldInteraction.OnAssemblyTableClick(this);
}
