/// <summary>The XP needed to pass each level.</summary>
public class XpConfig
{
    public int[] xpToLevelUp = Array.Empty<int>();
}
