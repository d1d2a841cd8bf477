namespace Engine;

/// <summary>
/// Sizes its element to the preferred size of what it holds (its layout group's children, or its text),
/// per axis. Put it on a scroll list's content so that the list grows with its items. The element's anchors
/// should meet on a fitted axis.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;
}
