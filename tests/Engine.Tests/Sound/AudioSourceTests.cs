/*
 * Checks how AudioSource plays, stops and hands its settings to a voice from the current audio
 * backend. Timing tests use the silent backend and move time with Host.RunSeconds, looking just
 * before and just after the expected end. Tests about voices install CountingBackend first, so
 * that the voices made by Play are counted and can be inspected. The backend is shared through the
 * static Audio class, so Dispose shuts it down after each test.
 */
namespace Engine.Tests.Sound;

public sealed class AudioSourceTests : EngineFixture
{
    public override void Dispose()
    {
        Audio.Shutdown(); // back to the silent backend whatever a test installed
        base.Dispose();
    }

    /// <summary>
    /// One sample per millisecond, so 0.5 seconds gives 500 zeros; the cast drops any fraction.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("beep", new float[(int)(seconds * 1000)], sampleRate: 1000);

    /// <summary>
    /// Puts each source on its own new object and leaves it stopped. The name matters where a test
    /// looks for it in a warning.
    /// </summary>
    private static AudioSource Source(AudioClip clip, bool loop = false, float pitch = 1f, string name = "sound")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Pitch = pitch;
        return source;
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(0.3f, 0.5f, 0.6f)]
    public void The_silent_backend_plays_a_clip_for_its_length_divided_by_its_pitch(float length, float pitch, float expected)
    {
        Assert.True(Audio.IsSilent);
        var source = Source(Clip(length), pitch: pitch);
        source.Play();
        Assert.True(source.IsPlaying);
        // Brackets the end with a margin for frame length. A 0.3 second clip at pitch 0.5 lasts
        // 0.6 seconds: it still plays at 0.55 and is over at 0.65.
        Host.RunSeconds(expected - 0.05f);
        Assert.True(source.IsPlaying);
        Host.RunSeconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_plays_until_it_is_stopped_and_its_time_wraps()
    {
        var source = Source(Clip(0.5f), loop: true);
        source.Play();
        // Twenty loops of 0.5 seconds take 10 seconds and leave 0.25, the middle of the range
        // allowed below.
        Host.RunSeconds(10.25f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.2f, 0.3f);
        source.Stop();
        Assert.False(source.IsPlaying);
        // One more frame shows that the loop does not start the source again after Stop.
        Host.Frame();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playback_follows_real_time_whatever_the_time_scale()
    {
        var effect = Source(Clip(1f));
        var music = Source(Clip(1f), name: "music");
        music.IsMusic = true;
        effect.Play();
        music.Play();
        // Stopped after both sources began, so a clip counted in scaled time would still be
        // playing after 1.1 seconds.
        Time.TimeScale = 0f;
        Host.RunSeconds(1.1f);
        Assert.False(effect.IsPlaying);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Play_restarts_a_playing_source_from_the_beginning()
    {
        var source = Source(Clip(1f));
        source.Play();
        Host.RunSeconds(0.8f);
        source.Play();
        Assert.Equal(0f, source.Time);
        // 1.6 seconds have passed since the first Play, more than the clip's length, but only 0.8
        // since the restart.
        Host.RunSeconds(0.8f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Disabling_or_deactivating_stops_a_source_and_destroying_it_hands_its_voice_back()
    {
        // Long and looping, so it cannot end by itself and a stop must come from the change being
        // tested.
        var source = Source(Clip(5f), loop: true);
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);

        // Installed before the next source first plays, so that its voice comes from this backend
        // and is counted.
        var backend = new CountingBackend();
        Audio.UseBackend(backend);
        var other = Source(Clip(5f), name: "other");
        other.Play();
        Assert.Equal(1, backend.Live);
        GameObject.Destroy(other.GameObject);
        Host.Frame();
        Assert.Equal(0, backend.Live);
        Audio.Shutdown();
        Assert.True(backend.Disposed);
        Assert.True(Audio.IsSilent);
    }

    [Fact]
    public void A_source_without_a_clip_or_on_an_inactive_object_plays_nothing_and_says_so()
    {
        // Playing in a state that cannot sound is no exception: the source stays stopped and a
        // warning names its object.
        var empty = new GameObject("empty").AddComponent<AudioSource>();
        empty.Play();
        Assert.False(empty.IsPlaying);
        Assert.True(DevLog.Contains(LogLevel.Warning, "AudioSource on 'empty' has no clip to play"));

        var asleep = Source(Clip(1f), name: "asleep");
        asleep.GameObject.SetActive(false);
        asleep.Play();
        Assert.False(asleep.IsPlaying);
        Assert.True(DevLog.Contains(LogLevel.Warning, "AudioSource on 'asleep' is inactive and cannot play"));
    }

    [Fact]
    public void Settings_reach_the_voice_and_are_kept_in_range()
    {
        var backend = new CountingBackend();
        Audio.UseBackend(backend);
        var source = Source(Clip(1f), loop: true, pitch: 1.1f);
        source.IsMusic = true;
        source.Volume = 0.25f;
        source.Play();
        // The voice is held on to, so the checks below show that later settings reach it without
        // another Play.
        var voice = backend.Last!;
        Assert.True(voice.Streamed);
        Assert.Equal((0.25f, 1.1f, true), (voice.Volume, voice.Pitch, voice.Loop));
        // Out-of-range values are clamped: volume 3 becomes 1 and pitch -2 becomes MinPitch.
        source.Volume = 3f;
        source.Pitch = -2f;
        source.Loop = false;
        Assert.Equal((1f, AudioSource.MinPitch, false), (voice.Volume, voice.Pitch, voice.Loop));
        // NaN fails every ordered comparison, so a plain range check could let it through; here it
        // reads back as 0.
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);

        source.Clip = Clip(2f); // a new clip: the old voice goes back, a new one comes at the next play
        Assert.Equal(0, backend.Live);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal(1, backend.Live);
    }

    [Fact]
    public void A_reset_takes_back_every_voice_without_callbacks()
    {
        var backend = new CountingBackend();
        Audio.UseBackend(backend);
        Source(Clip(1f)).Play();
        Source(Clip(1f), name: "second").Play();
        Assert.Equal(2, backend.Live);
        // Neither source is stopped or destroyed by the test, so the reset itself must bring the
        // count from 2 to 0.
        Runtime.Reset();
        Assert.Equal(0, backend.Live);
    }

    /// <summary>A backend that records its voices.</summary>
    private sealed class CountingBackend : IAudioBackend
    {
        /// <summary>
        /// Voices created and not yet disposed. Each Dispose subtracts one without checking for a
        /// repeat, so a voice handed back twice would spoil the count.
        /// </summary>
        public int Live;
        public bool Disposed;
        public Voice? Last;

        public IAudioVoice CreateVoice(AudioClip clip, bool streamed)
        {
            Live++;
            return Last = new Voice(this, streamed);
        }

        /// <summary>
        /// Does nothing, so a voice here never runs out: IsPlaying changes only through Play and
        /// Stop.
        /// </summary>
        public void Update(float realDeltaTime) { }
        public void Dispose() => Disposed = true;

        public sealed class Voice(CountingBackend owner, bool streamed) : IAudioVoice
        {
            public bool Streamed = streamed;
            public float Volume { get; set; }
            public float Pitch { get; set; }
            public bool Loop { get; set; }
            public bool IsPlaying { get; private set; }
            public float Time => 0f;
            public void Play() => IsPlaying = true;
            public void Stop() => IsPlaying = false;
            public void Dispose() => owner.Live--;
        }
    }
}
