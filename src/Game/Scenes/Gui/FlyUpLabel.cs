using System.Numerics;
using Engine;

/// <summary>
/// The motion of a fly-up note: every time its label is switched on it starts from its place, rises by
/// <see cref="rise"/> canvas units over <see cref="duration"/> seconds of real time while fading out, then switches
/// itself off.
/// </summary>
public class FlyUpLabel : Component
{
    internal float rise = 30f;
    internal float duration = 1.1f;

    private Text? label;
    private Vector2 home;
    private Tween? flight;
    private Action<float>? step;
    private Action? land;

    protected override void Awake()
    {
        label = GetComponent<Text>();
        home = ((RectTransform)Transform).AnchoredPosition;
        step = Step;
        land = () => GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        flight?.Kill();
        Step(0f);
        flight = Tweens.Value(0f, 1f, duration, step!, this).SetRealTime().OnComplete(land);
    }

    protected override void OnDisable() => flight?.Kill();

    private void Step(float t)
    {
        ((RectTransform)Transform).AnchoredPosition = home - new Vector2(0f, rise * t);
        if (label != null) label.Alpha = 1f - t * t;
    }
}
