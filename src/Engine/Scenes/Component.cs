using System.Collections;

namespace Engine;

/// <summary>
/// A piece of behaviour or data on a <see cref="GameObject"/>. The engine drives it through virtual
/// callbacks: <see cref="Awake"/> once when the object is first active (after injection),
/// <see cref="OnEnable"/> / <see cref="OnDisable"/> on every activation change, <see cref="Start"/>
/// once before its first update, then the per-frame and fixed-step callbacks, and <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    internal bool destroyed;
    internal List<Routine>? routines;
    internal bool injected;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>An enabled component on an object that is active in the hierarchy receives its callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (destroyed || gameObject == null || !gameObject.ActiveInHierarchy) return;
            if (value) RunEnable();
            else RunDisable();
        }
    }

    public bool IsActiveAndEnabled => enabled && !destroyed && gameObject != null && gameObject.ActiveInHierarchy;

    /// <summary>True once the component or its object has been destroyed; a destroyed component counts as absent.</summary>
    public bool IsDestroyed => destroyed || gameObject == null || gameObject.IsDestroyed;

    // ---- callbacks -------------------------------------------------------------------------------

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    // ---- component lookup shortcuts ---------------------------------------------------------------

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // ---- routines --------------------------------------------------------------------------------

    /// <summary>
    /// Starts a routine owned by this component. Its first step runs now; it then resumes once per frame
    /// after the update phase. It ends with the component's deactivation or destruction.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!IsActiveAndEnabled)
        {
            DevLog.Warning($"Routine not started: {GetType().Name} on '{gameObject?.Name}' is inactive");
            routine.Stop();
            return routine;
        }
        (routines ??= new List<Routine>()).Add(routine);
        Runtime.RegisterRoutine(routine);
        routine.StartNow();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines == null) return;
        foreach (var r in routines) r.Stop();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    // ---- engine-side dispatch ---------------------------------------------------------------------

    internal void RunAwake()
    {
        if (awoken || destroyed) return;
        awoken = true;
        try { Awake(); } catch (Exception e) { Report(e, nameof(Awake)); }
    }

    internal void RunEnable()
    {
        if (enableCalled || destroyed || !enabled) return;
        enableCalled = true;
        Runtime.NoteEnabled(this);
        try { OnEnable(); } catch (Exception e) { Report(e, nameof(OnEnable)); }
    }

    internal void RunDisable()
    {
        if (!enableCalled) return;
        enableCalled = false;
        StopAllRoutines();
        try { OnDisable(); } catch (Exception e) { Report(e, nameof(OnDisable)); }
    }

    internal void RunStart()
    {
        if (started) return;
        started = true;
        try { Start(); } catch (Exception e) { Report(e, nameof(Start)); }
    }

    // The per-frame calls avoid delegates so that a frame allocates nothing.
    internal void RunUpdate()
    {
        try { Update(); } catch (Exception e) { Report(e, nameof(Update)); }
    }

    internal void RunLateUpdate()
    {
        try { LateUpdate(); } catch (Exception e) { Report(e, nameof(LateUpdate)); }
    }

    internal void RunFixedUpdate()
    {
        try { FixedUpdate(); } catch (Exception e) { Report(e, nameof(FixedUpdate)); }
    }

    internal void RunDestroy()
    {
        if (!awoken) return;
        try { OnDestroy(); } catch (Exception e) { Report(e, nameof(OnDestroy)); }
    }

    internal void RunApplicationFocus(bool focused)
    {
        try { OnApplicationFocus(focused); } catch (Exception e) { Report(e, nameof(OnApplicationFocus)); }
    }

    internal void RunApplicationQuit()
    {
        try { OnApplicationQuit(); } catch (Exception e) { Report(e, nameof(OnApplicationQuit)); }
    }

    internal void RunTriggerEnter(Collider other)
    {
        try { OnTriggerEnter(other); } catch (Exception e) { Report(e, nameof(OnTriggerEnter)); }
    }

    internal void RunTriggerExit(Collider other)
    {
        try { OnTriggerExit(other); } catch (Exception e) { Report(e, nameof(OnTriggerExit)); }
    }

    internal void RunTriggerEnter2D(Collider2D other)
    {
        try { OnTriggerEnter2D(other); } catch (Exception e) { Report(e, nameof(OnTriggerEnter2D)); }
    }

    internal void RunTriggerExit2D(Collider2D other)
    {
        try { OnTriggerExit2D(other); } catch (Exception e) { Report(e, nameof(OnTriggerExit2D)); }
    }

    internal void RunCollisionEnter(Collision collision)
    {
        try { OnCollisionEnter(collision); } catch (Exception e) { Report(e, nameof(OnCollisionEnter)); }
    }

    private void Report(Exception e, string callback)
    {
        if (e is CallbackException) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e); // reported further down
        DevLog.Error($"{GetType().Name}.{callback} on '{gameObject?.Name}' failed: {e}");
        if (Runtime.RethrowCallbackErrors) throw new CallbackException($"{GetType().Name}.{callback} on '{gameObject?.Name}' failed: {e.Message}", e);
    }

    public override string ToString() => $"{gameObject?.Name} ({GetType().Name})";
}

/// <summary>An exception thrown from a component callback, rethrown when the runtime is set to fail fast (tests).</summary>
public sealed class CallbackException : Exception
{
    public CallbackException(string message, Exception inner) : base(message, inner) { }
}
