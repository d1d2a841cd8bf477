using Engine;

/// <summary>Starts the game: registers its scenes by build index and opens the game scene.</summary>
public static class GameEntry
{
    public const string LoaderScene = "Loader";
    public const string GameScene = "Game";

    public static void Boot()
    {
        SceneManager.Register(LoaderScene, _ => { });
        SceneManager.Register(GameScene, TestRoom.Build);
        SceneManager.LoadScene(GameScene);
    }
}
