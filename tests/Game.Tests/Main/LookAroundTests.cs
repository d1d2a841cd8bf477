/*
 * Tests how pointer drags and direct calls to the player's RotateCam turn the head, which the
 * camera follows. Each test boots to the main HUD and moves the player to the yard, where the head
 * starts at zero pitch and yaw, so the angles read back are the turn itself. At sensitivity 1 a
 * pixel is worth 0.3 degrees.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests;

public sealed class LookAroundTests : GameFixture
{
    // A point of the screen that only the look-around surface covers on the main HUD.
    private static readonly Vector2 Open = new(1300f, 500f);

    private PlayScope Start()
    {
        return new PlayScope(Host).ToHud().ToYard();
    }

    private static (float pitch, float yaw) Look(Player player)
    {
        // Euler angles are taken to run from 0 to 360, so a pitch above 180 is an upward look: 345
        // becomes -15. Yaw is returned as it is, so a turn to the left would read just under 360.
        var e = player.rotator.LocalEulerAngles;
        return (e.X > 180f ? e.X - 360f : e.X, e.Y);
    }

    [Fact]
    public void Dragging_right_and_up_turns_right_and_looks_up_by_a_third_of_a_degree_per_pixel()
    {
        var scope = Start();

        // Screen Y grows downwards, so -50 is a drag up: 100 * 0.3 = 30 degrees of yaw and -50 *
        // 0.3 = -15 of pitch.
        Host.Drag(Open, Open + new Vector2(100f, -50f));

        var (pitch, yaw) = Look(scope.Player);
        Assert.InRange(yaw, 29.9f, 30.1f);
        Assert.InRange(pitch, -15.1f, -14.9f);
        Assert.InRange(scope.Player.rotator.LocalEulerAngles.Z, -0.01f, 0.01f);
        // The camera looks where the head looks.
        Assert.InRange(Vector3.Dot(scope.Camera.ForwardDirection, scope.Player.rotator.Forward), 0.9999f, 1.0001f);
        Assert.InRange(scope.Camera.CurrentCameraAngleY, 29.9f, 30.1f);
    }

    [Theory]
    [InlineData(1f, 1000f)]
    [InlineData(1f, -1000f)]
    [InlineData(3f, 400f)]
    [InlineData(3f, -4000f)]
    public void The_pitch_stops_at_eighty_degrees_whatever_the_sensitivity(float sensitivity, float dragDown)
    {
        var scope = Start();
        scope.Gui.FindScreen<SettingsScreen>()!.OnSensitivityChanged(sensitivity);

        // RotateCam takes up as positive, hence the minus. At sensitivity 3, 400 pixels are worth
        // 360 degrees, so an angle that wrapped instead of stopping would end near zero.
        scope.Player.RotateCam(new Vector2(0f, -dragDown));
        scope.Player.RotateCam(new Vector2(0f, -dragDown / 2f));

        var (pitch, _) = Look(scope.Player);
        Assert.InRange(MathF.Abs(pitch), 79.99f, 80.01f);
        Assert.Equal(MathF.Sign(dragDown), MathF.Sign(pitch));
    }

    [Fact]
    public void A_sensitivity_of_two_turns_twice_as_far_from_the_next_drag_on()
    {
        var scope = Start();
        var settings = scope.Gui.FindScreen<SettingsScreen>()!;
        scope.Player.RotateCam(new Vector2(50f, 0f));
        Assert.InRange(Look(scope.Player).yaw, 14.99f, 15.01f);

        settings.OnSensitivityChanged(2f);
        scope.Player.RotateCam(new Vector2(50f, 0f));

        // The first 15 degrees stay and the second drag adds 50 * 0.3 * 2 = 30, making 45.
        Assert.InRange(Look(scope.Player).yaw, 44.99f, 45.01f);
    }

    [Theory]
    [InlineData(9f, true)]
    [InlineData(10f, false)]
    public void A_press_and_release_closer_than_ten_pixels_is_a_tap_and_also_a_small_turn(float distance, bool tap)
    {
        var scope = Start();
        var lookAround = scope.Gui.FindUniversalElement<LookAroundContainer>()!;
        int taps = 0;
        lookAround.ClickEvent += _ => taps++;

        Host.PointerDown(Open);
        Host.Frame();
        Host.PointerMove(Open + new Vector2(distance, 0f));
        Host.Frame();
        Host.PointerUp();
        Host.Frame();

        Assert.Equal(tap ? 1 : 0, taps);
        // The turn is not held back until the tap distance is passed: 9 pixels give 2.7 degrees
        // and still count as a tap.
        Assert.InRange(Look(scope.Player).yaw, distance * 0.3f - 0.01f, distance * 0.3f + 0.01f);
    }

    [Fact]
    public void While_only_taps_count_drags_turn_nothing()
    {
        var scope = Start();
        var lookAround = scope.Gui.FindUniversalElement<LookAroundContainer>()!;
        lookAround.SetClickOnlyMove(true);

        Host.Drag(Open, Open + new Vector2(200f, 40f));

        Assert.Equal((0f, 0f), Look(scope.Player));
    }
}
