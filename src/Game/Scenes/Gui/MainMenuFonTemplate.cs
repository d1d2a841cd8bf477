using Velmora.GUI;

/// <summary>The menu background: the sunburst backdrop over the whole screen, under the menu and its pop-ups.</summary>
public static class MainMenuFonTemplate
{
    public static readonly GuiTemplate Template = GuiTemplate.Element<MainMenuFon>(UniversalElementPlacement.Bottom, () =>
    {
        var root = GuiStyle.Stretch("MainMenuFon", null);
        GuiStyle.Sunburst(root);
        root.GameObject.AddComponent<MainMenuFon>();
        return root.GameObject;
    });
}
