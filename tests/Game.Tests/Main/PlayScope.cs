using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests;

/// <summary>
/// Boots the real game through the headless host and plays it as a person would: waits out the loading
/// screen, presses the menu's play button and the welcome dialog's button, all by pointer.
/// </summary>
internal sealed class PlayScope
{
    private readonly HeadlessHost host;

    public PlayScope(HeadlessHost host) => this.host = host;

    public DiContainer Scene => GameScene.Container!;
    public GuiController Gui => Scene.Resolve<GuiController>();
    public GameController Game => Scene.Resolve<GameController>();
    public CameraController Camera => Scene.Resolve<CameraController>();
    public Player Player => Game.Player!;
    public GameScreen Hud => Gui.FindScreen<GameScreen>()!;

    /// <summary>Boots and runs until the menu is up.</summary>
    public PlayScope ToMenu()
    {
        GameEntry.Boot();
        Assert.True(host.RunUntil(() => GameScene.Container != null && Gui.CurrentScreen is MenuScreen, 600), "the menu never showed");
        return this;
    }

    /// <summary>Presses the menu's play button.</summary>
    public PlayScope PressPlay()
    {
        Click(Gui.FindScreen<MenuScreen>()!.playButton!);
        return this;
    }

    /// <summary>
    /// From boot to the main HUD, accepting the welcome dialog when it shows. The first-run look and move hints
    /// count as seen (as for a returning player), so the HUD shows its joystick, buttons and top bar at once.
    /// </summary>
    public PlayScope ToHud()
    {
        ToMenu();
        SkipFirstRunHints(Scene.Resolve<Velmora.Data.DataController>());
        PressPlay();
        if (Gui.CurrentScreen is DialogScreen dialog) Click(dialog.acceptButton);
        Assert.IsType<GameScreen>(Gui.CurrentScreen);
        return this;
    }

    /// <summary>Counts the first-run look and move hints as seen, in memory.</summary>
    public static void SkipFirstRunHints(Velmora.Data.DataController data)
    {
        data.gameData.tutorialData.CompleteTutorial(TutorialType.LookAround);
        data.gameData.tutorialData.CompleteTutorial(TutorialType.Move);
    }

    /// <summary>Moves the player into the test yard, at its origin, looking along +Z, at rest.</summary>
    public PlayScope ToYard()
    {
        TestGround.Floor();
        var player = Player;
        player.Transform.SetPositionAndRotation(TestGround.Origin, System.Numerics.Quaternion.Identity);
        player.rotator.LocalRotation = System.Numerics.Quaternion.Identity;
        player.rb.Velocity = Vector3.Zero;
        host.RunSeconds(0.2f);
        return this;
    }

    /// <summary>Taps the element's middle, a frame after it came up (its pointer handlers start with its first frame).</summary>
    public void Click(Component element)
    {
        host.Frame();
        host.Tap(Center(element));
    }

    public static Vector2 Center(Component element) => ((RectTransform)element.Transform).ScreenRect.Center;
}
