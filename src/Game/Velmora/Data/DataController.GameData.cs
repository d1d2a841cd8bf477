/*
 * Holds the live save in memory, one object per section kind. DataController.Save fetches a
 * section through GetSection to turn it into text, and loading hands each section it could read to
 * SetSection, which swaps the reference. A section that could not be read is left alone, so after
 * a partial load stored and earlier content stand side by side.
 */
namespace Velmora.Data
{
    public partial class DataController
    {
        /// <summary>All eight sections of the save, each created with its defaults.</summary>
        public class GameData
        {
            public CommonData commonData = new();
            public SettingsData settingsData = new();
            public CurrencyData currencyData = new();
            public LevelData levelData = new();
            public AnalyticsData analyticsData = new();
            public TutorialData tutorialData = new();
            public NotificationData notificationData = new();
            public DailyBonusData dailyBonusData = new();

            /// <summary>The section of the kind; null for a number that names no section.</summary>
            public DataSection? GetSection(DataSectionType type) => type switch
            {
                DataSectionType.Common => commonData,
                DataSectionType.Settings => settingsData,
                DataSectionType.Currency => currencyData,
                DataSectionType.Level => levelData,
                DataSectionType.AnalyticsData => analyticsData,
                DataSectionType.Tutorial => tutorialData,
                DataSectionType.Notification => notificationData,
                DataSectionType.DailyBonus => dailyBonusData,
                _ => null,
            };

            /// <summary>Puts the section in place of the one of its kind.</summary>
            public void SetSection(DataSection section)
            {
                // The runtime class picks the field, so a null or a class without a case changes
                // nothing. After a LevelData is set, a reference taken earlier still points at the
                // replaced object, and changes made there no longer reach Save.
                switch (section)
                {
                    case CommonData s: commonData = s; break;
                    case SettingsData s: settingsData = s; break;
                    case CurrencyData s: currencyData = s; break;
                    case LevelData s: levelData = s; break;
                    case AnalyticsData s: analyticsData = s; break;
                    case TutorialData s: tutorialData = s; break;
                    case NotificationData s: notificationData = s; break;
                    case DailyBonusData s: dailyBonusData = s; break;
                }
            }
        }
    }
}
