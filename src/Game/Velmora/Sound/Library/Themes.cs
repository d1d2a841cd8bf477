/*
 * Supplies the written music that the game's loops are rendered from, and makes no sound itself.
 * SoundLibrary.Build calls Score for a MusicType and hands the result to ThemeComposer.Render,
 * which spells out the chord, bass and arpeggio lines, plays them with the voices given here and
 * mixes the loop. The note and rhythm strings are plain text until then, so a misspelt chord or
 * root compiles and only throws a FormatException during rendering. Scores may be requested from
 * several worker threads at once; they share only the readonly envelopes, which are set once and
 * never reassigned.
 */
using Engine;

namespace Velmora.Sound
{
    /// <summary>The scores of the six music loops: cheerful, each in its own key, tempo and instruments.</summary>
    internal static class Themes
    {
        /// <summary>
        /// The numbers are attack seconds, decay seconds, sustain level and release seconds. This
        /// one shapes the square lead of Theme_0: attack and decay take 0.09 s together, so within
        /// a 0.25 s step the note has already settled at 0.6 of its peak.
        /// </summary>
        private static readonly Envelope Held = new(0.01f, 0.08f, 0.6f, 0.05f);
        /// <summary>
        /// A slower attack and a high sustain level, for the vibrato lead of Theme_1. The note
        /// needs 0.13 s to settle at 0.8, which still fits inside that tune's 0.3 s step; a much
        /// faster tempo would leave short notes little steady tone.
        /// </summary>
        private static readonly Envelope Soft = new(0.03f, 0.1f, 0.8f, 0.06f);
        /// <summary>
        /// The lead of Theme_3. Its 0.4 s decay outlasts one step of about 0.27 s, so a single-step
        /// note ends while still falling, and a note held for two steps has time to sink to the 0.2
        /// level.
        /// </summary>
        private static readonly Envelope Ring = new(0.002f, 0.4f, 0.2f, 0.1f);
        /// <summary>
        /// Used by both the lead and the arpeggio of Theme_5, so changing it alters the two
        /// together. The low sustain level of 0.1 leaves long held notes, such as the four-step
        /// ones in that melody, nearly faded rather than droning.
        /// </summary>
        private static readonly Envelope Chime = new(0.002f, 0.25f, 0.1f, 0.1f);
        /// <summary>
        /// The chord voice's envelope in Theme_0, Theme_1 and Theme_3. It shares its name with
        /// ThemeSpec.Comp: in the initialisers below, "Comp =" sets the score's rhythm string,
        /// while "Envelope = Comp" reads this field.
        /// </summary>
        private static readonly Envelope Comp = new(0.01f, 0.15f, 0.5f, 0.05f);
        /// <summary>
        /// Shared by the bass voice of all six scores, so an edit here is heard in every loop. As
        /// with Comp, "Bass =" in an initialiser sets the rhythm string and "Envelope = Bass" reads
        /// this field.
        /// </summary>
        private static readonly Envelope Bass = new(0.005f, 0.1f, 0.7f, 0.03f);

