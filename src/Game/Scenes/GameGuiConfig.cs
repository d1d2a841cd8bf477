/// <summary>
/// The game's GUI configuration: the GUI controller, the screens and the universal elements. Keep each list in
/// ascending ordinal order of the full type name of its entries (namespace included: "MainMenuFon" sorts before
/// "Velmora.GUI.TopUiContainer"), one line per entry; the installer logs an error for an entry out of order.
/// </summary>
public static class GameGuiConfig
{
    public static GuiConfig Create() => new()
    {
        guiControllerTemplate = GuiControllerTemplate.Template,
        screenTemplates =
        {
            GDPRScreenTemplate.Template,       // Velmora.GUI.GDPRScreen
            LoadScreenTemplate.Template,       // Velmora.GUI.LoadScreen
            MenuScreenTemplate.Template,       // Velmora.GUI.MenuScreen
            RateUsScreenTemplate.Template,     // Velmora.GUI.RateUsScreen
            SettingsScreenTemplate.Template,   // Velmora.GUI.SettingsScreen
        },
        universalElementTemplates =
        {
            MainMenuFonTemplate.Template,      // MainMenuFon
        },
    };
}
