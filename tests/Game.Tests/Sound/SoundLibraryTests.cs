/*
 * Checks the synthesised sounds and music, and the SoundConfig that refers to them.
 * SoundLibrary.Deferred hands out clips that are rendered when their data is first read, and
 * SoundLibrary.Build makes a clip from its recipe. Most signal tests look clips up by name in one
 * shared set and measure peak, RMS, length and the join between last and first sample. The tests
 * of registration and configuration go through Assets instead, so they call RegisterAll first.
 */
using Engine;
using Velmora.Sound;

namespace Game.Tests.Sound;

public sealed class SoundLibraryTests : GameFixture
{
    /// <summary>
    /// The effects that play round and round. The list decides which length and edge limits an
    /// effect must meet, and it must also match the loop flags in the configuration.
    /// </summary>
    private static readonly SoundType[] Loops = { SoundType.StreetSound, SoundType.Jarim_myaso, SoundType.friturnitsa };

    /// <summary>
    /// One set for the whole class, created on first use, so a clip rendered by one test is already
    /// rendered for the next. A test about rendering itself needs its own set.
    /// </summary>
    private static readonly Lazy<AudioClip[]> Clips = new(SoundLibrary.Deferred);

    public static TheoryData<SoundType> Effects() => new(Enum.GetValues<SoundType>());

    /// <summary>
    /// Array.Find gives null for an unknown name, and the "!" merely quiets the compiler.
    /// </summary>
    private static AudioClip ClipOf(string name) => Array.Find(Clips.Value, c => c.Name == name)!;

