namespace Engine;

/// <summary>
/// Where a filled image starts: the edge a bar grows from (left or right for horizontal bars, top or
/// bottom for vertical ones; the others fall back to left and bottom), or the edge whose middle a pie starts at.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
