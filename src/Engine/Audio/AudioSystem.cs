namespace Engine;

/// <summary>
/// Drives the audio backend once per frame with real time and keeps track of the sources that hold a
/// voice, so that a reset or a change of backend can take every voice back.
/// </summary>
internal sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> voiced = new();

    public IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    /// <summary>The sources holding a voice of the backend.</summary>
    internal int VoicedCount => voiced.Count;

    public override void BeginFrame() => Backend.Update(Time.UnscaledDeltaTime);

    internal IAudioVoice CreateVoice(AudioSource source, AudioClip clip, bool streamed)
    {
        var voice = Backend.CreateVoice(clip, streamed);
        voiced.Add(source);
        return voice;
    }

    internal void Forget(AudioSource source) => voiced.Remove(source);

    internal void UseBackend(IAudioBackend backend)
    {
        if (ReferenceEquals(backend, Backend)) return;
        ReleaseAll();
        var old = Backend;
        Backend = backend;
        old.Dispose();
    }

    private void ReleaseAll()
    {
        for (int i = voiced.Count - 1; i >= 0; i--)
            if (i < voiced.Count) voiced[i].ReleaseVoice();
        voiced.Clear();
    }

    public override void Reset() => ReleaseAll();
}
