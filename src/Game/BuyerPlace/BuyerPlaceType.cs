/// <summary>The seat kinds, in their fixed order. The names key saved maps and may not change.</summary>
public enum BuyerPlaceType
{
    Sofa = 0,
    SofaChair = 1,
    SingleChair = 2,
    DobbleChair = 3,
}
