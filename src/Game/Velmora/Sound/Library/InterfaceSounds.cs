using Engine;
using static Velmora.Sound.SoundShapes;

namespace Velmora.Sound
{
    /// <summary>Recipes of the interface sounds: clicks, beeps, the money and reward jingles.</summary>
    internal static class InterfaceSounds
    {
        /// <summary>A soft, short tick: a falling sine blip with a breath of noise on its front.</summary>
        public static SynthTrack ButtonClick()
        {
            var t = new SynthTrack(SampleRate);
            t.Add(0f, new Tone(Waveform.Sine, 1800f, 0.035f) { EndFrequency = 900f, Volume = 0.7f, Envelope = Strike(0.035f) });
            t.Add(0f, Noise(0.006f, 0.2f, 11, Strike(0.006f)));
            return t.LowPass(7000f).Normalize(0.75f);
        }

        /// <summary>A water-drop "bloop": a sine that leaps upwards, with a faint upper voice.</summary>
        public static SynthTrack ButtonClickWet()
        {
            var t = new SynthTrack(SampleRate);
            var env = new Envelope(0.002f, 0.055f, 0f, 0.01f);
            t.Add(0f, new Tone(Waveform.Sine, 320f, 0.07f) { EndFrequency = 1100f, Volume = 0.8f, Envelope = env });
            t.Add(0.004f, new Tone(Waveform.Triangle, 640f, 0.05f) { EndFrequency = 2000f, Volume = 0.12f, Envelope = env });
            return t.Normalize(0.75f);
        }

        /// <summary>A laptop key: a bright tick, a short high ring and a small hollow knock.</summary>
        public static SynthTrack ClickLaptop()
        {
            var t = new SynthTrack(SampleRate);
            t.Add(0f, Noise(0.004f, 0.5f, 23, Strike(0.004f)));
            t.Add(0f, new Tone(Waveform.Sine, 3200f, 0.012f) { Volume = 0.25f, Envelope = Strike(0.012f) });
            t.Add(0.001f, new Tone(Waveform.Sine, 650f, 0.022f) { EndFrequency = 320f, Volume = 0.45f, Envelope = Strike(0.022f) });
            return t.HighPass(250f).Normalize(0.65f);
        }

        /// <summary>"Uh-uh": two low, buzzing, falling notes that say no.</summary>
        public static SynthTrack Oshibka()
        {
            var t = new SynthTrack(SampleRate);
            var env = new Envelope(0.006f, 0.03f, 0.8f, 0.03f);
            foreach (var (at, f, length) in new[] { (0f, 220f, 0.11f), (0.14f, 165f, 0.17f) })
            {
                t.Add(at, new Tone(Waveform.Square, f, length) { Volume = 0.45f, Envelope = env });
                t.Add(at, new Tone(Waveform.Square, f * 1.012f, length) { Volume = 0.3f, Envelope = env, Duty = 0.4f });
            }
            return t.LowPass(1600f).Normalize(0.7f);
        }

        /// <summary>A paid purchase: two rising bell notes, bright and short.</summary>
        public static SynthTrack OplataKorsini()
        {
            var t = new SynthTrack(SampleRate);
            Bell(t, 0f, Synth.Frequency("B5"), 0.35f, 0.5f, 1f, 2f, 3f);
            Bell(t, 0.09f, Synth.Frequency("E6"), 0.55f, 0.6f, 1f, 2f, 3f);
            return t.Normalize(0.75f);
        }

        /// <summary>A scanner beep: one clean, steady high note.</summary>
        public static SynthTrack BeepSound()
        {
            var t = new SynthTrack(SampleRate);
            var f = Synth.Frequency("F#6");
            t.Add(0f, new Tone(Waveform.Sine, f, 0.13f) { Volume = 0.6f });
            t.Add(0f, new Tone(Waveform.Square, f, 0.13f) { Volume = 0.15f });
            return t.LowPass(4000f).Normalize(0.55f);
        }

