using Engine;
using Newtonsoft.Json;

namespace Velmora.Data
{
    /// <summary>
    /// A small record kept in a file of its own in the data folder as compact JSON (for example
    /// {"ReputationValue":42}), read and written through the engine's <see cref="SavedFile"/> as the preference
    /// file is, with its wording: a missing file reads as none, silently; a file whose text cannot be used in
    /// full is set aside before anything is written over it, and reads as what could be used of it; a file
    /// that cannot be read is not written over in that session. What is read is kept within what play can produce.
    /// </summary>
    public sealed class SavedRecord<T> where T : class, new()
    {
        private readonly Action<T, SaveLimits>? check;

        /// <summary>The files of the records as this engine run met them, from their first read, by file name.</summary>
        private sealed class MetFiles : Dictionary<string, SavedFile>;

        public SavedRecord(string fileName, string what, Action<T, SaveLimits>? check = null)
        {
            FileName = fileName;
            What = what;
            this.check = check;
        }

        /// <summary>The file's name in the data folder; part of the stored format, it never changes.</summary>
        public string FileName { get; }

        /// <summary>What the file holds, as its log lines begin.</summary>
        public string What { get; }

        public string Path => DataFolder.File(FileName);

        /// <summary>
        /// The stored record, each damaged value at its default and every value within what play can produce;
        /// null when there is no file or nothing of it can be used.
        /// </summary>
        public T? Read()
        {
            var file = EngineContext.Current.Slot<MetFiles>()[FileName] = new SavedFile(FileName, What);
            var text = file.ReadText();
            if (text == null) return null;
            DevLog.Info($"{What} file {file.Path}: {SaveReader.Short(text)}");
            var problems = new List<SaveProblem>();
            var record = (T?)SaveReader.Read(text, typeof(T), false, "", problems, out var refusal);
            if (record == null)
                file.SetAside((refusal!.StartsWith("it ", StringComparison.Ordinal) ? refusal[3..] : $"cannot be read ({refusal})") +
                              ", so nothing of it is used");
            else if (problems.Count > 0)
                file.SetAside("holds what cannot be used: " + string.Join("; ", problems));
            if (record != null) check?.Invoke(record, new SaveLimits($"{What} file {file.Path}:", line => DevLog.Error(line)));
            return record;
        }

        /// <summary>Replaces the file with the record, unless the file is not written this session (see <see cref="SavedFile"/>).</summary>
        public void Write(T record)
        {
            var met = EngineContext.Current.Slot<MetFiles>();
            if (!met.TryGetValue(FileName, out var file) || file.Path != Path) met[FileName] = file = new SavedFile(FileName, What);
            var json = JsonConvert.SerializeObject(record);
            if (file.Write(json)) DevLog.Info($"{What} written to {file.Path}: {json}");
        }
    }
}
