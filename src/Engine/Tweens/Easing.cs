namespace Engine;

/// <summary>The easing curves: each maps progress 0..1 to an eased fraction that is 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    /// <summary>The ease of every tween that does not choose one.</summary>
    public const Ease Default = Ease.OutQuad;

    private const float BackOvershoot = 1.70158f;
    private const float BackCube = BackOvershoot + 1f;

    /// <summary>The eased fraction at progress t; t is clamped to 0..1 and both ends are exact.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) return 0f; // also NaN
        if (t >= 1f) return 1f;
        float u = 1f - t;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - u * u,
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * u * u,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - u * u * u,
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * u * u * u,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InBack => BackCube * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f - BackCube * u * u * u + BackOvershoot * u * u,
            _ => t,
        };
    }
}
