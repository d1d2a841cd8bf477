namespace Engine;

/// <summary>
/// A backend without a device (no sound card, tests): it plays nothing, yet every voice "plays" for its
/// clip's length divided by its pitch, and a looping voice until it is stopped, so that code which waits
/// for a sound or a track to end behaves as it would with sound. A music clip not rendered yet is
/// rendered in the background from the moment its voice is made; the voice's clock first needs its
/// length when it advances.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<Voice> voices = new();

    /// <inheritdoc />
    public IAudioVoice CreateVoice(AudioClip clip, bool streamed)
    {
        if (streamed) clip.RenderInBackground();
        var voice = new Voice(this, clip);
        voices.Add(voice);
        return voice;
    }

    /// <inheritdoc />
    public void Update(float realDeltaTime)
    {
        if (!float.IsFinite(realDeltaTime) || realDeltaTime <= 0f) return;
        for (int i = 0; i < voices.Count; i++) voices[i].Advance(realDeltaTime);
    }

    /// <summary>Stops and forgets every voice.</summary>
    public void Dispose()
    {
        foreach (var v in voices) v.Stop();
        voices.Clear();
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly SilentAudioBackend owner;
        private readonly AudioClip clip;
        private float pitch = 1f;
        private bool loop;

        public Voice(SilentAudioBackend owner, AudioClip clip)
        {
            this.owner = owner;
            this.clip = clip;
        }

        public float Volume { set { } }
        public float Pitch { set => pitch = value > 0f && float.IsFinite(value) ? value : 1f; }
        public bool Loop { set => loop = value; }
        public bool IsPlaying { get; private set; }
        public float Time { get; private set; }

        public void Play()
        {
            Time = 0f;
            IsPlaying = true;
        }

        public void Stop()
        {
            Time = 0f;
            IsPlaying = false;
        }

        public void Advance(float dt)
        {
            if (!IsPlaying) return;
            float length = clip.Length;
            float t = Time + dt * pitch;
            if (t < length)
            {
                Time = t;
            }
            else if (!loop)
            {
                Stop();
            }
            else
            {
                Time = length > 0f ? t % length : 0f;
            }
        }

        public void Dispose()
        {
            Stop();
            owner.voices.Remove(this);
        }
    }
}
