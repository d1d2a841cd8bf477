namespace Engine;

/// <summary>Where content sits inside a rectangle: nine positions.</summary>
public enum Alignment
{
    TopLeft, TopCenter, TopRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
}

/// <summary>The alignment as fractions of the free space: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
public static class AlignmentExtensions
{
    public static float Horizontal(this Alignment a) => ((int)a % 3) * 0.5f;
    public static float Vertical(this Alignment a) => ((int)a / 3) * 0.5f;
}
