using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests.GUI;

/// <summary>
/// The register, entry, terminal and computer screens as the game makes them: the process-wide services, a scene
/// scope with the GUI controller, the main camera, the delivery and a game controller that builds no world, and
/// the screens created from their templates through the container (in type-name order, the main HUD among them)
/// and set up by the GUI controller. Taps go through the headless pointer.
/// </summary>
internal sealed class ScreenScene
{
    private readonly HeadlessHost host;

    public readonly EconomyScope Project = new();
    public readonly DiContainer Scene;
    public readonly GuiController Gui;
    public readonly CameraController Camera;
    public readonly GameController Game;
    public readonly TutorialController Tutorial;

    public ScreenScene(HeadlessHost host)
    {
        this.host = host;
        Scene = new DiContainer(Project.Container);
        Gui = Scene.InstantiateAndBind<GuiController>(GuiControllerTemplate.Template, rotation: Quaternion.Identity);
        Tutorial = Scene.InstantiateAndBind<TutorialController>(TutorialControllerTemplate.Template);
        Camera = Scene.InstantiateAndBind<CameraController>(CameraControllerTemplate.Template);
        Scene.InstantiateAndBind<ItemsController>(ItemsRegistryTemplate.Template);
        Scene.InstantiateAndBind<global::Delivery>(DeliveryTemplate.Template);
        Scene.BindLazy<OrdersManager>();
        // The game controller carries out purchases and tutorial steps; it stays inactive, so it never builds a world.
        var game = new GameObject("GameController");
        game.SetActive(false);
        Game = game.AddComponent<GameController>();
        Scene.Inject(Game);
        Scene.BindInstance(Game);
        var templates = new[]
        {
            BoxOfficeScreenTemplate.Template,
            ComputerManageScreenTemplate.Template,
            ComputerPayShopScreenTemplate.Template,
            ComputerStoreScreenTemplate.Template,
            EnterNameScreenTemplate.Template,
            EnterPriceScreenTemplate.Template,
            GameScreenTemplate.Template,
            TerminalScreenTemplate.Template,
        };
        var parent = Gui.ScreensContainer!;
        var screens = new GuiScreen[templates.Length];
        for (int i = 0; i < templates.Length; i++)
            screens[i] = Scene.Instantiate<GuiScreen>(templates[i].Template, parent.Position, Quaternion.Identity, parent);
        Gui.Set(screens, Array.Empty<GuiUniversalElement>());
        PlayScope.SkipFirstRunHints(Project.Data);
        Gui.ShowMainScreen();
        host.Frame();
    }

    public CurrencyController Wallet => Project.Currency;

    public T Screen<T>() where T : GuiScreen => Gui.FindScreen<T>()!;

    /// <summary>Shows the screen through the GUI controller (closing the current one) and lets a frame pass.</summary>
    public T Show<T>() where T : GuiScreen
    {
        Gui.Show<T>(true, null);
        host.Frame();
        return Screen<T>();
    }

    /// <summary>Taps the middle of an element on screen (a press and a release over it), once the layout has settled.</summary>
    public void Tap(Component element)
    {
        host.Frame();
        UiScene.Press(host, UiScene.Centre(element));
    }

    /// <summary>Whether the element is drawn: active in the hierarchy.</summary>
    public static bool Shown(Component? element) => element != null && element.GameObject.ActiveInHierarchy;

    public static bool Shown(GameObject? element) => element != null && element.ActiveInHierarchy;
}
