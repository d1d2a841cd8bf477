namespace Engine;

/// <summary>
/// Sound synthesis: note frequencies by name and the rendering of one <see cref="Tone"/> into samples.
/// Build whole sounds and tunes with <see cref="SynthTrack"/>.
/// </summary>
public static class Synth
{
    /// <summary>The sample rate of synthesised clips unless another is asked for.</summary>
    public const int DefaultSampleRate = 44100;

    private static readonly int[] SemitoneOfLetter = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>The frequency of a note number (69 = A4 = 440 Hz, 12 numbers per octave).</summary>
    public static float Frequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>The frequency of a named note: a letter A-G, an optional '#' or 'b', and an octave ("A4" = 440 Hz, "C4" = middle C).</summary>
    public static float Frequency(string note)
    {
        if (!TryParseNote(note, out int number)) throw new ArgumentException($"'{note}' is not a note name", nameof(note));
        return Frequency(number);
    }

    /// <summary>The note number of a note name, or false when the text is not one.</summary>
    public static bool TryParseNote(string? note, out int number)
    {
        number = 0;
        if (string.IsNullOrEmpty(note)) return false;
        char letter = char.ToUpperInvariant(note[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semitone = SemitoneOfLetter[letter - 'A'];
        int i = 1;
        if (i < note.Length && note[i] == '#') { semitone++; i++; }
        else if (i < note.Length && note[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(note.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave) || octave < -1 || octave > 9) return false;
        number = (octave + 1) * 12 + semitone;
        return true;
    }

    /// <summary>A clip of a single tone.</summary>
    public static AudioClip Clip(string name, Tone tone, int sampleRate = DefaultSampleRate) =>
        new SynthTrack(sampleRate).Add(0f, tone).ToClip(name);

    /// <summary>
    /// Mixes <paramref name="length"/> samples of the tone into <paramref name="into"/> from index
    /// <paramref name="at"/>; with a <paramref name="wrap"/> length, indexes wrap around it.
    /// </summary>
    internal static void Render(Tone tone, int sampleRate, int length, float[] into, int at, int wrap)
    {
        float duration = length / (float)sampleRate;
        float f0 = Math.Max(0f, tone.Frequency);
        float f1 = tone.EndFrequency > 0f ? tone.EndFrequency : f0;
        bool sweep = f0 > 0f && f1 != f0;
        float sweepRatio = sweep ? MathF.Log2(f1 / f0) : 0f;
        float duty = Math.Clamp(tone.Duty, 0.01f, 0.99f);
        float volume = Math.Clamp(tone.Volume, 0f, 1f);
        uint noise = (uint)tone.Seed * 2654435761u | 1u;
        float held = 0f;
        double phase = 0.0;

        for (int i = 0; i < length; i++)
        {
            float t = i / (float)sampleRate;
            float freq = sweep ? f0 * MathF.Pow(2f, sweepRatio * t / duration) : f0;
            if (tone.VibratoDepth != 0f)
                freq *= MathF.Pow(2f, tone.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t));
            float inc = Math.Min(freq / sampleRate, 0.5f);
            float p = (float)phase;

            float v;
            switch (tone.Wave)
            {
                case Waveform.Square:
                    v = p < duty ? 1f : -1f;
                    v += Blep(p, inc) - Blep(p - duty < 0f ? p - duty + 1f : p - duty, inc);
                    break;
                case Waveform.Saw:
                    v = 2f * p - 1f - Blep(p, inc);
                    break;
                case Waveform.Triangle:
                    float q = p + 0.25f;
                    if (q >= 1f) q -= 1f;
                    v = 1f - 4f * MathF.Abs(q - 0.5f);
                    break;
                case Waveform.Noise:
                    if (i == 0 || freq <= 0f || phase + inc >= 1.0)
                    {
                        noise ^= noise << 13;
                        noise ^= noise >> 17;
                        noise ^= noise << 5;
                        held = noise / (float)uint.MaxValue * 2f - 1f;
                    }
                    v = held;
                    break;
                default:
                    v = MathF.Sin(2f * MathF.PI * p);
                    break;
            }

            phase += inc;
            if (phase >= 1.0) phase -= 1.0;

            int index = at + i;
            if (wrap > 0) index %= wrap;
            into[index] += v * volume * tone.Envelope.Level(t, duration);
        }
    }

    /// <summary>The band-limiting correction at a waveform's jump (smooths the step over one sample).</summary>
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
