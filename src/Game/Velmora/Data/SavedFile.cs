using Engine;
using Newtonsoft.Json;

namespace Velmora.Data
{
    /// <summary>
    /// A small record kept in a file of its own in the data folder, as compact JSON (for example
    /// {"ReputationValue":42}), read and written through one set of messages and fallbacks: a missing file
    /// reads as none, silently; a file whose text cannot be used in full is kept aside beside it
    /// ("&lt;file&gt;.corrupt-&lt;time&gt;") before anything is written over it, and reads as what could be used
    /// of it; a file that cannot be read at all (permissions) is never written over in this run. Writing
    /// replaces the file atomically.
    /// </summary>
    public sealed class SavedFile<T> where T : class, new()
    {
        private readonly Action<T, SaveLimits>? check;

        // The file could not be read: it is left as it is rather than replaced by what this run holds.
        private bool leftAlone;

        public SavedFile(string fileName, string owner, Action<T, SaveLimits>? check = null)
        {
            FileName = fileName;
            Owner = owner;
            this.check = check;
        }

        /// <summary>The file's name in the data folder; part of the stored format, it never changes.</summary>
        public string FileName { get; }

        public string Owner { get; }

        public string Path => DataFolder.File(FileName);

        /// <summary>
        /// The stored record, each damaged value at its default and brought within what play can produce; null
        /// when there is no file or nothing of it can be used.
        /// </summary>
        public T? Read()
        {
            var path = Path;
            string? text;
            try
            {
                text = AtomicFile.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                leftAlone = true;
                Report($"could not be read ({e.Message}); it is left as it is and not written in this run");
                return null;
            }
            if (text == null) return null;
            DevLog.Info($"{FileName} ({Owner}): {SaveReader.Short(text)}");
            var problems = new List<SaveProblem>();
            var record = (T?)SaveReader.Read(text, typeof(T), false, "", problems, out var refusal);
            if (record == null || problems.Count > 0)
            {
                var aside = SetAside(path);
                if (record == null) Report($"{refusal}; nothing of it is used{aside}");
                foreach (var problem in problems) Report(problem + aside);
            }
            if (record != null) check?.Invoke(record, new SaveLimits($"{FileName} ({Owner}):", line => DevLog.Error(line)));
            return record;
        }

        /// <summary>Replaces the file with the record; nothing is written over a file that could not be read.</summary>
        public void Write(T record)
        {
            if (leftAlone)
            {
                DevLog.Warning($"{FileName} ({Owner}) is not written: the file could not be read in this run");
                return;
            }
            var path = Path;
            var json = JsonConvert.SerializeObject(record);
            try
            {
                AtomicFile.WriteAllText(path, json);
                DevLog.Info($"{FileName} ({Owner}) written: {json}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DevLog.Error($"{FileName} ({Owner}) could not be written: {e.Message}");
            }
        }

        private void Report(string text) => DevLog.Error($"Failed to deserialize JSON: {FileName} ({Owner}): {text}");

        /// <summary>Moves the damaged file aside under a name no earlier copy holds; answers the words for the line.</summary>
        private string SetAside(string path)
        {
            var stamped = $"{path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
            var aside = stamped;
            for (int n = 2; File.Exists(aside); n++) aside = $"{stamped}-{n}";
            try
            {
                File.Move(path, aside);
                return $"; the file is kept aside as {System.IO.Path.GetFileName(aside)}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                leftAlone = true;
                return $"; it could not be kept aside ({e.Message}), so it is not written in this run";
            }
        }
    }
}
