using Engine;

/// <summary>Marks a world object as a possible tutorial target: the collider of the in-view check and the marker's anchor.</summary>
public class TutorInWorldFocus : Component
{
    internal Collider? col;
    internal Transform? focusTran;

    public Collider? Col => col;

    /// <summary>Where the on-screen marker points; the object itself when no anchor is set.</summary>
    public Transform FocusTran => focusTran ?? Transform;
}
