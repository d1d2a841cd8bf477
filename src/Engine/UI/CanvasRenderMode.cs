namespace Engine;

/// <summary>How a canvas is shown: over the whole window, or as a flat panel placed in the 3D world.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the window after the 3D pass, scaled from the reference resolution.</summary>
    ScreenSpace,

    /// <summary>Drawn into a texture shown as a quad at the canvas's transform in the world.</summary>
    WorldSpace,
}
