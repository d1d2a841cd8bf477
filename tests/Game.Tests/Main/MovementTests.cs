/*
 * Tests walking, from held keys or a finger on the HUD joystick through to the velocity of the
 * player's body. Each test starts at rest in the yard, looking along +Z, and lets the host run
 * frames so that input, update and physics take their turns. Only the ground components X and Z
 * are compared, since the vertical speed belongs to the physics. Full stick walks at about 3.5
 * units a second.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests;

public sealed class MovementTests : GameFixture
{
    private PlayScope StartOnGround()
    {
        return new PlayScope(Host).ToHud().ToYard();
    }

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// The direction expected is the key's own direction turned by the yaw: A points to -X at yaw
    /// 0, so at 180 it walks to +X.
    /// </summary>
    [Theory]
    [InlineData(Key.W, 0f, 0f, 1f)]
    [InlineData(Key.Up, 90f, 1f, 0f)]
    [InlineData(Key.S, 90f, -1f, 0f)]
    [InlineData(Key.D, 0f, 1f, 0f)]
    [InlineData(Key.A, 180f, 1f, 0f)]
    public void Holding_a_key_for_a_second_walks_about_three_and_a_half_units_along_the_camera_yaw(Key key, float yaw, float dx, float dz)
    {
        var scope = StartOnGround();
        var player = scope.Player;
        // The yaw is set on the rotator alone and the body stays unturned, so the walk has to take
        // its direction from the head.
        player.rotator.LocalEulerAngles = new Vector3(30f, yaw, 0f); // the pitch does not slow the walk
        var start = player.Transform.Position;
        bool started = false, ended = false;
        scope.Hud.JoystickContainer.OnStartJoystickInteractEvent += () => started = true;
        scope.Hud.JoystickContainer.OnEndJoystickInteractEvent += () => ended = true;

        Host.KeyDown(key);
        Host.RunSeconds(1f);
        Host.KeyUp(key);
        Host.Frame();

        var moved = Ground(player.Transform.Position - start);
        // A second at 3.5 units a second gives at most about 3.5; the lower bound leaves room for
        // the frames before the first physics step moves the body.
        Assert.InRange(moved.Length(), 3.3f, 3.55f);
        Assert.InRange(Vector2.Dot(Vector2.Normalize(moved), new Vector2(dx, dz)), 0.999f, 1.001f);
        Assert.True(started);
        Assert.True(ended);
    }

    [Fact]
    public void Releasing_the_keys_stops_the_player_at_the_next_physics_step_keeping_its_vertical_speed()
    {
        var scope = StartOnGround();
        var body = scope.Player.rb;
        Host.KeyDown(Key.W);
        Host.RunSeconds(0.5f);
        Assert.InRange(Ground(body.Velocity).Length(), 3.49f, 3.51f);
        body.Velocity = new Vector3(body.Velocity.X, 2f, body.Velocity.Z); // as if it were hopping off a step

        Host.KeyUp(Key.W);
        Host.Frame(); // the stick lets go in this frame's update
        Host.Frames(2); // the next physics step comes within two frames

        Assert.Equal(Vector2.Zero, Ground(body.Velocity));
        // Gravity may already have changed the 2 set above, so the check is only that the stop did
        // not zero the vertical speed too.
        Assert.NotEqual(0f, body.Velocity.Y);
    }

    [Fact]
    public void A_wall_stops_the_walk()
    {
        // The wall is placed before the boot, which works because Box keeps its object across
        // scene loads. Its near face is at 2.2 - 0.1 = 2.1 from the origin.
        TestGround.Box("Wall", new Vector3(0f, 1.5f, 2.2f), new Vector3(6f, 3f, 0.2f));
        var scope = StartOnGround();

        Host.KeyDown(Key.W);
        Host.RunSeconds(2f);
        Host.KeyUp(Key.W);

        // The front of the body is its centre plus its radius, so it should come to rest at the
        // wall's near face, 2.1, with 0.01 allowed for overlap.
        var front = scope.Player.Transform.Position.Z - TestGround.Origin.Z + PlayerTemplate.BodyRadius;
        Assert.InRange(front, 1.9f, 2.11f);
    }

    [Fact]
    public void A_finger_drag_on_the_joystick_moves_like_the_keys_and_is_held_at_the_knob_limit()
    {
        var scope = StartOnGround();
        var joystick = scope.Hud.JoystickContainer;
        var baseRect = (RectTransform)joystick.joystickCanvasGroup.Transform;
        // The frame lets the layout settle before the resting position is read.
        Host.Frame();
        var rest = baseRect.ScreenPosition;
        Vector2? reported = null;
        joystick.JoystickInputEvent += v => reported = v;
        float scale = baseRect.Canvas!.ScaleFactor;

        Host.PointerDown(rest + new Vector2(0f, 10f));
        Host.Frame();
        // The offset is multiplied by the canvas scale because pointer positions are in screen
        // pixels while the knob's reach, 170, is in canvas units.
        Host.PointerMove(rest + new Vector2(300f, 10f) * scale); // far past the knob's reach, to the right
        Host.Frames(10);

        Assert.Equal(rest + new Vector2(0f, 10f), baseRect.ScreenPosition); // the base went under the finger
        Assert.InRange(joystick.stickObject.AnchoredPosition.Length(), 169.9f, 170.1f);
        // The push is the knob's offset divided by its reach, so a finger held far outside still
        // reports 1, not more.
        Assert.InRange(reported!.Value.X, 0.99f, 1.01f);
        Assert.InRange(Ground(scope.Player.rb.Velocity).Length(), 3.49f, 3.51f);

        Host.PointerUp();
        Host.Frames(2);
        Assert.Equal(Vector2.Zero, reported.Value);
        // On release the base also goes back from where the finger had pulled it.
        Assert.Equal(Vector2.Zero, baseRect.AnchoredPosition);
        Assert.Equal(Vector2.Zero, Ground(scope.Player.rb.Velocity));
    }

    [Fact]
    public void Hiding_the_hud_while_the_stick_is_held_sends_one_zero_push()
    {
        var scope = StartOnGround();
        var reports = new List<Vector2>();
        scope.Hud.JoystickContainer.JoystickInputEvent += reports.Add;
        Host.KeyDown(Key.W);
        Host.Frames(3);
        // Drops the pushes reported while walking, so that the list holds only what hiding the HUD
        // causes.
        reports.Clear();

        scope.Gui.Show<SettingsScreen>(true, null);
        Host.Frames(3);

        // W is still held here, so the zero comes from hiding the HUD and not from a key release,
        // and the held key must not send further pushes.
        Assert.Equal(new[] { Vector2.Zero }, reports);
        Assert.False(scope.Hud.JoystickContainer.IsDown);
    }
}
