using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests;

/// <summary>
/// Clicks and key taps whose press and release both arrive between two frames (a touchpad tap, a fast
/// click, any click during a slow frame) act as slow ones do.
/// </summary>
public sealed class QuickInputTests : GameFixture
{
    [Fact]
    public void Quick_clicks_press_play_and_accept_the_welcome_and_the_first_touch_of_the_world_moves_the_hints_on()
    {
        // The first click once the menu shows, before anything else has run.
        var scope = new PlayScope(Host).ToMenu();
        Host.QuickTap(PlayScope.Center(scope.Gui.FindScreen<MenuScreen>()!.playButton!));
        Host.Frames(2);
        var dialog = Assert.IsType<DialogScreen>(scope.Gui.CurrentScreen);

        Host.QuickTap(PlayScope.Center(dialog.acceptButton));
        Host.Frames(2);
        Assert.IsType<GameScreen>(scope.Gui.CurrentScreen);
        Assert.True(scope.Hud.lookAroundTutorObject.ActiveSelf);

        Host.QuickTap(new Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 3f));
        Host.Frames(2);
        Assert.False(scope.Hud.lookAroundTutorObject.ActiveSelf);
        Assert.True(scope.Hud.moveTutorObject.ActiveSelf);

        // A quick tap of W is a push of the stick, which the move hint waits for.
        Host.QuickPressKey(Key.W);
        Host.Frames(2);
        Assert.False(scope.Hud.moveTutorObject.ActiveSelf);
    }

    [Fact]
    public void A_quick_tap_on_the_world_clicks_the_focus_and_a_double_click_clicks_it_twice()
    {
        var scope = new PlayScope(Host).ToHud().ToYard();
        var near = TestGround.Tappable("Near", new Vector3(0f, PlayerTemplate.EyeHeight, 2.5f), new Vector3(0.6f, 0.6f, 0.6f));
        int clicks = 0;
        near.OnClickEvent += () => clicks++;
        Host.Frames(2);
        var center = new Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f);

        Host.QuickTap(center);
        Host.Frames(2);
        Assert.Equal(1, clicks);

        Host.QuickTap(center);
        Host.QuickTap(center);
        Host.Frames(4);
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void A_quick_tap_of_a_walking_key_nudges_the_player_and_lets_the_stick_go()
    {
        var scope = new PlayScope(Host).ToHud().ToYard();
        var stick = scope.Hud.JoystickContainer;
        int started = 0, ended = 0;
        stick.OnStartJoystickInteractEvent += () => started++;
        stick.OnEndJoystickInteractEvent += () => ended++;
        var start = scope.Player.Transform.Position;

        Host.QuickPressKey(Key.W);
        Host.Frames(10);

        float moved = new Vector2(scope.Player.Transform.Position.X - start.X, scope.Player.Transform.Position.Z - start.Z).Length();
        Assert.InRange(moved, 0.01f, 0.3f);
        Assert.Equal((1, 1), (started, ended));
        Assert.False(stick.IsDown);
        Assert.Equal(Vector3.Zero, scope.Player.rb.Velocity with { Y = 0f });
    }
}
