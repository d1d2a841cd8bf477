using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// A sound effect voice: a sound alias of the clip's one loaded sound, so that voices of one clip overlap.
/// The device cannot loop a sound, so a looping voice is started again when it is found finished.
/// </summary>
internal sealed class RaylibSoundVoice : IAudioVoice
{
    private readonly RaylibAudioBackend owner;
    private readonly Sound alias;
    private readonly float length;
    private float pitch = 1f;
    private bool loop;
    private bool playing;
    private float time;
    private bool disposed;

    public RaylibSoundVoice(RaylibAudioBackend owner, Sound source, float length)
    {
        this.owner = owner;
        alias = Raylib.LoadSoundAlias(source);
        this.length = length;
    }

    public float Volume { set => Raylib.SetSoundVolume(alias, value); }

    public float Pitch
    {
        set
        {
            pitch = value;
            Raylib.SetSoundPitch(alias, value);
        }
    }

    public bool Loop { set => loop = value; }

    public bool IsPlaying => playing && (loop || Raylib.IsSoundPlaying(alias));

    public float Time => playing ? time : 0f;

    public void Play()
    {
        Raylib.StopSound(alias);
        Raylib.PlaySound(alias);
        playing = true;
        time = 0f;
    }

    public void Stop()
    {
        Raylib.StopSound(alias);
        playing = false;
        time = 0f;
    }

    /// <summary>Keeps the clock and restarts a finished looping voice.</summary>
    public void Update(float dt)
    {
        if (!playing) return;
        if (Raylib.IsSoundPlaying(alias))
        {
            time = Math.Min(time + dt * pitch, length);
            return;
        }
        if (loop)
        {
            Raylib.PlaySound(alias);
            time = 0f;
        }
        else
        {
            playing = false;
            time = 0f;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
        playing = false;
        owner.Forget(this);
    }
}
