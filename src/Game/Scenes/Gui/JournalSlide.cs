using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The motion of the main HUD's orders journal: the panel slides in from the right edge while the journal is
/// open and back out while it is closed, then hides.
/// </summary>
public class JournalSlide : Component
{
    private const float Speed = 9f;

    internal GameScreen screen = null!;
    internal RectTransform panel = null!;
    internal float hiddenOffset = 480f;
    private Vector2 home;
    private float shown;

    protected override void Awake()
    {
        home = panel.AnchoredPosition;
        Place();
    }

    protected override void Update()
    {
        float target = screen.OrdersOpenned ? 1f : 0f;
        if (shown == target) return;
        shown = MathF.Abs(target - shown) < 0.01f ? target : shown + (target - shown) * MathF.Min(1f, Time.UnscaledDeltaTime * Speed);
        Place();
    }

    private void Place()
    {
        panel.AnchoredPosition = home + new Vector2(hiddenOffset * (1f - shown), 0f);
        bool visible = shown > 0f;
        if (panel.GameObject.ActiveSelf != visible) panel.GameObject.SetActive(visible);
    }
}
