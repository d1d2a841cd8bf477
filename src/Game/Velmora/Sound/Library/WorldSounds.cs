/*
 * Builds sounds in code by layering tones and noise at set times on SynthTrack objects. The
 * methods are independent of one another and share no state. Where layers need different filters,
 * each layer gets a track of its own, is filtered once its tones are in, and only then is mixed in
 * at offset 0, so a filter shapes that layer alone. Normalize comes last, on the finished mix.
 */
using Engine;
using static Velmora.Sound.SoundShapes;

namespace Velmora.Sound
{
    /// <summary>Recipes of the world's sounds: the street, the delivery truck and footsteps.</summary>
    internal static class WorldSounds
    {
        /// <summary>The street outside (loops): a low traffic rumble, a car passing by and a few birds.</summary>
        public static SynthTrack StreetSound()
        {
            const float length = 6f;
            var rumble = SynthTrack.Loop(length, SampleRate);
            Bed(rumble, new Tone(Waveform.Noise, 400f, length) { Volume = 0.5f, Seed = 2 }, 0.5f);
            rumble.LowPass(450f);

            var car = SynthTrack.Loop(length, SampleRate);
            // Both car tones span 1 s to 4 s of the 6 s loop, so the pass is over before the first
            // bird at 4.4 s and well before the loop wraps.
            car.Add(1f, new Tone(Waveform.Noise, 2500f, 3f) { Volume = 0.3f, Seed = 3, Envelope = new Envelope(1.4f, 0f, 1f, 1.4f) });
            car.Add(1f, new Tone(Waveform.Saw, 70f, 3f) { EndFrequency = 58f, Volume = 0.12f, Envelope = new Envelope(1.4f, 0f, 1f, 1.4f) });
            car.LowPass(1500f);

            var birds = SynthTrack.Loop(length, SampleRate);
            foreach (var at in new[] { 4.4f, 4.52f, 4.64f, 5.3f })
                birds.Add(at, new Tone(Waveform.Sine, 3000f, 0.06f) { EndFrequency = 4200f, Volume = 0.08f, Envelope = new Envelope(0.01f, 0.03f, 0.5f, 0.02f) });

            return rumble.Add(0f, car).Add(0f, birds).Normalize(0.5f);
        }

        /// <summary>The delivery truck pulls up: its engine, a two-tone "honk honk" and the air brake's hiss.</summary>
        public static SynthTrack Dostavka()
        {
            var engine = new SynthTrack(SampleRate);
            engine.Add(0f, new Tone(Waveform.Square, 55f, 1.2f) { Duty = 0.3f, Volume = 0.35f, VibratoDepth = 0.3f, VibratoRate = 9f, Envelope = new Envelope(0.3f, 0f, 1f, 0.4f) });
            engine.LowPass(300f);

            var horn = new SynthTrack(SampleRate);
            var env = new Envelope(0.01f, 0.05f, 0.85f, 0.04f);
            // The first honk ends at 0.65 s, leaving a gap of 0.1 s; the second ends at 1.07 s,
            // ahead of the brake at 1.2 s.
            foreach (var (at, length) in new[] { (0.45f, 0.2f), (0.75f, 0.32f) })
            {
                horn.Add(at, new Tone(Waveform.Saw, Synth.Frequency("F4"), length) { Volume = 0.3f, Envelope = env });
                horn.Add(at, new Tone(Waveform.Saw, Synth.Frequency("A4"), length) { Volume = 0.3f, Envelope = env });
            }
            horn.LowPass(2200f);

            var brake = new SynthTrack(SampleRate);
            brake.Add(1.2f, Noise(0.4f, 0.3f, 6, new Envelope(0.005f, 0.1f, 0.5f, 0.25f)));
            brake.HighPass(2500f);

            return engine.Add(0f, horn).Add(0f, brake).Normalize(0.8f);
        }

        /// <summary>A footstep: a heel's thud and the sole's scuff. The variants differ in weight, brightness and grain.</summary>
        public static SynthTrack Step(int variant)
        {
            float[] heel = { 120f, 105f, 135f, 114f };
            float[] brightness = { 2200f, 1800f, 2600f, 2000f };
            // Keeps the low two bits, so any int, negative ones included, gives an index from 0 to
            // 3: 5 becomes 1 and -1 becomes 3. Both arrays must keep four entries to match.
            int v = variant & 3;
            var t = new SynthTrack(SampleRate);
            t.Add(0f, new Tone(Waveform.Sine, heel[v], 0.06f) { EndFrequency = heel[v] / 2f, Volume = 0.6f, Envelope = new Envelope(0.002f, 0.05f, 0f, 0.01f) });
            t.Add(0f, Noise(0.05f, 0.35f, 160 + v, new Envelope(0.003f, 0.04f, 0f, 0.01f)));
            t.Add(0.03f, Noise(0.03f, 0.12f, 170 + v, new Envelope(0.003f, 0.02f, 0f, 0.008f)));
            return t.LowPass(brightness[v]).Normalize(0.7f);
        }
    }
}
