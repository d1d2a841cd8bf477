namespace Engine;

/// <summary>
/// The base of every collider. A trigger reports objects entering and leaving it; a solid collider
/// blocks bodies and rays. Which layer it is on comes from its object's layer.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger raises enter and exit callbacks instead of blocking.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => GameObject.Layer;
}
