using System.Numerics;

namespace Velmora.Data
{
    /// <summary>A number under its own key, with what it reads as when missing and the range play can produce.</summary>
    public abstract class SavedNumber<T> : SavedKey where T : struct, INumber<T>
    {
        protected SavedNumber(string key, T defaultValue, T min, T max, string owner) : base(key, owner)
        {
            Default = defaultValue;
            Min = min;
            Max = max;
        }

        /// <summary>What a missing value reads as.</summary>
        public T Default { get; }

        public T Min { get; }

        public T Max { get; }

        protected bool InRange(T value) => value >= Min && value <= Max;
    }
}
