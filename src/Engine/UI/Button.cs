namespace Engine;

/// <summary>
/// A plain button: <see cref="OnClick"/> runs when a press is released over it while it is interactable.
/// Its target graphic (its own graphic unless set) is tinted while pressed and while not interactable.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool down, inside;

    public UIEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; Refresh(); }
    }

    public Graphic? TargetGraphic { get; set; }
    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public void OnPointerDown(PointerEventData eventData) { down = true; Refresh(); }
    public void OnPointerUp(PointerEventData eventData) { down = false; Refresh(); }
    public void OnPointerEnter(PointerEventData eventData) { inside = true; Refresh(); }
    public void OnPointerExit(PointerEventData eventData) { inside = false; Refresh(); }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        down = inside = false;
        Refresh();
    }

    private void Refresh()
    {
        var g = TargetGraphic ?? GameObject.GetComponent<Graphic>();
        if (g == null) return;
        g.Tint = !interactable ? DisabledTint : down && inside ? PressedTint : NormalTint;
    }
}
