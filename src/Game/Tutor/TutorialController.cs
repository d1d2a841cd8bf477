using System.Numerics;
using Engine;
using Velmora.Data;

/// <summary>
/// Leads a new player through the first shift one step at a time. It shows the current step, either as a
/// finger cursor on a screen control or as markers on screen that point at objects in the world, announces
/// the start, break and completion of steps (the HUD's task panel listens), records completed steps in the
/// tutorial section of the save and reports each completion to analytics. Which step comes next is the
/// game controller's choice; world code completes steps.
/// </summary>
public partial class TutorialController : Component
{
    private static readonly CheckInFovDelegate everythingInView = _ => true;

    internal TutorCursor? cursor;
    internal Template? tutorPointTemplate;
    internal RectTransform? pointsContainer;
    internal RectTransform? upPos;
    internal RectTransform? bottomPos;
    internal RectTransform? leftPos;
    internal RectTransform? rightPos;
    internal bool showDebugs;
    internal CursorViewType testCursorViewType;
    private readonly List<TutorPoint> createdPoints = new();
    private DataController data = null!;
    private AnalyticsManager analytics = null!;
    private bool _inTutorial;
    private Transform[]? _currentFocusTran;
    private TutorInWorldFocus[]? currentWorldFocus;
    private TutorialBasingType? _currentTutorialBasingType;
    private bool _autoUpdatePos;
    private TutorialType? _currentTutorial;
    /// <summary>Set on every show; nothing reads it.</summary>
    internal bool currentlyInFOV;
    private CheckInFovDelegate? checkInFovDelegate;

    /// <summary>A step is shown, with its task-panel text.</summary>
    public event Action<TutorialType, TutorialData>? OnStartTutorialEvent;

    /// <summary>The step on screen was broken off.</summary>
    public event Action? OnBreakTutorialEvent;

    /// <summary>A step was completed.</summary>
    public event Action? OnCompleteTutorialEvent;

    /// <summary>The task text of every step; the look-around and move steps have an empty entry, the welcome step none.</summary>
    public readonly IReadOnlyDictionary<TutorialType, TutorialData> tutorialDatas = new Dictionary<TutorialType, TutorialData>
    {
        [TutorialType.LookAround] = default,
        [TutorialType.Move] = default,
        [TutorialType.LiftingBox] = new("Pic Up Box Burgers"),
        [TutorialType.FirstDelivery] = new("Order products: {0}"),
        [TutorialType.GetFirstDelivery] = new("PICK UP A BOX OF BURGER BUN."),
        [TutorialType.CutBun] = new("Place the burger bun in the tray"),
        [TutorialType.PlacePackingBoxToShelf] = new("Open Box and Place the Burger Boxes on the shelf"),
        [TutorialType.PlaceCutletToTray] = new("Place the burger patty in the tray"),
        [TutorialType.GetFourCutletsInHands] = new("You can hold up to 4 cutlets on the tray!"),
        [TutorialType.PlaceCutletToGrill] = new("Place the burger patty on the grill"),
        [TutorialType.FryCutlet] = new("Fry the burger patty"),
        [TutorialType.TakeCutlet] = new("Take the burger patty"),
        [TutorialType.TakeToAssemblyTable] = new("Take cutlets To Assembly Table"),
        [TutorialType.AssemblyBurger] = new("Make the first s burger"),
        [TutorialType.SetPrice] = new("Great! You've learned how to make burgers! Let's set the price!"),
        [TutorialType.SetFastFoodName] = new("Let's name the restaurant!"),
        [TutorialType.OpenFastFood] = new("It's time to open a fast food restaurant!"),
        [TutorialType.ExpectBuyers] = new("Expect customers after the restaurant opens!"),
        [TutorialType.AcceptOrder] = new("Accept Order!"),
        [TutorialType.PutBurgerOnTray] = new("Put the burger on the tray"),
        [TutorialType.PickUpTray] = new("Pick up the tray"),
        [TutorialType.ServeTheQuests] = new("Serve the guests: {0}"),
        [TutorialType.ClearTables] = new("Clear table"),
        [TutorialType.BuyChair] = new("Buy a chair"),
        [TutorialType.BuySection] = new("Buy a selection 1"),
        [TutorialType.UpdateMenu_Cheeseburger] = new(MenuUpdatedText),
        [TutorialType.UpdateMenu_burgerM] = new(MenuUpdatedText),
        [TutorialType.UpdateMenu_frenchFries] = new(MenuUpdatedText),
        [TutorialType.UpdateMenu_starburger] = new(MenuUpdatedText),
        [TutorialType.UpdateMenu_soda] = new(MenuUpdatedText),
        [TutorialType.UpdateMenu_mega] = new(MenuUpdatedText),
        [TutorialType.ClearTrash] = new("Throw in the trash BOX WITH BURGER BUN "),
    };

    private const string MenuUpdatedText = "Your menu has been updated, change the price tag!";

    /// <summary>The tutorial is always on.</summary>
    public bool UseTutorials => true;

    /// <summary>A step is on screen.</summary>
    public bool InTutorial => _inTutorial;

