/*
 * Builds the price pop-up and hands its picture, labels, slider, button and colours to the
 * EnterPriceScreen component on the root. The builder sets only the layout and starting texts; the
 * item's own picture, name and figures have to arrive through the screen's fields. Item details
 * sit at the top, with the price, slider and profit stacked below and the button anchored to the
 * bottom.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The price entry pop-up: the item's picture and name with its buy cost and recommended price, the price in
/// large type over the slider, the profit per sale under it and the confirm button. It pauses the game.
/// </summary>
public static class EnterPriceScreenTemplate
{
    public static readonly GuiTemplate Template = GuiTemplate.Screen<EnterPriceScreen>(() =>
    {
        var root = GuiStyle.Stretch("EnterPriceScreen", null);
        GuiStyle.Shade(root);
        var content = GuiStyle.TitledCard("Card", root, new Vector2(1180f, 880f), "SET THE PRICE", out _);
        var screen = root.GameObject.AddComponent<EnterPriceScreen>();

        // The well fills the top-left 220 units, and the lines beside it start at 252, a gap of
        // 32.
        var well = GuiStyle.Place("IconWell", content, Vector2.Zero, Vector2.Zero, new Vector2(220f, 220f));
        GuiStyle.Paint(well, GuiStyle.CreamDark, 30f);
        screen.icon = GuiStyle.Paint(GuiStyle.Stretch("Icon", well, 14f), GuiStyle.White);
        // The three lines span 0 to 80, 92 to 148 and 152 to 208, so together they stay within the
        // picture's height.
        screen.nameText = Line(content, "Name", 0f, 80f, GuiStyle.HeadingSize, GuiStyle.Ink);
        screen.costText = Line(content, "Cost", 92f, 56f, GuiStyle.BodySize, GuiStyle.InkSoft);
        screen.marketPriceText = Line(content, "Recommended", 152f, 56f, GuiStyle.BodySize, GuiStyle.InkSoft);

        // The price takes 250 to 340, just above the slider at 352; the profit line follows at
        // 440.
        screen.priceText = GuiStyle.Label(GuiStyle.Place("Price", content, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(1000f, 90f)),
            "Price: $0,00", GuiStyle.HeadingSize, GuiStyle.Ink);
        screen.scrollbar = GuiStyle.Slider("PriceSlider", content, new Vector2(0.5f, 0f), new Vector2(0f, 352f), 1000f, 0f, 1f);
        screen.profitText = GuiStyle.Label(GuiStyle.Place("Profit", content, new Vector2(0.5f, 0f), new Vector2(0f, 440f), new Vector2(1000f, 60f)),
            "Profit: $0,00", GuiStyle.BodySize, GuiStyle.LettuceDark);
        screen.acceptButton = GuiStyle.Button("AcceptButton", content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(460f, 124f), "OK",
            GuiStyle.Go, GuiStyle.HeadingSize - 8f);

        // The green and the recommendation colour match the starting colours of the profit and
        // price labels, so change them together.
        screen.greenColor = GuiStyle.LettuceDark;
        screen.redColor = GuiStyle.Ketchup;
        screen._recomendationColor = GuiStyle.Ink;
        screen.pause = true;
        return root.GameObject;
    });

    /// <summary>A left-aligned line beside the picture.</summary>
    private static Text Line(RectTransform content, string name, float top, float height, float size, Color color) =>
        GuiStyle.Label(GuiStyle.Place(name, content, Vector2.Zero, new Vector2(252f, top), new Vector2(816f, height)), "", size, color,
            Alignment.MiddleLeft);
}
