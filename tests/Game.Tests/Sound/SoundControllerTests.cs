/*
 * Exercises SoundController frame by frame against the silent clips of TestSounds, whose short
 * known lengths make the timing predictable. Service registers a configuration, instantiates and
 * initialises a controller and runs one frame, after which a test plays or stops audio and
 * advances the host. Two cycles are at work: a voice or track first stops, and only a later sweep
 * takes it off the created list and destroys it. Assertions therefore distinguish IsPlaying, list
 * membership and IsDestroyed. The music tests also follow the event that a sweep raises when the
 * current track is gone.
 */
using Engine;
using Velmora.Sound;
using static Game.Tests.Sound.TestSounds;

namespace Game.Tests.Sound;

public sealed class SoundControllerTests : GameFixture
{
    /// <summary>
    /// Service hands these switches over as lambdas, so a test that flips one in mid-run changes
    /// the answer to the very next Play call. Both start as on for each test.
    /// </summary>
    private bool soundsOn = true;
    private bool musicOn = true;

    /// <summary>
    /// Order matters here: the configuration must be registered before the first frame, because
    /// that frame reads the timings. A test that wants other timings has to pass them in, since
    /// changing them afterwards would come too late for that read.
    /// </summary>
    private SoundController Service(float timeClear = 1f, float timeMusicChange = 1f, bool loopMusic = true)
    {
        Register(timeClear, timeMusicChange, loopMusic);
        var sound = ProjectTemplates.SoundController.Instantiate<SoundController>();
        sound.Init(() => soundsOn, () => musicOn);
        Host.Frame(); // first run: timings read, sweep started
        return sound;
    }

    // ---- effects -----------------------------------------------------------------------------------

    [Fact]
    public void A_kind_that_may_not_overlap_restarts_its_one_voice_until_it_is_swept()
    {
        var sound = Service();
        var first = sound.Play(SoundType.Cash_Register_2);
        Assert.NotNull(first);
        Assert.Equal("Cash_Register_2", first!.Name);
        Assert.Same(sound.Transform, first.Transform.Parent);

        // At 0.3 s the 0.5 s clip is still sounding. The second Play returns null because no new
        // voice was created, yet it rewinds the existing one and gives it the new pitch.
        Host.RunSeconds(0.3f);
        Assert.Null(sound.Play(SoundType.Cash_Register_2, 1.2f));
        Assert.Same(first, Assert.Single(sound.CreatedSounds));
        Assert.True(Source(first).Time < 0.05f, "restarted from its start");
        Assert.Equal(1.2f, Source(first).Pitch);

        // Ended but not yet swept: the same voice plays again.
        Host.RunUntil(() => !first.IsPlaying);
        Assert.Null(sound.Play(SoundType.Cash_Register_2));
        Assert.True(first.IsPlaying);
        Assert.Equal(1, sound.Transform.ChildCount);
    }

    [Fact]
    public void An_overlapping_kind_stacks_voices_that_are_all_swept_within_one_interval_after_they_end()
    {
        var sound = Service();
        var voices = new List<CreatedSound>();
        for (int i = 0; i < 3; i++)
        {
            // The three voices start one frame apart at pitches 0.9, 1.0 and 1.1. Each call must
            // return a new object, as this kind is registered with canMultiply set.
            voices.Add(sound.Play(SoundType.Step_0, 0.9f + 0.1f * i)!);
            Host.Frame();
        }
        Assert.Equal(3, voices.Distinct().Count());
        Assert.Equal(voices, sound.CreatedSounds);
        Assert.All(voices, v => Assert.True(v.IsPlaying));

        Assert.True(Host.RunUntil(() => voices.TrueForAll(v => !v.IsPlaying)));
        // Converts the one-second sweep interval to a frame budget, rounded up with one frame to
        // spare. A frame time of 0.02 s, for example, gives 50 + 1 = 51.
        int framesPerInterval = (int)MathF.Ceiling(1f / Host.FrameTime) + 1;
        Assert.True(Host.RunUntil(() => sound.CreatedSounds.Count == 0, framesPerInterval));
        // An empty list does not by itself prove that the objects are gone, so one more frame runs
        // before destruction and the child count are checked.
        Host.Frame();
        Assert.All(voices, v => Assert.True(v.IsDestroyed));
        Assert.Equal(0, sound.Transform.ChildCount);
    }

