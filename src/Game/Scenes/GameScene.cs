using Engine;
using Velmora.GUI;

/// <summary>The scene "Game": its own scope, a child of the process-wide one, built by its installer before anything of the scene runs.</summary>
public static class GameScene
{
    public const string Name = GameLoader.GameSceneName;

    /// <summary>The scope of the loaded scene "Game"; null before it is first loaded.</summary>
    public static DiContainer? Container { get; private set; }

    public static void Build(Scene scene)
    {
        var parent = GameEntry.ProjectContainer ?? throw new InvalidOperationException("The scene Game needs the process-wide scope");
        Container = new DiContainer(parent);
        var installer = new GameSceneInstaller(GameGuiConfig.Create());
        installer.InstallBindings(Container);
        WorldStandIn.Build(); // the restaurant, until the game controller builds it in its start sequence
        StartFrontEnd(installer.Gui);
    }

    /// <summary>
    /// Temporary start of the front end while the scene has no game controller to run it: the loading screen
    /// fills its bar with nothing to build, then the menu shows; play only logs. The game controller's start
    /// sequence takes this over (world building behind the bar, play starting the game).
    /// </summary>
    private static void StartFrontEnd(GuiController gui)
    {
        var menu = gui.FindScreen<MenuScreen>();
        if (menu != null) menu.startGame = () => DevLog.Info("Play pressed: there is no game to start yet");
        gui.FindScreen<LoadScreen>()?.Init(null, () => gui.Show<MenuScreen>(true, null));
        gui.Show<LoadScreen>(true, null);
    }
}
