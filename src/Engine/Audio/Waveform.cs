namespace Engine;

/// <summary>The basic shapes a synthesised <see cref="Tone"/> is made of.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,
    /// <summary>A hollow, buzzy tone; its duty cycle is <see cref="Tone.Duty"/>.</summary>
    Square,
    /// <summary>A bright, brassy tone.</summary>
    Saw,
    /// <summary>A soft, flute-like tone.</summary>
    Triangle,
    /// <summary>Seeded noise, held for one cycle of the tone's frequency (0 = new value every sample).</summary>
    Noise,
}
