using Engine;

namespace Velmora.Data
{
    /// <summary>
    /// One of the eight save sections as the catalogue declares it: its kind, the key its JSON text is kept
    /// under (the kind's member name), its class, who owns it, and how its values are kept within what play
    /// can produce once read.
    /// </summary>
    public abstract class SavedSection
    {
        protected SavedSection(DataSectionType kind, Type type, string owner)
        {
            Kind = kind;
            Key = kind.ToString();
            Type = type;
            Owner = owner;
        }

        public DataSectionType Kind { get; }

        /// <summary>The key in the preference store; part of the stored format, it never changes.</summary>
        public string Key { get; }

        /// <summary>The section class, which the stored text names in its type record.</summary>
        public Type Type { get; }

        public string Owner { get; }

        /// <summary>Brings the values of a section just read within what play can produce.</summary>
        internal abstract void Check(DataController.DataSection section, SaveLimits limits);

        /// <summary>The section a stored text holds, damaged values at their defaults; null (with the reason) when it holds none.</summary>
        internal DataController.DataSection? Read(string text, List<SaveProblem> problems, out string? refusal) =>
            (DataController.DataSection?)SaveReader.Read(text, Type, true, Key, problems, out refusal);
    }

    /// <summary>A save section of the class <typeparamref name="T"/>.</summary>
    public sealed class SavedSection<T> : SavedSection where T : DataController.DataSection
    {
        private readonly Action<T, SaveLimits>? check;

        public SavedSection(DataSectionType kind, string owner, Action<T, SaveLimits>? check = null) : base(kind, typeof(T), owner) =>
            this.check = check;

        internal override void Check(DataController.DataSection section, SaveLimits limits) => check?.Invoke((T)section, limits);

        /// <summary>The section as the preference store holds it now, read as loading reads it; null when none is stored or readable.</summary>
        public T? Stored() => Preferences.HasKey(Key) ? (T?)Read(Preferences.GetString(Key), new List<SaveProblem>(), out _) : null;
    }
}
