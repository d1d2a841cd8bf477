using Engine;

namespace Velmora.Utility
{
    /// <summary>A real-number range whose random value may be either end.</summary>
    public struct FloatRange
    {
        public float min;
        public float max;

        public FloatRange(float min, float max)
        {
            this.min = min;
            this.max = max;
        }

        /// <summary>A draw over [min, max], both ends included.</summary>
        public readonly float RandomValue => RandomSource.Range(min, max);
    }
}
