using Engine;

namespace Velmora.Data
{
    /// <summary>
    /// One value kept under a key of its own in the engine's preference store, as the catalogue
    /// (<see cref="SavedValues"/>) declares it: its key, exactly as stored data has it, and who reads and
    /// writes it. The typed handles derived from it bring what they read back within the range play can
    /// produce, with a log line.
    /// </summary>
    public abstract class SavedKey
    {
        protected SavedKey(string key, string owner)
        {
            Key = key;
            Owner = owner;
        }

        /// <summary>The key in the preference store; part of the stored format, it never changes.</summary>
        public string Key { get; }

        /// <summary>Who reads and writes the value.</summary>
        public string Owner { get; }

        public bool IsStored => Preferences.HasKey(Key);

        public void Delete() => Preferences.DeleteKey(Key);

        /// <summary>A log line about the stored value: which key, whose, and what was done.</summary>
        protected void Report(string text) => DevLog.Error($"Saved value '{Key}' ({Owner}) {text}");
    }
}
