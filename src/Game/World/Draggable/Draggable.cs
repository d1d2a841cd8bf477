using System.Numerics;
using Engine;

/// <summary>
/// The held side of the slot model: anything a slot can hold. While held, its collider either stops
/// taking part in physics and rays (when the slot asks for it) or becomes a trigger, so that the held
/// object no longer pushes what it touches.
/// </summary>
public class Draggable : Component
{
    internal Collider? col;
    private Dragger? currentDragger;

    /// <summary>The object's collider, if it has one.</summary>
    public Collider? Col => col;

    /// <summary>The slot holding the object, or none (a destroyed slot counts as none).</summary>
    public Dragger? CurrentDragger => currentDragger != null && !currentDragger.IsDestroyed ? currentDragger : null;

    public event Action? OnStartDragEvent;
    public event Action? OnEndDragEvent;
    public event Action<Vector3>? OnThrowEvent;

    /// <summary>Sets the holding slot and nothing else.</summary>
    public void SetDragger(Dragger? dragger) => currentDragger = dragger;

    /// <summary>A slot took the object.</summary>
    public virtual void OnStartDrag(Dragger dragger, bool autoChangeInteractable)
    {
        currentDragger = dragger;
        if (col != null)
        {
            if (autoChangeInteractable) col.Enabled = false;
            else col.IsTrigger = true;
        }
        OnStartDragEvent?.Invoke();
    }

    /// <summary>The holding slot let the object go.</summary>
    public virtual void OnEndDrag(bool autoChangeInteractable)
    {
        currentDragger = null;
        if (col != null)
        {
            if (autoChangeInteractable) col.Enabled = true;
            else col.IsTrigger = false;
        }
        OnEndDragEvent?.Invoke();
    }

    /// <summary>The object was let go with a push; a plain draggable only announces it.</summary>
    public virtual void Throw(Vector3 force) => OnThrowEvent?.Invoke(force);

    public void ForceActivateCol()
    {
        if (col != null) col.Enabled = true;
    }

    public void ForceDeactivateCol()
    {
        if (col != null) col.Enabled = false;
    }
}
