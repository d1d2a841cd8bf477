/*
 * Boots the game without a display through GameEntry.Boot and steps it frame by frame, to pin down
 * what is done before the first frame and what the first frame does. Boot itself prepares the save
 * and opens the loader scene, and the first Host.Frame brings the Game scene. The tests cover a
 * boot without a save, a boot over a stored one, and a return from the running game to the loader.
 */
using Engine;
using Velmora.Data;

namespace Game.Tests;

public sealed class BootTests : GameFixture
{
    private static readonly string[] Keys = SavedValues.Sections.Select(s => s.Key).ToArray();

    [Fact]
    public void Boot_writes_the_default_save_while_the_loader_is_injected_and_opens_Game_in_the_first_frame()
    {
        // Stays null until the Game scene loads, so it tells both that Boot alone does not open
        // that scene and that the keys existed by the time it opened.
        bool[]? keysWhenGameLoaded = null;
        SceneManager.SceneLoaded += scene =>
        {
            if (scene.Name == "Game") keysWhenGameLoaded = Keys.Select(Preferences.HasKey).ToArray();
        };

        GameEntry.Boot();

        // Before any frame: the save is on disk and the loader scene (index 0) is open.
        Assert.All(Keys, key => Assert.True(Preferences.HasKey(key), key));
        // Read from the file itself, because HasKey alone would not prove that the save had
        // reached the disk.
        var onDisk = File.ReadAllText(Path.Combine(DataDir, Preferences.FileName));
        Assert.All(Keys, key => Assert.Contains($"\"{key}\":", onDisk));
        Assert.Equal(0, SceneManager.ActiveScene!.BuildIndex);
        Assert.Equal("Loader", SceneManager.ActiveScene.Name);
        var project = GameEntry.ProjectContainer!;
        Assert.True(project.IsCreated<DataController>());
        var loader = project.Resolve<GameLoader>();
        Assert.True(loader.GameObject.KeptAcrossScenes);
        Assert.Null(keysWhenGameLoaded);

        Host.Frame();

        Assert.Equal("Game", SceneManager.ActiveScene!.Name);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(Enumerable.Repeat(true, Keys.Length), keysWhenGameLoaded);
        Assert.False(loader.IsDestroyed);
        Assert.Single(Runtime.FindAll<GameLoader>());
        Assert.Same(project, GameScene.Container!.Parent);
        Assert.Same(project.Resolve<DataController>(), GameScene.Container.Resolve<DataController>());
        Assert.NotNull(loader.GameConfig);
    }

    [Fact]
    public void Boot_with_a_stored_save_loads_it_without_writing_the_defaults()
    {
        // A separate controller writes the save, so the booted game can learn these values only
        // from the stored preferences.
        var earlier = new DataController();
        earlier.Init(false);
        earlier.gameData.commonData.gameStarted = true;
        earlier.gameData.currencyData.AddCurrency(CurrencyType.Soft, new DollarValue(12, 34), out _);
        earlier.SaveAll(false);
        var stored = Keys.Select(k => Preferences.GetString(k)).ToArray();

        GameEntry.Boot();
        Host.Frames(3);

        var data = GameEntry.ProjectContainer!.Resolve<DataController>();
        Assert.True(data.gameData.commonData.gameStarted);
        Assert.Equal(new DollarValue(12, 34), data.gameData.currencyData.GetCurrencyCount(CurrencyType.Soft));
        // Whole strings are compared, so a section overwritten with different content during the
        // three frames would show.
        Assert.Equal(stored, Keys.Select(k => Preferences.GetString(k)).ToArray());
    }

    [Fact]
    public void QuickGoToLoader_opens_the_loader_scene_and_no_second_loader_is_made()
    {
        GameEntry.Boot();
        Host.Frame();
        new GameObject("Back").AddComponent<QuickGoToLoader>();

        Host.Frame();

        Assert.Equal(0, SceneManager.ActiveScene!.BuildIndex);
        Assert.Single(Runtime.FindAll<GameLoader>());
        // The first boot left the loader scene within one frame; these extra frames show that a
        // return to it stays there.
        Host.Frames(2);
        Assert.Equal(0, SceneManager.ActiveScene!.BuildIndex);
    }
}
