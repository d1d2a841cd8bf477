using System.Reflection;

namespace Engine;

/// <summary>
/// The engine's heart: the registry of live objects and components and the frame loop, acting on the
/// current engine (see <see cref="EngineContext"/>), whose run keeps the lists (see <see cref="EngineState"/>).
/// An engine runs on one thread at a time. Each frame: input, fixed steps (physics, triggers, fixed
/// update), start, update, routines and tweens, late update, deferred destruction, pending scene load.
/// The host renders afterwards.
/// </summary>
public static class Runtime
{
    [Flags]
    private enum Callbacks
    {
        None = 0, Start = 1, Update = 2, LateUpdate = 4, FixedUpdate = 8, Quit = 16, Focus = 32,
    }

    private const int MaxFixedStepsPerFrame = 8;

    // What each component type overrides: a fact of the type, the same in every engine.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Callbacks> overrides = new();

    private static EngineState S => EngineContext.Current.State;

    /// <summary>When set, an exception in a component callback is rethrown after it is logged (tests).</summary>
    public static bool RethrowCallbackErrors
    {
        get => EngineContext.Current.RethrowCallbackErrors;
        set => EngineContext.Current.RethrowCallbackErrors = value;
    }

    /// <summary>True while <see cref="Frame"/> runs.</summary>
    public static bool InFrame => S.InFrame;

    internal static GameObject? CurrentStagingRoot
    {
        get
        {
            var staging = S.Staging;
            return staging.Count > 0 ? staging.Peek() : null;
        }
    }

    /// <summary>Every root object, kept across scenes or not, in creation order.</summary>
    public static IReadOnlyList<GameObject> Roots => S.Roots;

    // ---- the frame ---------------------------------------------------------------------------------

    /// <summary>Runs one frame that lasted the given real seconds.</summary>
    public static void Frame(float unscaledDeltaTime)
    {
        var s = S;
        if (s.InFrame) throw new InvalidOperationException("Frame called from inside a frame");
        s.InFrame = true;
        var systems = s.Systems;
        var clock = s.Time;
        try
        {
            clock.BeginFrame(unscaledDeltaTime);
            // What was enabled since the last frame starts before the frame's input reaches it: a button
            // shown in the last frame takes a click in this one.
            RunStarts(s.PendingStart);
            for (int i = 0; i < systems.Count; i++) systems[i].BeginFrame();

            RunStarts(s.PendingStart);
            s.FixedAccumulator += clock.DeltaTime;
            int steps = 0;
            while (s.FixedAccumulator >= Time.FixedDeltaTime)
            {
                s.FixedAccumulator -= Time.FixedDeltaTime;
                if (++steps > MaxFixedStepsPerFrame) { s.FixedAccumulator = 0f; break; }
                clock.InFixedStep = true;
                try
                {
                    for (int i = 0; i < systems.Count; i++) systems[i].FixedStep(Time.FixedDeltaTime);
                    RunList(s.FixedUpdaters, Callbacks.FixedUpdate);
                    for (int i = 0; i < systems.Count; i++) systems[i].AfterFixedStep();
                }
                finally { clock.InFixedStep = false; }
            }

            RunStarts(s.PendingStart);
            RunList(s.Updaters, Callbacks.Update);
            StepRoutines(s.Routines);
            for (int i = 0; i < systems.Count; i++) systems[i].AfterUpdate();
            RunList(s.LateUpdaters, Callbacks.LateUpdate);
            for (int i = 0; i < systems.Count; i++) systems[i].AfterLateUpdate();

            FlushDestroys(s);
            SceneManager.LoadPendingScene();
            FlushDestroys(s);
            for (int i = 0; i < systems.Count; i++) systems[i].EndOfFrame();
        }
        finally { s.InFrame = false; }
    }

