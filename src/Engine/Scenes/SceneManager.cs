namespace Engine;

/// <summary>
/// Scenes by name and build index. A scene is a builder that makes its objects; loading one, at the end
/// of the frame, destroys every object of the current scene that is not kept across scenes, then builds.
/// </summary>
public static class SceneManager
{
    private sealed record Entry(string Name, int Index, Action<Scene> Build);

    private static readonly List<Entry> registry = new();
    private static Entry? pending;
    private static Scene? loading;

    /// <summary>The scene built last.</summary>
    public static Scene? ActiveScene { get; private set; }

    /// <summary>Raised after a scene's builder has run.</summary>
    public static event Action<Scene>? SceneLoaded;

    internal static Scene? SceneForNewObjects => loading ?? ActiveScene;

    /// <summary>Registers a scene; its build index is its place in the registration order.</summary>
    public static int Register(string name, Action<Scene> build)
    {
        if (registry.Exists(e => e.Name == name)) throw new InvalidOperationException($"Scene '{name}' is registered twice");
        registry.Add(new Entry(name, registry.Count, build));
        return registry.Count - 1;
    }

    public static bool IsRegistered(string name) => registry.Exists(e => e.Name == name);

    /// <summary>Loads the scene at the end of the current frame (at once when called outside a frame).</summary>
    public static void LoadScene(string name) => Request(registry.Find(e => e.Name == name), name);

    public static void LoadScene(int buildIndex) =>
        Request(buildIndex >= 0 && buildIndex < registry.Count ? registry[buildIndex] : null, $"#{buildIndex}");

    private static void Request(Entry? entry, string what)
    {
        if (entry == null)
        {
            DevLog.Error($"Scene {what} is not registered");
            return;
        }
        pending = entry;
        if (!Runtime.InFrame) LoadPendingScene();
    }

    internal static void LoadPendingScene()
    {
        if (pending == null) return;
        var entry = pending;
        pending = null;
        if (ActiveScene != null)
        {
            Runtime.UnloadSceneObjects(ActiveScene);
            ActiveScene.IsLoaded = false;
        }
        var scene = new Scene(entry.Name, entry.Index);
        loading = scene;
        try
        {
            ActiveScene = scene;
            entry.Build(scene);
            scene.IsLoaded = true;
        }
        finally
        {
            loading = null;
        }
        DevLog.Info($"Scene {scene} loaded");
        SceneLoaded?.Invoke(scene);
    }

    internal static void Reset()
    {
        registry.Clear();
        pending = null;
        loading = null;
        ActiveScene = null;
        SceneLoaded = null;
    }
}
