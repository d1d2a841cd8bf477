namespace Engine;

/// <summary>
/// One synthesised note: a waveform at a frequency (Hz) for a duration (seconds), with optional pitch
/// sweep, vibrato, volume and envelope. Use <c>with</c> to derive variants.
/// </summary>
public sealed record Tone(Waveform Wave, float Frequency, float Duration)
{
    /// <summary>The frequency reached at the end of the note (an even sweep in pitch); 0 keeps the frequency.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Peak amplitude, 0..1.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>The loudness over the note's length.</summary>
    public Envelope Envelope { get; init; } = Envelope.Flat;

    /// <summary>For <see cref="Waveform.Square"/>: the part of each cycle spent high (0.5 = square).</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Vibrato depth in semitones (0 = none).</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Vibrato speed in cycles per second.</summary>
    public float VibratoRate { get; init; } = 5f;

    /// <summary>For <see cref="Waveform.Noise"/>: the seed, so the same tone always gives the same samples.</summary>
    public int Seed { get; init; } = 1;
}
