using Engine;

namespace Velmora.Sound
{
    /// <summary>Building blocks shared by the sound recipes: struck bells, seamless beds and scattered grains.</summary>
    internal static class SoundShapes
    {
        /// <summary>Samples per second of every synthesised clip: plenty for effects and tunes, quick to build.</summary>
        public const int SampleRate = 22050;

        /// <summary>A quick strike that dies away linearly over its whole length.</summary>
        public static Envelope Strike(float length) => new(0.001f, length, 0f, Math.Min(0.02f, length * 0.2f));

        /// <summary>
        /// A struck metal sound: sine partials at the given ratios of the frequency, each quieter and shorter
        /// than the one before, so the strike is bright and the ring settles on the fundamental.
        /// </summary>
        public static void Bell(SynthTrack track, float start, float frequency, float length, float volume, params float[] ratios)
        {
            float gain = 1f;
            float decay = length;
            foreach (var ratio in ratios)
            {
                float f = frequency * ratio;
                if (f < SampleRate * 0.45f)
                    track.Add(start, new Tone(Waveform.Sine, f, decay) { Volume = volume * gain, Envelope = Strike(decay) });
                gain *= 0.45f;
                decay *= 0.6f;
            }
        }

        /// <summary>
        /// Lays a tone under a whole looping track without a seam: it starts just before the end, wraps round,
        /// and fades in over its own fade-out.
        /// </summary>
        public static void Bed(SynthTrack loop, Tone tone, float fade = 0.15f)
        {
            float length = loop.Length;
            loop.Add(length - fade, tone with { Duration = length + fade, Envelope = new Envelope(fade, 0f, 1f, fade) });
        }

        /// <summary>Scatters <paramref name="count"/> grains between two times; each grain is made from its time and the dice.</summary>
        public static void Scatter(SynthTrack track, SynthDice dice, int count, float from, float to, Func<float, SynthDice, Tone> grain)
        {
            for (int i = 0; i < count; i++)
            {
                float at = dice.Range(from, to);
                track.Add(at, grain(at, dice));
            }
        }

        /// <summary>A burst of white noise.</summary>
        public static Tone Noise(float length, float volume, int seed, Envelope envelope) =>
            new(Waveform.Noise, 0f, length) { Volume = volume, Seed = seed, Envelope = envelope };
    }
}
