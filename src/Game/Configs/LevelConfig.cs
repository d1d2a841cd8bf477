namespace Configs
{
    /// <summary>One level's customer table.</summary>
    public class LevelConfig
    {
        public LevelData levelData;
    }
}
