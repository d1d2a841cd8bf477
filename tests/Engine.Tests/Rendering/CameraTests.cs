/*
 * Checks a Camera's projection and culling through its public calls. Most tests place a camera
 * with MakeCamera and compare its answers with geometry worked out by hand; two theories take
 * their cases from the tables RoundTrips and Boxes. Screen is shared state that the camera reads
 * for its aspect and pixel coordinates, so expected pixels depend on the size in force, which is
 * 1920 by 1080 until a test calls Screen.SetSize. Pixel coordinates start at the top left with y
 * growing downwards, while world y grows upwards.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : EngineFixture
{
    /// <summary>
    /// The angles are pitch, yaw and roll in degrees. Zero angles look along +Z, and a yaw of 90
    /// looks along +X.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 eulerDegrees, float fov = 60f)
    {
        var go = new GameObject("cam");
        go.Transform.Position = position;
        go.Transform.EulerAngles = eulerDegrees;
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    /// <summary>
    /// On the 1920 by 1080 screen the first row is the exact centre, the second the top left corner
    /// and the third the last pixel, so both the middle and the extremes of the view are covered.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> RoundTrips => new()
    {
        // pixel x, pixel y, distance, camera pitch, yaw, fov
        { 960f, 540f, 5f, 0f, 0f, 60f },
        { 0f, 0f, 2f, 10f, 30f, 60f },
        { 1919f, 1079f, 40f, -20f, 200f, 75f },
        { 300f, 900f, 0.5f, 45f, 90f, 40f },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void A_point_on_the_ray_through_a_pixel_projects_back_onto_that_pixel(float px, float py, float distance, float pitch, float yaw, float fov)
    {
        var cam = MakeCamera(new Vector3(1f, 2f, -3f), new Vector3(pitch, yaw, 0f), fov);
        var ray = cam.ScreenPointToRay(new Vector2(px, py));

        Assert.Equal(1f, ray.Direction.Length(), 4);
        // The distance runs along the ray from its origin, not from the eye, so it differs from
        // the depth. That is why the depth is worked out separately below by projecting onto the
        // forward axis.
        var screen = cam.WorldToScreenPoint(ray.GetPoint(distance));
        Assert.Equal(px, screen.X, 2);
        Assert.Equal(py, screen.Y, 2);
        // The depth is measured along the forward axis from the eye, not from the near plane.
        float depth = Vector3.Dot(ray.GetPoint(distance) - cam.Transform.Position, cam.Transform.Forward);
        Assert.Equal(depth, screen.Z, 3);
    }

    [Fact]
    public void The_centre_ray_starts_on_the_near_plane_and_looks_forward()
    {
        var cam = MakeCamera(new Vector3(0f, 1.6f, 0f), new Vector3(0f, 90f, 0f));
        // Dividing by 2f keeps half pixels on a screen of odd size, where integer division would
        // miss the centre.
        var ray = cam.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));

        var forward = cam.Transform.Forward;
        Assert.True(Vector3.Distance(forward, ray.Direction) < 1e-4f, $"{ray.Direction} should be {forward}");
        // The ray starts NearClip ahead of the eye, so a distance taken along it leaves out the
        // stretch between eye and near plane.
        Assert.True(Vector3.Distance(cam.Transform.Position + forward * cam.NearClip, ray.Origin) < 1e-4f);
    }

    [Fact]
    public void Right_and_up_in_the_world_are_right_and_up_on_the_screen_with_the_origin_top_left()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var ahead = new Vector3(0f, 0f, 10f);

        var center = cam.WorldToScreenPoint(ahead);
        // One unit sideways at depth 10 stays well inside the view, so only the direction of the
        // shift is being judged.
        var right = cam.WorldToScreenPoint(ahead + Vector3.UnitX);
        var up = cam.WorldToScreenPoint(ahead + Vector3.UnitY);
        var behind = cam.WorldToScreenPoint(-ahead);

        Assert.Equal(new Vector2(960f, 540f), new Vector2(center.X, center.Y));
        Assert.True(right.X > center.X, "+X should land right of the centre");
        Assert.True(up.Y < center.Y, "+Y should land above the centre (smaller pixel Y)");
        Assert.True(behind.Z < 0f, "a point behind the camera has a negative depth");
    }

    [Fact]
    public void The_vertical_field_of_view_spans_the_screen_height_and_the_aspect_follows_the_screen()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 90f);
        // At 90 degrees the top edge is at 45 degrees up: y = z.
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(0f, 5f, 5f)).Y, 2);
        // The size changes after the camera was made, so the aspect has to be taken from the
        // current screen: 1000 / 500 = 2.
        Screen.SetSize(1000, 500);
        Assert.Equal(2f, cam.Aspect, 4);
        // ... and the right edge at x = z * aspect.
        Assert.Equal(1000f, cam.WorldToScreenPoint(new Vector3(10f, 0f, 5f)).X, 2);
    }

    /// <summary>
    /// The last vector is the full size, not the half extent. At z = 10 the view reaches 10 tan(30)
    /// = 5.77 up and down, so the box above, whose lower face is at 9.5, is out. The wide box from
    /// the side ends at -30 + 22.5 = -7.5, inside the left edge. The thin pair ends at -10.364 and
    /// -10.164, either side of -10.264.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        // camera at the origin looking along +Z, 60 degrees, 16:9, near 0.05, far 500
        { "straight ahead", new Vector3(0f, 0f, 10f), new Vector3(1f), true },
        { "behind", new Vector3(0f, 0f, -10f), new Vector3(1f), false },
        { "beyond the far plane", new Vector3(0f, 0f, 600f), new Vector3(10f), false },
        { "across the far plane", new Vector3(0f, 0f, 500f), new Vector3(10f), true },
        { "left of the view", new Vector3(-30f, 0f, 10f), new Vector3(1f), false },
        { "right of the view", new Vector3(30f, 0f, 10f), new Vector3(1f), false },
        { "above the view", new Vector3(0f, 10f, 10f), new Vector3(1f), false },
        { "below the view", new Vector3(0f, -10f, 10f), new Vector3(1f), false },
        { "reaching into the view from the side", new Vector3(-30f, 0f, 10f), new Vector3(45f, 1f, 1f), true },
        { "around the camera", Vector3.Zero, new Vector3(4f), true },
        // The left edge at z = 10 is at x = -10 tan(30) 16/9 = -10.264; thin boxes 1 wide either side of it.
        { "just past the left edge", new Vector3(-10.264f - 0.6f, 0f, 10f), new Vector3(1f, 1f, 0.01f), false },
        { "just over the left edge", new Vector3(-10.264f - 0.4f, 0f, 10f), new Vector3(1f, 1f, 0.01f), true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void The_frustum_test_keeps_boxes_that_reach_into_the_view(string what, Vector3 center, Vector3 size, bool visible)
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // The case name is the failure message, so a failing row tells which box was misjudged.
        Assert.True(cam.IsVisible(new Bounds(center, size)) == visible, what);
    }

    [Fact]
    public void The_frustum_test_follows_the_camera_turn()
    {
        var cam = MakeCamera(Vector3.Zero, new Vector3(0f, 90f, 0f)); // looking along +X
        Assert.True(cam.IsVisible(new Bounds(new Vector3(10f, 0f, 0f), Vector3.One)));
        // This box would be straight ahead of an unturned camera, so it fails if the frustum
        // ignores the rotation.
        Assert.False(cam.IsVisible(new Bounds(new Vector3(0f, 0f, 10f), Vector3.One)));
    }

    [Fact]
    public void The_culling_mask_selects_layers()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // Bits 0 and 5 are set, which makes 33. Layer 3 finds its bit clear, and layer 40, past
        // the 32 bits of an int, must come out as not drawn.
        cam.CullingMask = (1 << 0) | (1 << 5);
        Assert.True(cam.DrawsLayer(0));
        Assert.True(cam.DrawsLayer(5));
        Assert.False(cam.DrawsLayer(3));
        Assert.False(cam.DrawsLayer(40));
    }

    [Fact]
    public void The_screen_rectangle_of_a_box_holds_the_picture_of_its_corners_and_is_refused_across_the_near_plane()
    {
        Screen.SetSize(1280, 720);
        var cam = MakeCamera(new Vector3(0f, 1f, 0f), new Vector3(10f, 30f, 0f));
        // The centre lies about 6 units ahead, so the whole box is in front of the near plane and
        // each corner has a valid projection.
        var box = new Bounds(cam.Transform.Position + cam.Transform.Forward * 6f + new Vector3(0.5f, -0.2f, 0f), new Vector3(1f, 2f, 0.5f));

        Assert.True(cam.TryGetScreenRect(box, out var rect));
        var min = box.Min;
        var max = box.Max;
        // The extremes start reversed so that the first corner replaces them all.
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        foreach (var x in new[] { min.X, max.X })
            foreach (var y in new[] { min.Y, max.Y })
                foreach (var z in new[] { min.Z, max.Z })
                {
                    // A box wholly in front of the camera projects to a convex shape, so its
                    // outermost pixels come from corners and eight points are enough.
                    var p = cam.WorldToScreenPoint(new Vector3(x, y, z));
                    (left, right, top, bottom) = (MathF.Min(left, p.X), MathF.Max(right, p.X), MathF.Min(top, p.Y), MathF.Max(bottom, p.Y));
                }
        Assert.Equal(left, rect.X, 2);
        Assert.Equal(top, rect.Y, 2);
        Assert.Equal(right, rect.XMax, 2);
        Assert.Equal(bottom, rect.YMax, 2);

        // A box the eye stands in, and one behind it, have no rectangle.
        Assert.False(cam.TryGetScreenRect(new Bounds(cam.Transform.Position, Vector3.One), out _));
        // Behind the eye the perspective divide would mirror the corners into a plausible but
        // false rectangle, so the call must return false.
        Assert.False(cam.TryGetScreenRect(new Bounds(cam.Transform.Position - cam.Transform.Forward * 5f, Vector3.One), out _));
    }
}