    private static void RunStarts(List<Component> pendingStart)
    {
        int count = pendingStart.Count;
        if (count == 0) return;
        // Start may enable further components; those join the list and start next pass.
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var c = pendingStart[read];
            if (c.destroyed || c.started) continue;
            if (c.IsActiveAndEnabled) c.RunStart();
            else pendingStart[write++] = c;
        }
        int added = pendingStart.Count - count;
        for (int k = 0; k < added; k++) pendingStart[write++] = pendingStart[count + k];
        pendingStart.RemoveRange(write, pendingStart.Count - write);
    }

    private static void RunList(List<Component> list, Callbacks which)
    {
        int count = list.Count; // components added during this pass run from the next frame
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.started || !c.IsActiveAndEnabled) continue;
            switch (which)
            {
                case Callbacks.Update: c.RunUpdate(); break;
                case Callbacks.LateUpdate: c.RunLateUpdate(); break;
                case Callbacks.FixedUpdate: c.RunFixedUpdate(); break;
            }
        }
    }

    private static void StepRoutines(List<Routine> routines)
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed || !r.Owner.IsActiveAndEnabled) { r.Stop(); continue; }
            r.Step();
        }
        // Drop finished routines without allocating.
        int write = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsRunning) routines[write++] = r;
            else r.Owner.ForgetRoutine(r);
        }
        routines.RemoveRange(write, routines.Count - write);
    }

    internal static void RegisterRoutine(Routine routine) => S.Routines.Add(routine);

    // ---- registration ------------------------------------------------------------------------------

    private static Callbacks OverridesOf(Type type) => overrides.GetOrAdd(type, static type =>
    {
        var flags = Callbacks.None;
        if (Overrides(type, "Start")) flags |= Callbacks.Start;
        if (Overrides(type, "Update")) flags |= Callbacks.Update;
        if (Overrides(type, "LateUpdate")) flags |= Callbacks.LateUpdate;
        if (Overrides(type, "FixedUpdate")) flags |= Callbacks.FixedUpdate;
        if (Overrides(type, "OnApplicationQuit")) flags |= Callbacks.Quit;
        if (Overrides(type, "OnApplicationFocus")) flags |= Callbacks.Focus;
        return flags;
    });

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            binder: null, types: method == "OnApplicationFocus" ? new[] { typeof(bool) } : Type.EmptyTypes, modifiers: null);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    internal static void RegisterComponent(Component c)
    {
        var flags = OverridesOf(c.GetType());
        var s = S;
        if ((flags & Callbacks.Update) != 0) s.Updaters.Add(c);
        if ((flags & Callbacks.LateUpdate) != 0) s.LateUpdaters.Add(c);
        if ((flags & Callbacks.FixedUpdate) != 0) s.FixedUpdaters.Add(c);
        if ((flags & Callbacks.Quit) != 0) s.QuitListeners.Add(c);
        if ((flags & Callbacks.Focus) != 0) s.FocusListeners.Add(c);
    }

    /// <summary>Called at a component's first enable: it starts before its first update.</summary>
    internal static void NoteEnabled(Component c)
    {
        if (c.started) return;
        if ((OverridesOf(c.GetType()) & Callbacks.Start) == 0) { c.started = true; return; }
        var pendingStart = S.PendingStart;
        if (!pendingStart.Contains(c)) pendingStart.Add(c);
    }

    internal static void AddRoot(GameObject go)
    {
        var roots = S.Roots;
        if (roots.Contains(go)) return;
        roots.Add(go);
        if (!go.keepAcrossScenes) go.scene = SceneManager.SceneForNewObjects;
    }

    internal static void RemoveRoot(GameObject go) => S.Roots.Remove(go);

    internal static int RootIndex(GameObject go) => S.Roots.IndexOf(go);

    internal static void SetRootIndex(GameObject go, int index)
    {
        var roots = S.Roots;
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal static GameObject? FindObject(string name)
    {
        foreach (var r in S.Roots)
        {
            var found = FindIn(r, name);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (go.IsDestroyed) return null;
        if (go.Name == name) return go;
        foreach (var c in go.Transform.Children)
        {
            var f = FindIn(c.GameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Every live component of the type in every loaded object, active or not, in pre-order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = true) where T : class
    {
        var list = new List<T>();
        foreach (var r in S.Roots)
            if (!r.IsDestroyed) r.CollectInChildren(list, includeInactive);
        return list;
    }

    public static T? FindFirst<T>(bool includeInactive = true) where T : class
    {
        var all = FindAll<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    // ---- templates ---------------------------------------------------------------------------------

    /// <summary>
    /// Builds a hierarchy under an inactive staging root, lets <paramref name="prepare"/> work on it while
    /// no callback has run (injection), then places it. Awake and enable run when it lands active.
    /// </summary>
    internal static GameObject Instantiate(Func<GameObject> build, string templateName, System.Numerics.Vector3? position,
        System.Numerics.Quaternion? rotation, Transform? parent, Action<GameObject>? prepare)
    {
        var stage = new GameObject($"[staging {templateName}]");
        stage.SetActive(false);
        RemoveRoot(stage);
        var staging = S.Staging;
        staging.Push(stage);
        GameObject root;
        try
        {
            root = build();
        }
        finally
        {
            staging.Pop();
        }
        if (root.Transform.Parent != stage.Transform)
            throw new InvalidOperationException($"Template '{templateName}' must answer the new object it built");
        try
        {
            prepare?.Invoke(root);
        }
        catch
        {
            DestroyImmediate(stage);
            throw;
        }
        root.Transform.SetParent(parent, false);
        if (position.HasValue) root.Transform.Position = position.Value;
        if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        // The staging object was never a root and holds nothing now.
        stage.Transform.Parent?.DetachChild(stage.Transform);
        stage.IsDestroyed = true;
        return root;
    }

    // ---- destruction -------------------------------------------------------------------------------

    internal static void QueueDestroy(GameObject go) => S.DestroyQueue.Add(go);
    internal static void QueueDestroy(Component c) => S.ComponentDestroyQueue.Add(c);

    private static void FlushDestroys(EngineState s)
    {
        var destroyQueue = s.DestroyQueue;
        var componentDestroyQueue = s.ComponentDestroyQueue;
        // Destroy callbacks may queue more destruction; keep going until the queues are empty.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            if (componentDestroyQueue.Count > 0)
            {
                var comps = Take(s.SpareComponentLists, componentDestroyQueue);
                componentDestroyQueue.Clear();
                for (int i = 0; i < comps.Count; i++) DestroyComponentNow(s, comps[i]);
                GiveBack(s.SpareComponentLists, comps);
            }
            if (destroyQueue.Count > 0)
            {
                var objs = Take(s.SpareObjectLists, destroyQueue);
                destroyQueue.Clear();
                for (int i = 0; i < objs.Count; i++) DestroyImmediate(s, objs[i]);
                GiveBack(s.SpareObjectLists, objs);
            }
        }
        if (s.CompactNeeded) Compact(s);
    }

    private static void DestroyComponentNow(EngineState s, Component c)
    {
        if (c.destroyed || c.IsDestroyed) return;
        c.RunDisable();
        c.RunDestroy();
        c.destroyed = true;
        c.StopAllRoutines();
        c.GameObject.RemoveComponent(c);
        s.CompactNeeded = true;
    }

    /// <summary>Destroys an object and its children now, with their disable and destroy callbacks.</summary>
    internal static void DestroyImmediate(GameObject go) => DestroyImmediate(S, go);

    private static void DestroyImmediate(EngineState s, GameObject go)
    {
        if (go.IsDestroyed) return;
        var all = Take(s.SpareObjectLists, null);
        Collect(go, all);
        var comps = Take(s.SpareComponentLists, null);
        for (int i = 0; i < all.Count; i++)
        {
            comps.Clear();
            comps.AddRange(all[i].Components);
            for (int k = 0; k < comps.Count; k++) comps[k].RunDisable();
        }
        for (int i = 0; i < all.Count; i++)
        {
            comps.Clear();
            comps.AddRange(all[i].Components);
            for (int k = 0; k < comps.Count; k++) comps[k].RunDestroy();
        }
        GiveBack(s.SpareComponentLists, comps);
        for (int i = 0; i < all.Count; i++)
        {
            var o = all[i];
            var live = o.Components;
            for (int k = 0; k < live.Count; k++)
            {
                live[k].destroyed = true;
                live[k].StopAllRoutines();
            }
            o.IsDestroyed = true;
        }
        GiveBack(s.SpareObjectLists, all);
        var parent = go.Transform.Parent;
        if (parent != null && !parent.GameObject.IsDestroyed) parent.DetachChild(go.Transform);
        s.Roots.Remove(go);
        s.CompactNeeded = true;
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }

    /// <summary>A spare list (a new one when none is spare), filled with the items when given.</summary>
    private static List<T> Take<T>(Stack<List<T>> spares, List<T>? items)
    {
        var list = spares.Count > 0 ? spares.Pop() : new List<T>();
        if (items != null) list.AddRange(items);
        return list;
    }

    private static void GiveBack<T>(Stack<List<T>> spares, List<T> list)
    {
        list.Clear();
        spares.Push(list);
    }

    private static void Compact(EngineState s)
    {
        s.CompactNeeded = false;
        s.Updaters.RemoveAll(IsGone);
        s.LateUpdaters.RemoveAll(IsGone);
        s.FixedUpdaters.RemoveAll(IsGone);
        s.QuitListeners.RemoveAll(IsGone);
        s.FocusListeners.RemoveAll(IsGone);
        s.PendingStart.RemoveAll(IsGone);
    }

    private static readonly Predicate<Component> IsGone = c => c.IsDestroyed;

    // ---- scenes ------------------------------------------------------------------------------------

    /// <summary>Destroys every root object of the scene now (objects kept across scenes stay).</summary>
    internal static void UnloadSceneObjects(Scene scene)
    {
        var s = S;
        foreach (var r in s.Roots.ToArray())
            if (!r.keepAcrossScenes && r.scene == scene) DestroyImmediate(s, r);
        if (s.CompactNeeded) Compact(s);
    }

    // ---- application callbacks ---------------------------------------------------------------------

    internal static void RunApplicationQuit()
    {
        foreach (var c in S.QuitListeners.ToArray())
            if (!c.IsDestroyed && c.awoken) c.RunApplicationQuit();
    }

    internal static void RunApplicationFocus(bool focused)
    {
        foreach (var c in S.FocusListeners.ToArray())
            if (!c.IsDestroyed && c.awoken) c.RunApplicationFocus(focused);
    }

    // ---- census ------------------------------------------------------------------------------------

    /// <summary>Entries of the per-frame callback lists (update, late update, fixed update).</summary>
    internal static int CallbackCount
    {
        get
        {
            var s = S;
            return s.Updaters.Count + s.LateUpdaters.Count + s.FixedUpdaters.Count;
        }
    }

    /// <summary>Entries of the quit and focus listener lists.</summary>
    internal static int ApplicationListenerCount
    {
        get
        {
            var s = S;
            return s.QuitListeners.Count + s.FocusListeners.Count;
        }
    }

    internal static int PendingStartCount => S.PendingStart.Count;

    internal static int RoutineCount => S.Routines.Count;

    // ---- reset -------------------------------------------------------------------------------------

    /// <summary>
    /// Forgets every object and all engine state without running callbacks: a fresh engine in the current
    /// context (its screen, data folder, clocks, random source, audio backend and log stay).
    /// </summary>
    public static void Reset() => EngineContext.Current.Reset();
}
