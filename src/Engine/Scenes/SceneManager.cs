namespace Engine;

/// <summary>
/// The current engine's scenes by name and build index. A scene is a builder that makes its objects;
/// loading one, at the end of the frame, destroys every object of the current scene that is not kept
/// across scenes, then builds.
/// </summary>
public static class SceneManager
{
    internal sealed record Entry(string Name, int Index, Action<Scene> Build);

    private static Registry R => EngineContext.Current.State.Scenes;

    /// <summary>The scene built last.</summary>
    public static Scene? ActiveScene => R.ActiveScene;

    /// <summary>Raised after a scene's builder has run.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => R.SceneLoaded += value;
        remove => R.SceneLoaded -= value;
    }

    internal static Scene? SceneForNewObjects
    {
        get
        {
            var r = R;
            return r.Loading ?? r.ActiveScene;
        }
    }

    /// <summary>Registers a scene; its build index is its place in the registration order.</summary>
    public static int Register(string name, Action<Scene> build)
    {
        var registry = R.Entries;
        if (registry.Exists(e => e.Name == name)) throw new InvalidOperationException($"Scene '{name}' is registered twice");
        registry.Add(new Entry(name, registry.Count, build));
        return registry.Count - 1;
    }

    public static bool IsRegistered(string name) => R.Entries.Exists(e => e.Name == name);

    /// <summary>Loads the scene at the end of the current frame (at once when called outside a frame).</summary>
    public static void LoadScene(string name) => Request(R.Entries.Find(e => e.Name == name), name);

    public static void LoadScene(int buildIndex)
    {
        var registry = R.Entries;
        Request(buildIndex >= 0 && buildIndex < registry.Count ? registry[buildIndex] : null, $"#{buildIndex}");
    }

    private static void Request(Entry? entry, string what)
    {
        if (entry == null)
        {
            DevLog.Error($"Scene {what} is not registered");
            return;
        }
        R.Pending = entry;
        if (!Runtime.InFrame) LoadPendingScene();
    }

    internal static void LoadPendingScene()
    {
        var r = R;
        if (r.Pending == null) return;
        var entry = r.Pending;
        r.Pending = null;
        if (r.ActiveScene != null)
        {
            Runtime.UnloadSceneObjects(r.ActiveScene);
            r.ActiveScene.IsLoaded = false;
        }
        var scene = new Scene(entry.Name, entry.Index);
        r.Loading = scene;
        try
        {
            r.ActiveScene = scene;
            entry.Build(scene);
            scene.IsLoaded = true;
        }
        finally
        {
            r.Loading = null;
        }
        DevLog.Info($"Scene {scene} loaded");
        r.SceneLoaded?.Invoke(scene);
    }

    /// <summary>The registered scenes and the loading state of one engine run.</summary>
    internal sealed class Registry
    {
        internal readonly List<Entry> Entries = new();
        internal Entry? Pending;
        internal Scene? Loading;
        internal Scene? ActiveScene;
        internal Action<Scene>? SceneLoaded;
    }
}
