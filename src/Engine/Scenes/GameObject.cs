namespace Engine;

/// <summary>
/// An object of the scene: a name, a tag, a layer, an active flag, a transform and its components.
/// Objects made while a template is being built sit under an inactive staging root, so they stay inert
/// (no callbacks) until the template is placed.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;
    internal Scene? scene;              // set on root objects only
    internal bool destroyPending;
    internal bool keepAcrossScenes;

    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    /// <summary>Makes an object whose transform is a subclass (a UI rect, say).</summary>
    public static GameObject WithTransform<T>(string name) where T : Transform, new() => new(name, new T());

    private GameObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        components.Add(transform);
        transform.awoken = true;
        var staging = Runtime.CurrentStagingRoot;
        if (staging != null)
        {
            Transform.SetParent(staging.Transform, false);
        }
        else
        {
            Runtime.AddRoot(this);
            activeInHierarchy = true;
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsDestroyed { get; internal set; }

    /// <summary>The scene the object belongs to (its root's scene); null for objects kept across scene loads.</summary>
    public Scene? Scene => Transform.Root.GameObject.scene;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    // ---- activation --------------------------------------------------------------------------------

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        var p = Transform.Parent;
        RefreshActive(p == null || p.GameObject.activeInHierarchy);
    }

    internal void OnParentChanged(Transform? oldParent)
    {
        var p = Transform.Parent;
        if (p == null)
        {
            if (oldParent != null) Runtime.AddRoot(this);
        }
        else if (oldParent == null)
        {
            Runtime.RemoveRoot(this);
            scene = null;
        }
        RefreshActive(p == null || p.GameObject.activeInHierarchy);
    }

    /// <summary>Recomputes the hierarchy flag and runs enable / disable callbacks where it changed.</summary>
    internal void RefreshActive(bool parentActive)
    {
        bool now = activeSelf && parentActive && !IsDestroyed;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        // Components first, then children (pre-order); the lists may change under the callbacks,
        // and a callback may flip the object back, which ends this pass.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (now)
            {
                if (!activeInHierarchy) break;
                c.RunAwake();
                if (activeInHierarchy) c.RunEnable();
            }
            else
            {
                if (activeInHierarchy) break;
                c.RunDisable();
            }
        }
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            kids[i].GameObject.RefreshActive(activeInHierarchy);
    }

    // ---- components --------------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform");
        component.Attach(this);
        components.Add(component);
        Runtime.RegisterComponent(component);
        if (activeInHierarchy)
        {
            component.RunAwake();
            if (activeInHierarchy) component.RunEnable();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var go = kids[i].GameObject;
            if (!includeInactive && !go.activeSelf) continue;
            var found = go.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type in this object and its descendants, in pre-order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++) kids[i].GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    // ---- destruction and scenes --------------------------------------------------------------------

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.destroyPending) return;
        obj.destroyPending = true;
        Runtime.QueueDestroy(obj);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is Transform) { Destroy(component.GameObject); return; }
        Runtime.QueueDestroy(component);
    }

    /// <summary>Keeps this root object (and its children) alive when another scene is loaded.</summary>
    public void KeepAcrossScenes()
    {
        if (Transform.Parent != null) Transform.SetParent(null, true);
        keepAcrossScenes = true;
        scene = null;
    }

    public bool KeptAcrossScenes => Transform.Root.GameObject.keepAcrossScenes;

    internal int RootIndex() => Runtime.RootIndex(this);
    internal void SetRootIndex(int index) => Runtime.SetRootIndex(this, index);

    /// <summary>The first live object with the name anywhere in the loaded scenes, active or not.</summary>
    public static GameObject? Find(string name) => Runtime.FindObject(name);

    public override string ToString() => Name;
}
