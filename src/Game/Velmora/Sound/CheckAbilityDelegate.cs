namespace Velmora.Sound
{
    /// <summary>Answers whether a kind of sound may play now (asked at every play).</summary>
    public delegate bool CheckAbilityDelegate();
}
