namespace Engine;

/// <summary>
/// One run of an engine: everything a fresh engine starts without and a reset forgets. The live objects
/// and components with their callback lists and destruction queues (kept by <see cref="Runtime"/>), the
/// frame clock, scenes, application flags, input, assets, preferences, layer names, the UI's pointer state
/// and canvases, the physics and navigation worlds, tweens, voiced audio sources, render lists, icons
/// waiting for a painter, and the slots of the layers above. The systems are listed once, in the order
/// they take part in each phase of the frame.
/// </summary>
internal sealed class EngineState
{
    private static int slotTypes;

    private object?[] slots = new object?[8];

    internal EngineState(EngineContext context)
    {
        Events = new EventSystem.Loop(context);
        Audio = new AudioSystem(context);
        Systems = new List<EngineSystem>
        {
            Events,       // pointer and keyboard events to the UI, first thing each frame
            Audio,        // advances the audio backend on real time at the start of each frame
            Physics,      // bodies, contacts and triggers in each fixed step
            Tweens,       // steps tweens after the update phase and the routines
            Navigation,   // agent separation after the update phase
            Preferences,  // writes changed preferences at the end of the frame
        };
    }

    // ---- objects and callbacks (see Runtime) -------------------------------------------------------

    internal readonly List<GameObject> Roots = new();
    internal readonly List<Component> PendingStart = new();
    internal readonly List<Component> Updaters = new();
    internal readonly List<Component> LateUpdaters = new();
    internal readonly List<Component> FixedUpdaters = new();
    internal readonly List<Component> QuitListeners = new();
    internal readonly List<Component> FocusListeners = new();
    internal readonly List<Routine> Routines = new();
    internal readonly List<GameObject> DestroyQueue = new();
    internal readonly List<Component> ComponentDestroyQueue = new();
    internal readonly Stack<GameObject> Staging = new();
    // Scratch lists for destruction, taken and given back so that destroying allocates nothing even when a
    // callback destroys something else in the middle.
    internal readonly Stack<List<GameObject>> SpareObjectLists = new();
    internal readonly Stack<List<Component>> SpareComponentLists = new();
    internal int ParentChanges;
    internal float FixedAccumulator;
    internal bool CompactNeeded;
    internal bool InFrame;

    // ---- the engine's parts ------------------------------------------------------------------------

    internal readonly Time.Clock Time = new();
    internal readonly SceneManager.Registry Scenes = new();
    internal readonly Application.Flags Application = new();
    internal readonly Input.Frames Input = new();
    internal readonly Assets.Store Assets = new();
    internal readonly Preferences.Store Preferences = new();
    internal readonly string?[] LayerNames = Layers.NewTable();
    internal readonly EventSystem.Loop Events;
    internal readonly Canvas.Registry Canvases = new();
    internal readonly PhysicsSystem Physics = new();
    internal readonly NavigationSystem Navigation = new();
    internal readonly TweenSystem Tweens = new();
    internal readonly AudioSystem Audio;
    internal readonly RenderLists Rendering = new();
    internal readonly ModelIcons.Queue Icons = new();

    /// <summary>The engine's systems in frame-phase order, then the slots that take part in the frame.</summary>
    internal readonly List<EngineSystem> Systems;

    /// <summary>The instance of the type kept for this run, made on first use; one that is an <see cref="EngineSystem"/> joins the frame after the engine's own.</summary>
    internal T Slot<T>() where T : class, new()
    {
        int index = SlotIndex<T>.Value;
        if (index >= slots.Length) Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        if (slots[index] is T made) return made;
        made = new T();
        slots[index] = made;
        if (made is EngineSystem system) Systems.Add(system);
        return made;
    }

    /// <summary>The slots filled so far.</summary>
    internal IEnumerable<object> Slots
    {
        get
        {
            foreach (var slot in slots)
                if (slot != null) yield return slot;
        }
    }

    private static class SlotIndex<T>
    {
        internal static readonly int Value = Interlocked.Increment(ref slotTypes) - 1;
    }

    /// <summary>
    /// Lets the run go without running callbacks: every object reads as destroyed from now on and every
    /// voice goes back to the backend.
    /// </summary>
    internal void Forget()
    {
        foreach (var r in Roots) MarkDestroyed(r);
        Audio.ReleaseAll();
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.Components) c.destroyed = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }
}
