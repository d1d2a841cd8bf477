using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Plays the engine's audio on the machine's sound device. Each effect clip is uploaded once as a sound
/// (16-bit PCM) and every voice is an alias of it; music voices are streams. Made with
/// <see cref="TryCreate"/>, which answers null when there is no device, so the host can fall back to
/// <see cref="SilentAudioBackend"/>.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames per half-buffer of a music stream: about 0.37 s at 44.1 kHz, enough to ride out a slow frame.</summary>
    private const int StreamBufferFrames = 16384;

    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, byte[]> images = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibSoundVoice> effects = new();
    private readonly List<RaylibMusicVoice> tracks = new();
    private bool disposed;

    private RaylibAudioBackend() { }

    /// <summary>Opens the default sound device; null (with a log line) when none is ready.</summary>
    public static RaylibAudioBackend? TryCreate()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            DevLog.Warning("No audio device is ready: sound is silent");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        DevLog.Info("Audio device opened");
        return new RaylibAudioBackend();
    }

    /// <inheritdoc />
    public IAudioVoice CreateVoice(AudioClip clip, bool streamed)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (streamed)
        {
            var track = new RaylibMusicVoice(this, clip);
            tracks.Add(track);
            return track;
        }
        if (!sounds.TryGetValue(clip, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", WaveFile.Encode(clip)); // decoded into a copy
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            sounds[clip] = sound;
        }
        var effect = new RaylibSoundVoice(this, sound, clip.Length);
        effects.Add(effect);
        return effect;
    }

    /// <inheritdoc />
    public void Update(float realDeltaTime)
    {
        if (disposed) return;
        for (int i = 0; i < tracks.Count; i++) tracks[i].Update(realDeltaTime);
        for (int i = 0; i < effects.Count; i++) effects[i].Update(realDeltaTime);
    }

    /// <summary>Frees every voice and sound and closes the device.</summary>
    public void Dispose()
    {
        if (disposed) return;
        for (int i = tracks.Count - 1; i >= 0; i--) tracks[i].Dispose();
        for (int i = effects.Count - 1; i >= 0; i--) effects[i].Dispose();
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        images.Clear();
        Raylib.CloseAudioDevice();
        disposed = true;
    }

    internal void Forget(RaylibSoundVoice voice) => effects.Remove(voice);
    internal void Forget(RaylibMusicVoice voice) => tracks.Remove(voice);

    /// <summary>The WAV image of a music clip, encoded once and copied by every stream made from it.</summary>
    internal byte[] ImageOf(AudioClip clip)
    {
        if (!images.TryGetValue(clip, out var image))
        {
            image = WaveFile.Encode(clip);
            images[clip] = image;
        }
        return image;
    }
}
