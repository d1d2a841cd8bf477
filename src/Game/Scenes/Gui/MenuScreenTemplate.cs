/*
 * Hands GuiTemplate.Screen a builder that lays out the menu by fractions of the root's size, with
 * y running downwards, and returns the root. The MenuScreen component on that root receives the
 * two buttons through its fields.
 */
using System.Numerics;
using Velmora.GUI;

/// <summary>The menu: the emblem and title over the menu background, a big play button and the settings button.</summary>
public static class MenuScreenTemplate
{
    public static readonly GuiTemplate Template = GuiTemplate.Screen<MenuScreen>(() =>
    {
        var root = GuiStyle.Stretch("MenuScreen", null);
        BurgerLogo.Build(root, new Vector2(0.5f, 0.26f), Vector2.Zero);
        GuiStyle.ShadowedLabel("Title", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200f, 150f), "FAST FOOD",
            GuiStyle.TitleSize, GuiStyle.White, GuiStyle.KetchupDark);
        GuiStyle.ShadowedLabel("Tagline", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(1000f, 60f), "GRILL. SERVE. GROW.",
            GuiStyle.BodySize, GuiStyle.Ink, GuiStyle.White.WithAlpha(0.5f));

        var screen = root.GameObject.AddComponent<MenuScreen>();
        screen.playButton = GuiStyle.Button("PlayButton", root, new Vector2(0.5f, 0.74f), Vector2.Zero, new Vector2(560f, 160f), "PLAY",
            GuiStyle.Go, GuiStyle.HeadingSize + 8f);
        screen.settingsButton = GuiStyle.Button("SettingsButton", root, new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(440f, 104f),
            "SETTINGS", GuiStyle.Plain);
        // Unlike the loading screen, this tree paints no sunburst of its own; the backdrop is the
        // separate element built by MainMenuFonTemplate, which this flag concerns.
        screen.useMainMenuFon = true;
        return root.GameObject;
    });
}