    /// <summary>The step on screen, or none.</summary>
    public TutorialType? CurrentTutorial => _currentTutorial;

    /// <summary>The markers created so far, in creation order; they are reused and never destroyed.</summary>
    public IReadOnlyList<TutorPoint> CreatedPoints => createdPoints;

    /// <summary>The cursor of steps shown on a screen control.</summary>
    public TutorCursor? Cursor => cursor;

    [Inject]
    public void Constuct(DataController data, AnalyticsManager analytics)
    {
        this.data = data;
        this.analytics = analytics;
    }

    /// <summary>Keeps the check of whether a target lies in the camera's view.</summary>
    public void Init(CheckInFovDelegate checkInFov) => checkInFovDelegate = checkInFov;

    protected override void Awake()
    {
        GameObject.KeepAcrossScenes();
        checkInFovDelegate ??= everythingInView;
    }

    /// <summary>Whether the step is among the completed ones (in memory, so a completion not yet written counts).</summary>
    public bool IsCompleted(TutorialType type) => data.gameData.tutorialData.completedTutorials?.Contains(type) ?? false;

    // ---- showing ---------------------------------------------------------------------------------------

    /// <summary>Shows the step with the finger cursor on a screen control.</summary>
    public void TryShowInUI(TutorialType type, Transform focusTran, bool autoUpdatePos) =>
        TryShowInUI(type, focusTran, autoUpdatePos, out _);

    public void TryShowInUI(TutorialType type, Transform focusTran, bool autoUpdatePos, out bool success) =>
        Show(type, new[] { focusTran }, autoUpdatePos, TutorialBasingType.UI, false, out success);

    /// <summary>Shows the step with a marker pointing at the world target.</summary>
    public void TryShowInWorld(TutorialType type, TutorInWorldFocus focus) => TryShowInWorld(type, focus, out _);

    public void TryShowInWorld(TutorialType type, TutorInWorldFocus focus, out bool success) =>
        TryShowInWorld(type, new[] { focus }, out success);

    /// <summary>Shows the step with one marker per world target; with none, only its task shows.</summary>
    public void TryShowInWorld(TutorialType type, TutorInWorldFocus[] focuses, out bool success)
    {
        currentWorldFocus = focuses;
        var anchors = new Transform[focuses.Length];
        for (int i = 0; i < focuses.Length; i++) anchors[i] = focuses[i].FocusTran;
        Show(type, anchors, true, TutorialBasingType.World, false, out success);
    }

    private void Show(TutorialType type, Transform[] focusTran, bool autoUpdatePos, TutorialBasingType basingType, bool force, out bool success)
    {
        success = false;
        if (!force && IsCompleted(type)) return;
        if (_inTutorial)
        {
            if (_currentTutorial == type && ReferenceEquals(_currentFocusTran, focusTran)) return;
            BreakTutorial();
        }
        if (showDebugs) DevLog.Info($"Tutorial: showing {type} ({basingType}, {focusTran.Length} anchors)");

        _currentTutorial = type;
        _inTutorial = true;
        currentlyInFOV = true;
        GameObject.SetActive(true);
        _currentTutorialBasingType = basingType;
        _currentFocusTran = focusTran;
        _autoUpdatePos = autoUpdatePos;

        if (basingType == TutorialBasingType.World)
        {
            while (createdPoints.Count < focusTran.Length && tutorPointTemplate != null)
            {
                var point = tutorPointTemplate.Instantiate<TutorPoint>(parent: pointsContainer);
                createdPoints.Add(point);
                point.SetInFOV(true);
            }
        }
        else cursor?.GameObject.SetActive(true);

        UpdateCursorPosition();
        success = true;
        DevLog.Info($"Tutorial step {type} shown");
        OnStartTutorialEvent?.Invoke(type, tutorialDatas.TryGetValue(type, out var taskData) ? taskData : default);
    }

    /// <summary>Runs the test pose of the finger cursor.</summary>
    public void TestCursorView() => cursor?.SetTransformData(testCursorViewType);

    // ---- placing -----------------------------------------------------------------------------------------

    /// <summary>Puts the cursor on its control, or each marker on the screen where its target is (or at the edge towards it).</summary>
    public void UpdateCursorPosition()
    {
        if (!_inTutorial || _currentTutorialBasingType == null || _currentFocusTran == null) return;
        if (_currentTutorialBasingType == TutorialBasingType.UI)
        {
            PlaceCursor(_currentFocusTran);
            return;
        }
        PlacePoints(_currentFocusTran);
    }

    private void PlaceCursor(Transform[] anchors)
    {
        if (cursor == null || anchors.Length == 0 || anchors[0] is not { IsDestroyed: false } anchor) return;
        Vector2 point;
        if (anchor is RectTransform control) point = control.ScreenRect.Center;
        else if (Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(anchor.Position);
            point = new Vector2(screen.X, screen.Y);
        }
        else return;
        if (cursor.Transform is RectTransform cursorRect) cursorRect.ScreenPosition = point;
    }

