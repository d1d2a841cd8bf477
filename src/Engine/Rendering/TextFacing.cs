namespace Engine;

/// <summary>How a world text is turned.</summary>
public enum TextFacing
{
    /// <summary>As its object is turned: the text lies in the local XY plane, read from the side its forward axis points away from.</summary>
    Transform,

    /// <summary>Always square to the camera (a billboard).</summary>
    Camera,

    /// <summary>Upright, turning about the vertical axis only to face the camera (a floating label).</summary>
    CameraUpright,
}
