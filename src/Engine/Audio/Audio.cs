namespace Engine;

/// <summary>
/// The current engine's audio backend. It starts silent; the desktop host hands over its device backend at
/// start-up and calls <see cref="Shutdown"/> before it closes.
/// </summary>
public static class Audio
{
    internal static AudioSystem Runner => EngineContext.Current.State.Audio;

    /// <summary>The backend that plays every source.</summary>
    public static IAudioBackend Backend => EngineContext.Current.AudioBackend;

    /// <summary>True when sound goes to no device (the silent backend is in use).</summary>
    public static bool IsSilent => EngineContext.Current.AudioBackend is SilentAudioBackend;

    /// <summary>Switches to another backend: every source is stopped and the old backend is disposed.</summary>
    public static void UseBackend(IAudioBackend backend) => Runner.UseBackend(backend ?? throw new ArgumentNullException(nameof(backend)));

    /// <summary>Stops every source, disposes the backend and goes back to the silent one.</summary>
    public static void Shutdown() => Runner.UseBackend(new SilentAudioBackend());
}
