using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The first-person body: moved by the joystick through its rigid body's velocity, turned by dragging on
/// the look-around area (yaw and pitch of the head), and carrying the camera on its head.
/// </summary>
public class Player : Component, IJoystickControlled, ICameraFocusable
{
    public const float DefaultSpeed = 3.5f;
    public const float CameraRotationSpeed = 0.3f;
    public const int MaxValueInPlayerStorage = 1;
    public const float DraggerBottomLookAtOffset = 0.3f;

    private const float MaxPitch = 80f;
    private const float StepProgressPerUnit = 0.08f;

    internal Transform messagePos = null!;
    internal Transform rotator = null!;
    internal Rigidbody rb = null!;
    internal Transform cameraPos = null!;
    internal Transform draggerItemOffset = null!;
    internal PlayerSteps steps = null!;
    private GuiController _gui = null!;
    private SettingsScreen? _settingsScreen;
    private ItemType? currentItemType;
    private readonly Tween? speedBonusTweener = null; // no speed bonus is ever started

    public Transform FocusTransform => cameraPos;

    public Transform MessagePos => messagePos;

    public Transform Rotator => rotator;

    public Rigidbody Body => rb;

    public PlayerSteps Steps => steps;

    public bool CanUseVipQueue => true;

    public ItemType? CurrentItemType => currentItemType;

    public GuiController Gui => _gui;

    [Inject]
    public void Construct(GuiController gui) => _gui = gui;

    protected override void Start() => _settingsScreen = _gui.FindScreen<SettingsScreen>();

    /// <summary>Walks along the ground direction (x, z), whose length is at most 1, keeping the vertical speed.</summary>
    public void JoystickInput(float x, float z)
    {
        var velocity = rb.Velocity;
        rb.Velocity = new Vector3(x * DefaultSpeed, velocity.Y, z * DefaultSpeed);
        steps.AddValue(new Vector2(x, z).Length() * StepProgressPerUnit);
    }

    /// <summary>
    /// Turns the head by a drag (pixels, y up): yaw follows x without limit, pitch follows y and stops at
    /// 80 degrees up and down. The pitch is worked out from its current value before it is written, so a
    /// large drag cannot carry it over the top and flip the view.
    /// </summary>
    public void RotateCam(Vector2 offset)
    {
        float s = _settingsScreen is { IsDestroyed: false } settings ? settings.SensivityLookAround : 1f;
        var angles = rotator.LocalEulerAngles;
        float pitch = angles.X > 180f ? angles.X - 360f : angles.X;
        pitch = Math.Clamp(pitch - s * CameraRotationSpeed * offset.Y, -MaxPitch, MaxPitch);
        float yaw = angles.Y + s * CameraRotationSpeed * offset.X;
        rotator.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
    }

    public void OnIncomeTransactionReact() { }

    public void OnAnyTransactionReact() { }

    public void OnCompleteDrop() { }

    public void OnReduceTransactionReact() => currentItemType = null;

    public void PrepareToDespawn() => speedBonusTweener?.Kill();
}
