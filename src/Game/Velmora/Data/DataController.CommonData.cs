namespace Velmora.Data
{
    public partial class DataController
    {
        /// <summary>The "Common" section: rating state and whether the first-run gifts were given.</summary>
        public class CommonData : DataSection
        {
            public bool gameRated;
            public List<int> rateUsLevels = new();
            public int currentLevelIndex;
            public List<int> startedLevels = new();
            public bool rateUsPlanned;
            public DateTime nextRateUsPlan = DateTime.MinValue;
            public bool gameStarted;

            public override DataSectionType SectionType => DataSectionType.Common;
        }
    }
}
