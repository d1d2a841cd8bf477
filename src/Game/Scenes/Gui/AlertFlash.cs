using Engine;

/// <summary>
/// The motion of a one-shot alert: each time its animator's trigger "Show" is set, the alert's visual pops in,
/// holds and fades out over <see cref="Length"/> seconds of real time, then hides again.
/// </summary>
public class AlertFlash : Component
{
    public const string Trigger = "Show";
    public const float Length = 2.2f;
    private const float FadeIn = 0.12f;
    private const float FadeOut = 0.5f;

    internal Animator animator = null!;
    internal CanvasGroup visual = null!;

    protected override void Awake()
    {
        animator.UseUnscaledTime = true;
        animator.DefineState(Trigger, Length);
        animator.LinkTrigger(Trigger, Trigger);
        visual.GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        bool playing = animator.CurrentState == Trigger && !animator.IsStateFinished;
        if (visual.GameObject.ActiveSelf != playing) visual.GameObject.SetActive(playing);
        if (!playing) return;
        float t = animator.StateTime;
        visual.Alpha = t < FadeIn ? t / FadeIn : t > Length - FadeOut ? (Length - t) / FadeOut : 1f;
    }
}
