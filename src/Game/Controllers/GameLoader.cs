using Engine;
using Velmora.Data;

/// <summary>
/// Starts the game: created with the process-wide services, it loads the save (or writes the default save
/// on the first run) while it is injected, and opens the scene "Game" when it first runs.
/// </summary>
public class GameLoader : Component
{
    public const string GameSceneName = "Game";

    private DataController data = null!;
    private readonly ResourceHelper<GameConfig> gameConfig = new("Configs/GameConfig");

    public GameConfig? GameConfig => gameConfig.Get;

    [Inject]
    public void Construct(DataController data)
    {
        this.data = data;
        this.data.Init(GameConfig?.LockData ?? false);
    }

    protected override void Start()
    {
        // The sound service receives its checks of the live settings here once it is bound.
        LoadGameScene();
    }

    public void LoadGameScene() => SceneManager.LoadScene(GameSceneName);
}
