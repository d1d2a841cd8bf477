namespace Velmora.Data
{
    /// <summary>
    /// The save sections. Each is stored under its member name; the numbers (4 is unused) give the order
    /// of every walk over the sections. Neither names nor numbers may change.
    /// </summary>
    public enum DataSectionType
    {
        Common = 0,
        Settings = 1,
        Currency = 2,
        Level = 3,
        AnalyticsData = 5,
        Tutorial = 6,
        Notification = 7,
        DailyBonus = 8,
    }
}
