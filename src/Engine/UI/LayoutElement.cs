namespace Engine;

/// <summary>
/// Tells layout groups how big this element wants to be, or that it is left out of their layout.
/// A negative value means "not set": the element's content (a text, a nested group) or its current size decides.
/// Flexible weights share out the space a group has left over among the children whose size it controls.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
    public float FlexibleWidth { get; set; } = -1f;
    public float FlexibleHeight { get; set; } = -1f;
}
