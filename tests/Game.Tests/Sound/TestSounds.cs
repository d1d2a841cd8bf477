/*
 * Builds a small SoundConfig in code and passes it to SilentSounds.Register, whose result goes
 * back to the test. It holds five effects, of which Jarim_myaso loops and Step_0 is made with
 * multiply on, and one track for each MusicType.
 */
using Engine;
using Velmora.Sound;

namespace Game.Tests.Sound;

/// <summary>A sound configuration of silent clips with round lengths, registered in place of the game's.</summary>
internal static class TestSounds
{
    /// <summary>
    /// One second after a common start at normal speed, an effect has run out, a loop has one
    /// second left and a track two.
    /// </summary>
    public const float EffectLength = 0.5f;
    public const float LoopLength = 2f;
    public const float TrackLength = 3f;

    /// <summary>A silent clip of the given length (1000 samples a second).</summary>
    public static AudioClip Clip(string name, float seconds) => SilentSounds.Clip(name, seconds);

    /// <summary>
    /// Passing loopMusic as false gives tracks that end by themselves after TrackLength. A
    /// SoundType not added here has no entry in the configuration.
    /// </summary>
    public static SoundConfig Register(float timeClear = 1f, float timeMusicChange = 1f, bool loopMusic = true)
    {
        var config = new SoundConfig { timeClear = timeClear, timeMusicChange = timeMusicChange };
        config.soundDatas.Add(Effect(SoundType.Jarim_myaso, LoopLength, multiply: false, loop: true));
        config.soundDatas.Add(Effect(SoundType.Cash_Register_2, EffectLength, multiply: false, loop: false));
        config.soundDatas.Add(Effect(SoundType.Oshibka, EffectLength, multiply: false, loop: false));
        config.soundDatas.Add(Effect(SoundType.Step_0, EffectLength, multiply: true, loop: false));
        config.soundDatas.Add(Effect(SoundType.level_up, EffectLength, multiply: false, loop: false));
        foreach (var type in Enum.GetValues<MusicType>())
            config.musicDatas.Add(new MusicData { clip = Clip(type.ToString(), TrackLength), type = type, volume = 0.8f, loop = loopMusic });
        return SilentSounds.Register(config);
    }

    private static SoundData Effect(SoundType type, float seconds, bool multiply, bool loop) =>
        SilentSounds.Effect(type, seconds, multiply, loop, volume: 0.7f);

    /// <summary>The audio source of a created sound or track.</summary>
    public static AudioSource Source<T>(CreatedAudio<T> created) where T : struct, Enum => created.GetComponent<AudioSource>()!;
}
