/*
 * Builds the consent pop-up's element tree inside the template's delegate: a parentless root, a
 * shade, then the card over it, with the three buttons handed to the GDPRScreen component on the
 * returned root.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>The consent pop-up over the menu background: a short notice, links to the terms and the privacy policy, and accept.</summary>
public static class GDPRScreenTemplate
{
    public static readonly GuiTemplate Template = GuiTemplate.Screen<GDPRScreen>(() =>
    {
        var root = GuiStyle.Stretch("GDPRScreen", null);
        GuiStyle.Shade(root);
        // The content area is 928 by 400: 1040 less 56 per side, and 620 less the 16 lip, 168 at
        // the top and 36 at the bottom.
        var content = GuiStyle.TitledCard("Card", root, new Vector2(1040f, 620f), "YOUR PRIVACY", out _);
        var screen = root.GameObject.AddComponent<GDPRScreen>();
        GuiStyle.Label(GuiStyle.Place("Notice", content, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(920f, 200f)),
            "We use data to run the game, show ads and make it better. Tap ACCEPT to agree to our terms and privacy policy.",
            GuiStyle.BodySize, GuiStyle.Ink, Alignment.MiddleCenter, false);
        // Three 300-wide buttons take 900 of the 928 units, leaving 14 between neighbours; a wider
        // size or caption card change must keep that sum.
        var link = new Vector2(300f, 100f);
        screen.termsButton = GuiStyle.Button("TermsButton", content, new Vector2(0f, 1f), Vector2.Zero, link, "TERMS", GuiStyle.Plain,
            GuiStyle.BodySize);
        screen.privacyButton = GuiStyle.Button("PrivacyButton", content, new Vector2(0.5f, 1f), Vector2.Zero, link, "PRIVACY", GuiStyle.Plain,
            GuiStyle.BodySize);
        screen.acceptButton = GuiStyle.Button("AcceptButton", content, new Vector2(1f, 1f), Vector2.Zero, link, "ACCEPT", GuiStyle.Go,
            GuiStyle.BodySize);
        screen.pause = true;
        screen.useMainMenuFon = true;
        return root.GameObject;
    });
}
