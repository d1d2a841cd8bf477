using Engine;

/// <summary>
/// Keeps the main camera's view as wide as it is in a 16:9 window: in a squarer window the vertical field of view
/// opens up so that the sideways view stays the same, so fixed views (the assembly table with all its pans, the
/// register with the customer and the monitor) still show everything at their sides. Wider windows keep the
/// camera's own field of view.
/// </summary>
public class CameraFovFit : Component
{
    private const float WideAspect = 16f / 9f;

    internal Camera camera = null!;
    internal float fieldOfView = CameraControllerTemplate.FieldOfView;

    protected override void LateUpdate()
    {
        float aspect = camera.Aspect;
        if (aspect >= WideAspect)
        {
            camera.FieldOfView = fieldOfView;
            return;
        }
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * Maths.Deg2Rad) * WideAspect / aspect;
        camera.FieldOfView = 2f * MathF.Atan(tanHalf) * Maths.Rad2Deg;
    }
}
