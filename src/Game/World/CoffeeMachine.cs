using System.Numerics;
using Engine;

/// <summary>The coffee machine: one tank of coffee beans, whose level its front gauge shows, and a tap target.</summary>
public class CoffeeMachine : Component
{
    internal TouchInteractive touchInteractive = null!;
    internal Filler filler = null!;
    internal Transform coffeeFillTran = null!;
    internal TutorInWorldFocus? tutorFocus;
    private GameWorldInteraction gameWorldInteraction = null!;

    /// <summary>The bean tank.</summary>
    public Filler Filler => filler;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    [Inject]
    public void Consruct(GameWorldInteraction gameWorldInteraction) => this.gameWorldInteraction = gameWorldInteraction;

    protected override void Start()
    {
        touchInteractive.OnClickEvent += OnClick;
        filler.OnChangeFillPercentEvent += OnChangeFillPercent;
    }

    private void OnClick() => gameWorldInteraction.OnClickCoffeeMachine(this);

    /// <summary>The gauge's bar grows from its foot with the tank's level.</summary>
    private void OnChangeFillPercent(float fraction) => coffeeFillTran.LocalScale = new Vector3(1f, fraction, 1f);
}