    [Fact]
    public void Stopping_the_griddle_sound_leaves_the_register_playing()
    {
        var sound = Service();
        var sizzle = sound.Play(SoundType.Jarim_myaso)!;
        // The delay places the next sweep inside the register's playing time. The register starts
        // at about 0.6 s and lasts until about 1.1 s, while the sweep falls due at about 1 s, so
        // it meets one stopped voice and one playing voice and must remove only the first.
        Host.RunSeconds(0.6f);
        var register = sound.Play(SoundType.Cash_Register_2)!;
        Host.Frame();

        sound.Stop(SoundType.Jarim_myaso);

        Assert.False(sizzle.IsPlaying);
        Assert.True(register.IsPlaying);
        Assert.True(Host.RunUntil(() => sizzle.IsDestroyed, 70));
        Assert.True(register.IsPlaying);
        Assert.Same(register, Assert.Single(sound.CreatedSounds));
    }

    [Fact]
    public void A_looping_effect_plays_until_stopped_and_is_never_swept_while_it_plays()
    {
        var sound = Service();
        var sizzle = sound.Play(SoundType.Jarim_myaso)!;
        // Three passes of the 2 s loop make 6 s, long enough for several one-second sweeps to
        // inspect the voice and leave it alone.
        Host.RunSeconds(3f * LoopLength);
        Assert.True(sizzle.IsPlaying);
        Assert.Single(sound.CreatedSounds);
    }

    [Fact]
    public void Refused_checks_missing_data_and_a_missing_configuration_create_nothing()
    {
        var sound = Service();
        // The switches are flipped one at a time so that each refusal has a single cause: first
        // the sound check, then a kind without data while sounds are on, then the music check.
        soundsOn = false;
        Assert.Null(sound.Play(SoundType.Step_0));
        soundsOn = true;
        Assert.Null(sound.Play(SoundType.WheelTick)); // not in the configuration
        musicOn = false;
        sound.Play(MusicType.Theme_0, MusicChangeType.None, MusicChangeType.None);

        Assert.Empty(sound.CreatedSounds);
        Assert.Empty(sound.CreatedMusics);
        Assert.Equal(0, sound.Transform.ChildCount);

        // Registering null stands for a configuration that cannot be found. The new controller
        // gets neither Init nor a frame, so Play and GetMusicData must cope with missing data on
        // their own and answer null.
        Assets.Register("Configs/SoundConfig", null!);
        var bare = ProjectTemplates.SoundController.Instantiate<SoundController>();
        Assert.Null(bare.Play(SoundType.Step_0));
        Assert.Null(bare.GetMusicData(MusicType.Theme_0));
    }

    [Fact]
    public void A_sweep_interval_that_is_not_a_time_is_logged_and_the_sweep_keeps_its_last_interval()
    {
        // An earlier controller runs its first frame with a valid interval, so a good value has
        // been read before Service registers NaN in its place.
        Register();
        ProjectTemplates.SoundController.Instantiate<SoundController>();
        Host.Frame(); // a good configuration: one second
        var sound = Service(timeClear: float.NaN);
        Assert.True(DevLog.Contains(LogLevel.Error, "timeClear is NaN"));
        sound.Play(SoundType.Step_0);
        // Ordered comparisons with NaN are false, so a wait based on it could go on for good. An
        // emptied list shows that the sweep still runs; the budget covers the 0.5 s effect and up
        // to one further second until the sweep.
        Assert.True(Host.RunUntil(() => sound.CreatedSounds.Count == 0, 130));
    }

    [Fact]
    public void The_sweep_stands_still_while_game_time_is_frozen()
    {
        var sound = Service();
        var step = sound.Play(SoundType.Step_0)!;
        Time.TimeScale = 0f;
        // Three real seconds outlast both the 0.5 s clip and the one-second interval. The voice
        // ends but stays listed, because the sweep counts game time, which does not advance at
        // scale 0.
        Host.RunSeconds(3f);
        Assert.False(step.IsPlaying, "playback runs on real time");
        Assert.Single(sound.CreatedSounds);

        Time.TimeScale = 1f;
        // At most one interval is left to wait once time moves again, hence a budget of little
        // more than a second.
        Assert.True(Host.RunUntil(() => sound.CreatedSounds.Count == 0, 62));
    }

    // ---- music -------------------------------------------------------------------------------------

    [Fact]
    public void Playing_the_current_music_kind_changes_nothing()
    {
        var sound = Service();
        sound.Play(MusicType.Theme_2, MusicChangeType.None, MusicChangeType.None);
        var track = sound.CurrentMusic!;
        Host.RunSeconds(0.5f);
        float time = Source(track).Time;

        // The request asks for a volume fade but names the kind already playing, so it must be
        // dropped before any fade begins. The later checks prove that: playback time has advanced,
        // volume is still the configured 0.8 and no tween is active.
        sound.Play(MusicType.Theme_2, MusicChangeType.Volume, MusicChangeType.None);
        Host.Frame();

        Assert.Same(track, Assert.Single(sound.CreatedMusics));
        Assert.Same(track, sound.CurrentMusic);
        Assert.True(Source(track).Time > time);
        Assert.Equal(0.8f, Source(track).Volume);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.True(Source(track).IsMusic);
        // Nothing played before this track, and such a start records its own kind as the previous
        // one.
        Assert.Equal(MusicType.Theme_2, sound.PreviousMusicType);
    }

