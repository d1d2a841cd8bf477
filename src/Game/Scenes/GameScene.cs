using Engine;

/// <summary>The scene "Game": its own scope, a child of the process-wide one, built by its installer before anything of the scene runs.</summary>
public static class GameScene
{
    public const string Name = GameLoader.GameSceneName;

    /// <summary>The scope of the loaded scene "Game"; null before it is first loaded.</summary>
    public static DiContainer? Container => GameScopes.Current.Scene;

    public static void Build(Scene scene)
    {
        var parent = GameEntry.ProjectContainer ?? throw new InvalidOperationException("The scene Game needs the process-wide scope");
        var container = GameScopes.Current.Scene = new DiContainer(parent);
        new GameSceneInstaller(GameGuiConfig.Create()).InstallBindings(container);
    }
}
