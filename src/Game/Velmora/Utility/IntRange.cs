using Engine;

namespace Velmora.Utility
{
    /// <summary>A whole-number range whose random value may be either end.</summary>
    public struct IntRange
    {
        public int min;
        public int max;

        public IntRange(int min, int max)
        {
            this.min = min;
            this.max = max;
        }

        /// <summary>A draw over [min, max]: the upper end is included.</summary>
        public readonly int RandomValue => RandomSource.Range(min, max + 1);
    }
}
