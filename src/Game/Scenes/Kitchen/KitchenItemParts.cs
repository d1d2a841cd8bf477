using System.Numerics;
using Engine;

/// <summary>
/// The kitchen's parts of the item templates: the griddle stages of the patties (raw, well done, burnt),
/// the fryer stages of fries and nuggets (frozen, fried, burnt), the assembly parts of every burger
/// ingredient, sauce layer and packing paper, and the burger that a packed burger holds.
/// </summary>
internal static class KitchenItemParts
{
    /// <summary>A raw patty is well done after 8 s on the griddle and burnt 8 s after that.</summary>
    public const float PattyStageSeconds = 8f;

    /// <summary>How high the cooking label floats above a patty.</summary>
    public const float LabelHeight = 0.14f;

    /// <summary>The griddle's stages: the kind, the kind it becomes (none for the final stage).</summary>
    private static readonly (ItemType Kind, ItemType? Next)[] griddleStages =
    {
        (ItemType.CutletRaw, ItemType.CutletWell),
        (ItemType.CutletWell, ItemType.CutletBurnt),
        (ItemType.CutletBurnt, null),
    };

    /// <summary>The fryer's stages, 10 s each.</summary>
    private static readonly (ItemType Kind, ItemType? Next)[] fryerStages =
    {
        (ItemType.FrenchFriesFrozen, ItemType.FinalFrenchFries),
        (ItemType.FinalFrenchFries, ItemType.FrenchFriesBurnt),
        (ItemType.FrenchFriesBurnt, null),
        (ItemType.NuggetsFrozen, ItemType.FinalNuggets),
        (ItemType.FinalNuggets, ItemType.NuggetsBurnt),
        (ItemType.NuggetsBurnt, null),
    };

    /// <summary>The packed burgers and the finished burger each holds.</summary>
    private static readonly (ItemType Packed, ItemType Burger)[] packed =
    {
        (ItemType.SmallCompletedBurge, ItemType.FinalBurger_Small),
        (ItemType.Cheeseburger, ItemType.FinalBurger_Cheeseburger),
        (ItemType.MBurger, ItemType.FinalBurger_Medium),
        (ItemType.StarBurger, ItemType.FinalBurger_Star),
        (ItemType.BigBurger, ItemType.FinalBurger_Big),
        (ItemType.MegaBurger, ItemType.FinalBurger_Mega),
    };

    /// <summary>
    /// What goes on the assembly board as a layer: the layers a burger is built from, and the packing paper,
    /// which its container hands to the board like any piece when the finished-burger shelf has no room
    /// for a wrapped burger.
    /// </summary>
    public static bool IsBoardLayer(ItemType kind) => kind is ItemType.BunBottom or ItemType.BunTop or ItemType.CutletWell
        or ItemType.CheesePiece or ItemType.TomatoPiece or ItemType.OnionPiece or ItemType.CabbagePiece
        or ItemType.KetchupUsed or ItemType.MustardUsed or ItemType.BurgerPackingPaper;

    /// <summary>The finished burger a packed kind holds, if the kind is a packed burger.</summary>
    public static ItemType? BurgerInside(ItemType packedKind)
    {
        foreach (var (p, burger) in packed)
            if (p == packedKind) return burger;
        return null;
    }

    /// <summary>Adds the kitchen's parts to an item template's root, after its carrying parts.</summary>
    public static void Attach(GameObject root, Item item)
    {
        var kind = item.ItemType;
        foreach (var (stage, next) in griddleStages)
            if (stage == kind) Griddle(root, item, next);
        foreach (var (stage, next) in fryerStages)
            if (stage == kind) Fryer(root, item, next);
        if (IsBoardLayer(kind)) Layer(root, item);
        if (BurgerInside(kind) is { } burger) Loader(root, burger);
    }

    private static void Griddle(GameObject root, Item item, ItemType? next)
    {
        var stage = root.AddComponent<GriddleItem>();
        stage.item = item;
        stage.haveToItem = next != null;
        stage.toItem = next ?? item.ItemType;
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
