using Engine;

namespace Velmora.Data
{
    /// <summary>
    /// A real number under its own key; a number outside the range (which only an edited file holds: a look
    /// sensitivity of 0 would freeze the view) counts as the default.
    /// </summary>
    public sealed class SavedFloat : SavedNumber<float>
    {
        public SavedFloat(string key, float defaultValue, float min, float max, string owner) : base(key, defaultValue, min, max, owner) { }

        /// <summary>The stored number, or the default (with a line when something unusable is stored).</summary>
        public float Get()
        {
            if (!Preferences.HasKey(Key)) return Default;
            float value = Preferences.GetFloat(Key, float.NaN);
            if (float.IsNaN(value))
            {
                Report($"is not a number; {Default} is used");
                return Default;
            }
            return Within(value);
        }

        /// <summary>Stores the number, or the default (with a line) should it lie outside the range.</summary>
        public void Set(float value) => Preferences.SetFloat(Key, Within(value));

        private float Within(float value)
        {
            if (InRange(value)) return value;
            Report(SaveLimits.Outside(value, Min, Max, Default));
            return Default;
        }
    }
}
