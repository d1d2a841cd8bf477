namespace Engine;

/// <summary>How a looping tween starts its next cycle.</summary>
public enum LoopType
{
    /// <summary>Every cycle runs from the start value to the end value again.</summary>
    Restart,
    /// <summary>Cycles alternate direction: there, back, there...</summary>
    Yoyo,
}