    private static float Peak(float[] samples)
    {
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>
    /// Sums in double, so that small squares are not lost against a large running total in a long
    /// clip. The samples must not be empty, as 0 / 0 gives NaN.
    /// </summary>
    private static float Rms(float[] samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The loudest sample of the last millisecond of a clip.</summary>
    private static float EndPeak(AudioClip clip) => Peak(clip.Samples[^Math.Max(1, clip.SampleRate / 1000)..]);

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_has_an_audible_clip_of_a_fitting_length_within_full_scale(SoundType type)
    {
        var clip = ClipOf(SoundLibrary.ClipName(type));
        Assert.NotNull(clip);
        Assert.Equal(1, clip.Channels);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(Peak(clip.Samples), 0.3f, 0.9f);
        if (Array.IndexOf(Loops, type) >= 0)
        {
            Assert.InRange(clip.Length, 2f, 8f);
            // The allowed jump scales with the clip: at a peak of 0.6 the two ends may differ by
            // less than 0.3.
            Assert.True(MathF.Abs(clip.Samples[0] - clip.Samples[^1]) < 0.5f * Peak(clip.Samples), "loops round without a jump");
        }
        else
        {
            Assert.InRange(clip.Length, 0.01f, 2f);
            Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f, "starts and ends at silence");
            // EndPeak covers SampleRate / 1000 samples and at least one, so a rate of 22050 would
            // mean the last 22.
            Assert.True(EndPeak(clip) < 0.1f, "fades out before its end");
        }
    }

    [Fact]
    public void Every_track_is_a_short_seamless_loop_mixed_below_full_scale()
    {
        foreach (var type in Enum.GetValues<MusicType>())
        {
            var clip = ClipOf(SoundLibrary.ClipName(type));
            Assert.InRange(clip.Length, 20f, 40f);
            Assert.InRange(Peak(clip.Samples), 0.5f, 0.75f);
            Assert.InRange(Rms(clip.Samples), 0.05f, 0.3f);
            Assert.True(MathF.Abs(clip.Samples[0] - clip.Samples[^1]) < 0.05f, $"{type} loops round without a jump");
        }
        var lengths = Array.ConvertAll(Enum.GetValues<MusicType>(), t => ClipOf(SoundLibrary.ClipName(t)).Length);
        Assert.Equal(lengths.Length, lengths.Distinct().Count()); // each its own tempo
    }

    [Fact]
    public void The_beep_sounds_at_its_note()
    {
        var clip = ClipOf(SoundLibrary.ClipName(SoundType.BeepSound));
        // A tone crosses zero twice per wave, so half the crossings divided by the seconds is its
        // frequency. A 1480 Hz tone of 0.1 s has about 296 crossings: 296 / 2 / 0.1 = 1480.
        int crossings = 0;
        for (int i = 1; i < clip.Samples.Length; i++)
            if (clip.Samples[i] >= 0f != clip.Samples[i - 1] >= 0f) crossings++;
        Assert.InRange(crossings / 2f / clip.Length, Synth.Frequency("F#6") * 0.95f, Synth.Frequency("F#6") * 1.05f);
    }

    [Fact]
    public void Synthesis_is_deterministic_and_a_clip_made_when_first_needed_is_the_one_its_recipe_builds()
    {
        // Effects come before music because the loop below compares by index with the order of
        // Deferred. The comparison of names proves that order and the equal count first.
        var again = Enum.GetValues<SoundType>().Select(SoundLibrary.Build).Concat(Enum.GetValues<MusicType>().Select(SoundLibrary.Build)).ToArray();
        Assert.Equal(Clips.Value.Select(c => c.Name), again.Select(c => c.Name));
        for (int i = 0; i < again.Length; i++)
        {
            Assert.Equal(again[i].SampleRate, Clips.Value[i].SampleRate);
            // Compares sample by sample without a tolerance, so any varying input to the synthesis
            // would show.
            Assert.True(Clips.Value[i].Samples.AsSpan().SequenceEqual(again[i].Samples), again[i].Name);
        }
    }

    [Fact]
    public void Clips_are_made_only_when_first_needed_and_registering_them_again_keeps_the_same_clips()
    {
        // Takes a new set instead of Clips, whose members other tests may have rendered already.
        var fresh = SoundLibrary.Deferred();
        Assert.All(fresh, c => Assert.False(c.IsRendered, c.Name));
        var pour = Array.Find(fresh, c => c.Name == SoundLibrary.ClipName(SoundType.water_pour_liquid_into_styrofoam_cup_coffee_zy_fi2nu))!;
        // Reading Length is what renders the clip, and the next check shows that its neighbours
        // stay unrendered.
        Assert.InRange(pour.Length, 0.01f, 2f);
        Assert.Single(fresh, c => c.IsRendered);

        SoundLibrary.RegisterAll();
        var registered = Assets.Get<AudioClip>(SoundLibrary.ClipName(MusicType.Theme_2));
        SoundLibrary.RegisterAll();
        Assert.Same(registered, Assets.Get<AudioClip>(SoundLibrary.ClipName(MusicType.Theme_2)));
    }

    [Fact]
    public void The_configuration_names_a_registered_clip_for_every_kind_and_track()
    {
        SoundLibrary.RegisterAll();
        var config = Assets.Load<SoundConfig>("Configs/SoundConfig")!;

        Assert.Equal(1f, config.timeClear);
        Assert.Equal(1f, config.timeMusicChange);
        // Comparing the sorted kinds with the enum's values catches a kind left out as well as one
        // entered twice.
        Assert.Equal(Enum.GetValues<SoundType>(), config.soundDatas.Select(d => d.type).Order());
        Assert.Equal(Enum.GetValues<MusicType>(), config.musicDatas.Select(d => d.type).Order());
        foreach (var d in config.soundDatas)
        {
            Assert.Same(Assets.Get<AudioClip>(SoundLibrary.ClipName(d.type)), d.clip);
            Assert.Equal(Array.IndexOf(Loops, d.type) >= 0, d.loop);
            Assert.InRange(d.volume, 0.1f, 1f);
        }
        foreach (var d in config.musicDatas)
        {
            Assert.Same(Assets.Get<AudioClip>(SoundLibrary.ClipName(d.type)), d.clip);
            Assert.True(d.loop);
        }
        Assert.False(config.GetData(SoundType.Jarim_myaso)!.canMultiply);
        Assert.False(config.GetData(SoundType.friturnitsa)!.canMultiply);
        Assert.All(new[] { SoundType.Step_0, SoundType.Step_1, SoundType.Step_2, SoundType.Step_3, SoundType.snd_pickup_item_v1 },
            t => Assert.True(config.GetData(t)!.canMultiply));

        // The music sits well under the effects the player hears most.
        float Loudness(AudioClip clip, float volume) => Rms(clip.Samples) * volume;
        // Loudness is RMS times volume, so a track of RMS 0.1 at volume 0.5 counts as 0.05, and
        // each effect below must then exceed 0.1.
        float loudestTrack = config.musicDatas.Max(d => Loudness(d.clip!, d.volume));
        foreach (var t in new[] { SoundType.ButtonClick, SoundType.Cash_Register_2, SoundType.level_up, SoundType.Oplata_korsini })
            Assert.True(loudestTrack < 0.5f * Loudness(config.GetData(t)!.clip!, config.GetData(t)!.volume), t.ToString());
    }

    [Fact]
    public void GetData_answers_the_first_entry_of_a_kind_or_nothing()
    {
        var config = new SoundConfig();
        Assert.Null(config.GetData(SoundType.Coins_1));
        Assert.Null(config.GetData(MusicType.Theme_0));
        var first = new SoundData { type = SoundType.Coins_1, volume = 0.5f };
        // An entry of another kind stands before the wanted one and a second Coins_1 after it, so
        // taking the list's first or the last match would both fail.
        config.soundDatas.Add(new SoundData { type = SoundType.Bumajka });
        config.soundDatas.Add(first);
        config.soundDatas.Add(new SoundData { type = SoundType.Coins_1 });
        var track = new MusicData { type = MusicType.Theme_4 };
        config.musicDatas.Add(track);
        Assert.Same(first, config.GetData(SoundType.Coins_1));
        Assert.Same(track, config.GetData(MusicType.Theme_4));
        Assert.Null(config.GetData(MusicType.Theme_0));
    }
}
