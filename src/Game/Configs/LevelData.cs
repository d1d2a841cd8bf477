using Velmora.Utility;

namespace Configs
{
    /// <summary>A level's customer count range and call period range.</summary>
    public struct LevelData
    {
        public int minBuyersCount;
        public int maxBuyersCount;
        public GameTimeSpan ordersPeriodMin;
        public GameTimeSpan ordersPeriodMax;
    }
}
