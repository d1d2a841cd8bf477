/*
 * Drives the game through the camera's focus ray and the HUD's main button instead of calling a
 * station's handler directly. LookAt places the player and turns the camera, the ray then picks a
 * focus, and a click on the button acts on that focus. The tests therefore check the focus before
 * they click.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests.Rules;

/// <summary>Taps that go the whole way, as a player makes them: the focus ray picks what the camera looks at, the HUD's button clicks it.</summary>
public sealed class TapThroughTests : GameFixture
{
    /// <summary>Stands the player a step back from the point, level with the floor, the camera looking straight at it.</summary>
    internal static void LookAt(HeadlessHost host, Player player, Vector3 point, float distance = 1.3f)
    {
        // Only the horizontal direction counts, so the player ends up on the side it came from. If
        // the point lies straight above or below, that direction has no length and cannot be
        // normalised, so a fixed one is used.
        var flat = new Vector3(point.X - player.Transform.Position.X, 0f, point.Z - player.Transform.Position.Z);
        var away = flat.LengthSquared() > 1e-6f ? -Vector3.Normalize(flat) : -Vector3.UnitZ;
        var stand = new Vector3(point.X, 0f, point.Z) + away * distance;
        player.Transform.SetPositionAndRotation(stand, Quaternion.Identity);
        player.rb.Velocity = Vector3.Zero;
        var eye = stand + new Vector3(0f, PlayerTemplate.EyeHeight, 0f);
        var to = Vector3.Normalize(point - eye);
        // Yaw turns around the vertical axis and a positive pitch looks down: a direction of (0,
        // -0.6, 0.8) gives yaw 0 and pitch about 36.9 degrees.
        float yaw = MathF.Atan2(to.X, to.Z) * Maths.Rad2Deg;
        float pitch = MathF.Asin(-to.Y) * Maths.Rad2Deg;
        player.rotator.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        // The focus follows the new view only once frames have run.
        host.Frames(3);
    }

    [Fact]
    public void Looking_at_the_computer_and_pressing_the_main_button_opens_the_store()
    {
        var scope = new RulesScope(Host);
        var computer = Runtime.FindAll<Computer>().Single();
        LookAt(Host, scope.Player, computer.touchInteractive!.Col!.Bounds.Center);
        Assert.Same(computer.touchInteractive, scope.Play.Camera.RayVision.CurrentFocus);
        Assert.Same(computer.touchInteractive, scope.Play.Hud.CurrentFocus);

        scope.Play.Click(scope.Play.Hud.mainInteractionButton);

        Assert.IsType<ComputerStoreScreen>(scope.Play.Gui.CurrentScreen);
    }

    [Fact]
    public void With_a_closed_box_in_the_hands_a_shelf_in_view_is_never_the_focus_until_the_box_is_opened()
    {
        var scope = new RulesScope(Host);
        var shelf = scope.Restaurant.DraggerGroupsToSaveLoad[0].GetComponent<ItemsHandler>()!;
        scope.Tap(scope.Box(ItemType.BurgerPackingPaper, 1));
        LookAt(Host, scope.Player, shelf.touchInteractive!.Col!.Bounds.Center);
        Assert.NotSame(shelf.touchInteractive, scope.Play.Camera.RayVision.CurrentFocus);

        // The player does not move between the two checks, so opening the box alone makes the
        // shelf the focus.
        scope.Rules.OnOpenClick();
        Host.Frames(2);

        Assert.Same(shelf.touchInteractive, scope.Play.Camera.RayVision.CurrentFocus);
    }

    [Fact]
    public void Tapping_the_bin_in_view_throws_the_held_patty_into_it_and_the_bin_destroys_it()
    {
        var scope = new RulesScope(Host);
        var bin = scope.Restaurant.Trash!;
        var patty = scope.InHand(ItemType.CutletRaw);
        // Lets the patty finish its move into the hand before the player is moved.
        Host.RunSeconds(Dragger.MoveDuration);
        LookAt(Host, scope.Player, bin.touchInteractive!.Col!.Bounds.Center, 1.2f);
        Assert.Same(bin.touchInteractive, scope.Play.Camera.RayVision.CurrentFocus);

        scope.Play.Click(scope.Play.Hud.mainInteractionButton);

        Assert.Null(scope.Player.CurrentDraggable);
        Assert.True(Host.RunUntil(() => patty.IsDestroyed, 120), "the patty never fell into the bin");
    }
}
