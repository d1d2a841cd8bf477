using Engine;

/// <summary>One seat with its table. Its number keys the accepted order of the customer sitting there.</summary>
public class BuyerPlace : Component
{
    internal int index;

    /// <summary>The seat number (shown to the player as number + 1).</summary>
    public int Index => index;
}
