/*
 * Hands GuiTemplate.Screen a builder that puts a titled card over a shaded root and wires its
 * three buttons into the RateUsScreen component. The card yields two parents: the header takes the
 * close button, shared with the settings pop-up, and the content takes the rest.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>The rate-us pop-up: a question, a "no" and a "yes" button, and a close button.</summary>
public static class RateUsScreenTemplate
{
    public static readonly GuiTemplate Template = GuiTemplate.Screen<RateUsScreen>(() =>
    {
        var root = GuiStyle.Stretch("RateUsScreen", null);
        GuiStyle.Shade(root);
        var content = GuiStyle.TitledCard("Card", root, new Vector2(940f, 620f), "ENJOYING IT?", out var header);
        var screen = root.GameObject.AddComponent<RateUsScreen>();
        screen.closeButton = SettingsScreenTemplate.CloseButton(header);
        GuiStyle.Label(GuiStyle.Place("Question", content, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(820f, 200f)),
            "Tell us what you think of your restaurant: rate the game in the store!", GuiStyle.BodySize, GuiStyle.Ink, Alignment.MiddleCenter, false);
        // Both answers share one size and are anchored to opposite bottom corners of the content,
        // "no" left and "yes" right.
        var half = new Vector2(390f, 110f);
        screen.noButton = GuiStyle.Button("NoButton", content, new Vector2(0f, 1f), Vector2.Zero, half, "NOT NOW", GuiStyle.Plain);
        screen.yesButton = GuiStyle.Button("YesButton", content, new Vector2(1f, 1f), Vector2.Zero, half, "RATE", GuiStyle.Go);
        screen.pause = true;
        return root.GameObject;
    });
}
