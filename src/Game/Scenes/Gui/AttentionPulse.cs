using System.Numerics;
using Engine;

/// <summary>
/// The attention look of a button: while its animator's bool <see cref="parameter"/> is set the button gently
/// swells and shrinks, otherwise it rests at its normal size.
/// </summary>
public class AttentionPulse : Component
{
    private const float Amount = 0.08f;
    private const float Speed = 5f;

    internal string parameter = "IsActive";
    private Animator? animator;
    private float phase;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (animator == null || !animator.GetBool(parameter))
        {
            if (phase != 0f) Transform.LocalScale = Vector3.One;
            phase = 0f;
            return;
        }
        phase += Time.UnscaledDeltaTime * Speed;
        Transform.LocalScale = new Vector3(1f + Amount * MathF.Sin(phase) * MathF.Sin(phase));
    }
}
