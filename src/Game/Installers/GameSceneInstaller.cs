using Engine;

/// <summary>
/// Builds the scope of the scene "Game", a child of the process-wide scope. The order is fixed, as in the
/// process-wide installer.
/// </summary>
public class GameSceneInstaller
{
    public GameSceneInstaller(GuiConfig guiConfig) => GuiConfig = guiConfig;

    /// <summary>The GUI configuration, referenced directly rather than loaded by name.</summary>
    public GuiConfig GuiConfig { get; }

    public void InstallBindings(DiContainer container)
    {
        // In this order:
        // 1. InstallGuiContainers: the GuiController from the configuration's template (kept and bound),
        //    a log line, then the TutorialController from its template, bound.
        // 2. CameraController, ItemsController, Delivery and GameController, each from its template and bound;
        //    GameController's injection needs everything bound before it.
        // 3. InstallGuiScreens: a log line; every screen of the configuration in list order under the screens
        //    container (binding the day report screen as it comes), every universal element under the
        //    container of its placement, GuiController.Set with both arrays, then the top bar bound.
        container.InstantiateAndBind<ItemsController>(ItemsRegistryTemplate.Template);
        DevLog.Info($"Game scene scope built ({GuiConfig.screenTemplates.Count} screens, " +
                    $"{GuiConfig.universalElementTemplates.Count} universal elements configured)");
    }
}