    [Fact]
    public void A_change_without_fade_starts_the_new_track_at_once_and_the_replaced_one_is_swept_quietly()
    {
        var sound = Service();
        int cleared = 0;
        sound.OnClearCurrenMusicEvent += () => cleared++;
        sound.Play(MusicType.Theme_0, MusicChangeType.None, MusicChangeType.None);
        var old = sound.CurrentMusic!;

        sound.Play(MusicType.Theme_1, MusicChangeType.None, MusicChangeType.None);

        Assert.False(old.IsPlaying);
        Assert.Equal(0f, Source(old).Volume);
        Assert.Equal(MusicType.Theme_1, sound.CurrentMusic!.Type);
        Assert.True(sound.CurrentMusic.IsPlaying);
        Assert.Equal(MusicType.Theme_0, sound.PreviousMusicType); // recorded only for a start at once
        // Just over one sweep interval passes, enough for the stopped track to be destroyed
        // whatever the phase of the sweep.
        Host.RunSeconds(1.1f);
        Assert.True(old.IsDestroyed);
        Assert.Same(sound.CurrentMusic, Assert.Single(sound.CreatedMusics));
        // Sweeping a replaced track raises no event, since its successor is current and still
        // playing. A handler that starts music would otherwise interrupt that successor.
        Assert.Equal(0, cleared);
    }

    [Theory]
    [InlineData(MusicChangeType.Volume)]
    [InlineData(MusicChangeType.Pitch)]
    public void A_fading_stop_runs_over_the_change_time_then_starts_the_next_track(MusicChangeType change)
    {
        var sound = Service(timeMusicChange: 0.5f);
        sound.Play(MusicType.Theme_0, MusicChangeType.None, MusicChangeType.None);
        var old = sound.CurrentMusic!;

        sound.Play(MusicType.Theme_3, change, MusicChangeType.None);
        // Half of the 0.5 s change time has passed, so a volume falling from 0.8 to 0 should be
        // near 0.4. The volume range applies to the pitch case too, as that change lowers both.
        // Until the fade ends the old track stays current and the next one has not been created.
        Host.RunSeconds(0.25f);

        Assert.True(old.IsPlaying);
        Assert.InRange(Source(old).Volume, 0.3f, 0.5f);
        if (change == MusicChangeType.Pitch) Assert.InRange(Source(old).Pitch, 0.55f, 0.75f);
        Assert.Same(old, sound.CurrentMusic);
        Assert.Single(sound.CreatedMusics);

        // The total is now 0.55 s, just past the 0.5 s fade, so its end step has stopped the old
        // track and started the next at full configured volume.
        Host.RunSeconds(0.3f);
        Assert.False(old.IsPlaying);
        Assert.Equal(MusicType.Theme_3, sound.CurrentMusic!.Type);
        Assert.True(sound.CurrentMusic.IsPlaying);
        Assert.Equal(0.8f, Source(sound.CurrentMusic).Volume);
    }

    [Fact]
    public void A_new_request_completes_a_pending_fade_at_once()
    {
        var sound = Service(timeMusicChange: 1f);
        sound.Play(MusicType.Theme_0, MusicChangeType.None, MusicChangeType.None);
        var first = sound.CurrentMusic!;
        sound.Play(MusicType.Theme_1, MusicChangeType.Volume, MusicChangeType.None);
        Host.RunSeconds(0.3f);

        sound.Play(MusicType.Theme_2, MusicChangeType.None, MusicChangeType.None);

        // The fade ended now: the first track stopped and its end step started Theme_1, which the
        // request then replaced at once.
        Assert.False(first.IsPlaying);
        var playing = sound.CreatedMusics.Where(m => m.IsPlaying).Select(m => m.Type).ToArray();
        Assert.Equal(new[] { MusicType.Theme_2 }, playing);
        // Stopped tracks stay listed in order of creation until the sweep, which is how the brief
        // start of Theme_1 can still be seen here.
        Assert.Equal(new[] { MusicType.Theme_0, MusicType.Theme_1, MusicType.Theme_2 }, sound.CreatedMusics.Select(m => m.Type));
        Assert.Equal(0, Tweens.ActiveCount);
        Host.RunSeconds(1.5f);
        Assert.Equal(MusicType.Theme_2, Assert.Single(sound.CreatedMusics).Type);
    }

