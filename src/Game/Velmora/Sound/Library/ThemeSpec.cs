using Engine;

namespace Velmora.Sound
{
    /// <summary>
    /// The score of one music loop: sixteen bars of four beats, counted in eighth-note steps (eight per bar).
    /// Four chords, one per bar, repeat four times; the eight-bar melody plays twice, the second time with
    /// an arpeggio and a snare added. Rhythm lines hold eight tokens per bar and "|" may mark bars.
    /// </summary>
    internal sealed class ThemeSpec
    {
        public const int Bars = 16;
        public const int StepsPerBar = 8;

        public float Bpm { get; init; } = 120f;

        /// <summary>The four chords as note lists ("C4+E4+G4"), one per bar.</summary>
        public string[] Chords { get; init; } = Array.Empty<string>();

        /// <summary>The bass note under each chord ("C2").</summary>
        public string[] Roots { get; init; } = Array.Empty<string>();

        /// <summary>One bar of bass: "R" the root, "F" its fifth, "O" its octave, "-" hold, "." rest.</summary>
        public string Bass { get; init; } = "R - - - R - - -";

        /// <summary>One bar of chord hits: "X" the chord, "-" hold, "." rest.</summary>
        public string Comp { get; init; } = "X - - - X - - -";

        /// <summary>One bar of arpeggio: "1" to "3" a note of the chord, "4" its first note an octave up, "-", ".".</summary>
        public string Arp { get; init; } = "1 2 3 2 1 2 3 2";

        /// <summary>Eight bars of melody in note names, "-" and ".".</summary>
        public string Melody { get; init; } = "";

        /// <summary>One bar of drums each: "x" a hit, "." a rest.</summary>
        public string Kick { get; init; } = "x . . . x . . .";
        public string Snare { get; init; } = ". . x . . . x .";
        public string Hat { get; init; } = "x x x x x x x x";

        public Tone Lead { get; init; } = new(Waveform.Triangle, 440f, 0.2f) { Volume = 0.3f };
        public Tone Keys { get; init; } = new(Waveform.Triangle, 440f, 0.2f) { Volume = 0.08f };
        public Tone BassVoice { get; init; } = new(Waveform.Triangle, 110f, 0.2f) { Volume = 0.35f };
        public Tone ArpVoice { get; init; } = new(Waveform.Sine, 440f, 0.2f) { Volume = 0.1f, Envelope = Envelope.Pluck };

        /// <summary>The melody's tone colour is softened above this frequency.</summary>
        public float LeadCutoff { get; init; } = 4000f;

        /// <summary>Seconds of one eighth-note step.</summary>
        public float Step => 30f / Bpm;

        /// <summary>Seconds of the whole loop.</summary>
        public float Length => Bars * StepsPerBar * Step;
    }
}
