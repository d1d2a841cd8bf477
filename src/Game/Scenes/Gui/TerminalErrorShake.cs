using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The card terminal's error look: while its animator plays the "Error" state the display shakes sideways,
/// fading out, and its background turns red; otherwise it rests where it was placed, in its own colour.
/// </summary>
public class TerminalErrorShake : Component
{
    public const float Duration = 0.45f;
    private const string ErrorState = "Error";
    private const float Amplitude = 18f;
    private const float Speed = 60f;

    internal Image? background;
    internal Color errorColor = Color.Red;
    private Animator? animator;
    private RectTransform? rect;
    private Vector2 restPosition;
    private Color restColor;

    /// <summary>Makes an animator play the error state when its "Error" trigger is set.</summary>
    public static void Prepare(Animator animator)
    {
        animator.UseUnscaledTime = true;
        animator.DefineState(ErrorState, Duration);
        animator.LinkTrigger(TerminalScreen.ErrorTrigger, ErrorState);
    }

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        rect = Transform as RectTransform;
        if (rect != null) restPosition = rect.AnchoredPosition;
        if (background != null) restColor = background.Color;
    }

    protected override void LateUpdate()
    {
        if (animator == null || rect == null) return;
        bool shaking = animator.CurrentState == ErrorState && !animator.IsStateFinished;
        float fade = shaking ? 1f - animator.NormalizedTime : 0f;
        rect.AnchoredPosition = restPosition + new Vector2(MathF.Sin(animator.StateTime * Speed) * Amplitude * fade, 0f);
        if (background != null) background.Color = shaking ? errorColor : restColor;
    }
}
