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
            AssemblyScreenTemplate.Template,   // AssemblyScreen
            BoxOfficeScreenTemplate.Template,  // Velmora.GUI.BoxOfficeScreen
            ComputerManageScreenTemplate.Template, // Velmora.GUI.ComputerManageScreen
            ComputerPayShopScreenTemplate.Template, // Velmora.GUI.ComputerPayShopScreen
            ComputerStoreScreenTemplate.Template, // Velmora.GUI.ComputerStoreScreen
            DailyRewardScreenTemplate.Template, // Velmora.GUI.DailyRewardScreen
            DayOverScreenTemplate.Template,    // Velmora.GUI.DayOverScreen
            DialogScreenTemplate.Template,     // Velmora.GUI.DialogScreen
            EnterNameScreenTemplate.Template,  // Velmora.GUI.EnterNameScreen
            EnterPriceScreenTemplate.Template, // Velmora.GUI.EnterPriceScreen
            FortuneScreenTemplate.Template,    // Velmora.GUI.FortuneScreen
            GDPRScreenTemplate.Template,       // Velmora.GUI.GDPRScreen
            GameScreenTemplate.Template,       // Velmora.GUI.GameScreen
            LoadScreenTemplate.Template,       // Velmora.GUI.LoadScreen
            MenuScreenTemplate.Template,       // Velmora.GUI.MenuScreen
            RateUsScreenTemplate.Template,     // Velmora.GUI.RateUsScreen
            SettingsScreenTemplate.Template,   // Velmora.GUI.SettingsScreen
            TerminalScreenTemplate.Template,   // Velmora.GUI.TerminalScreen
        },
        universalElementTemplates =
        {
            LookAroundContainerTemplate.Template, // LookAroundContainer
            MainMenuFonTemplate.Template,      // MainMenuFon
            TopUiContainerTemplate.Template,   // Velmora.GUI.TopUiContainer
        },
    };
}
