using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// Builds the scope of the scene "Game", a child of the process-wide scope. The order is fixed, as in the
/// process-wide installer: the GUI controller first, then the scene's controllers, then every screen and
/// universal element, which the GUI controller sets up.
/// </summary>
public class GameSceneInstaller
{
    private GuiController gui = null!;

    public GameSceneInstaller(GuiConfig guiConfig)
    {
        GuiConfig = guiConfig;
        Steps = InstallStep.InOrder(InstallGuiContainers, InstallCamera, InstallItems, InstallDelivery, InstallGameController, InstallGuiScreens);
    }

    /// <summary>The GUI configuration, referenced directly rather than loaded by name.</summary>
    public GuiConfig GuiConfig { get; }

    /// <summary>The GUI controller the installer created.</summary>
    public GuiController Gui => gui;

    /// <summary>
    /// The binding steps in their fixed order: the GUI containers; the camera controller, the live item registry,
    /// the delivery and the game controller, each from its template (the game controller's injection needs
    /// everything bound before it); then the screens and universal elements. The binding runs every one, and tests
    /// compose parts of the scene from them.
    /// </summary>
    internal IReadOnlyList<InstallStep> Steps { get; }

    public void InstallBindings(DiContainer container)
    {
        foreach (var step in Steps) step.Install(container);
    }

    internal static void InstallCamera(DiContainer container) =>
        container.InstantiateAndBind<CameraController>(CameraControllerTemplate.Template);

    internal static void InstallItems(DiContainer container) =>
        container.InstantiateAndBind<ItemsController>(ItemsRegistryTemplate.Template);

    internal static void InstallDelivery(DiContainer container) =>
        container.InstantiateAndBind<Delivery>(DeliveryTemplate.Template);

    internal static void InstallGameController(DiContainer container) =>
        container.InstantiateAndBind<GameController>(GameControllerTemplate.Template);

    /// <summary>The GUI controller from the configuration's template, kept and bound; then the tutorial controller from its template, bound.</summary>
    internal void InstallGuiContainers(DiContainer container)
    {
        var template = GuiConfig.guiControllerTemplate
            ?? throw new InvalidOperationException("The GUI configuration has no GUI controller template");
        gui = container.InstantiateAndBind<GuiController>(template, rotation: Quaternion.Identity);
        DevLog.Info("GUI controller created");
        container.InstantiateAndBind<TutorialController>(TutorialControllerTemplate.Template);
    }

    /// <summary>
    /// Creates every screen under the screens container and every element under the container of its placement,
    /// in list order, and hands both to the GUI controller; then binds the top bar.
    /// </summary>
    internal void InstallGuiScreens(DiContainer container)
    {
        DevLog.Info($"Creating {GuiConfig.screenTemplates.Count} screens and {GuiConfig.universalElementTemplates.Count} universal elements");
        GuiConfig.CheckOrder();
        var screensContainer = gui.ScreensContainer
            ?? throw new InvalidOperationException("The GUI controller has no screens container");

        var screens = new GuiScreen[GuiConfig.screenTemplates.Count];
        for (int i = 0; i < screens.Length; i++)
        {
            screens[i] = container.Instantiate<GuiScreen>(GuiConfig.screenTemplates[i].Template, screensContainer.Position,
                Quaternion.Identity, screensContainer);
            if (screens[i].TryGetComponent<DayOverScreen>(out var dayOverScreen))
            {
                DevLog.Info("Day report screen created");
                gui.InitDayOverContainer(dayOverScreen);
            }
        }

        var elements = new GuiUniversalElement[GuiConfig.universalElementTemplates.Count];
        for (int i = 0; i < elements.Length; i++)
        {
            var entry = GuiConfig.universalElementTemplates[i];
            var parent = gui.UniversalElementsContainer(entry.Placement);
            elements[i] = container.Instantiate<GuiUniversalElement>(entry.Template, parent?.Position, Quaternion.Identity, parent);
        }

        gui.Set(screens, elements);

        foreach (var element in elements)
            if (element.TryGetComponent<TopUiContainer>(out var topUiContainer)) gui.InitTopUIContainer(topUiContainer);
    }
}
