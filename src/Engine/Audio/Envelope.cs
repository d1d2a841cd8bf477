namespace Engine;

/// <summary>
/// The loudness of a note over its length: it rises to full over <see cref="Attack"/> seconds, falls to
/// <see cref="Sustain"/> (0..1) over <see cref="Decay"/> seconds, holds, and fades to silence over the
/// last <see cref="Release"/> seconds of the note. The note never sounds longer than its own duration.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full loudness with just enough fade at both ends to avoid clicks.</summary>
    public static readonly Envelope Flat = new(0.005f, 0f, 1f, 0.01f);

    /// <summary>A quick strike that dies away (plucked strings, blips, coins).</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.12f, 0.25f, 0.06f);

    /// <summary>A sharp hit with no body (drums, clicks).</summary>
    public static readonly Envelope Hit = new(0.001f, 0.05f, 0f, 0.01f);

    /// <summary>A slow swell (pads, held chords).</summary>
    public static readonly Envelope Pad = new(0.08f, 0.1f, 0.8f, 0.12f);

    /// <summary>The loudness (0..1) at t seconds into a note that lasts <paramref name="length"/> seconds.</summary>
    public float Level(float t, float length)
    {
        if (t < 0f || t >= length) return 0f;
        float level;
        if (Attack > 0f && t < Attack) level = t / Attack;
        else if (Decay > 0f && t < Attack + Decay) level = 1f - (1f - Clamp(Sustain)) * ((t - Attack) / Decay);
        else level = Clamp(Sustain);
        if (Release > 0f)
        {
            float left = length - t;
            if (left < Release) level *= left / Release;
        }
        return level;
    }

    private static float Clamp(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
