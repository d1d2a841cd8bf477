namespace Engine;

/// <summary>
/// Which point of a world text's block sits on the object's origin; the horizontal part also aligns
/// the lines with each other.
/// </summary>
public enum TextMeshAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
