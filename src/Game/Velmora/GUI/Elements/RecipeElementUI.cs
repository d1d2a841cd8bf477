using Engine;

/// <summary>One layer of a recipe card: the ingredient's icon and a tick once the board holds it in its place.</summary>
public class RecipeElementUI : Component
{
    internal Image iconImg = null!;
    internal GameObject checkObject = null!;

    public void SetIcon(Sprite? icon) => iconImg.Sprite = icon;

    public void SetCompleted(bool completed) => checkObject.SetActive(completed);
}
