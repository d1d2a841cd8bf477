using System.Numerics;

namespace Engine;

/// <summary>
/// What an editor would call a prefab: a named factory that builds a fresh hierarchy each time it is
/// placed. The factory makes its objects with <c>new GameObject(...)</c> and answers the root; while it
/// runs, every new object sits under an inactive staging root, so nothing wakes until it is placed.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>
    /// Builds and places a copy. With a parent, the root keeps the local values the factory gave it
    /// unless a world position or rotation is given. <paramref name="prepare"/> sees the hierarchy
    /// before any of its callbacks run (the injection container uses it).
    /// </summary>
    public GameObject Instantiate(Vector3? position = null, Quaternion? rotation = null, Transform? parent = null,
        Action<GameObject>? prepare = null) =>
        Runtime.Instantiate(build, Name, position, rotation, parent, prepare);

    /// <summary>Places a copy and answers its root's component of the type.</summary>
    public T Instantiate<T>(Vector3? position = null, Quaternion? rotation = null, Transform? parent = null,
        Action<GameObject>? prepare = null) where T : class
    {
        var go = Instantiate(position, rotation, parent, prepare);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name} on its root");
    }

    public override string ToString() => Name;
}