        /// <summary>Paper being handled: a swell of crinkles over a thin rustle.</summary>
        public static SynthTrack Bumajka()
        {
            var t = new SynthTrack(SampleRate);
            var dice = new SynthDice(19);
            t.Add(0f, Noise(0.45f, 0.08f, 190, new Envelope(0.08f, 0.1f, 0.7f, 0.15f)));
            Scatter(t, dice, 45, 0f, 0.42f, (at, d) =>
            {
                float hump = MathF.Sin(MathF.PI * at / 0.45f);
                float length = d.Range(0.003f, 0.015f);
                return Noise(length, d.Range(0.15f, 0.5f) * hump, d.Seed(), Strike(length));
            });
            return t.HighPass(1500f).LowPass(9000f).Normalize(0.6f);
        }

        /// <summary>Coins clinking: a few small, high, uneven metal pings.</summary>
        public static SynthTrack Coins1()
        {
            var t = new SynthTrack(SampleRate);
            var dice = new SynthDice(20);
            float volume = 0.6f;
            foreach (var at in new[] { 0f, 0.065f, 0.12f, 0.2f, 0.28f })
            {
                Bell(t, at, dice.Range(2800f, 4200f), dice.Range(0.12f, 0.22f), volume, 1f, 1.47f, 2.09f);
                t.Add(at, Noise(0.003f, volume * 0.4f, dice.Seed(), Strike(0.003f)));
                volume *= 0.8f;
            }
            return t.Normalize(0.65f);
        }

        /// <summary>The wheel's needle on a peg: a very short, dry tick, so quick ticks stay distinct.</summary>
        public static SynthTrack WheelTick()
        {
            var t = new SynthTrack(SampleRate);
            t.Add(0f, new Tone(Waveform.Sine, 2200f, 0.012f) { Volume = 0.5f, Envelope = Strike(0.012f) });
            t.Add(0f, new Tone(Waveform.Sine, 900f, 0.01f) { Volume = 0.4f, Envelope = Strike(0.01f) });
            t.Add(0f, Noise(0.003f, 0.3f, 24, Strike(0.003f)));
            return t.Normalize(0.6f);
        }

        /// <summary>The daily reward: a glockenspiel run up a major chord, a held chord and a sparkle on top.</summary>
        public static SynthTrack DailyReward()
        {
            var t = new SynthTrack(SampleRate);
            string[] run = { "C6", "E6", "G6", "C7" };
            for (int i = 0; i < run.Length; i++)
                Bell(t, i * 0.08f, Synth.Frequency(run[i]), 0.5f, 0.45f, 1f, 2.76f, 5.4f);
            foreach (var note in new[] { "C6", "E6", "G6" })
                Bell(t, 0.34f, Synth.Frequency(note), 1.0f, 0.3f, 1f, 2.76f);
            for (int i = 0; i < 6; i++)
                Bell(t, 0.4f + i * 0.06f, Synth.Frequency(i % 2 == 0 ? "G7" : "E7"), 0.2f, 0.12f * (1f - i / 7f), 1f);
            return t.Echo(0.11f, 0.25f).Normalize(0.75f);
        }

        /// <summary>The level-up fanfare: a quick rising arpeggio into a held, shimmering major chord.</summary>
        public static SynthTrack LevelUp()
        {
            var t = new SynthTrack(SampleRate);
            var pluck = new Tone(Waveform.Square, 440f, 0.1f) { Duty = 0.25f, Volume = 0.35f, Envelope = Envelope.Pluck };
            t.Pattern(0f, 0.07f, "G4 C5 E5 G5", pluck, gate: 1.3f);
            var held = new Envelope(0.01f, 0.15f, 0.7f, 0.35f);
            foreach (var note in new[] { "C5", "E5", "G5" })
                t.Add(0.28f, new Tone(Waveform.Saw, Synth.Frequency(note), 0.85f) { Volume = 0.16f, Envelope = held, VibratoDepth = 0.1f, VibratoRate = 6f });
            t.Add(0.28f, new Tone(Waveform.Square, Synth.Frequency("C6"), 0.85f) { Volume = 0.2f, Duty = 0.25f, Envelope = held, VibratoDepth = 0.15f, VibratoRate = 6f });
            return t.LowPass(4500f).Echo(0.09f, 0.2f).Normalize(0.8f);
        }
    }
}
