/*
 * Compares the main camera's sideways view across window sizes. Each test sets the screen size and
 * runs a frame before reading the camera, as the field of view is adjusted while the game runs.
 */
using Engine;

namespace Game.Tests.Scenes;

/// <summary>The main camera sees as far to the sides in a squarer window as in a 16:9 one.</summary>
public sealed class CameraFovFitTests : GameFixture
{
    /// <summary>
    /// FieldOfView is vertical, so the half angle's tangent is scaled by the aspect: 60 degrees at
    /// 16:9 gives about 91.5 degrees sideways.
    /// </summary>
    private static float HorizontalFov(Camera camera) =>
        2f * MathF.Atan(MathF.Tan(camera.FieldOfView * 0.5f * Maths.Deg2Rad) * camera.Aspect) * Maths.Rad2Deg;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(720, 720)]
    public void A_squarer_window_keeps_the_sideways_view_of_a_16_9_window(int width, int height)
    {
        var camera = CameraControllerTemplate.Template.Instantiate().GetComponent<Camera>()!;
        Screen.SetSize(1920, 1080);
        Host.Frame();
        float wide = HorizontalFov(camera);
        Assert.Equal(CameraControllerTemplate.FieldOfView, camera.FieldOfView, 3);

        Screen.SetSize(width, height);
        Host.Frame();
        Assert.Equal(wide, HorizontalFov(camera), 2);
        Assert.True(camera.FieldOfView > CameraControllerTemplate.FieldOfView);
    }

    [Fact]
    public void A_wider_window_keeps_the_cameras_own_field_of_view()
    {
        var camera = CameraControllerTemplate.Template.Instantiate().GetComponent<Camera>()!;
        // This window's aspect is about 2.37, above 16:9, so nothing is widened.
        Screen.SetSize(2560, 1080);
        Host.Frame();
        Assert.Equal(CameraControllerTemplate.FieldOfView, camera.FieldOfView, 3);
    }
}
