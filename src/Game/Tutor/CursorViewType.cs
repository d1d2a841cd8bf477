/// <summary>The poses of the tutorial's finger cursor, by where the pointed control sits.</summary>
public enum CursorViewType
{
    Default = 0,
    UpEdge = 1,
    BottomEnge = 2,
    LeftEdge = 3,
    RightEdge = 4,
    ToUpToRight = 5,
    ToUpToLeft = 6,
    ToBottomToRight = 7,
    ToBottomToLeft = 8,
}
