/*
 * Hands GuiTemplate.Screen a builder that assembles the loading screen's object tree and returns
 * its root. The LoadScreen component is added to the root once the tree is built, and it is given
 * just the bar's fill image.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>The loading screen: the sunburst backdrop, the emblem and title, and the loading bar. It does not pause the game.</summary>
public static class LoadScreenTemplate
{
    public static readonly GuiTemplate Template = GuiTemplate.Screen<LoadScreen>(() =>
    {
        var root = GuiStyle.Stretch("LoadScreen", null);
        GuiStyle.Sunburst(root).RaycastTarget = true;
        BurgerLogo.Build(root, new Vector2(0.5f, 0.36f), Vector2.Zero, 1.1f);
        GuiStyle.ShadowedLabel("Title", root, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1200f, 150f), "FAST FOOD",
            GuiStyle.TitleSize, GuiStyle.White, GuiStyle.KetchupDark);

        var bar = GuiStyle.Place("LoadBar", root, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(920f, 64f));
        GuiStyle.Paint(bar, GuiStyle.White, 32f);
        // The fill is inset 9 inside a frame of corner radius 32, so its own radius is 32 - 9 = 23
        // and the two curves stay parallel; change these numbers together. A fill amount of 0
        // starts the bar empty.
        var fill = GuiStyle.Paint(GuiStyle.Stretch("Fill", bar, 9f), GuiStyle.Ketchup, 23f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        GuiStyle.ShadowedLabel("Caption", root, new Vector2(0.5f, 0.8f), new Vector2(0f, 80f), new Vector2(800f, 60f), "LOADING...",
            GuiStyle.BodySize, GuiStyle.White, GuiStyle.KetchupDark);

        var screen = root.GameObject.AddComponent<LoadScreen>();
        screen.loadBarFillImg = fill;
        return root.GameObject;
    });
}
