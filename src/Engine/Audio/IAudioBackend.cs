namespace Engine;

/// <summary>
/// What plays sound: the runtime asks it for a voice per audio source and updates it once per frame with
/// the real seconds that passed. The engine ships a silent one; the desktop host brings one for its device.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Makes a stopped voice for the clip; a streamed voice carries a music track.</summary>
    IAudioVoice CreateVoice(AudioClip clip, bool streamed);

    /// <summary>Advances playback by real seconds (never scaled): ends voices, restarts looping ones.</summary>
    void Update(float realDeltaTime);
}
