using Engine;

/// <summary>
/// Makes a world object tappable: it owns the object's outline highlight and three flags (interactable,
/// focused by the focus ray, force-focused), and raises one click event for the object's own fixture.
/// The outlines show exactly while the object is interactable and focused or force-focused.
/// </summary>
public class TouchInteractive : Component
{
    internal MeshRenderer[] outlines = Array.Empty<MeshRenderer>();
    internal bool forceFocus;
    internal Collider? col;
    internal bool interactable = true;
    internal bool focused;

    /// <summary>Raised by a click that counts.</summary>
    public event Action? OnClickEvent;

    public bool Interactable => interactable;
    public bool Focused => focused;
    public bool ForceFocus => forceFocus;

    /// <summary>The collider that rays hit.</summary>
    public Collider? Col => col;

    protected override void Start() => UpdateVisual();

    /// <summary>Raises the click event only while the object is interactable and focused or force-focused.</summary>
    public virtual void OnClick()
    {
        if (interactable && (focused || forceFocus)) OnClickEvent?.Invoke();
    }

    /// <summary>Raises the click event whatever the flags say.</summary>
    public virtual void OnClickForce() => OnClickEvent?.Invoke();

    public void SetInteractable(bool value)
    {
        interactable = value;
        UpdateVisual();
    }

    public void SetForceFocus(bool value)
    {
        forceFocus = value;
        UpdateVisual();
    }

    public void StartFocus()
    {
        focused = true;
        UpdateVisual();
    }

    public void EndFocus()
    {
        focused = false;
        UpdateVisual();
    }

    /// <summary>Lets rays hit the object again.</summary>
    public void Activate()
    {
        if (col != null) col.Enabled = true;
    }

    /// <summary>Lets rays pass through the object (a stacked item, a filled container).</summary>
    public void Deactivate()
    {
        if (col != null) col.Enabled = false;
    }

    /// <summary>Switches every outline on exactly when the object is interactable and focused or force-focused.</summary>
    public void UpdateVisual()
    {
        bool show = interactable && (focused || forceFocus);
        foreach (var outline in outlines)
            if (outline != null && !outline.IsDestroyed) outline.Outline = show;
    }
}
