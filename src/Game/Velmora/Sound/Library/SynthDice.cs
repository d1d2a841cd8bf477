namespace Velmora.Sound
{
    /// <summary>
    /// A small seeded number source for scattering sound grains (crackles, bubbles, beans). It is separate
    /// from the game's random source so that building the sounds neither depends on nor disturbs it.
    /// </summary>
    internal sealed class SynthDice
    {
        private uint state;

        public SynthDice(uint seed) => state = seed * 2654435761u | 1u;

        /// <summary>A number in [0, 1).</summary>
        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state >> 8) / 16777216f;
        }

        /// <summary>A number in [from, to).</summary>
        public float Range(float from, float to) => from + (to - from) * Next();

        /// <summary>A seed for a noise tone.</summary>
        public int Seed() => (int)(Range(1f, 1_000_000f));
    }
}
