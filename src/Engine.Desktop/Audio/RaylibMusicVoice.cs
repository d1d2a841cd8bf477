using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// A music voice: a stream decoded from the clip's WAV image while it plays. The device reads that image
/// in place, so it lives in native memory that this voice owns until it is disposed. A clip still being
/// rendered (in the background, from the moment the voice is made) is waited for without blocking: the
/// stream opens, and starts if the voice was played meanwhile, at the first update that finds the
/// samples ready; until then the voice plays silence and its time stays at 0. The device stops a
/// non-looping stream as soon as its last frames are queued, which cuts off the tail still in the buffer;
/// so the stream always loops on the device, and a non-looping voice stops itself when the played time
/// reaches the end (at most one frame early) or wraps.
/// </summary>
internal sealed unsafe class RaylibMusicVoice : IAudioVoice
{
    private readonly RaylibAudioBackend owner;
    private readonly AudioClip clip;
    private byte* image;
    private Music music;
    private bool open;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool playing;
    private float lastPlayed;
    private bool disposed;

    public RaylibMusicVoice(RaylibAudioBackend owner, AudioClip clip)
    {
        this.owner = owner;
        this.clip = clip;
        clip.RenderInBackground();
    }

    public float Volume
    {
        set
        {
            volume = value;
            if (open) Raylib.SetMusicVolume(music, value);
        }
    }

    public float Pitch
    {
        set
        {
            pitch = value;
            if (open) Raylib.SetMusicPitch(music, value);
        }
    }

    public bool Loop { set => loop = value; }

    public bool IsPlaying => playing && (!open || Raylib.IsMusicStreamPlaying(music));

    public float Time => IsPlaying && open ? Raylib.GetMusicTimePlayed(music) : 0f;

    public void Play()
    {
        playing = true;
        lastPlayed = 0f;
        if (!open) return;
        Raylib.StopMusicStream(music);
        Raylib.PlayMusicStream(music);
    }

    public void Stop()
    {
        playing = false;
        if (open) Raylib.StopMusicStream(music);
    }

    /// <summary>Opens the stream once the clip is ready, feeds it, and ends a non-looping voice at the end of its clip.</summary>
    public void Update(float dt)
    {
        if (!open)
        {
            if (disposed || !clip.IsRendered) return;
            Open();
            if (playing) Raylib.PlayMusicStream(music);
        }
        if (!playing) return;
        Raylib.UpdateMusicStream(music);
        if (loop) return;
        float played = Raylib.GetMusicTimePlayed(music);
        bool wrapped = played < lastPlayed - clip.Length / 2f;
        if (wrapped || played + dt * pitch >= clip.Length) Stop();
        lastPlayed = played;
    }

    private void Open()
    {
        var wav = owner.ImageOf(clip);
        image = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(image, wav.Length));
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var loaded = Raylib.LoadMusicStreamFromMemory(type, image, wav.Length);
        loaded.Looping = true;
        music = loaded;
        open = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.SetMusicPitch(music, pitch);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (open)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free(image);
            open = false;
        }
        playing = false;
        owner.Forget(this);
    }
}
