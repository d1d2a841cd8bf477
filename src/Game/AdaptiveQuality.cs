using Engine;

/// <summary>
/// Picks a low or high quality level from the device's memory. Nothing in the game asks for it: it is
/// carried for devices where the memory is small.
/// </summary>
public class AdaptiveQuality : Component
{
    /// <summary>Memory in megabytes at or below which the low level is chosen.</summary>
    private readonly int neededMemory = 2048;
    private AdaptiveQualityType currentQuality;

    public AdaptiveQualityType CurrentQuality => currentQuality;

    /// <summary>Keeps the service's object alive across scene loads.</summary>
    public void Init() => GameObject.KeepAcrossScenes();

    public void AutoUpdateQuality() =>
        currentQuality = Device.SystemMemoryMegabytes <= neededMemory ? AdaptiveQualityType.Low : AdaptiveQualityType.Height;

    /// <summary>Stores the level; the flag is not used.</summary>
    public void SetQuality(AdaptiveQualityType quality, bool autoSetToData) => currentQuality = quality;
}
