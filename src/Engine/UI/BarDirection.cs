namespace Engine;

/// <summary>Which way a slider or a scroll bar grows from its minimum to its maximum.</summary>
public enum BarDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,
}
