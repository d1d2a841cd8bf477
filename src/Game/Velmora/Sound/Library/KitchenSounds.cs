using Engine;
using static Velmora.Sound.SoundShapes;

namespace Velmora.Sound
{
    /// <summary>Recipes of the kitchen and counter sounds: cutting, handling, frying, pouring and the register.</summary>
    internal static class KitchenSounds
    {
        /// <summary>A knife through food onto a board: a crisp crack over a wooden thunk.</summary>
        public static SynthTrack Gotovka()
        {
            var t = new SynthTrack(SampleRate);
            t.Add(0f, new Tone(Waveform.Sine, 220f, 0.07f) { EndFrequency = 110f, Volume = 0.7f, Envelope = Strike(0.07f) });
            t.Add(0f, new Tone(Waveform.Triangle, 420f, 0.05f) { Volume = 0.2f, Envelope = Strike(0.05f) });
            t.Add(0f, Noise(0.012f, 0.5f, 7, Strike(0.012f)));
            return t.LowPass(6000f).Normalize(0.8f);
        }

        /// <summary>Picking something up: a short rising swish that ends in a soft pop.</summary>
        public static SynthTrack PickupItem()
        {
            var swish = new SynthTrack(SampleRate);
            swish.Add(0f, Noise(0.07f, 0.3f, 8, new Envelope(0.03f, 0.03f, 0f, 0.01f))).LowPass(2500f);
            var t = new SynthTrack(SampleRate);
            t.Add(0.01f, new Tone(Waveform.Sine, 400f, 0.08f) { EndFrequency = 900f, Volume = 0.6f, Envelope = new Envelope(0.005f, 0.06f, 0f, 0.015f) });
            return t.Add(0f, swish).Normalize(0.7f);
        }

        /// <summary>Throwing something away: a falling whoosh and a dull landing.</summary>
        public static SynthTrack ThrowItem()
        {
            var t = new SynthTrack(SampleRate);
            t.Add(0f, new Tone(Waveform.Noise, 6000f, 0.18f) { EndFrequency = 700f, Volume = 0.35f, Seed = 9, Envelope = new Envelope(0.06f, 0.1f, 0f, 0.02f) });
            t.Add(0.03f, new Tone(Waveform.Sine, 900f, 0.14f) { EndFrequency = 250f, Volume = 0.2f, Envelope = new Envelope(0.04f, 0.08f, 0f, 0.02f) });
            t.Add(0.17f, new Tone(Waveform.Sine, 160f, 0.08f) { EndFrequency = 70f, Volume = 0.35f, Envelope = Strike(0.08f) });
            t.Add(0.17f, Noise(0.05f, 0.15f, 90, Strike(0.05f)));
            return t.LowPass(5000f).Normalize(0.75f);
        }

        /// <summary>Meat on a griddle (loops): a steady hiss full of fat crackles.</summary>
        public static SynthTrack JarimMyaso()
        {
            var t = SynthTrack.Loop(3f, SampleRate);
            Crackling(t, new SynthDice(10), 0.3f, 190, 0.009f, 0.45f);
            return t.HighPass(1800f).LowPass(9000f).Normalize(0.55f);
        }

        /// <summary>The deep fryer (loops): hissing oil with small bubbles popping through it.</summary>
        public static SynthTrack Friturnitsa()
        {
            var hiss = SynthTrack.Loop(3f, SampleRate);
            var dice = new SynthDice(11);
            Crackling(hiss, dice, 0.22f, 330, 0.006f, 0.4f);
            hiss.HighPass(2000f).LowPass(8000f);

            var bubbles = SynthTrack.Loop(3f, SampleRate);
            Scatter(bubbles, dice, 75, 0f, 3f, (_, d) =>
            {
                float f = d.Range(250f, 700f), length = d.Range(0.015f, 0.03f);
                return new Tone(Waveform.Sine, f, length) { EndFrequency = f * 1.4f, Volume = d.Range(0.15f, 0.3f), Envelope = new Envelope(0.002f, length, 0f, 0.004f) };
            });
            bubbles.LowPass(3000f);
            return hiss.Add(0f, bubbles).Normalize(0.55f);
        }

