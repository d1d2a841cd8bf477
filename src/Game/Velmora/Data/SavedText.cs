using Engine;

namespace Velmora.Data
{
    /// <summary>A text under its own key.</summary>
    public class SavedText : SavedKey
    {
        // Answered by the store only when the key holds no text: never a text that could be stored.
        private static readonly string NoText = new('\0', 1);

        public SavedText(string key, string owner) : base(key, owner) { }

        /// <summary>The stored text; empty when none is stored (or the key holds another kind of value, with a line).</summary>
        public string Get()
        {
            var text = Preferences.GetString(Key, NoText);
            if (!ReferenceEquals(text, NoText)) return text;
            if (Preferences.HasKey(Key)) Report("is not a text; none is used");
            return string.Empty;
        }

        public void Set(string text) => Preferences.SetString(Key, text);
    }
}
