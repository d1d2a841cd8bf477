using Engine;
using Velmora.GUI;

/// <summary>
/// A recipe card: the burger's icon, the mark that a finished burger of the kind exists, and one widget per
/// recipe layer, bottom first, each ticked once it is in place.
/// </summary>
public class AssemblyHintUI : Component
{
    internal Image iconImg = null!;
    internal GameObject checkTotalObject = null!;
    internal RecipeElementUI[] recipeItems = Array.Empty<RecipeElementUI>();
    internal PointerButton button = null!;

    public void Init(Action onClickAction) => button.Init(onClickAction);

    /// <summary>Draws the card: the layers beyond the card's widgets are not drawn.</summary>
    public void Set(Sprite? mainSprite, Sprite?[] ingredientSprites, bool totalCompleted, bool[] checks)
    {
        iconImg.Sprite = mainSprite;
        checkTotalObject.SetActive(totalCompleted);
        foreach (var widget in recipeItems) widget.GameObject.SetActive(false);
        for (int i = 0; i < ingredientSprites.Length && i < recipeItems.Length; i++)
        {
            var widget = recipeItems[i];
            widget.GameObject.SetActive(true);
            widget.SetIcon(ingredientSprites[i]);
            widget.SetCompleted(i < checks.Length && checks[i]);
        }
    }

    /// <summary>Sets only the ticks of the drawn layers.</summary>
    public void Set(bool[] checks)
    {
        for (int i = 0; i < checks.Length && i < recipeItems.Length; i++) recipeItems[i].SetCompleted(checks[i]);
    }
}
