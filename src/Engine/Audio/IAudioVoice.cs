namespace Engine;

/// <summary>One playing copy of a clip inside a backend. Disposing it stops it and frees what it holds.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Loudness, 0..1.</summary>
    float Volume { set; }

    /// <summary>Playback speed factor (above 0); a pitch of 2 plays the clip in half its length.</summary>
    float Pitch { set; }

    /// <summary>When set, the clip starts again at its end until the voice is stopped.</summary>
    bool Loop { set; }

    /// <summary>True from <see cref="Play"/> until the clip has ended (never, when looping) or the voice is stopped.</summary>
    bool IsPlaying { get; }

    /// <summary>Seconds into the clip at normal pitch (0 when stopped).</summary>
    float Time { get; }

    /// <summary>Plays from the start (again, if it was playing).</summary>
    void Play();

    /// <summary>Stops and rewinds.</summary>
    void Stop();
}
