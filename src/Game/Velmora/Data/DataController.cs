using System.Security.Cryptography;
using System.Text;
using Engine;
using Newtonsoft.Json;

namespace Velmora.Data
{
    /// <summary>
    /// The save store. All persistent progress lives in <see cref="gameData"/>, eight sections that their
    /// owners change in place; <see cref="Save"/> writes one section as JSON text into the preference store
    /// under the section's name. Loading replaces section objects, so callers reach sections through
    /// <see cref="gameData"/> each time instead of keeping them.
    /// A stored section that cannot be read keeps the content held so far and is never silently lost:
    /// its text is kept aside under "&lt;Section&gt;.unreadable" and in a file of the data folder.
    /// </summary>
    public partial class DataController
    {
        /// <summary>The sections in the order of every walk over them.</summary>
        private static readonly DataSectionType[] Sections =
        {
            DataSectionType.Common,
            DataSectionType.Settings,
            DataSectionType.Currency,
            DataSectionType.Level,
            DataSectionType.AnalyticsData,
            DataSectionType.Tutorial,
            DataSectionType.Notification,
            DataSectionType.DailyBonus,
        };

        public const string UnreadableSuffix = ".unreadable";

        private bool lockSaves;
        public GameData gameData;
        private bool clearData = false;

        // The last unreadable text reported per section.
        private readonly Dictionary<DataSectionType, string> reportedUnreadable = new();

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
            foreach (var type in Sections) Save(type, force);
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
            Preferences.SetString(type.ToString(), text);
        }

        private void ForceSaveAll() => SaveAll(true);

        /// <summary>
        /// Loads every stored section in place of the one held. A store holding no section at all is a first
        /// run and gets the default save. A section that is absent or unreadable keeps its current content.
        /// </summary>
        private void LoadAll()
        {
            if (!AnySectionStored())
            {
                DevLog.Info("No save found: the default save is written");
                LoadDefault();
                return;
            }
            bool commonRead = false;
            foreach (var type in Sections)
            {
                var section = ReadSection(type);
                if (section == null) continue;
                gameData.SetSection(section);
                if (type == DataSectionType.Common) commonRead = true;
            }
            if (!commonRead) RecoverCommon();
        }

        private void LoadDefault()
        {
            gameData = new GameData();
            SaveAll(false);
        }

        private static bool AnySectionStored()
        {
            foreach (var type in Sections)
                if (Preferences.HasKey(type.ToString())) return true;
            return false;
        }

        /// <summary>
        /// The stored section of the kind, or null (logged, its text kept aside) when there is none to use.
        /// Start-up loads the save more than once, so a text already reported unreadable is not reported again.
        /// </summary>
        private DataSection? ReadSection(DataSectionType type)
        {
            var key = type.ToString();
            var text = Preferences.HasKey(key) ? Preferences.GetString(key) : "";
            if (string.IsNullOrWhiteSpace(text))
            {
                DevLog.Warning($"Save section {key} is not stored; it keeps its current content");
                return null;
            }
            var section = SaveJson.Read(text, out var problem);
            if (section != null && section.SectionType != type)
            {
                problem = $"it holds the section {section.SectionType}";
                section = null;
            }
            if (section != null) return section;
            KeepAside(key, text);
            if (reportedUnreadable.TryGetValue(type, out var reported) && reported == text) return null;
            reportedUnreadable[type] = text;
            DevLog.Error($"Save section {key} could not be read ({problem}); it keeps its current content, " +
                         $"its stored text is kept under '{key}{UnreadableSuffix}'");
            return null;
        }

        /// <summary>
        /// The common section could not be read while others were. Its flag <c>gameStarted</c> decides whether
        /// the first-run gifts are given, and giving them again would rebuild the owned seats and credit the
        /// start balance a second time. The gifts are what first builds the level section's seat map, so a
        /// seat map in the level section proves they were given: the flag is then set and the section written.
        /// </summary>
        private void RecoverCommon()
        {
            var common = gameData.commonData;
            if (common.gameStarted || gameData.levelData.activeBuyerPlaces == null) return;
            common.gameStarted = true;
            DevLog.Warning("Save section Common was lost but the level section shows a started game: " +
                           "it is treated as started, so the first-run gifts are not given again");
            Save(DataSectionType.Common, false);
        }

        /// <summary>Keeps the text of an unreadable section under a backup key and in a file named after its content.</summary>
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
