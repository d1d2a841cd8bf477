/*
 * Holds the daily bonus streak as plain fields; a new instance starts at index -1 with the
 * earliest possible time, before any stored section replaces it.
 */
namespace Velmora.Data
{
    public partial class DataController
    {
        /// <summary>The "DailyBonus" section: the daily bonus streak.</summary>
        public class DailyBonusData : DataSection
        {
            public DateTime previousDailyBonusTime = DateTime.MinValue;
            public int currentDailyBonusIndex = -1;
            public bool bonusIndexWasUpdatedForThisDay;

            public override DataSectionType SectionType => DataSectionType.DailyBonus;
        }
    }
}