        /// <summary>
        /// Builds a new spec on each call and returns null for a type without an arm, which
        /// SoundLibrary.Build turns into a logged error and a short silence. Chords and Roots pair
        /// up by index, one per bar, and four chords divide the sixteen bars evenly, so the harmony
        /// is laid at bars 0, 4, 8 and 12. Tempo alone sets the loop's length: Theme_0 at 120 has
        /// steps of 30 / 120 = 0.25 s, bars of 2 s and a loop of 32 s, so its melody must fill 64
        /// steps, or 16 s, before it re-enters halfway.
        /// </summary>
        public static ThemeSpec? Score(MusicType type) => type switch
        {
            // C major, pop: square lead over a driving beat.
            MusicType.Theme_0 => new ThemeSpec
            {
                Bpm = 120f,
                Chords = new[] { "C4+E4+G4", "B3+D4+G4", "A3+C4+E4", "A3+C4+F4" },
                Roots = new[] { "C2", "G2", "A2", "F2" },
                Bass = "R . R O . R F .",
                Comp = "X - . X - . X .",
                Arp = "1 2 3 4 3 2 1 2",
                Melody = "E5 - G5 - C6 - B5 G5 | D5 - G5 - B5 - A5 G5 | C5 - E5 - A5 - G5 E5 | F5 - E5 - C5 - . . | "
                       + "E5 G5 C6 - E6 - D6 C6 | B5 - D6 - G5 - A5 B5 | C6 - B5 A5 E5 - C5 E5 | F5 - A5 - G5 - . .",
                Kick = "x . . . x . . .",
                Snare = ". . x . . . x .",
                Hat = "x x x x x x x x",
                Lead = new Tone(Waveform.Square, 440f, 0.2f) { Duty = 0.25f, Volume = 0.2f, Envelope = Held },
                Keys = new Tone(Waveform.Triangle, 440f, 0.2f) { Volume = 0.08f, Envelope = Comp },
                BassVoice = new Tone(Waveform.Triangle, 110f, 0.2f) { Volume = 0.3f, Envelope = Bass },
                ArpVoice = new Tone(Waveform.Square, 440f, 0.2f) { Duty = 0.125f, Volume = 0.05f, Envelope = Envelope.Pluck },
                LeadCutoff = 3500f,
            },
            // G major, relaxed: a flute with vibrato over off-beat chords.
            MusicType.Theme_1 => new ThemeSpec
            {
                Bpm = 100f,
                Chords = new[] { "G3+B3+D4", "G3+B3+E4", "G3+C4+E4", "F#3+A3+D4" },
                Roots = new[] { "G2", "E2", "C2", "D2" },
                Bass = "R - . F R - O .",
                Comp = ". X . X . X . X",
                Arp = "1 2 3 2 1 2 3 2",
                Melody = "B4 - D5 - G5 - F#5 - | E5 - - - B4 - . . | C5 - E5 - G5 - F#5 E5 | D5 - - - A4 - . . | "
                       + "B4 C5 D5 - G5 - A5 B5 | G5 - E5 - - - D5 E5 | C5 - E5 G5 - E5 D5 C5 | D5 - F#5 - A5 - - -",
                Kick = "x . . . x . . .",
                Snare = ". . x . . . x .",
                Hat = "x . x . x . x x",
                Lead = new Tone(Waveform.Triangle, 440f, 0.2f) { Volume = 0.3f, Envelope = Soft, VibratoDepth = 0.12f, VibratoRate = 5f },
                Keys = new Tone(Waveform.Sine, 440f, 0.2f) { Volume = 0.09f, Envelope = Comp },
                BassVoice = new Tone(Waveform.Sine, 110f, 0.2f) { Volume = 0.36f, Envelope = Bass },
                ArpVoice = new Tone(Waveform.Sine, 440f, 0.2f) { Volume = 0.1f, Envelope = Envelope.Pluck },
                LeadCutoff = 5000f,
            },
            // F major, bouncy: short brass phrases over octave bass and a four-on-the-floor kick.
            MusicType.Theme_2 => new ThemeSpec
            {
                Bpm = 132f,
                Chords = new[] { "F3+A3+C4", "F3+A3+D4", "F3+Bb3+D4", "E3+G3+C4" },
                Roots = new[] { "F2", "D2", "Bb1", "C2" },
                Bass = "R . O . R . O .",
                Comp = ". X . X . X . X",
                Arp = "1 3 2 3 1 3 2 3",
                Melody = "C5 . A4 C5 F5 . E5 F5 | D5 . A4 D5 F5 - . . | D5 . Bb4 D5 F5 . G5 F5 | E5 - C5 - G4 - . . | "
                       + "A5 . G5 F5 C5 . F5 A5 | A5 - G5 F5 D5 - . . | Bb5 . A5 G5 F5 . D5 F5 | G5 - E5 - C5 - . .",
                Kick = "x . x . x . x .",
                Snare = ". . x . . . x .",
                Hat = ". x . x . x . x",
                Lead = new Tone(Waveform.Saw, 440f, 0.2f) { Volume = 0.18f, Envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.04f) },
                Keys = new Tone(Waveform.Square, 440f, 0.2f) { Duty = 0.15f, Volume = 0.05f, Envelope = Envelope.Pluck },
                BassVoice = new Tone(Waveform.Triangle, 110f, 0.2f) { Volume = 0.32f, Envelope = Bass },
                ArpVoice = new Tone(Waveform.Triangle, 440f, 0.2f) { Volume = 0.08f, Envelope = Envelope.Pluck },
                LeadCutoff = 2500f,
            },
            // D major, jazzy: a vibraphone over seventh chords and a walking bass.
            MusicType.Theme_3 => new ThemeSpec
            {
                Bpm = 110f,
                Chords = new[] { "F#3+A3+C#4", "F#3+A3+D4", "G3+B3+D4", "G3+C#4+E4" },
                Roots = new[] { "D2", "B1", "E2", "A1" },
                Bass = "R - F - O - F -",
                Comp = "X - . X - . . .",
                Arp = "1 2 3 4 1 2 3 4",
                Melody = "F#5 - A5 - C#6 - A5 - | B5 - A5 F#5 D5 - . . | E5 G5 B5 - D6 - B5 G5 | A5 - G5 - E5 - C#5 - | "
                       + "D5 F#5 A5 - F#6 - E6 D6 | C#6 - B5 - A5 - F#5 - | G5 - B5 - E6 - D6 B5 | A5 - - - C#6 - E6 -",
                Kick = "x . . . x . . .",
                Snare = ". . x . . . x .",
                Hat = "x . x x x . x x",
                Lead = new Tone(Waveform.Sine, 440f, 0.2f) { Volume = 0.32f, Envelope = Ring, VibratoDepth = 0.05f, VibratoRate = 4f },
                Keys = new Tone(Waveform.Triangle, 440f, 0.2f) { Volume = 0.08f, Envelope = Comp },
                BassVoice = new Tone(Waveform.Triangle, 110f, 0.2f) { Volume = 0.32f, Envelope = Bass },
                ArpVoice = new Tone(Waveform.Sine, 440f, 0.2f) { Volume = 0.07f, Envelope = Envelope.Pluck },
                LeadCutoff = 6000f,
            },
            // B-flat major, island: plucked melody, a strummed rhythm and a shaker.
            MusicType.Theme_4 => new ThemeSpec
            {
                Bpm = 126f,
                Chords = new[] { "F3+Bb3+D4", "G3+Bb3+D4", "G3+Bb3+Eb4", "F3+A3+C4" },
                Roots = new[] { "Bb2", "G2", "Eb2", "F2" },
                Bass = "R . . R F . R .",
                Comp = "X . X X . X X .",
                Arp = "1 2 3 2 4 2 3 2",
                Melody = "D5 - F5 - Bb5 - A5 - | G5 - - D5 Bb4 - . . | Eb5 - G5 - Bb5 - G5 F5 | F5 - - - C5 - . . | "
                       + "F5 G5 F5 D5 Bb4 - D5 F5 | G5 - Bb5 - D6 - C6 Bb5 | G5 - Eb5 - G5 - Bb5 - | A5 - C6 - A5 F5 . .",
                Kick = "x . . . x . . .",
                Snare = ". . x . . . x .",
                Hat = "x x x x x x x x",
                Lead = new Tone(Waveform.Triangle, 440f, 0.2f) { Volume = 0.32f, Envelope = Envelope.Pluck },
                Keys = new Tone(Waveform.Square, 440f, 0.2f) { Duty = 0.15f, Volume = 0.045f, Envelope = Envelope.Pluck },
                BassVoice = new Tone(Waveform.Sine, 110f, 0.2f) { Volume = 0.36f, Envelope = Bass },
                ArpVoice = new Tone(Waveform.Triangle, 440f, 0.2f) { Volume = 0.08f, Envelope = Envelope.Pluck },
                LeadCutoff = 5000f,
            },
            // A major, easy-going: a music box over held chords and a gentle beat.
            MusicType.Theme_5 => new ThemeSpec
            {
                Bpm = 104f,
                Chords = new[] { "A3+C#4+E4", "A3+C#4+F#4", "A3+D4+F#4", "G#3+B3+E4" },
                Roots = new[] { "A2", "F#2", "D2", "E2" },
                Bass = "R - - - F - - -",
                Comp = "X - - - - - - -",
                Arp = "1 3 2 3 4 3 2 3",
                Melody = "E5 - C#5 - A5 - - - | F#5 - E5 - C#5 - - - | D5 - F#5 - A5 - B5 A5 | G#5 - - - E5 - - - | "
                       + "A5 B5 C#6 - A5 - E5 - | F#5 - A5 - C#6 - B5 A5 | F#5 - D5 - F#5 - A5 - | G#5 - B5 - E5 - . .",
                Kick = "x . . . . . x .",
                Snare = ". . . . x . . .",
                Hat = ". . x . . . x .",
                Lead = new Tone(Waveform.Sine, 440f, 0.2f) { Volume = 0.3f, Envelope = Chime },
                Keys = new Tone(Waveform.Sine, 440f, 0.2f) { Volume = 0.08f, Envelope = Envelope.Pad },
                BassVoice = new Tone(Waveform.Sine, 110f, 0.2f) { Volume = 0.34f, Envelope = Bass },
                ArpVoice = new Tone(Waveform.Sine, 880f, 0.2f) { Volume = 0.09f, Envelope = Chime },
                LeadCutoff = 7000f,
            },
            _ => null,
        };
    }
}
