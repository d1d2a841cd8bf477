using Engine;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Sound;

/// <summary>
/// Starts the game: created with the process-wide services, it loads the save (or writes the default save
/// on the first run) while it is injected; when it first runs it hands the sound service its checks of the
/// player's settings and opens the scene "Game".
/// </summary>
public class GameLoader : Component
{
    public const string GameSceneName = "Game";

    private DataController data = null!;
    /// <summary>The GUI controller as the scene would set it; nothing reads it.</summary>
    public GuiController? gui;
    private SoundController sound = null!;
    private readonly ResourceHelper<GameConfig> gameConfig = new("Configs/GameConfig");

    public GameConfig? GameConfig => gameConfig.Get;

    [Inject]
    public void Construct(DataController data, SoundController sound)
    {
        this.data = data;
        this.sound = sound;
        this.data.Init(GameConfig?.LockData ?? false);
    }

    protected override void Start()
    {
        // The checks read the settings section at every call: loading the save replaces the section object.
        sound.Init(() => data.gameData.settingsData.isSoundsOn, () => data.gameData.settingsData.isMusicOn);
        LoadGameScene();
    }

    public void LoadGameScene() => SceneManager.LoadScene(GameSceneName);
}
