namespace Engine;

public enum LightKind
{
    /// <summary>Light from everywhere: a sky colour from above, an equator colour from the sides, a ground colour from below.</summary>
    Ambient,

    /// <summary>Parallel light along the object's forward axis (the sun).</summary>
    Directional,

    /// <summary>A lamp at the object's position, fading to nothing at its range.</summary>
    Point,
}
