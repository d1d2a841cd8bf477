namespace Engine;

/// <summary>A loaded scene: the root objects made while it was current, until another scene replaces it.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene's root objects that are still alive.</summary>
    public IEnumerable<GameObject> RootObjects()
    {
        foreach (var r in Runtime.Roots)
            if (!r.IsDestroyed && r.scene == this) yield return r;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
