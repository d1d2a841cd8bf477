using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// A music voice: a stream decoded from the clip's WAV image while it plays. The device reads that image
/// in place, so it lives in native memory that this voice owns until it is disposed. The device stops a
/// non-looping stream as soon as its last frames are queued, which cuts off the tail still in the buffer;
/// so the stream always loops on the device, and a non-looping voice stops itself when the played time
/// reaches the end (at most one frame early) or wraps.
/// </summary>
internal sealed unsafe class RaylibMusicVoice : IAudioVoice
{
    private readonly RaylibAudioBackend owner;
    private readonly byte* image;
    private readonly float length;
    private readonly Music music;
    private float pitch = 1f;
    private bool loop;
    private bool playing;
    private float lastPlayed;
    private bool disposed;

    public RaylibMusicVoice(RaylibAudioBackend owner, byte[] wav, float length)
    {
        this.owner = owner;
        this.length = length;
        image = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(image, wav.Length));
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var loaded = Raylib.LoadMusicStreamFromMemory(type, image, wav.Length);
        loaded.Looping = true;
        music = loaded;
    }

    public float Volume { set => Raylib.SetMusicVolume(music, value); }

    public float Pitch
    {
        set
        {
            pitch = value;
            Raylib.SetMusicPitch(music, value);
        }
    }

    public bool Loop { set => loop = value; }

    public bool IsPlaying => playing && Raylib.IsMusicStreamPlaying(music);

    public float Time => IsPlaying ? Raylib.GetMusicTimePlayed(music) : 0f;

    public void Play()
    {
        Raylib.StopMusicStream(music);
        Raylib.PlayMusicStream(music);
        playing = true;
        lastPlayed = 0f;
    }

    public void Stop()
    {
        Raylib.StopMusicStream(music);
        playing = false;
    }

    /// <summary>Feeds the stream and ends a non-looping voice at the end of its clip.</summary>
    public void Update(float dt)
    {
        if (!playing) return;
        Raylib.UpdateMusicStream(music);
        if (loop) return;
        float played = Raylib.GetMusicTimePlayed(music);
        bool wrapped = played < lastPlayed - length / 2f;
        if (wrapped || played + dt * pitch >= length) Stop();
        lastPlayed = played;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        NativeMemory.Free(image);
        playing = false;
        owner.Forget(this);
    }
}
