using Engine;

/// <summary>
/// A wall that turns partly see-through while the player is in its room: its material colour fades to
/// white at 70 % opacity and back, over half a second of game time. Author such walls white.
/// </summary>
public class HidableWall : Wall
{
    public const float VisibleAlpha = 1f;
    public const float InvisibleAlpha = 0.7f;
    public const float TweenDuration = 0.5f;

    internal MeshRenderer rend = null!;
    private Tween? tweener;

    public MeshRenderer Renderer => rend;

    public void Hide() => FadeTo(InvisibleAlpha);

    public void Show() => FadeTo(VisibleAlpha);

    /// <summary>Stops the running fade where it stands and fades from there.</summary>
    private void FadeTo(float alpha)
    {
        tweener?.Kill();
        var renderer = rend;
        tweener = Tweens.To(renderer, () => renderer.Color, c => renderer.Color = c, Color.White.WithAlpha(alpha), TweenDuration);
    }
}
