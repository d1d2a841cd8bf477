using Engine;

/// <summary>Turns a world-space canvas about the vertical axis, after every frame, so that it faces the main camera.</summary>
public class CanvasRotator : Component
{
    internal Canvas? _worldCanvas;

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null || _worldCanvas == null || _worldCanvas.IsDestroyed) return;
        var canvas = _worldCanvas.Transform;
        var toCamera = camera.Transform.Position - canvas.Position;
        // The full-circle arc tangent keeps the side the camera is on (a plain dx/dz ratio would lose it).
        float yaw = MathF.Atan2(toCamera.X, toCamera.Z);
        canvas.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, yaw);
    }
}
