using System.Numerics;
using Engine;

/// <summary>
/// The kitchen's parts of the item templates: the griddle stages of the patties (raw, well done, burnt),
/// the fryer stages of fries and nuggets (frozen, fried, burnt), the assembly parts of every burger
/// ingredient, sauce layer and packing paper, and the burger that a packed burger holds.
/// </summary>
internal static class KitchenItemWiring
{
    /// <summary>A raw patty is well done after 8 s on the griddle and burnt 8 s after that.</summary>
    public const float PattyStageSeconds = 8f;

    /// <summary>How high the cooking label floats above a patty.</summary>
    public const float LabelHeight = 0.14f;

    /// <summary>Adds the kitchen's parts to an item template's root, after its carrying parts.</summary>
    public static void Attach(GameObject root, Item item)
    {
        var facts = ItemSheet.Of(item.ItemType);
        if (facts.Cooking is { Station: CookStation.Griddle } griddle) Griddle(root, item, griddle);
        if (facts.Cooking is { Station: CookStation.DeepFryer } fryer) Fryer(root, item, fryer.Next);
        if (facts.BoardLayer) Layer(root, item);
        if (facts.Final is { } burger) Loader(root, burger);
    }

    private static void Griddle(GameObject root, Item item, CookingStage cooking)
    {
        var stage = root.AddComponent<GriddleItem>();
        stage.item = item;
        stage.haveToItem = cooking.Next != null;
        stage.toItem = cooking.Next ?? item.ItemType;
        if (cooking.Title != null) stage.title = cooking.Title;
        stage.GriddlingDuration = PattyStageSeconds;
        stage.cookingProcessUI = CookingLabelBuilder.Build(root.Transform, LabelHeight);
    }

    private static void Fryer(GameObject root, Item item, ItemType? next)
    {
        var stage = root.AddComponent<DeepFryerItem>();
        stage.item = item;
        stage.haveToItem = next != null;
        stage.toItem = next ?? item.ItemType;
    }

    /// <summary>A burger layer carries the slot the next layer rests in, on its top face.</summary>
    private static void Layer(GameObject root, Item item)
    {
        var layer = root.AddComponent<AssemblyItem>();
        layer.item = item;
        layer.dragger = SlotBuilder.Slot(root.Transform, "LayerSlot", new Vector3(0f, ItemLooks.Thickness(item.ItemType), 0f), false);
    }

    /// <summary>A packed burger fills its inner slot with its burger when it first runs.</summary>
    private static void Loader(GameObject root, ItemType burger)
    {
        var paper = root.GetComponent<PackingPaperItem>();
        if (paper == null) return;
        var loader = paper.Dragger.GameObject.AddComponent<LoaderCompletedBurger>();
        loader._finallyBurger = Assets.Load<Template>(ItemTemplates.NameOf(burger));
        loader._dragger = paper.Dragger;
    }
}