        /// <summary>The kitchen timer's bell: one bright "ding" that rings out.</summary>
        public static SynthTrack TimerBell()
        {
            var t = new SynthTrack(SampleRate);
            Bell(t, 0f, Synth.Frequency("G6"), 1.4f, 0.7f, 1f, 2.76f, 5.4f);
            t.Add(0f, new Tone(Waveform.Sine, Synth.Frequency("G5"), 1.2f) { Volume = 0.08f, Envelope = Strike(1.2f) });
            t.Add(0f, Noise(0.003f, 0.3f, 12, Strike(0.003f)));
            return t.Normalize(0.75f);
        }

        /// <summary>Coffee poured into a cup: a soft stream whose gurgles rise in pitch as the cup fills.</summary>
        public static SynthTrack PourIntoCup()
        {
            const float length = 1.6f;
            var stream = new SynthTrack(SampleRate);
            stream.Add(0f, new Tone(Waveform.Noise, 3000f, length) { Volume = 0.25f, Seed = 13, Envelope = new Envelope(0.08f, 0f, 1f, 0.25f) }).LowPass(2500f);
            var t = new SynthTrack(SampleRate);
            var dice = new SynthDice(13);
            Scatter(t, dice, 64, 0.03f, length - 0.2f, (at, d) =>
            {
                float f = (500f + 600f * at / length) * d.Range(0.8f, 1.25f), len = d.Range(0.01f, 0.025f);
                return new Tone(Waveform.Sine, f, len) { EndFrequency = f * 1.3f, Volume = d.Range(0.1f, 0.25f), Envelope = new Envelope(0.002f, len, 0f, 0.004f) };
            });
            return t.Add(0f, stream).Normalize(0.6f);
        }

        /// <summary>Coffee beans poured from a bag: a rattle of tiny hard clicks that swells and dies, over the bag's rustle.</summary>
        public static SynthTrack CoffeeBeanBag()
        {
            const float length = 0.9f;
            var t = new SynthTrack(SampleRate);
            var dice = new SynthDice(14);
            t.Add(0f, Noise(length, 0.1f, 140, new Envelope(0.1f, 0.2f, 0.6f, 0.3f)));
            Scatter(t, dice, 160, 0f, length - 0.05f, (at, d) =>
            {
                float swell = MathF.Sin(MathF.PI * at / length);
                return new Tone(Waveform.Sine, d.Range(2500f, 5000f), 0.005f) { Volume = d.Range(0.2f, 0.5f) * swell, Envelope = Strike(0.005f) };
            });
            return t.HighPass(500f).LowPass(8000f).Normalize(0.6f);
        }

        /// <summary>"Ka-ching": the drawer's clunk and slide, then a bright, shimmering bell.</summary>
        public static SynthTrack CashRegister()
        {
            var t = new SynthTrack(SampleRate);
            t.Add(0f, new Tone(Waveform.Noise, 4000f, 0.04f) { Volume = 0.45f, Seed = 17, Envelope = Strike(0.04f) });
            t.Add(0f, new Tone(Waveform.Sine, 140f, 0.07f) { EndFrequency = 80f, Volume = 0.6f, Envelope = Strike(0.07f) });
            t.Add(0.02f, new Tone(Waveform.Noise, 1500f, 0.1f) { Volume = 0.18f, Seed = 18, Envelope = new Envelope(0.01f, 0.07f, 0f, 0.02f) });
            const float ching = 0.09f;
            t.Add(ching, new Tone(Waveform.Sine, 2489f, 0.9f) { Volume = 0.4f, Envelope = Strike(0.9f) });
            t.Add(ching, new Tone(Waveform.Sine, 2500f, 0.9f) { Volume = 0.18f, Envelope = Strike(0.9f) });
            Bell(t, ching, 3736f, 0.5f, 0.2f, 1f, 1.37f);
            var dice = new SynthDice(17);
            for (int i = 0; i < 3; i++)
                Bell(t, 0.13f + i * 0.05f, dice.Range(3000f, 4500f), 0.1f, 0.1f, 1f, 1.47f);
            return t.Normalize(0.8f);
        }

        /// <summary>Hot fat: a steady hiss under the whole loop and short crackles of noise scattered through it.</summary>
        private static void Crackling(SynthTrack loop, SynthDice dice, float hiss, int crackles, float longest, float loudest)
        {
            Bed(loop, Noise(loop.Length, hiss, dice.Seed(), Envelope.Flat));
            Scatter(loop, dice, crackles, 0f, loop.Length, (_, d) =>
            {
                float length = d.Range(0.002f, longest);
                return Noise(length, d.Range(0.1f, loudest), d.Seed(), Strike(length));
            });
        }
    }
}
