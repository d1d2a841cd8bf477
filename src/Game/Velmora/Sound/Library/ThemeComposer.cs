using Engine;
using static Velmora.Sound.SoundShapes;

namespace Velmora.Sound
{
    /// <summary>
    /// Performs a <see cref="ThemeSpec"/> into a seamless loop: the melody (softened, with a soft echo) over
    /// a band of bass, chords, arpeggio and drums.
    /// </summary>
    internal static class ThemeComposer
    {
        /// <summary>The band (everything but the melody and the hats) is softened above this frequency.</summary>
        private const float BandCutoff = 5000f;

        /// <summary>The loudness of the melody's echo.</summary>
        private const float EchoGain = 0.22f;

        private static readonly string[] NoteNames = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

        private static readonly Tone KickVoice = new(Waveform.Sine, 110f, 0.2f)
        { EndFrequency = 45f, Volume = 0.5f, Envelope = new Envelope(0.002f, 0.15f, 0f, 0.02f) };

        private static readonly Tone SnareNoise = Noise(0.2f, 0.16f, 5, new Envelope(0.001f, 0.1f, 0f, 0.02f));

        private static readonly Tone SnareBody = new(Waveform.Triangle, 200f, 0.2f)
        { EndFrequency = 160f, Volume = 0.15f, Envelope = new Envelope(0.001f, 0.06f, 0f, 0.01f) };

        private static readonly Tone HatVoice = Noise(0.05f, 0.09f, 4, new Envelope(0.001f, 0.03f, 0f, 0.005f));

        public static SynthTrack Render(ThemeSpec spec)
        {
            float step = spec.Step, bar = step * ThemeSpec.StepsPerBar, half = spec.Length / 2f;
            int bars = spec.Chords.Length;

            // Each part is played once, filtered, and laid into the loop as often as it repeats. The parts do
            // not touch one another, so they are played side by side.
            SynthTrack melody = null!, harmony = null!, arpeggio = null!, groove = null!, fullGroove = null!;
            Parallel.Invoke(
                () => melody = new SynthTrack(SampleRate).Pattern(0f, step, spec.Melody, spec.Lead, 0.85f).LowPass(spec.LeadCutoff),
                () => harmony = Harmony(spec, step, bar),
                () => arpeggio = Arpeggio(spec, step, bar),
                () => groove = DrumBar(spec, step, snare: false),
                () => fullGroove = DrumBar(spec, step, snare: true));

            var loop = SynthTrack.Loop(spec.Length, SampleRate);
            for (int b = 0; b < ThemeSpec.Bars; b++)
            {
                float at = b * bar;
                bool second = at >= half - 1e-3f;
                if (b % bars == 0)
                {
                    loop.Add(at, harmony);
                    if (second) loop.Add(at, arpeggio);
                }
                loop.Add(at, second ? fullGroove : groove);
            }
            // The melody twice, each time with one soft echo three steps behind.
            float echo = step * 3f;
            loop.Add(0f, melody).Add(echo, melody, EchoGain).Add(half, melody).Add(half + echo, melody, EchoGain);
            return loop.Normalize(0.7f);
        }

        /// <summary>The bass and the chord hits under every chord, one bar each, softened.</summary>
        private static SynthTrack Harmony(ThemeSpec spec, float step, float bar)
        {
            var harmony = new SynthTrack(SampleRate, spec.Chords.Length * bar);
            for (int c = 0; c < spec.Chords.Length; c++)
            {
                var chord = Notes(spec.Chords[c]);
                harmony.Pattern(c * bar, step, BassBar(spec.Bass, Note(spec.Roots[c % spec.Roots.Length])), spec.BassVoice, 0.9f);
                harmony.Pattern(c * bar, step, spec.Comp.Replace("X", string.Join('+', Names(chord)), StringComparison.Ordinal), spec.Keys, 0.85f);
            }
            return harmony.LowPass(BandCutoff);
        }

        /// <summary>The arpeggio over every chord, one bar each, softened.</summary>
        private static SynthTrack Arpeggio(ThemeSpec spec, float step, float bar)
        {
            var arpeggio = new SynthTrack(SampleRate, spec.Chords.Length * bar);
            for (int c = 0; c < spec.Chords.Length; c++)
                arpeggio.Pattern(c * bar, step, ArpBar(spec.Arp, Notes(spec.Chords[c])), spec.ArpVoice, 0.8f);
            return arpeggio.LowPass(BandCutoff);
        }

        /// <summary>One bar of drums: the kick (and snare) softened, the hats bright.</summary>
        private static SynthTrack DrumBar(ThemeSpec spec, float step, bool snare)
        {
            var t = new SynthTrack(SampleRate).Pattern(0f, step, spec.Kick, KickVoice, 0.7f);
            if (snare) t.Pattern(0f, step, spec.Snare, SnareNoise, 0.5f).Pattern(0f, step, spec.Snare, SnareBody, 0.5f);
            var hats = new SynthTrack(SampleRate).Pattern(0f, step, spec.Hat, HatVoice, 0.15f).HighPass(6000f);
            return t.LowPass(BandCutoff).Add(0f, hats);
        }

        /// <summary>A bar of bass with R, F and O spelled out as the root, its fifth and its octave.</summary>
        private static string BassBar(string rhythm, int root) => Spell(rhythm, token => token switch
        {
            "R" => Name(root),
            "F" => Name(root + 7),
            "O" => Name(root + 12),
            _ => token,
        });

        /// <summary>A bar of arpeggio with 1 to 3 spelled out as the chord's notes and 4 as its first note an octave up.</summary>
        private static string ArpBar(string rhythm, int[] chord) => Spell(rhythm, token => token switch
        {
            "1" or "2" or "3" when token[0] - '1' < chord.Length => Name(chord[token[0] - '1']),
            "4" => Name(chord[0] + 12),
            _ => token,
        });

        private static string Spell(string rhythm, Func<string, string> spell) =>
            string.Join(' ', Array.ConvertAll(rhythm.Split(' ', StringSplitOptions.RemoveEmptyEntries), t => spell(t)));

        private static int[] Notes(string chord) => Array.ConvertAll(chord.Split('+'), Note);

        private static int Note(string name) =>
            Synth.TryParseNote(name, out int number) ? number : throw new FormatException($"'{name}' is not a note name");

        private static string[] Names(int[] notes) => Array.ConvertAll(notes, Name);

        private static string Name(int note) => NoteNames[note % 12] + (note / 12 - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
