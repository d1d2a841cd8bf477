namespace Engine;

/// <summary>The shape of a tween's progress over its duration; see <see cref="Easing.Evaluate"/>.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slow, speeds up (square).</summary>
    InQuad,
    /// <summary>Starts fast, slows down (square).</summary>
    OutQuad,
    /// <summary>Slow at both ends (square).</summary>
    InOutQuad,
    /// <summary>Starts slow, speeds up (cube).</summary>
    InCubic,
    /// <summary>Starts fast, slows down (cube).</summary>
    OutCubic,
    /// <summary>Slow at both ends (cube).</summary>
    InOutCubic,
    /// <summary>Starts slow, speeds up (quarter sine).</summary>
    InSine,
    /// <summary>Starts fast, slows down (quarter sine).</summary>
    OutSine,
    /// <summary>Slow at both ends (half sine).</summary>
    InOutSine,
    /// <summary>Pulls back a little before it goes.</summary>
    InBack,
    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,
}
