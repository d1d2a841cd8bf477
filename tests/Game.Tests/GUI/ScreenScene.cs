using Engine;
using Velmora.GUI;

namespace Game.Tests.GUI;

/// <summary>
/// The register, entry, terminal and computer screens as the game makes them (see
/// <see cref="TestGame.ControllersScene"/>): the process-wide services, the scene's controllers with the game
/// controller held asleep (so it builds no world), and the screens created from their templates through the
/// container (in type-name order, the main HUD among them) and set up by the GUI controller. Taps go through the
/// headless pointer.
/// </summary>
internal sealed class ScreenScene
{
    private readonly HeadlessHost host;

    public readonly EconomyScope Project;
    public readonly DiContainer Scene;
    public readonly GuiController Gui;
    public readonly CameraController Camera;
    public readonly GameController Game;
    public readonly TutorialController Tutorial;

    public ScreenScene(HeadlessHost host)
    {
        this.host = host;
        Harness = TestGame.ControllersScene(host, null,
            BoxOfficeScreenTemplate.Template,
            ComputerManageScreenTemplate.Template,
            ComputerPayShopScreenTemplate.Template,
            ComputerStoreScreenTemplate.Template,
            EnterNameScreenTemplate.Template,
            EnterPriceScreenTemplate.Template,
            GameScreenTemplate.Template,
            TerminalScreenTemplate.Template);
        Project = new EconomyScope(Harness);
        Scene = Harness.Scene;
        Gui = Harness.Gui;
        Camera = Harness.Camera;
        Game = Harness.Game;
        Tutorial = Harness.Tutorial;
        TestGame.SkipFirstRunHints(Project.Data);
        Gui.ShowMainScreen();
        host.Frame();
    }

    public TestGame Harness { get; }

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
