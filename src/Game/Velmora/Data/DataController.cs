using System.Security.Cryptography;
using System.Text;
using Engine;
using Newtonsoft.Json;

namespace Velmora.Data
{
    /// <summary>
    /// The save store. All persistent progress lives in <see cref="gameData"/>, eight sections that their
    /// owners change in place; <see cref="Save"/> writes one section as JSON text into the preference store
    /// under the section's name (see <see cref="SavedValues.Sections"/>). Loading replaces section objects, so
    /// callers reach sections through <see cref="gameData"/> each time instead of keeping them.
    /// Reading costs a damaged stored value only that value (see <see cref="SaveReader"/>): it takes its
    /// default and every other value of the section loads; a section whose text cannot be used at all keeps
    /// the content held so far. Either way nothing is silently lost: the stored text is kept aside under
    /// "&lt;Section&gt;.unreadable" and in a file of the data folder before the section is written again.
    /// Values outside what play can produce are brought within it, each with a log line.
    /// </summary>
    public partial class DataController
    {
        public const string UnreadableSuffix = Preferences.UnreadableSuffix;

        private bool lockSaves;
        public GameData gameData;
        private bool clearData = false;

        // The stored text last reported per section: start-up loads the save three times, and a damaged text
        // is reported (and kept aside) once.
        private readonly Dictionary<DataSectionType, string> reported = new();

        public DataController()
        {
            gameData = new GameData();
        }

        /// <summary>Takes the lock flag and loads the stored save, or writes the defaults on the first run.</summary>
        public void Init(bool lockData)
        {
            lockSaves = lockData;
            if (clearData) LoadDefault();
            else LoadAll();
        }

        public void LoadGame(bool clear)
        {
            if (clear) LoadDefault();
            else LoadAll();
        }

        public void SaveAll(bool force)
        {
            foreach (var section in SavedValues.Sections) Save(section.Kind, force);
        }

        /// <summary>Writes one section under its name, replacing the text stored before.</summary>
        public void Save(DataSectionType type, bool force)
        {
            if (!force && lockSaves) return;
            var section = gameData.GetSection(type);
            if (section == null)
            {
                DevLog.Error($"Save: {(int)type} is not a save section");
                return;
            }
            string text;
            try
            {
                text = SaveJson.Write(section);
            }
            catch (JsonException e)
            {
                DevLog.Error($"Save section {type} could not be written: {e.Message}");
                return;
            }
            Preferences.SetString(SavedValues.Section(type).Key, text);
        }

        private void ForceSaveAll() => SaveAll(true);

        /// <summary>
        /// Loads every stored section in place of the one held. A store holding no section at all is a first
        /// run and gets the default save. A section that is absent or cannot be used keeps its current content.
        /// </summary>
        private void LoadAll()
        {
            if (!AnySectionStored())
            {
                DevLog.Info("No save found: the default save is written");
                LoadDefault();
                return;
            }
            bool startedKnown = false;
            foreach (var handle in SavedValues.Sections)
            {
                var section = ReadSection(handle, out var problems);
                if (section == null) continue;
                gameData.SetSection(section);
                if (handle.Kind == DataSectionType.Common)
                    startedKnown = !problems.Exists(p => p.Path == $"{handle.Key}.{nameof(CommonData.gameStarted)}");
            }
            if (!startedKnown) RecoverCommon();
        }

        private void LoadDefault()
        {
            gameData = new GameData();
            SaveAll(false);
        }

        private static bool AnySectionStored()
        {
            foreach (var section in SavedValues.Sections)
                if (Preferences.HasKey(section.Key)) return true;
            return false;
        }

        /// <summary>
        /// The stored section, each damaged value at its default and every value within what play can produce;
        /// null when there is none to use. Whatever was damaged is reported, and the stored text kept aside.
        /// </summary>
        private DataSection? ReadSection(SavedSection handle, out List<SaveProblem> problems)
        {
            var key = handle.Key;
            problems = new List<SaveProblem>();
            var text = Preferences.HasKey(key) ? Preferences.GetString(key) : "";
            if (string.IsNullOrWhiteSpace(text))
            {
                DevLog.Warning($"Save section {key} is not stored; it keeps its current content");
                return null;
            }
            var section = handle.Read(text, problems, out var refusal);
            bool report = !(reported.TryGetValue(handle.Kind, out var before) && before == text);
            reported[handle.Kind] = text;
            if (section == null || problems.Count > 0) KeepAside(key, text);
            if (section == null)
            {
                if (report)
                    DevLog.Error($"Save section {key} could not be read ({refusal}); it keeps its current content, " +
                                 $"its stored text is kept under '{key}{UnreadableSuffix}'");
                return null;
            }
            if (report)
                foreach (var problem in problems)
                    DevLog.Error($"Save section {key}: {problem}; the stored text is kept under '{key}{UnreadableSuffix}'");
            handle.Check(section, new SaveLimits($"Save section {key}:", report ? line => DevLog.Error(line) : null));
            return section;
        }

        /// <summary>
        /// Whether the first-run gifts were given could not be read (the common section, or its flag, was lost).
        /// Giving them again would rebuild the owned seats and credit the start balance a second time, so what
        /// only the gifts and later play make proves them given: a seat map in the level section, a balance in the
        /// wallet, a completed tutorial step, a value play keeps of its own (the day clock's excepted, which a
        /// first run quit while loading writes before the gifts). The flag is then set and the section written.
        /// </summary>
        private void RecoverCommon()
        {
            var common = gameData.commonData;
            if (common.gameStarted || !GiftsGiven()) return;
            common.gameStarted = true;
            DevLog.Warning("Save section Common does not say whether the first-run gifts were given, but the rest of the save shows " +
                           "a started game: it is treated as started, so the first-run gifts are not given again");
            Save(DataSectionType.Common, false);
        }

        private bool GiftsGiven() =>
            gameData.levelData.activeBuyerPlaces != null || gameData.currencyData.currencyData.Count > 0 ||
            gameData.tutorialData.completedTutorials.Count > 0 ||
            SavedValues.Keys.Any(k => k.IsStored && k != SavedValues.IsDay && k != SavedValues.TimeOfDay) ||
            File.Exists(SavedValues.Reputation.Path) || File.Exists(SavedValues.Spins.Path);

        /// <summary>Keeps the text of a damaged section under a backup key and in a file named after its content.</summary>
        private static void KeepAside(string key, string text)
        {
            var backupKey = key + UnreadableSuffix;
            if (Preferences.GetString(backupKey) != text) Preferences.SetString(backupKey, text);
            try
            {
                var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 6).ToLowerInvariant();
                var file = DataFolder.File($"{key}{UnreadableSuffix}-{hash}.json");
                if (!File.Exists(file)) AtomicFile.WriteAllText(file, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DevLog.Error($"The unreadable text of save section {key} could not be copied to the data folder: {e.Message}");
            }
        }
    }
}
