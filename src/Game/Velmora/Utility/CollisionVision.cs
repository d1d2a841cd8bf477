using Engine;

/// <summary>
/// Finds tagged objects around itself with a 2D trigger circle on its own object. Each search sets the
/// circle's radius to the distance less one and switches the circle on; the circle is off while no search
/// runs. An object counts when its tag is one of the search's tags and the optional condition accepts it.
/// A one-shot search watches for <see cref="Duration"/> seconds of game time and reports the first object
/// (or none), or every object seen; a long search for one waits without limit for the first object; a
/// constant search reports objects entering and leaving until <see cref="BreakSearch"/>. During a constant
/// search an object that leaves is reported whatever its tag, so that a tag changed while inside still
/// ends its presence.
/// </summary>
public class CollisionVision : Component
{
    /// <summary>Seconds of the one-shot window.</summary>
    public const float Duration = 0.1f;

    internal CircleCollider2D? snapshopCol;
    private string[] searchTags = Array.Empty<string>();
    private Tween? shotTweener;
    private readonly List<GameObject> objectsInViewField = new();
    private Action<GameObject?>? returnObjectInView;
    private Action<GameObject>? onObjectFound;
    private Action<GameObject>? onObjectLost;
    private SearchMode currentSearchMode;
    private SearchObjectCondition? searchCondition;
    private bool searchForSingleObject;

    /// <summary>True while the circle is on, that is while a search runs.</summary>
    public bool IsSearching => snapshopCol != null && !snapshopCol.IsDestroyed && snapshopCol.Enabled;

    protected override void Awake()
    {
        if (!FindCircle()) return;
        snapshopCol!.IsTrigger = true;
        snapshopCol.Enabled = false;
    }

    // ---- searches ----------------------------------------------------------------------------------

    /// <summary>Calls back once, within <see cref="Duration"/> seconds, with the first qualifying object or with none.</summary>
    public void OneSearchForObject(int distance, string tag, SearchObjectCondition? condition, Action<GameObject?> callback) =>
        OneSearchForObject(distance, new[] { tag }, condition, callback);

    public void OneSearchForObject(int distance, string[] tags, SearchObjectCondition? condition, Action<GameObject?> callback)
    {
        if (!Prepare(distance, tags)) return;
        returnObjectInView = callback;
        searchForSingleObject = true;
        Begin(SearchMode.OneSearch, condition);
        shotTweener = Tweens.DelayedCall(Duration, () => EndShot(null), this);
    }

    /// <summary>Calls back after <see cref="Duration"/> seconds with every qualifying object that entered.</summary>
    public void OneSearchForObjects(int distance, string tag, SearchObjectCondition? condition, Action<List<GameObject>> callback) =>
        OneSearchForObjects(distance, new[] { tag }, condition, callback);

    public void OneSearchForObjects(int distance, string[] tags, SearchObjectCondition? condition, Action<List<GameObject>> callback)
    {
        if (!Prepare(distance, tags)) return;
        searchForSingleObject = false;
        Begin(SearchMode.OneSearch, condition);
        shotTweener = Tweens.DelayedCall(Duration, () => EndShot(callback), this);
    }

    /// <summary>Waits without limit; calls back with the first qualifying object, then stops.</summary>
    public void StartLongSearchForOne(int distance, string tag, SearchObjectCondition? condition, Action<GameObject?> callback) =>
        StartLongSearchForOne(distance, new[] { tag }, condition, callback);

    public void StartLongSearchForOne(int distance, string[] tags, SearchObjectCondition? condition, Action<GameObject?> callback)
    {
        if (!Prepare(distance, tags)) return;
        returnObjectInView = callback;
        Begin(SearchMode.LongSearchForOne, condition);
    }

    /// <summary>Reports each qualifying object entering, and each object leaving, until stopped.</summary>
    public void StartLongSearchConstant(int distance, string tag, SearchObjectCondition? condition, Action<GameObject> found, Action<GameObject> lost) =>
        StartLongSearchConstant(distance, new[] { tag }, condition, found, lost);

