using System.Numerics;
using Engine;
using Velmora.GUI;

/// <summary>
/// The first-person body: moved by the joystick through its rigid body's velocity, turned by dragging on
/// the look-around area (yaw and pitch of the head), and carrying the camera on its head. It has two hands:
/// one slot for a single box or order tray, and a splitter for a few items of one kind. Every take and
/// release of either hand is announced, after the carried object's hold pose has been set.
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
    internal DraggerSplitter itemsSplitter = null!;
    internal Dragger defaultDragger = null!;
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

    /// <summary>The item hand: items of one kind.</summary>
    public DraggerSplitter ItemsSplitter => itemsSplitter;

    /// <summary>The box-and-tray hand: one object that is not an item.</summary>
    public Dragger DefaultDragger => defaultDragger;

    /// <summary>A hand took an object (the hand's slot and the object), after the hold pose was set.</summary>
    public event Action<Dragger, Draggable>? OnPlayerStartDragEvent;

    /// <summary>A hand let an object go.</summary>
    public event Action<Draggable>? OnPlayerEndDragEvent;

    /// <summary>The object in the box-and-tray hand if there is one, else the item hand's current object, else none.</summary>
    public Draggable? CurrentDraggable => defaultDragger.CurrentDraggable ?? itemsSplitter.CurrentDraggable;

    /// <summary>1 while the box-and-tray hand holds something, else the number of objects in the item hand.</summary>
    public int ItemsInHandsCount => !defaultDragger.IsEmpty ? 1 : itemsSplitter.AllDraggables.Count;

    /// <summary>
    /// Whether a hand can take the object, and its slot: an item asks the item hand for a place for its kind;
    /// anything else fits while the box-and-tray hand is empty.
    /// </summary>
    public bool HavePlace(Draggable draggable, out Dragger? slot)
    {
        var item = draggable.GetComponent<Item>();
        if (item != null) return itemsSplitter.HavePlace(item.ItemType, out slot);
        slot = defaultDragger.IsEmpty ? defaultDragger : null;
        return slot != null;
    }

    [Inject]
    public void Construct(GuiController gui) => _gui = gui;

    protected override void Start()
    {
        itemsSplitter.Init();
        defaultDragger.OnStartDragEvent += OnHandTake;
        defaultDragger.OnEndDragEvent += OnDefaultHandRelease;
        itemsSplitter.OnSetItemEvent += OnHandTake;
        itemsSplitter.OnEndDragEvent += OnHandRelease;
        _settingsScreen = _gui.FindScreen<SettingsScreen>();
    }

    /// <summary>
    /// Holds the object at its own height: the hands' offset drops by the local height of its hold anchor,
    /// so that the anchor sits where the hands are. An order tray (which has none) keeps the offset as it was.
    /// </summary>
    private void OnHandTake(Dragger hand, Draggable draggable)
    {
        var anchor = draggable.GetComponent<Item>()?.PlayerDragPos ?? draggable.GetComponent<Box>()?.PlayerDragPos;
        if (anchor != null) draggerItemOffset.LocalPosition = new Vector3(0f, -anchor.LocalPosition.Y, 0f);
        OnPlayerStartDragEvent?.Invoke(hand, draggable);
    }

    private void OnDefaultHandRelease(Dragger hand, Draggable draggable) => OnHandRelease(draggable);

    private void OnHandRelease(Draggable draggable) => OnPlayerEndDragEvent?.Invoke(draggable);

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
