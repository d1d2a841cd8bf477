/*
 * Boots the real game entry and checks how the sound controller is wired into it: bound in the
 * project container, kept across the scene change and governed by the saved settings. Boot comes
 * first, then a frame in which the game scene becomes active; the controller and data are resolved
 * from the containers.
 */
using Engine;
using Velmora.Data;
using Velmora.Sound;

namespace Game.Tests.Sound;

public sealed class SoundStartupTests : GameFixture
{
    [Fact]
    public void The_service_is_bound_before_the_loader_and_survives_the_scene_change_with_its_clips_registered()
    {
        GameEntry.Boot();
        var project = GameEntry.ProjectContainer!;
        var sound = project.Resolve<SoundController>();
        Assert.True(sound.GameObject.KeptAcrossScenes);
        Assert.Null(sound.Transform.Parent);

        Host.Frame();

        Assert.Equal("Game", SceneManager.ActiveScene!.Name);
        Assert.False(sound.IsDestroyed);
        Assert.Same(sound, GameScene.Container!.Resolve<SoundController>());
        var step = sound.Play(SoundType.Step_0, 1.1f);
        Assert.NotNull(step);
        Assert.Same(Assets.Get<AudioClip>(SoundLibrary.ClipName(SoundType.Step_0)), step!.GetComponent<AudioSource>()!.Clip);
    }

    [Fact]
    public void The_checks_read_the_live_settings_even_after_a_reload_replaces_the_section()
    {
        GameEntry.Boot();
        Host.Frame();
        var project = GameEntry.ProjectContainer!;
        var sound = project.Resolve<SoundController>();
        var data = project.Resolve<DataController>();

        // Changed in memory only, without a save, so the reload below brings back the stored
        // value.
        data.gameData.settingsData.isSoundsOn = false;
        Assert.Null(sound.Play(SoundType.Step_0));

        data.LoadGame(false); // the stored section still has sounds on
        Assert.NotNull(sound.Play(SoundType.Step_0));

        data.gameData.settingsData.isMusicOn = false;
        // Stores music as off, after which the old section object is set to on. The reload creates
        // a new object that says off, so a check still holding the old object would wrongly let
        // the track play.
        data.Save(DataSectionType.Settings, false);
        var before = data.gameData.settingsData;
        data.gameData.settingsData.isMusicOn = true;
        data.LoadGame(false);
        Assert.NotSame(before, data.gameData.settingsData);
        sound.Play(MusicType.Theme_0, MusicChangeType.None, MusicChangeType.None);
        Assert.Empty(sound.CreatedMusics);
    }

    [Fact]
    public void A_sound_setting_stored_as_off_takes_effect_from_the_first_sound()
    {
        // A separate controller writes the setting to storage before Boot, so the game has to pick
        // it up while loading.
        var earlier = new DataController();
        earlier.Init(false);
        earlier.gameData.settingsData.isSoundsOn = false;
        earlier.SaveAll(false);

        GameEntry.Boot();
        Host.Frame();

        var sound = GameEntry.ProjectContainer!.Resolve<SoundController>();
        Assert.Null(sound.Play(SoundType.ButtonClick));
        // Music still starts, which shows that the two settings are checked independently.
        sound.Play(MusicType.Theme_1, MusicChangeType.None, MusicChangeType.None);
        Assert.Equal(MusicType.Theme_1, Assert.Single(sound.CreatedMusics).Type);
    }
}