    public void StartLongSearchConstant(int distance, string[] tags, SearchObjectCondition? condition, Action<GameObject> found, Action<GameObject> lost)
    {
        if (!Prepare(distance, tags)) return;
        onObjectFound = found;
        onObjectLost = lost;
        Begin(SearchMode.LongSearchConstant, condition);
    }

    /// <summary>Stops any search: no callback runs afterwards.</summary>
    public void BreakSearch()
    {
        shotTweener?.Kill();
        shotTweener = null;
        objectsInViewField.Clear();
        returnObjectInView = null;
        onObjectFound = null;
        onObjectLost = null;
        if (snapshopCol != null && !snapshopCol.IsDestroyed) snapshopCol.Enabled = false;
    }

    // ---- trigger reports ---------------------------------------------------------------------------

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsSearching) return; // a circle switched off earlier in the same step reports nothing more
        var target = other.GameObject;
        if (!HasSearchTag(target) || !Accepts(target)) return;
        switch (currentSearchMode)
        {
            case SearchMode.LongSearchConstant:
                onObjectFound?.Invoke(target);
                break;
            case SearchMode.LongSearchForOne:
                var callback = returnObjectInView;
                BreakSearch(); // first, so that a search started by the callback is left running
                callback?.Invoke(target);
                break;
            case SearchMode.OneSearch when searchForSingleObject:
                shotTweener?.Kill();
                shotTweener = null;
                snapshopCol!.Enabled = false;
                searchForSingleObject = false;
                returnObjectInView?.Invoke(target);
                break;
            case SearchMode.OneSearch:
                if (!objectsInViewField.Contains(target)) objectsInViewField.Add(target);
                break;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (currentSearchMode != SearchMode.LongSearchConstant || !IsSearching) return;
        var target = other.GameObject;
        if (Accepts(target)) onObjectLost?.Invoke(target);
    }

    // ---- steps -------------------------------------------------------------------------------------

    /// <summary>Stops the window, stores the tags and resizes the switched-off circle; false without a circle.</summary>
    private bool Prepare(int distance, string[] tags)
    {
        if (!FindCircle())
        {
            DevLog.Error($"CollisionVision on '{Name}' has no circle collider to search with");
            return false;
        }
        shotTweener?.Kill();
        shotTweener = null;
        searchTags = tags ?? Array.Empty<string>();
        objectsInViewField.Clear();
        snapshopCol!.Enabled = false;
        // Below a distance of one the circle would turn inside out; it shrinks to nothing instead.
        snapshopCol.Radius = MathF.Max(0f, distance - 1f);
        return true;
    }

    /// <summary>Stores the mode and the condition and switches the circle on.</summary>
    private void Begin(SearchMode mode, SearchObjectCondition? condition)
    {
        currentSearchMode = mode;
        searchCondition = condition;
        snapshopCol!.Enabled = true;
    }

    /// <summary>The end of a one-shot window: the circle goes off and the search reports what it has.</summary>
    private void EndShot(Action<List<GameObject>>? manyCallback)
    {
        shotTweener = null;
        if (snapshopCol != null && !snapshopCol.IsDestroyed) snapshopCol.Enabled = false;
        if (manyCallback == null)
        {
            returnObjectInView?.Invoke(null);
            return;
        }
        // The caller gets its own list of what is still there; the field is reused by the next search.
        var found = new List<GameObject>(objectsInViewField.Count);
        for (int i = 0; i < objectsInViewField.Count; i++)
            if (!objectsInViewField[i].IsDestroyed) found.Add(objectsInViewField[i]);
        manyCallback(found);
    }

    private bool FindCircle()
    {
        if (snapshopCol == null || snapshopCol.IsDestroyed) snapshopCol = GetComponent<CircleCollider2D>();
        return snapshopCol != null;
    }

    private bool HasSearchTag(GameObject obj)
    {
        for (int i = 0; i < searchTags.Length; i++)
            if (obj.CompareTag(searchTags[i])) return true;
        return false;
    }

    private bool Accepts(GameObject obj) => searchCondition == null || searchCondition(obj);
}
