namespace Engine;

/// <summary>
/// Drives its engine's audio backend once per frame with real time and keeps track of the sources of the
/// run that hold a voice, so that a reset or a change of backend can take every voice back.
/// </summary>
internal sealed class AudioSystem : EngineSystem
{
    private readonly EngineContext context;
    private readonly List<AudioSource> voiced = new();

    internal AudioSystem(EngineContext context) => this.context = context;

    /// <summary>The context's backend, which outlives the run.</summary>
    public IAudioBackend Backend => context.AudioBackend;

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
        context.AudioBackend = backend;
        old.Dispose();
    }

    /// <summary>Takes every voice back from the sources that hold one.</summary>
    internal void ReleaseAll()
    {
        for (int i = voiced.Count - 1; i >= 0; i--)
            if (i < voiced.Count) voiced[i].ReleaseVoice();
        voiced.Clear();
    }
}
