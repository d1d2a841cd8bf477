namespace Engine;

/// <summary>
/// Clips everything under its element (drawing and pointer hits) to the element's rectangle.
/// Nested masks intersect. A rotated mask clips to its bounding rectangle.
/// </summary>
public sealed class Mask : Component
{
}
