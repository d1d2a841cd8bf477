using Engine;

/// <summary>
/// The focus ray: each frame it casts a short ray straight ahead from its transform (which rides with the
/// camera) against the layers of the current interaction scenario. The tappable object whose own collider
/// it hits first becomes the player's focus; the focus event is raised only when the hit collider changes,
/// so a steady gaze costs one raycast and one comparison. A tappable object that the reach test passes
/// over counts as plain scenery: it holds no focus and hides what lies behind it.
/// </summary>
public class RayVision : Component
{
    internal float visionDistance = 5f;
    private TouchInteractive? currentFocus;
    private Collider? currentFocusCollider;
    private int currentLayerMask;
    private Func<TouchInteractive, bool>? canReach;

    /// <summary>Raised with the new focus, or null when the focus is lost.</summary>
    public event Action<TouchInteractive?>? OnChangeCurrentFocusEvent;

    /// <summary>The current focus; a destroyed one counts as none.</summary>
    public TouchInteractive? CurrentFocus => currentFocus is { IsDestroyed: false } ? currentFocus : null;

    public float VisionDistance => visionDistance;

    public int CurrentLayerMask => currentLayerMask;

    /// <summary>
    /// Replaces the mask; the next frame's ray uses it and looks at what it hits anew, so that a focus the
    /// new hold can no longer reach is dropped even when the ray still hits the same collider.
    /// </summary>
    public void SetCurrentLayerMask(int mask)
    {
        currentLayerMask = mask;
        currentFocusCollider = null;
    }

    /// <summary>Sets the test of whether a tappable object that the ray hits may become the focus; none lets every one.</summary>
    public void SetReachTest(Func<TouchInteractive, bool>? test) => canReach = test;

    /// <summary>Resumes the per-frame ray.</summary>
    public void Activate() => Enabled = true;

    /// <summary>Stops the per-frame ray and drops the focus, announcing that there is none.</summary>
    public void Deactivate()
    {
        Enabled = false;
        if (currentFocus != null) ClearFocus();
    }

    protected override void Update()
    {
        if (!Physics.Raycast(Transform.Position, Transform.Forward, visionDistance, currentLayerMask, out var hit))
        {
            if (currentFocus != null) ClearFocus();
            return;
        }
        if (ReferenceEquals(hit.Collider, currentFocusCollider)) return;

        var touch = hit.Collider.GetComponent<TouchInteractive>();
        if (touch == null || canReach != null && !canReach(touch))
        {
            if (currentFocus != null) ClearFocus();
            return;
        }
        if (ReferenceEquals(touch, currentFocus) && !touch.IsDestroyed)
        {
            // The same focus, looked at anew after a change of mask: nothing changed for the HUD.
            currentFocusCollider = hit.Collider;
            return;
        }
        if (currentFocus is { IsDestroyed: false }) currentFocus.EndFocus();
        touch.StartFocus();
        currentFocus = touch;
        currentFocusCollider = hit.Collider;
        OnChangeCurrentFocusEvent?.Invoke(touch);
    }

    private void ClearFocus()
    {
        if (currentFocus is { IsDestroyed: false }) currentFocus.EndFocus();
        currentFocus = null;
        currentFocusCollider = null;
        OnChangeCurrentFocusEvent?.Invoke(null);
    }
}