    [Fact]
    public void A_fading_stop_of_the_music_ends_without_a_next_track_and_the_sweep_reports_it_once()
    {
        var sound = Service(timeMusicChange: 0.5f);
        int cleared = 0;
        sound.OnClearCurrenMusicEvent += () => cleared++;
        sound.Play(MusicType.Theme_4, MusicChangeType.None, MusicChangeType.None);
        sound.StopMusic(MusicChangeType.Volume);
        // The 0.6 s run covers the 0.5 s fade but ends before the first sweep at about 1 s, so
        // CurrentMusic can still be read as a stopped track.
        Host.RunSeconds(0.6f);
        Assert.False(sound.CurrentMusic!.IsPlaying);
        // Two more seconds hold more than one sweep; the count of 1 shows that later sweeps do not
        // report the same loss again.
        Host.RunSeconds(2f);
        Assert.Empty(sound.CreatedMusics);
        Assert.Equal(1, cleared);
        sound.StopMusic(MusicChangeType.None); // the freed track: nothing to do
    }

    [Fact]
    public void A_track_that_ends_is_swept_and_reported_once_so_the_next_one_follows()
    {
        var sound = Service(loopMusic: false);
        var started = new List<MusicType>();
        var next = MusicType.Theme_1;
        // The handler starts the next track from within the event, so the controller must accept a
        // Play call while it is reporting a sweep.
        sound.OnClearCurrenMusicEvent += () =>
        {
            started.Add(next);
            sound.Play(next, MusicChangeType.None, MusicChangeType.None);
        };
        sound.Play(MusicType.Theme_0, MusicChangeType.None, MusicChangeType.None);

        // The 3 s track ends and is swept within the next second. The follower has then played for
        // about a second at most, so it cannot have ended and caused a second report.
        Host.RunSeconds(TrackLength + 1.1f);

        Assert.Equal(new[] { MusicType.Theme_1 }, started);
        Assert.Equal(MusicType.Theme_1, Assert.Single(sound.CreatedMusics).Type);
        Assert.True(sound.CurrentMusic!.IsPlaying);
    }

    [Fact]
    public void With_music_off_the_request_after_a_sweep_creates_nothing()
    {
        var sound = Service();
        int cleared = 0;
        // The handler asks for music at every report, even with music off. The refused request
        // leaves nothing to sweep, so a count of 1 proves that a refusal does not lead to repeated
        // reports.
        sound.OnClearCurrenMusicEvent += () =>
        {
            cleared++;
            sound.Play(MusicType.Theme_5, MusicChangeType.None, MusicChangeType.None);
        };
        sound.Play(MusicType.Theme_0, MusicChangeType.None, MusicChangeType.None);
        Host.RunSeconds(0.5f);

        musicOn = false;
        sound.StopMusic(MusicChangeType.None);
        Host.RunSeconds(1.1f);

        Assert.Equal(1, cleared);
        Assert.Empty(sound.CreatedMusics);
        Assert.Equal(0, sound.Transform.ChildCount);
    }

    [Fact]
    public void Switching_music_off_and_on_within_one_sweep_leaves_one_track_playing_with_no_further_changes()
    {
        var sound = Service();
        var kinds = new[] { MusicType.Theme_0, MusicType.Theme_1, MusicType.Theme_2 };
        int requests = 0;
        void PlayRandom()
        {
            requests++;
            // The pick may repeat the kind just stopped, so the final checks compare the track
            // object taken after the second request and not its kind.
            sound.Play(kinds[RandomSource.Range(0, kinds.Length)], MusicChangeType.None, MusicChangeType.None);
        }
        sound.OnClearCurrenMusicEvent += PlayRandom;
        PlayRandom();
        Host.RunSeconds(0.2f);

        // Stop and new request happen without a frame between them, so the next sweep finds the
        // stopped track already replaced and must not raise the event. Only the two direct calls
        // below and above count as requests; a third would mean that the sweep had called
        // PlayRandom.
        sound.StopMusic(MusicChangeType.None);
        PlayRandom();
        var current = sound.CurrentMusic!;
        Host.RunSeconds(6f);

        Assert.Equal(2, requests);
        Assert.Same(current, Assert.Single(sound.CreatedMusics));
        Assert.True(current.IsPlaying);
    }

    [Fact]
    public void Stop_by_music_kind_stops_only_that_kind_and_GetMusicData_answers_its_entry()
    {
        var sound = Service();
        sound.Play(MusicType.Theme_0, MusicChangeType.None, MusicChangeType.None);
        // Naming a kind other than the current one must leave the music untouched.
        sound.Stop(MusicType.Theme_1, MusicChangeType.None);
        Assert.True(sound.CurrentMusic!.IsPlaying);
        sound.Stop(MusicType.Theme_0, MusicChangeType.None);
        Assert.False(sound.CurrentMusic.IsPlaying);
        Assert.Equal(MusicType.Theme_3, sound.GetMusicData(MusicType.Theme_3)!.type);
    }
}
