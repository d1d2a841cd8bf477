/*
 * Carries the purchase terms GameConfig holds for each of three machines.
 */
using Engine;

/// <summary>One machine offer.</summary>
public struct ApparatData
{
    public Sprite? icon;
    public string? displayName;
    public int neededLevel;
    public DollarValue cost;
}
