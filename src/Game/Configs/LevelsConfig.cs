using Engine;

namespace Configs
{
    /// <summary>Per-level customer tables and unlock costs.</summary>
    public class LevelsConfig
    {
        public LevelConfig[] levels = Array.Empty<LevelConfig>();
        public int firstUnlockLevelCost = 50;
        public int defaultUnlockLevelCost = 500;

        /// <summary>The table of the level; an index outside the list is logged and answers empty values.</summary>
        public LevelData GetLevelData(int index)
        {
            if (index >= 0 && index < levels.Length && levels[index] != null) return levels[index].levelData;
            DevLog.Error($"LevelsConfig: no level {index}");
            return default;
        }
    }
}
