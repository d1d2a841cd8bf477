/// <summary>The category of an item kind; containers accept items by category.</summary>
public enum ItemSectionType
{
    Ingredient = 0,
    PackingPaper = 1,
    Cup = 2,
    FinalBurger = 3,
    FinalDrink = 4,
    Consumables = 5,
    Cistern = 6,
    FinalFries = 7,
    PackingFinalBurger = 8,
}
