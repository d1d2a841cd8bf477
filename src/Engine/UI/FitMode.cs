namespace Engine;

/// <summary>How a <see cref="ContentSizeFitter"/> sizes one axis of its element.</summary>
public enum FitMode
{
    /// <summary>Leaves the axis alone.</summary>
    Unconstrained,

    /// <summary>Makes the axis as long as the content prefers.</summary>
    PreferredSize,
}
