/*
 * Checks the sound synthesizer by measuring the samples it produces, without an engine session or
 * a sound device. Tones are built into clips directly or mixed on a SynthTrack, which is then
 * turned into a clip. Crossings measures pitch and Rms measures loudness over a range of samples,
 * and most bounds are derived from those two. Positions are written as fractions of Rate, so Rate
 * / 20 is 0.05 s, and they follow the default sample rate if it changes.
 */
namespace Engine.Tests.Sound;

public sealed class SynthTests
{
    private const int Rate = Synth.DefaultSampleRate;

    /// <summary>
    /// Counts sign changes between neighbouring samples, with zero taken as positive. A wave
    /// changes sign twice a cycle, so 440 Hz for one second gives about 880.
    /// </summary>
    private static int Crossings(AudioClip clip, int from, int to)
    {
        int n = 0;
        for (int i = from + 1; i < to; i++)
            if ((clip.Samples[i - 1] < 0f) != (clip.Samples[i] < 0f)) n++;
        return n;
    }

    /// <summary>
    /// Root mean square of the samples from one index up to, but not including, the other. Max
    /// keeps an empty range from dividing by zero, so it answers 0. A full-level sine gives about
    /// 0.71.
    /// </summary>
    private static float Rms(float[] s, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / Math.Max(1, to - from));
    }

    [Fact]
    public void Clips_are_exactly_as_long_as_their_notes_and_loops_keep_their_length()
    {
        var single = Synth.Clip("blip", new Tone(Waveform.Square, 880, 0.25f));
        Assert.Equal(Rate / 4, single.Samples.Length);
        Assert.Equal(0.25f, single.Length, 4);

        // The track grows to the latest end of a note: 0.5 + 0.2 = 0.7 s. The second note ends at
        // 0.1 s and changes nothing.
        var grown = new SynthTrack().Add(0.5f, new Tone(Waveform.Sine, 440, 0.2f)).Add(0f, new Tone(Waveform.Sine, 220, 0.1f));
        Assert.Equal(0.7f, grown.Length, 4);
        Assert.Equal(1.5f, grown.PadTo(1.5f).Length, 4);

        // A note that runs past the end of a loop comes back at its start.
        var loop = SynthTrack.Loop(2f).Add(1.9f, new Tone(Waveform.Sine, 440, 0.3f) { Envelope = new Envelope(0, 0, 1, 0) });
        Assert.Equal(2f, loop.Length, 4);
        var clip = loop.ToClip("loop");
        Assert.True(Rms(clip.Samples, 0, Rate / 20) > 0.5f);           // 0 .. 0.05 s: the wrapped tail
        Assert.Equal(0f, Rms(clip.Samples, Rate / 5, (int)(1.8f * Rate))); // the middle is silent
    }

    [Fact]
    public void No_sample_leaves_minus_one_to_one_and_a_loud_mix_is_scaled_not_clipped()
    {
        var track = new SynthTrack();
        foreach (var note in new[] { "C4", "E4", "G4", "C5", "E5", "G5", "C3", "G3" })
            track.Add(0f, new Tone(Waveform.Square, Synth.Frequency(note), 0.5f) { Envelope = Envelope.Flat });
        track.Add(0f, new Tone(Waveform.Noise, 0, 0.5f));
        // Shows that the mix really exceeds the range before it becomes a clip, as otherwise the
        // checks below would prove nothing.
        Assert.True(track.Peak > 2f);
        int probeA = Rate / 10, probeB = Rate / 7;
        // Taken before the conversion: dividing the whole mix by one factor keeps this ratio,
        // while cutting off the peaks would change it.
        float ratio = track[probeA] / track[probeB];

        var clip = track.ToClip("loud");
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(1f, clip.Samples.Max(MathF.Abs), 4);
        Assert.Equal(ratio, clip.Samples[probeA] / clip.Samples[probeB], 3); // the shape is kept

        var quiet = Synth.Clip("quiet", new Tone(Waveform.Sine, 440, 0.5f) { Volume = 0.3f });
        Assert.InRange(quiet.Samples.Max(MathF.Abs), 0.29f, 0.3f); // quiet sounds keep their level
    }

    /// <summary>
    /// Runs noise, a sweep with vibrato, a pattern and the effects in one chain, with the seed as
    /// the only thing that varies.
    /// </summary>
    private static AudioClip Recipe(int seed) =>
        new SynthTrack()
            .Add(0f, new Tone(Waveform.Noise, 3000, 0.4f) { Seed = seed, Envelope = Envelope.Hit, Volume = 0.5f })
            .Add(0.05f, new Tone(Waveform.Saw, 220, 0.3f) { EndFrequency = 110, VibratoDepth = 0.3f, Envelope = Envelope.Pluck })
            .Pattern(0.1f, 0.1f, "C5 E5 - G5+C6", new Tone(Waveform.Triangle, 0, 0) { Volume = 0.4f })
            .LowPass(4000).HighPass(80).Echo(0.12f, 0.4f).Normalize(0.8f)
            .ToClip("recipe");

    [Fact]
    public void The_same_recipe_gives_the_same_samples_and_noise_follows_its_seed()
    {
        // Each call builds the track anew, so equality also shows that no random state is carried
        // over from one build to the next.
        Assert.Equal(Recipe(7).Samples, Recipe(7).Samples);
        Assert.NotEqual(Recipe(7).Samples, Recipe(8).Samples);
        Assert.All(Recipe(7).Samples, s => Assert.True(float.IsFinite(s)));
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 200f)]
    [InlineData(Waveform.Saw, 300f)]
    [InlineData(Waveform.Triangle, 150f)]
    public void Tones_sound_at_their_frequency(Waveform wave, float frequency)
    {
        var clip = Synth.Clip("tone", new Tone(wave, frequency, 1f));
        // Three crossings of slack allow for a cycle cut off at either end: 440 Hz must give 877
        // to 883.
        Assert.InRange(Crossings(clip, 0, clip.Samples.Length), 2 * frequency - 3, 2 * frequency + 3);
    }

    [Fact]
    public void A_sweep_rises_and_noise_has_no_pitch()
    {
        var sweep = Synth.Clip("up", new Tone(Waveform.Sine, 200, 1f) { EndFrequency = 800 });
        // A straight rise averages 350 Hz in the first half and 650 Hz in the second, about 1.86
        // times as much; a rise by equal ratios gives 2. Both pass 1.8.
        Assert.True(Crossings(sweep, Rate / 2, Rate) > 1.8f * Crossings(sweep, 0, Rate / 2));

        var noise = Synth.Clip("hiss", new Tone(Waveform.Noise, 0, 0.5f));
        // Independent samples change sign about half the time, which is Rate / 4 over half a
        // second, so the bound is half of what is expected.
        Assert.True(Crossings(noise, 0, noise.Samples.Length) > Rate / 8);
        var rumble = Synth.Clip("rumble", new Tone(Waveform.Noise, 200, 0.5f));
        // Half a second at 200 Hz has 100 held values, and the sign can change only between two of
        // them, so about 50 crossings are likely.
        Assert.InRange(Crossings(rumble, 0, rumble.Samples.Length), 20, 110); // held for a cycle of 200 Hz
    }

    [Fact]
    public void Envelopes_start_and_end_silent_and_shape_the_loudness()
    {
        var pluck = Synth.Clip("pluck", new Tone(Waveform.Sine, 440, 0.5f) { Envelope = Envelope.Pluck });
        Assert.Equal(0f, pluck.Samples[0]);
        Assert.InRange(pluck.Samples[^1], -0.01f, 0.01f);
        Assert.True(Rms(pluck.Samples, 0, Rate / 20) > 2f * Rms(pluck.Samples, Rate / 4, Rate / 4 + Rate / 20));

        // Attack 0.1 s, decay 0.1 s, sustain level 0.5 and release 0.2 s, on a note of one second.
        // The release starts at 0.8 s, so at 0.9 s half of the sustain level is left: 0.25.
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, env.Level(0f, 1f));
        Assert.Equal(0.5f, env.Level(0.05f, 1f), 4);
        Assert.Equal(1f, env.Level(0.1f, 1f), 4);
        Assert.Equal(0.5f, env.Level(0.5f, 1f), 4);
        Assert.Equal(0.25f, env.Level(0.9f, 1f), 4);
        Assert.Equal(0f, env.Level(1f, 1f));
    }

    [Fact]
    public void Filters_remove_what_lies_beyond_their_cutoff()
    {
        float[] Sine(float f, Func<SynthTrack, SynthTrack> filter) =>
            filter(new SynthTrack().Add(0f, new Tone(Waveform.Sine, f, 0.5f))).ToClip("f").Samples;
        // The window skips the first 2000 samples, where a filter is still settling. The
        // unfiltered tone is the yardstick for the filtered ones.
        float high = Rms(Sine(5000, t => t), 2000, 20000);
        Assert.True(Rms(Sine(5000, t => t.LowPass(300)), 2000, 20000) < 0.15f * high);
        float low = Rms(Sine(60, t => t), 2000, 20000);
        Assert.True(Rms(Sine(60, t => t.HighPass(2000)), 2000, 20000) < 0.15f * low);
        Assert.True(Rms(Sine(5000, t => t.HighPass(100)), 2000, 20000) > 0.9f * high);
    }

    [Fact]
    public void An_echo_repeats_the_sound_quieter_after_the_delay()
    {
        var track = new SynthTrack().Add(0f, new Tone(Waveform.Sine, 1000, 0.05f)).Echo(0.2f, 0.5f);
        var s = track.ToClip("echo").Samples;
        float dry = Rms(s, 0, Rate / 20);
        // The first repeat starts after 0.2 s, which is Rate / 5 samples, and a factor of 0.5
        // should halve its loudness.
        float first = Rms(s, Rate / 5, Rate / 5 + Rate / 20);
        Assert.InRange(first / dry, 0.45f, 0.55f);
        Assert.Equal(0f, Rms(s, Rate / 10, Rate / 10 + Rate / 20)); // nothing between
        Assert.True(track.Length > 1.5f); // the tail is kept
    }

    /// <summary>
    /// Semitones are counted from A4 at 440 Hz: C4 lies nine below, 440 / 2^(9/12) = 261.63. Sharps
    /// and flats of the same key agree, lower case is accepted, and the octave may be negative.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.6256f)]
    [InlineData("A#3", 233.0819f)]
    [InlineData("Bb3", 233.0819f)]
    [InlineData("c5", 523.2511f)]
    [InlineData("E-1", 10.30086f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hz) =>
        Assert.Equal(hz, Synth.Frequency(note), 2);

    /// <summary>
    /// In turn: a letter beyond G, no octave, an octave that is no number, an empty name, and
    /// octave 10.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    [InlineData("")]
    [InlineData("C10")]
    public void Bad_note_names_are_refused(string note)
    {
        Assert.False(Synth.TryParseNote(note, out _));
        Assert.Throws<ArgumentException>(() => Synth.Frequency(note));
    }

    [Fact]
    public void A_pattern_places_notes_holds_and_rests_on_the_step_grid()
    {
        // Frequency and length are left at zero because the pattern supplies both for each note;
        // the voice gives only the waveform and envelope.
        var voice = new Tone(Waveform.Square, 0, 0) { Envelope = new Envelope(0, 0, 1, 0) };
        // A dash holds the note for another step, a dot rests, a plus joins notes into a chord,
        // and the bar takes no time. That makes four steps of 0.25 s.
        var track = new SynthTrack().Pattern(0f, 0.25f, "C4 - | . E4+G4", voice, gate: 1f);
        Assert.Equal(1f, track.Length, 4); // the chord ends at 1 s
        var clip = track.ToClip("line");
        int step = Rate / 4;
        Assert.InRange(Crossings(clip, 0, 2 * step), 2 * 261.6f * 0.5f - 3, 2 * 261.6f * 0.5f + 3); // C4 held 0.5 s
        Assert.Equal(0f, Rms(clip.Samples, 2 * step, 3 * step)); // the rest
        // Two unrelated notes of equal level add up to about 1.41 times the loudness of one.
        // Scaling the clip to fit the range affects both steps alike, so the ratio stays.
        Assert.True(Rms(clip.Samples, 3 * step, 4 * step) > 1.3f * Rms(clip.Samples, 0, step)); // two notes at once
        Assert.True(track.Peak > 1.9f);
        Assert.Throws<ArgumentException>(() => new SynthTrack().Pattern(0f, 0.25f, "C4 X9", voice));
    }
}
