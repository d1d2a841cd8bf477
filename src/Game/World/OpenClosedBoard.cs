using Engine;

/// <summary>
/// The open/closed sign at the entrance. A tap opens or closes the restaurant, but only once it has a
/// name. The sign is closed whenever the game starts and at the start of every day; it is not saved.
/// </summary>
public class OpenClosedBoard : Component
{
    internal TouchInteractive? touchInteractive;
    internal GameObject[] closedObjects = Array.Empty<GameObject>();
    internal GameObject[] openObjects = Array.Empty<GameObject>();
    internal TutorInWorldFocus? tutorFocus;
    private TutorialController? tutorial;
    private bool open;

    /// <summary>The sign changed, with its new state (also raised by <see cref="Reset"/> when it was closed already).</summary>
    public event Action<bool>? OnChangeStatusEvent;

    public bool Open => open;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    [Inject]
    public void Construct(TutorialController tutorial) => this.tutorial = tutorial;

    protected override void Start()
    {
        if (touchInteractive != null) touchInteractive.OnClickEvent += ChangeStatus;
        ShowState();
    }

    /// <summary>A tap: before the restaurant is named nothing happens; afterwards the sign turns over and says so.</summary>
    public void ChangeStatus()
    {
        if (tutorial == null || !tutorial.IsCompleted(TutorialType.SetFastFoodName)) return;
        open = !open;
        ShowState();
        OnChangeStatusEvent?.Invoke(open);
    }

    /// <summary>A new day: the sign is closed and says so, whatever it showed.</summary>
    public void Reset()
    {
        open = false;
        ShowState();
        OnChangeStatusEvent?.Invoke(false);
    }

    private void ShowState()
    {
        foreach (var closed in closedObjects)
            if (closed != null) closed.SetActive(!open);
        foreach (var opened in openObjects)
            if (opened != null) opened.SetActive(open);
    }
}