    private void PlacePoints(Transform[] anchors)
    {
        if (anchors.Length == 0)
        {
            if (showDebugs) DevLog.Info("Tutorial: a world step without targets shows no marker");
            return;
        }
        // Only as many markers as the step has targets show; the others stay hidden.
        for (int i = 0; i < createdPoints.Count; i++) createdPoints[i].GameObject.SetActive(i < anchors.Length);
        var camera = Camera.Main;
        if (camera == null) return;
        for (int i = 0; i < anchors.Length && i < createdPoints.Count; i++)
        {
            var point = createdPoints[i];
            if (anchors[i] is not { IsDestroyed: false } anchor)
            {
                point.GameObject.SetActive(false);
                continue;
            }
            if (point.Transform is RectTransform marker) marker.ScreenPosition = MarkerPosition(camera, anchor.Position, marker.ScreenRect.Size);
        }
    }

    /// <summary>
    /// Where a marker of the size (in pixels) goes for a world point: on the point's screen projection kept
    /// inside the screen, or, for a point behind the camera, at the screen edge opposite to its mirrored
    /// projection, so that it points the way the player has to turn.
    /// </summary>
    public static Vector2 MarkerPosition(Camera camera, Vector3 target, Vector2 markerSize)
    {
        int width = Screen.Width;
        int height = Screen.Height;
        var screen = camera.WorldToScreenPoint(target);
        float x = screen.X;
        float y = screen.Y;
        if (AngleFromForward(camera, target) >= 90f)
        {
            var relative = new Vector3(screen.X - width / 2, screen.Y - height / 2, screen.Z);
            relative = relative.Length() > 1e-5f ? Vector3.Normalize(relative) : Vector3.Zero;
            x = relative.X > 0f ? 0f : width;
            y = relative.Y > 0f ? 0f : height;
        }
        float halfWidth = markerSize.X / 2f;
        float halfHeight = markerSize.Y / 2f;
        x = Math.Clamp(x, halfWidth, MathF.Max(halfWidth, width - halfWidth));
        y = Math.Clamp(y, halfHeight, MathF.Max(halfHeight, height - halfHeight));
        return new Vector2(x, y);
    }

    private static float AngleFromForward(Camera camera, Vector3 target)
    {
        var forward = camera.Transform.Forward;
        var toTarget = target - camera.Transform.Position;
        float lengths = forward.Length() * toTarget.Length();
        if (lengths < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(forward, toTarget) / lengths, -1f, 1f);
        return MathF.Acos(cos) * Maths.Rad2Deg;
    }

    protected override void LateUpdate()
    {
        if (!_inTutorial || !_autoUpdatePos) return;
        UpdateCursorPosition();
        if (_currentTutorialBasingType != TutorialBasingType.World || currentWorldFocus == null || _currentFocusTran == null) return;
        var check = checkInFovDelegate ?? everythingInView;
        for (int i = 0; i < _currentFocusTran.Length && i < currentWorldFocus.Length && i < createdPoints.Count; i++)
        {
            var focus = currentWorldFocus[i];
            if (focus == null || focus.IsDestroyed || focus.Col is not { IsDestroyed: false } col) continue;
            // A target out of view keeps its marker: at the screen edge it shows the way to the target.
            if (check(col) != createdPoints[i].CurrentlyInFOV) createdPoints[i].SetInFOV(true);
        }
    }

    // ---- hiding and completing ---------------------------------------------------------------------------

    private void HideTutor()
    {
        if (showDebugs) DevLog.Info($"Tutorial: hiding {_currentTutorial}");
        _currentTutorial = null;
        _inTutorial = false;
        _autoUpdatePos = false;
        GameObject.SetActive(false);
        cursor?.GameObject.SetActive(false);
        DevLog.Info("Tutorial step hidden");
        foreach (var point in createdPoints) point.GameObject.SetActive(false);
        _currentFocusTran = null;
        _currentTutorialBasingType = null;
    }

    /// <summary>Hides the step on screen, if any, and announces the break.</summary>
    public void BreakTutorial()
    {
        if (!_inTutorial) return;
        HideTutor();
        OnBreakTutorialEvent?.Invoke();
    }

    /// <summary>Completes the step on screen, if any.</summary>
    public void CompleteCurrentTutorial()
    {
        if (_currentTutorial is { } current) CompleteTutorial(current);
    }

    /// <summary>
    /// Records the step and reports it, hides whatever step is on screen and announces the completion. The
    /// section is written at once, except between naming the restaurant and serving the first guests: those
    /// completions stay in memory and are written with the next one after, so that a restart inside that
    /// phase plays it again from the open sign on.
    /// </summary>
    public void CompleteTutorial(TutorialType type)
    {
        bool save = !IsCompleted(TutorialType.SetFastFoodName) || IsCompleted(TutorialType.ServeTheQuests);
        var section = data.gameData.tutorialData;
        section.completedTutorials ??= new List<TutorialType>();
        section.CompleteTutorial(type);
        if (save) data.Save(DataSectionType.Tutorial, false);
        HideTutor();
        analytics.LogForTutorial(type);
        OnCompleteTutorialEvent?.Invoke();
    }
}
