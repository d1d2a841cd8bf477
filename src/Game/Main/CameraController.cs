using System.Numerics;
using Engine;

/// <summary>
/// The main camera. It rides on its main focus (the player's head) and glides to a fixed viewpoint and back
/// for the register and the burger board. It owns the focus ray, which rides with it.
/// </summary>
public class CameraController : Component
{
    public const float MoveDuration = 0.25f;

    internal Camera main = null!;
    internal RayVision rayVision = null!;
    private readonly int currentMultiplierIndex = 0;
    private ICameraFocusable? mainFocus;
    private Tween? moveDraggableTweener;
    private Tween? rotateDraggableTweener;

    public Ease MoveEase => Ease.OutCubic;

    public int CurrentMultiplierIndex => currentMultiplierIndex;

    public RayVision RayVision => rayVision;

    public Camera Main => main;

    /// <summary>The camera's forward vector in the world.</summary>
    public Vector3 ForwardDirection => main.Transform.Forward;

    /// <summary>The camera's yaw in the world, in degrees (0..360).</summary>
    public float CurrentCameraAngleY => main.Transform.EulerAngles.Y;

    /// <summary>Rides on the focus from now on: parented to its focus transform with no local offset or turn.</summary>
    public void SetMainFocus(ICameraFocusable focus)
    {
        mainFocus = focus;
        Transform.SetParent(focus.FocusTransform, false);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Glides to the focus's transform (and its rotation when asked), or with none back to the main focus:
    /// local position and rotation zero, whatever <paramref name="cloneRotation"/> says. A running glide is
    /// stopped first, so two never run at once.
    /// </summary>
    public void TempFocus(ICameraFocusable? focus, bool cloneRotation)
    {
        moveDraggableTweener?.Kill();
        rotateDraggableTweener?.Kill();
        moveDraggableTweener = null;
        rotateDraggableTweener = null;
        if (focus != null)
        {
            var target = focus.FocusTransform;
            moveDraggableTweener = Transform.MoveTo(target.Position, MoveDuration).SetEase(MoveEase);
            if (cloneRotation) rotateDraggableTweener = Transform.RotateTo(target.Rotation, MoveDuration).SetEase(MoveEase);
            return;
        }
        moveDraggableTweener = Transform.MoveLocalTo(Vector3.Zero, MoveDuration).SetEase(MoveEase);
        rotateDraggableTweener = Transform.RotateLocalTo(Quaternion.Identity, MoveDuration).SetEase(MoveEase);
    }

    public void ActivateRayVision() => rayVision.Activate();

    public void DeactivateRayVision() => rayVision.Deactivate();

    /// <summary>True when the collider's bounds touch the main camera's view.</summary>
    public bool IsObjectInView(Collider collider) => main.IsVisible(collider.Bounds);
}
