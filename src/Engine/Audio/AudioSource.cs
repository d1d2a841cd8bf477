namespace Engine;

/// <summary>
/// Plays a clip from its object: volume, pitch, looping, play and stop. Playback runs on real time, so the
/// time scale neither slows nor pauses it; disabling or destroying the source stops it. A source flagged
/// <see cref="IsMusic"/> is the music track: the backend streams it instead of holding it as an effect.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The lowest pitch a source plays at; lower values are raised to it.</summary>
    public const float MinPitch = 0.01f;

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool isMusic;
    private IAudioVoice? voice;

    /// <summary>The clip to play. Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            ReleaseVoice();
            clip = value;
        }
    }

    /// <summary>Loudness, clamped to 0..1; applies at once, also while playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (voice != null) voice.Volume = volume;
        }
    }

    /// <summary>Playback speed (1 = as recorded; at least <see cref="MinPitch"/>); applies at once.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsFinite(value) ? Math.Max(MinPitch, value) : 1f;
            if (voice != null) voice.Pitch = pitch;
        }
    }

    /// <summary>When set, the clip plays again from the start at its end, until stopped.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != null) voice.Loop = value;
        }
    }

    /// <summary>Marks the source as the music track (streamed by the backend). Changing it stops the source.</summary>
    public bool IsMusic
    {
        get => isMusic;
        set
        {
            if (isMusic == value) return;
            ReleaseVoice();
            isMusic = value;
        }
    }

    /// <summary>True while the clip plays: from <see cref="Play"/> until its end (never, when looping) or a stop.</summary>
    public bool IsPlaying => voice != null && voice.IsPlaying;

    /// <summary>Seconds into the clip at normal pitch; 0 when stopped.</summary>
    public float Time => voice?.Time ?? 0f;

    /// <summary>Plays the clip from the start (again, if it was playing). An inactive source or one without a clip plays nothing.</summary>
    public void Play()
    {
        if (clip == null)
        {
            DevLog.Warning($"AudioSource on '{GameObject.Name}' has no clip to play");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            DevLog.Warning($"AudioSource on '{GameObject.Name}' is inactive and cannot play '{clip.Name}'");
            return;
        }
        if (voice == null)
        {
            voice = Audio.Runner.CreateVoice(this, clip, isMusic);
            voice.Volume = volume;
            voice.Pitch = pitch;
            voice.Loop = loop;
        }
        voice.Play();
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop() => voice?.Stop();

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => ReleaseVoice();

    /// <summary>Stops the voice and hands it back to the backend.</summary>
    internal void ReleaseVoice()
    {
        if (voice == null) return;
        var v = voice;
        voice = null;
        Audio.Runner.Forget(this);
        v.Dispose();
    }
}
