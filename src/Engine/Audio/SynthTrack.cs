namespace Engine;

/// <summary>
/// A mono buffer that synthesised notes are mixed into, then filtered and turned into an
/// <see cref="AudioClip"/>. A plain track grows to fit what is added (sound effects); a looping track has a
/// fixed length and wraps whatever runs past its end around to its start, so that the clip loops without
/// a seam (music). Everything is deterministic: the same calls give the same samples.
/// </summary>
public sealed class SynthTrack
{
    private float[] samples;
    private int count;

    /// <summary>
    /// An empty track that grows as notes are added, with room for <paramref name="capacity"/> seconds
    /// before its buffer first grows.
    /// </summary>
    public SynthTrack(int sampleRate = Synth.DefaultSampleRate, float capacity = 0.25f)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        // One sample to spare: notes placed by rounded start and length may end one past the rounded capacity.
        samples = new float[float.IsFinite(capacity) && capacity > 0f ? (int)MathF.Ceiling(capacity * sampleRate) + 1 : 1];
    }

    private SynthTrack(int sampleRate, int fixedCount)
    {
        SampleRate = sampleRate;
        samples = new float[fixedCount];
        count = fixedCount;
        IsLoop = true;
    }

    /// <summary>A silent looping track of exactly the given length; notes past the end wrap to the start.</summary>
    public static SynthTrack Loop(float seconds, int sampleRate = Synth.DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (!float.IsFinite(seconds) || seconds <= 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "A loop needs a length");
        return new SynthTrack(sampleRate, Math.Max(1, (int)MathF.Round(seconds * sampleRate)));
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>True for a fixed-length track that wraps around.</summary>
    public bool IsLoop { get; }

    /// <summary>The number of samples.</summary>
    public int SampleCount => count;

    /// <summary>The length in seconds.</summary>
    public float Length => count / (float)SampleRate;

    /// <summary>The sample at an index (read-only view for checks).</summary>
    public float this[int index] => (uint)index < (uint)count ? samples[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            float peak = 0f;
            for (int i = 0; i < count; i++) peak = MathF.Max(peak, MathF.Abs(samples[i]));
            return peak;
        }
    }

    // ---- adding sound ------------------------------------------------------------------------------

    /// <summary>Mixes a note in, starting at <paramref name="start"/> seconds.</summary>
    public SynthTrack Add(float start, Tone tone)
    {
        int n = SamplesOf(tone.Duration);
        if (n == 0) return this;
        int at = StartIndex(start);
        Reserve(at + n);
        Synth.Render(tone, SampleRate, n, samples, at, IsLoop ? count : 0);
        return this;
    }

    /// <summary>Mixes another track in at <paramref name="start"/> seconds, scaled by <paramref name="gain"/>.</summary>
    public SynthTrack Add(float start, SynthTrack other, float gain = 1f)
    {
        if (other.SampleRate != SampleRate) throw new ArgumentException("Tracks of different sample rates cannot be mixed", nameof(other));
        int at = StartIndex(start);
        Reserve(at + other.count);
        Mix(other.samples, other.count, at, gain);
        return this;
    }

    /// <summary>
    /// Plays a line of notes, one token per <paramref name="step"/> seconds from <paramref name="start"/>:
    /// a note name ("C4", "F#3", "Bb5"), a chord ("C4+E4+G4"), "x" (a hit at the voice's own frequency),
    /// "-" (holds the previous token one more step) or "." (a rest); "|" marks bars and takes no time.
    /// Each note is the <paramref name="voice"/> at that pitch, sounding for <paramref name="gate"/> of its steps.
    /// </summary>
    public SynthTrack Pattern(float start, float step, string notes, Tone voice, float gate = 0.9f)
    {
        if (!(step > 0f)) throw new ArgumentOutOfRangeException(nameof(step));
        var tokens = notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        int steps = 0;
        foreach (var token in tokens)
            if (token != "|") steps++;
        // Every note ends within the line, so the buffer is grown once for all of them.
        ReserveCapacity(StartIndex(start) + SamplesOf(steps * step));
        int position = 0;
        for (int i = 0; i < tokens.Length; i++)
        {
            var token = tokens[i];
            if (token == "|") continue;
            if (token is "-" or ".")
            {
                position++;
                continue;
            }
            int held = 1;
            for (int j = i + 1; j < tokens.Length && tokens[j] is "-" or "|"; j++)
                if (tokens[j] == "-") held++;
            float length = held * step * gate;
            foreach (var name in token.Split('+'))
            {
                float freq = name == "x" ? voice.Frequency : Synth.Frequency(name);
                float endFreq = voice.EndFrequency > 0f && voice.Frequency > 0f ? voice.EndFrequency * freq / voice.Frequency : 0f;
                Add(start + position * step, voice with { Frequency = freq, EndFrequency = endFreq, Duration = length });
            }
            position++;
        }
        return this;
    }

    /// <summary>Makes the track at least <paramref name="seconds"/> long (silence at the end); a loop keeps its length.</summary>
    public SynthTrack PadTo(float seconds)
    {
        if (!IsLoop) Reserve(SamplesOf(seconds));
        return this;
    }

    // ---- shaping -----------------------------------------------------------------------------------

    /// <summary>Scales every sample.</summary>
    public SynthTrack Gain(float factor)
    {
        for (int i = 0; i < count; i++) samples[i] *= factor;
        return this;
    }

    /// <summary>Scales the track so that its loudest sample is <paramref name="peak"/> (a silent track stays silent).</summary>
    public SynthTrack Normalize(float peak = 0.9f)
    {
        float current = Peak;
        return current > 0f ? Gain(peak / current) : this;
    }

    /// <summary>Softens the sound above the cutoff frequency (one-pole low-pass).</summary>
    public SynthTrack LowPass(float cutoffHz)
    {
        float a = Coefficient(cutoffHz);
        float y = IsLoop ? WarmUp(a) : 0f;
        for (int i = 0; i < count; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }
        return this;
    }

    /// <summary>Thins out the sound below the cutoff frequency (one-pole high-pass).</summary>
    public SynthTrack HighPass(float cutoffHz)
    {
        float a = Coefficient(cutoffHz);
        float y = IsLoop ? WarmUp(a) : 0f;
        for (int i = 0; i < count; i++)
        {
            y += a * (samples[i] - y);
            samples[i] -= y;
        }
        return this;
    }

    /// <summary>
    /// Adds repeats of the sound every <paramref name="delay"/> seconds, each <paramref name="feedback"/>
    /// times the last (0..0.95). A plain track grows to hold the tail; a loop wraps it around.
    /// </summary>
    public SynthTrack Echo(float delay, float feedback)
    {
        int d = SamplesOf(delay);
        feedback = Math.Clamp(feedback, 0f, 0.95f);
        if (d == 0 || feedback <= 0f || count == 0) return this;
        int taps = 0;
        for (float g = feedback; g >= 0.001f; g *= feedback) taps++;
        var dry = new float[count];
        Array.Copy(samples, dry, count);
        Reserve(count + taps * d);
        float gain = 1f;
        for (int k = 1; k <= taps; k++)
        {
            gain *= feedback;
            Mix(dry, dry.Length, k * d, gain);
        }
        return this;
    }

    /// <summary>
    /// The clip of the track. A track louder than full scale is scaled down to fit, so no sample leaves
    /// [-1, 1]; quieter tracks keep their level.
    /// </summary>
    public AudioClip ToClip(string name)
    {
        float peak = Peak;
        float scale = peak > 1f ? 1f / peak : 1f;
        var data = new float[count];
        for (int i = 0; i < count; i++) data[i] = Math.Clamp(samples[i] * scale, -1f, 1f);
        return new AudioClip(name, data, SampleRate);
    }

    // ---- helpers -----------------------------------------------------------------------------------

    private int SamplesOf(float seconds) => float.IsFinite(seconds) && seconds > 0f ? (int)MathF.Round(seconds * SampleRate) : 0;

    private int StartIndex(float start)
    {
        int at = float.IsFinite(start) ? (int)MathF.Round(start * SampleRate) : 0;
        if (!IsLoop) return Math.Max(0, at);
        at %= count;
        return at < 0 ? at + count : at;
    }

    /// <summary>Adds <paramref name="length"/> samples of <paramref name="source"/>, scaled, from index <paramref name="at"/> on (wrapping round a loop).</summary>
    private void Mix(float[] source, int length, int at, float gain)
    {
        for (int i = 0; i < length;)
        {
            int index = IsLoop ? (at + i) % count : at + i;
            int run = IsLoop ? Math.Min(length - i, count - index) : length - i;
            var into = samples.AsSpan(index, run);
            var from = source.AsSpan(i, run);
            for (int k = 0; k < into.Length; k++) into[k] += from[k] * gain;
            i += run;
        }
    }

    /// <summary>Grows a plain track to hold the given number of samples; a loop never grows.</summary>
    private void Reserve(int needed)
    {
        if (IsLoop || needed <= count) return;
        ReserveCapacity(needed);
        count = needed;
    }

    /// <summary>Makes room for the given number of samples without lengthening the track.</summary>
    private void ReserveCapacity(int needed)
    {
        if (!IsLoop && needed > samples.Length) Array.Resize(ref samples, Math.Max(needed, samples.Length * 2));
    }

    private float Coefficient(float cutoffHz)
    {
        if (!(cutoffHz > 0f)) return 1f;
        return 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);
    }

    /// <summary>The filter state at the end of the loop, so that filtering wraps without a seam.</summary>
    private float WarmUp(float a)
    {
        float y = 0f;
        for (int i = 0; i < count; i++) y += a * (samples[i] - y);
        return y;
    }
}
