using Engine;
using Velmora.Sound;

namespace Game.Tests;

/// <summary>
/// Sound configurations of silent clips, registered in place of the game's before the sound service reads it, so
/// that a test can count what plays: a clip's length is how long each play stays among the service's live sounds.
/// </summary>
internal static class SilentSounds
{
    /// <summary>A silent clip of the given length (1000 samples a second).</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>A silent effect of the kind; one that may overlap adds a live sound at each play, else a play restarts the live one.</summary>
    public static SoundData Effect(SoundType type, float seconds, bool overlap, bool loop = false, float volume = 1f) =>
        new() { clip = Clip(type.ToString(), seconds), type = type, volume = volume, canMultiply = overlap, loop = loop };

    /// <summary>Registers the configuration in place of the game's.</summary>
    public static SoundConfig Register(SoundConfig config)
    {
        Assets.Register("Configs/SoundConfig", config);
        return config;
    }

    /// <summary>Registers a configuration of these effects only, the finished ones swept every <paramref name="timeClear"/> seconds.</summary>
    public static SoundConfig Register(IEnumerable<SoundData> effects, float timeClear = 1f)
    {
        var config = new SoundConfig { timeClear = timeClear };
        config.soundDatas.AddRange(effects);
        return Register(config);
    }

    /// <summary>Every effect of the game as a half-second clip that may overlap, so that every play adds one live sound.</summary>
    public static SoundConfig Countable() =>
        Register(Enum.GetValues<SoundType>().Select(type => Effect(type, 0.5f, overlap: true, volume: 0.5f)));
}
