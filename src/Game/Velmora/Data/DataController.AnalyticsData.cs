namespace Velmora.Data
{
    public partial class DataController
    {
        /// <summary>The "AnalyticsData" section: how often each counted event has occurred.</summary>
        public class AnalyticsData : DataSection
        {
            public Dictionary<RepeatingEventType, int> repeatingEventsData = new();
            public Dictionary<SingleEventType, bool> singleEventsData = new();

            public override DataSectionType SectionType => DataSectionType.AnalyticsData;
        }
    }
}
