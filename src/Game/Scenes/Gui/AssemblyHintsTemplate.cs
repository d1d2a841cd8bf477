using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The recipe cards, as both the main HUD and the assembly view carry them: a column of cream cards (the
/// first-burger step's card first, then one per wanted burger), each with the burger's icon and a row of
/// layer icons, bottom layer first, ticked in green once in place; beside the first card the expand button
/// with its count badge, or the collapse button.
/// </summary>
public static class AssemblyHintsTemplate
{
    public const int Cards = 3;
    public const int LayerWidgets = 10;
    private const float LayerSize = 40f;
    private const float LayerStep = 46f;
    private static readonly Vector2 CardSize = new(124f + LayerWidgets * LayerStep + 8f, 100f);

    /// <summary>Builds the cards under the parent, their top left corner at the offset.</summary>
    public static AssemblyHintContainer Build(RectTransform parent, Vector2 offset)
    {
        var root = GuiStyle.Place("AssemblyHints", parent, Vector2.Zero, offset, new Vector2(CardSize.X + 130f, (CardSize.Y + 12f) * (Cards + 1)));
        var column = GuiStyle.Place("Cards", root, Vector2.Zero, Vector2.Zero, new Vector2(CardSize.X, root.SizeDelta.Y));
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12f;

        var container = root.GameObject.AddComponent<AssemblyHintContainer>();
        container.tutorialHint = Card("TutorialHint", column, GuiStyle.Mustard);
        container.tutorialHint.GameObject.SetActive(false);
        container.hints = new AssemblyHintUI[Cards];
        for (int i = 0; i < Cards; i++) container.hints[i] = Card("Hint" + i, column, GuiStyle.CreamDark);

        var side = new Vector2(CardSize.X + 14f, 0f);
        var buttonSize = new Vector2(104f, CardSize.Y);
        container.moreBtn = GuiStyle.Button("MoreButton", root, Vector2.Zero, side, buttonSize, "MORE", GuiStyle.Accent, GuiStyle.CaptionSize * 0.85f);
        container.lessBtn = GuiStyle.Button("LessButton", root, Vector2.Zero, side, buttonSize, "LESS", GuiStyle.Plain, GuiStyle.CaptionSize * 0.85f);
        var badge = GuiStyle.Place("NumberHandler", (RectTransform)container.moreBtn.Transform, new Vector2(1f, 0f), new Vector2(16f, -16f),
            new Vector2(48f, 48f));
        GuiStyle.Paint(badge, GuiStyle.Ketchup, 24f);
        container.numberText = GuiStyle.Label(GuiStyle.Stretch("Number", badge), "0", GuiStyle.CaptionSize, GuiStyle.White);
        container.numberHandler = badge.GameObject;
        container.moreBtn.GameObject.SetActive(false);
        container.lessBtn.GameObject.SetActive(false);
        badge.GameObject.SetActive(false);
        return container;
    }

    /// <summary>A card on a lip of the given colour: the burger's icon with its finished tick, and the layer row.</summary>
    private static AssemblyHintUI Card(string name, RectTransform column, Color lip)
    {
        var card = GuiStyle.Rect(name, column);
        card.AnchorMin = card.AnchorMax = Vector2.Zero;
        card.Pivot = Vector2.Zero;
        card.SizeDelta = CardSize;
        GuiStyle.Paint(card, lip, 24f, catchesPointer: true);
        var body = GuiStyle.Stretch("Body", card);
        body.OffsetMax = new Vector2(0f, -6f);
        GuiStyle.Paint(body, GuiStyle.Cream, 24f);

        var hint = card.GameObject.AddComponent<AssemblyHintUI>();
        hint.button = card.GameObject.AddComponent<PointerButton>();
        var icon = GuiStyle.Place("Icon", body, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(84f, 84f));
        hint.iconImg = Icon(icon);
        hint.checkTotalObject = Tick("CheckTotal", icon, 34f).GameObject;

        var layers = new RecipeElementUI[LayerWidgets];
        for (int i = 0; i < LayerWidgets; i++)
        {
            var slot = GuiStyle.Place("Layer" + i, body, new Vector2(0f, 0.5f), new Vector2(116f + i * LayerStep, 0f), new Vector2(LayerSize, LayerSize));
            var element = slot.GameObject.AddComponent<RecipeElementUI>();
            element.iconImg = Icon(slot);
            element.checkObject = Tick("Check", slot, 22f).GameObject;
            layers[i] = element;
        }
        hint.recipeItems = layers;
        return hint;
    }

    private static Image Icon(RectTransform rt)
    {
        var image = GuiStyle.Paint(rt, GuiStyle.White, 10f);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A tick at the lower right corner of the element, hidden until a layer is in place.</summary>
    private static Image Tick(string name, RectTransform owner, float size)
    {
        var tick = GuiStyle.Place(name, owner, new Vector2(1f, 1f), new Vector2(size * 0.3f, size * 0.3f), new Vector2(size, size));
        var image = GuiStyle.Paint(tick, GuiStyle.White);
        image.Sprite = HudSprites.Tick;
        tick.GameObject.SetActive(false);
        return image;
    }
}
