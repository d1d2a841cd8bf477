using Engine;

/// <summary>A cotton cloud that plays its "Hide" animation a moment after it is asked to.</summary>
public class CottonCloud : Component
{
    public const string HideState = "Hide";

    internal Animator? animator;

    public float HideDelay { get; internal set; } = 0.5f;

    public void AnimateHide() => Tweens.DelayedCall(HideDelay, PlayHide, this);

    private void PlayHide() => animator?.Play(HideState);
}
