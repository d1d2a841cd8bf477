/*
 * Checks the camera's temporary glides to a fixed view and its test for what is in view. A Spot
 * supplies the target pose, TempFocus starts a glide towards it, and TempFocus with null brings
 * the camera back to the player's head. The glide runs on host time, so positions are read only
 * after enough of it has passed.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

public sealed class CameraControllerTests : GameFixture
{
    /// <summary>
    /// The smallest possible focus target: a bare object whose transform holds the pose to glide
    /// to.
    /// </summary>
    private sealed class Spot : ICameraFocusable
    {
        public Spot(Vector3 position, Quaternion rotation)
        {
            var go = new GameObject("Spot");
            go.Transform.SetPositionAndRotation(position, rotation);
            FocusTransform = go.Transform;
        }

        public Transform FocusTransform { get; }
    }

    private CameraController StartOnGround()
    {
        return new PlayScope(Host).ToHud().ToYard().Camera;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_glide_to_a_fixed_view_and_back_always_ends_at_the_head_with_no_offset_or_turn(bool cloneRotation)
    {
        var camera = StartOnGround();
        var turn = Maths.Euler(20f, -70f, 0f);
        var spot = new Spot(new Vector3(1.5f, 1.2f, 2f), turn);
        var head = camera.Transform.Parent;

        camera.TempFocus(spot, cloneRotation);
        // At 0.12 s the glide is under way; the next 0.2 s take it to 0.32 s, by when it must have
        // arrived.
        Host.RunSeconds(0.12f);
        Assert.NotEqual(spot.FocusTransform.Position, camera.Transform.Position); // still on its way
        Host.RunSeconds(0.2f);

        Assert.InRange(Vector3.Distance(spot.FocusTransform.Position, camera.Transform.Position), 0f, 1e-4f);
        // Two unit quaternions describe the same rotation when their dot product is 1 or -1, hence
        // the absolute value. Without cloneRotation the camera must stay clearly turned away from
        // the spot.
        float alignment = MathF.Abs(Quaternion.Dot(turn, camera.Transform.Rotation));
        if (cloneRotation) Assert.InRange(alignment, 0.9999f, 1.0001f);
        else Assert.True(alignment < 0.99f);
        // The camera remains a child of the head throughout, which is why zero local offset and
        // identity rotation mean "back at the head" below.
        Assert.Same(head, camera.Transform.Parent);

        camera.TempFocus(null, cloneRotation);
        Host.RunSeconds(0.35f);

        Assert.InRange(camera.Transform.LocalPosition.Length(), 0f, 1e-4f);
        Assert.InRange(MathF.Abs(Quaternion.Dot(Quaternion.Identity, camera.Transform.LocalRotation)), 0.9999f, 1.0001f);
    }

    [Fact]
    public void A_new_glide_stops_the_running_one()
    {
        var camera = StartOnGround();
        var first = new Spot(new Vector3(5f, 1f, 5f), Quaternion.Identity);
        var second = new Spot(new Vector3(-3f, 2f, 1f), Maths.Euler(0f, 90f, 0f));

        camera.TempFocus(first, true);
        Host.RunSeconds(0.1f);
        // Starts 0.1 s into the first glide. Were that one still running, it would pull the camera
        // away from the second spot.
        camera.TempFocus(second, true);
        Host.RunSeconds(0.4f);

        Assert.InRange(Vector3.Distance(second.FocusTransform.Position, camera.Transform.Position), 0f, 1e-4f);
    }

    [Fact]
    public void The_in_view_check_follows_the_camera_frustum()
    {
        var camera = StartOnGround();
        // Both boxes sit at eye height, 4 units in front of and behind the origin, so only the
        // viewing direction tells them apart.
        var ahead = TestGround.Box("Ahead", new Vector3(0f, 1.6f, 4f), Vector3.One);
        var behind = TestGround.Box("Behind", new Vector3(0f, 1.6f, -4f), Vector3.One);

        Assert.True(camera.IsObjectInView(ahead));
        Assert.False(camera.IsObjectInView(behind));
    }
}
