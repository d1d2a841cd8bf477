namespace Velmora.Data
{
    /// <summary>A level event under way, by its index and an extra id.</summary>
    public struct LevelEventInProcessData
    {
        public int levelEventIndex;
        public int additionalID;
    }
}
