using Engine;

/// <summary>The main camera (tag "MainCamera") with its controller and the focus ray riding on it.</summary>
public static class CameraControllerTemplate
{
    public const float FieldOfView = 62f;

    public static readonly Template Template = new("CameraController", () =>
    {
        var root = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = root.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        root.AddComponent<CameraFovFit>().camera = camera;
        var ray = new GameObject("RayVision");
        ray.Transform.SetParent(root.Transform, false);
        var controller = root.AddComponent<CameraController>();
        controller.main = camera;
        controller.rayVision = ray.AddComponent<RayVision>();
        return root;
    });
}
