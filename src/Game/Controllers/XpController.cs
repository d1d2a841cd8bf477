using Engine;
using Velmora.Data;
using Velmora.Sound;

/// <summary>
/// The player's level (counted from 0) and the XP gathered towards the next. Each time the XP reaches the
/// current level's requirement a level is gained, keeping the remainder; level L needs entry L + 1 of the
/// XP table while it has one, else its last entry. A table that could let a requirement of zero or less
/// through is refused when first read: levels then stay where they are, while XP is still counted and saved.
/// </summary>
public class XpController
{
    private readonly ConfigHelper<XpConfig> xpConfig = new();
    private int currentLevel;
    private int currentXp;
    private event Action<int, int, int>? onChangeXpEvent;
    private DataController data = null!;
    private AnalyticsManager analytics = null!;
    private SoundController sounds = null!;
    private int[]? table;
    private bool tableRead;

    /// <summary>After an addition that gained at least one level, with the final level.</summary>
    public event Action<int>? OnLevelUpEvent;

    /// <summary>The amount of every addition, raised before anything changes.</summary>
    public event Action<int>? OnProfitXpValue;

    [Inject]
    public void Consruct(DataController data, AnalyticsManager analytics, SoundController sounds)
    {
        this.data = data;
        this.analytics = analytics;
        this.sounds = sounds;
    }

    public int CurrentLevel => currentLevel;

    /// <summary>
    /// Takes the saved level and XP (the save catalogue keeps both within what play can produce) and announces
    /// them. XP that reaches the level's requirement, which play never leaves behind, is brought just below it:
    /// the next credit would otherwise run the level-up loop for every level it covers.
    /// </summary>
    public void Load()
    {
        var level = data.gameData.levelData;
        currentLevel = level.currentPlayerLevel;
        currentXp = level.currentPlayerXp;
        int needed = GetNeededXpToLevelUp();
        if (Table != null && currentXp >= needed)
        {
            DevLog.Error($"Saved XP {SaveLimits.Outside(currentXp, 0, needed - 1, needed - 1)} at level {currentLevel}");
            currentXp = needed - 1;
        }
        onChangeXpEvent?.Invoke(currentLevel, currentXp, GetNeededXpToLevelUp());
    }

    /// <summary>The XP the current level needs; the largest whole number while the table is refused.</summary>
    public int GetNeededXpToLevelUp()
    {
        var xp = Table;
        if (xp == null) return int.MaxValue;
        int i = currentLevel + 1;
        return xp[i < xp.Length ? i : xp.Length - 1];
    }

    public void AddXp(int value)
    {
        OnProfitXpValue?.Invoke(value);
        currentXp += value;
        int levelBefore = currentLevel;
        if (Table != null)
        {
            while (currentXp >= GetNeededXpToLevelUp())
            {
                currentXp -= GetNeededXpToLevelUp();
                currentLevel++;
                analytics.Trigger(RepeatingEventType.LevelUp);
            }
        }
        var level = data.gameData.levelData;
        level.currentPlayerLevel = currentLevel;
        level.currentPlayerXp = currentXp;
        data.Save(DataSectionType.Level, false);
        onChangeXpEvent?.Invoke(currentLevel, currentXp, GetNeededXpToLevelUp());
        if (currentLevel > levelBefore)
        {
            sounds.Play(SoundType.level_up, 1f);
            OnLevelUpEvent?.Invoke(currentLevel);
        }
    }

    /// <summary>Joins the change event and hears the current level, XP and requirement at once.</summary>
    public void SubscribeOnChangeXp(Action<int, int, int>? handler)
    {
        onChangeXpEvent += handler;
        handler?.Invoke(currentLevel, currentXp, GetNeededXpToLevelUp());
    }

    /// <summary>Joins the level-up event and hears the current level at once.</summary>
    public void SubscribeOnLevelUp(Action<int>? handler)
    {
        OnLevelUpEvent += handler;
        handler?.Invoke(currentLevel);
    }

    /// <summary>The XP table once checked, or null when it is missing or could stop a level-up from ending.</summary>
    private int[]? Table
    {
        get
        {
            if (tableRead) return table;
            tableRead = true;
            var xp = xpConfig.Get?.xpToLevelUp;
            var problem = Check(xp);
            if (problem == null) table = xp;
            else DevLog.Error($"XP table (Configs/XpConfig) refused: {problem}; levels cannot be gained until it is fixed");
            return table;
        }
    }

    /// <summary>What makes a table unusable, or null. Entry 0 is a requirement only in a table of one entry.</summary>
    internal static string? Check(int[]? xp)
    {
        if (xp == null || xp.Length == 0) return "it has no entries";
        for (int i = xp.Length == 1 ? 0 : 1; i < xp.Length; i++)
            if (xp[i] <= 0) return $"entry {i} is {xp[i]}, every requirement must be above zero";
        return null;
    }
}
