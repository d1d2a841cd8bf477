using Engine;

namespace Velmora.Data
{
    /// <summary>A whole number under its own key; a number outside the range is brought within it.</summary>
    public sealed class SavedInt : SavedNumber<int>
    {
        public SavedInt(string key, int defaultValue, int min, int max, string owner) : base(key, defaultValue, min, max, owner) { }

        public int Get() => Get(Default);

        /// <summary>
        /// The stored number, or <paramref name="absent"/> when none is stored (or the key holds another kind of
        /// value, with a line). A number outside the range is brought within it, with a line.
        /// </summary>
        public int Get(int absent)
        {
            if (!Preferences.HasKey(Key)) return absent;
            int value = Preferences.GetInt(Key, int.MinValue);
            if (value == int.MinValue && Preferences.GetInt(Key, int.MaxValue) == int.MaxValue)
            {
                Report($"is not a whole number; {absent} is used");
                return absent;
            }
            return Within(value);
        }

        /// <summary>Stores the number, brought within the range (with a line) should it lie outside.</summary>
        public void Set(int value) => Preferences.SetInt(Key, Within(value));

        private int Within(int value)
        {
            if (InRange(value)) return value;
            int used = Math.Clamp(value, Min, Max);
            Report(SaveLimits.Outside(value, Min, Max, used));
            return used;
        }
    }
}
