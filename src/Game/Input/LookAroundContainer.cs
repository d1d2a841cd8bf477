using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The look-around surface: a universal element shown with every screen that lets the player turn the
/// view. A drag reports the finger's movement since its last report (pixels, y up); a press and release
/// less than <see cref="MaxDistanceForClick"/> pixels apart is also a tap. While the assembly view sets
/// <see cref="SetClickOnlyMove"/>, drags turn nothing and only taps count.
/// </summary>
public class LookAroundContainer : GuiUniversalElement
{
    public const float MaxDistanceForClick = 10f;

    internal Pointer pointer = null!;
    private Vector2 startTouchPos;
    private Vector2 currentTouchPos;
    private bool clickOnlyMove;

    public event Action? StartLookAroundEvent;
    public event Action<Vector2>? LookAroundEvent;
    public event Action<PointerEventData>? ClickEvent;

    public bool ClickOnlyMove => clickOnlyMove;

    public override void Init()
    {
        base.Init();
        pointer.InitPointer(OnDown, OnDrag, OnUp, null, null);
    }

    public void SetClickOnlyMove(bool value) => clickOnlyMove = value;

    // Screen pixels run y down; the look reports run y up, so that pushing up looks up.
    private static Vector2 YUp(Vector2 screenPoint) => new(screenPoint.X, -screenPoint.Y);

    private void OnDown(PointerEventData eventData)
    {
        startTouchPos = currentTouchPos = YUp(eventData.Position);
        StartLookAroundEvent?.Invoke();
    }

    // One pointer (the mouse) here, so the position is the pointer's own.
    private void OnDrag(PointerEventData eventData) => MoveTo(YUp(eventData.Position));

    private void OnUp(PointerEventData eventData)
    {
        var position = YUp(eventData.Position);
        MoveTo(position);
        if (Vector2.Distance(startTouchPos, position) < MaxDistanceForClick) ClickEvent?.Invoke(eventData);
    }

    private void MoveTo(Vector2 position)
    {
        if (!clickOnlyMove) LookAroundEvent?.Invoke(position - currentTouchPos);
        currentTouchPos = position;
    }
}
