using Engine;

/// <summary>
/// Starts the game on a fresh engine: names the object layers, registers the item templates (which the
/// catalogue names), checks the game's data files (a file it cannot run with fails the start with a
/// <see cref="GameDataException"/> naming it), registers the loader scene (build
/// index 0) and "Game" (index 1), builds the process-wide scope, which creates the sound service and the
/// loader and loads the save, and opens the loader scene. The loader opens "Game" in the first frame.
/// </summary>
public static class GameEntry
{
    /// <summary>The process-wide scope; null before <see cref="Boot"/>.</summary>
    public static DiContainer? ProjectContainer => GameScopes.Current.Project;

    public static void Boot()
    {
        GameLayers.Register();
        ItemTemplates.RegisterAll();
        GameDataCheck.Run();
        SceneManager.Register(LoaderScene.Name, LoaderScene.Build);
        SceneManager.Register(GameScene.Name, GameScene.Build);
        var project = GameScopes.Current.Project = new DiContainer();
        ProjectTemplates.Installer().InstallBindings(project);
        SceneManager.LoadScene(0);
    }
}
