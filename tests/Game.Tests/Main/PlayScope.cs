using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests;

/// <summary>
/// Boots the real game through the headless host and plays it as a person would: waits out the loading
/// screen, presses the menu's play button and the welcome dialog's button, all by pointer (see <see cref="TestGame"/>).
/// </summary>
internal sealed class PlayScope
{
    public PlayScope(HeadlessHost host) => Harness = new TestGame(host);

    public TestGame Harness { get; }

    public DiContainer Scene => Harness.Scene;
    public GuiController Gui => Harness.Gui;
    public GameController Game => Harness.Game;
    public CameraController Camera => Harness.Camera;
    public Player Player => Harness.Player;
    public GameScreen Hud => Harness.Hud;

    /// <summary>Boots and runs until the menu is up.</summary>
    public PlayScope ToMenu()
    {
        Harness.ToMenu();
        return this;
    }

    /// <summary>Presses the menu's play button.</summary>
    public PlayScope PressPlay()
    {
        Harness.PressPlay();
        return this;
    }

    /// <summary>From boot to the main HUD, the first-run look and move hints counted as seen (see <see cref="TestGame.ToHud"/>).</summary>
    public PlayScope ToHud()
    {
        Harness.ToHud();
        return this;
    }

    /// <summary>Counts the first-run look and move hints as seen, in memory.</summary>
    public static void SkipFirstRunHints(Velmora.Data.DataController data) => TestGame.SkipFirstRunHints(data);

    /// <summary>Moves the player into the test yard, at its origin, looking along +Z, at rest.</summary>
    public PlayScope ToYard()
    {
        TestGround.Floor();
        var player = Player;
        player.Transform.SetPositionAndRotation(TestGround.Origin, Quaternion.Identity);
        player.rotator.LocalRotation = Quaternion.Identity;
        player.rb.Velocity = Vector3.Zero;
        Harness.Host.RunSeconds(0.2f);
        return this;
    }

    /// <summary>Taps the element's middle, a frame after it came up (its pointer handlers start with its first frame).</summary>
    public void Click(Component element) => Harness.Click(element);

    public static Vector2 Center(Component element) => TestGame.Center(element);
}
