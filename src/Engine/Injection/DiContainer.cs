using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// The dependency-injection container. A scope binds single instances by their concrete type: lazily
/// created plain classes (constructor, then the injection method) or existing objects. A child scope
/// looks at its own bindings first, then its parent's. Objects receive collaborators through the methods
/// marked <see cref="InjectAttribute"/>, each parameter resolved by its declared type. Placing a template
/// through the container injects every component of the new hierarchy, inactive ones too, in pre-order,
/// before any of them wakes. The container answers itself when asked for <see cref="DiContainer"/>.
/// </summary>
public sealed class DiContainer
{
    private sealed class Binding
    {
        public object? Instance;
        public bool Lazy;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, MethodInfo[]> injectMethods = new();
    // The creation chain of this thread, for cycle reports.
    [ThreadStatic] private static List<Type>? resolvingChain;

    private static List<Type> Resolving => resolvingChain ??= new List<Type>();

    private readonly Dictionary<Type, Binding> bindings = new();
    private readonly List<Type> bound = new();

    public DiContainer(DiContainer? parent = null) => Parent = parent;

    public DiContainer? Parent { get; }

    /// <summary>The types bound in this scope (not its parent's), in the order they were bound.</summary>
    public IReadOnlyList<Type> BoundTypes => bound;

    // ---- binding -----------------------------------------------------------------------------------

    /// <summary>Binds T as a single instance created on its first resolve.</summary>
    public void BindLazy<T>() where T : class => Add(typeof(T), new Binding { Lazy = true });

    /// <summary>Binds an existing object as the single T.</summary>
    public void BindInstance<T>(T instance) where T : class =>
        Add(typeof(T), new Binding { Instance = instance ?? throw new ArgumentNullException(nameof(instance)) });

    /// <summary>Binds an existing object under a type known only at run time.</summary>
    public void BindInstance(Type type, object instance)
    {
        if (!type.IsInstanceOfType(instance)) throw new InjectionException($"{instance.GetType().Name} is not a {type.Name}");
        Add(type, new Binding { Instance = instance });
    }

    private void Add(Type type, Binding binding)
    {
        if (bindings.ContainsKey(type)) throw new InjectionException($"{type.Name} is already bound in this scope");
        if (type.IsAbstract && binding.Lazy) throw new InjectionException($"{type.Name} is abstract and cannot be created");
        bindings[type] = binding;
        bound.Add(type);
    }

    /// <summary>True when this scope or a parent binds the type.</summary>
    public bool HasBinding(Type type) => type == typeof(DiContainer) || Find(type) != null;
    public bool HasBinding<T>() => HasBinding(typeof(T));

    /// <summary>True when the type is bound and its instance exists already (a lazy one has been created).</summary>
    public bool IsCreated<T>() => Find(typeof(T)) is { } found && found.binding.Instance != null;

    private (DiContainer owner, Binding binding)? Find(Type type)
    {
        for (var c = this; c != null; c = c.Parent)
            if (c.bindings.TryGetValue(type, out var b)) return (c, b);
        return null;
    }

    // ---- resolving ---------------------------------------------------------------------------------

    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    public object Resolve(Type type) => Resolve(type, requester: null);

    public bool TryResolve<T>(out T? instance) where T : class
    {
        if (!HasBinding(typeof(T))) { instance = null; return false; }
        instance = Resolve<T>();
        return true;
    }

    private object Resolve(Type type, string? requester)
    {
        if (type == typeof(DiContainer)) return this;
        var found = Find(type);
        if (found == null)
            throw new InjectionException(requester == null
                ? $"No binding for {type.Name}"
                : $"No binding for {type.Name}, needed by {requester}");
        var (owner, binding) = found.Value;
        if (binding.Instance != null) return binding.Instance;

        if (Resolving.Contains(type))
        {
            var chain = string.Join(" -> ", Resolving.SkipWhile(t => t != type).Append(type).Select(t => t.Name));
            throw new InjectionException($"Cycle while creating {type.Name}: {chain}");
        }
        Resolving.Add(type);
        try
        {
            var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new InjectionException($"{type.Name} has no parameterless constructor");
            object instance;
            try
            {
                instance = ctor.Invoke(null);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                throw new InjectionException($"Creating {type.Name} failed: {e.InnerException.Message}", e.InnerException);
            }
            // Bound only once injected: a request for the type from inside its own injection is a cycle.
            owner.Inject(instance);
            binding.Instance = instance;
            return instance;
        }
        finally
        {
            Resolving.RemoveAt(Resolving.Count - 1);
        }
    }

    // ---- injecting ---------------------------------------------------------------------------------

    /// <summary>Calls the object's injection methods (base classes first) with resolved arguments.</summary>
    public void Inject(object target)
    {
        foreach (var method in InjectMethodsOf(target.GetType()))
        {
            var parameters = method.GetParameters();
            var args = new object[parameters.Length];
            for (int i = 0; i < parameters.Length; i++)
                args[i] = Resolve(parameters[i].ParameterType, $"{target.GetType().Name}.{method.Name}");
            try
            {
                method.Invoke(target, args);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                if (e.InnerException is InjectionException inner) throw new InjectionException(inner.Message, inner);
                throw new InjectionException($"{target.GetType().Name}.{method.Name} failed: {e.InnerException.Message}", e.InnerException);
            }
        }
    }

    /// <summary>Injects every component of the hierarchy, inactive objects too, in pre-order, each once.</summary>
    public void InjectHierarchy(GameObject root)
    {
        var components = root.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.injected) continue;
            c.injected = true;
            if (InjectMethodsOf(c.GetType()).Length > 0) Inject(c);
        }
        var kids = root.Transform.Children;
        for (int i = 0; i < kids.Count; i++) InjectHierarchy(kids[i].GameObject);
    }

    private static MethodInfo[] InjectMethodsOf(Type type)
    {
        if (injectMethods.TryGetValue(type, out var known)) return known;
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        var list = new List<MethodInfo>();
        foreach (var t in chain)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.GetCustomAttribute<InjectAttribute>() != null) list.Add(m);
        known = list.ToArray();
        injectMethods[type] = known;
        return known;
    }

    // ---- templates ---------------------------------------------------------------------------------

    /// <summary>Places a template with its whole hierarchy injected before it wakes.</summary>
    public GameObject Instantiate(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent, InjectHierarchy);

    /// <summary>Places a template through the container and answers its root's T.</summary>
    public T Instantiate<T>(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
        where T : class =>
        template.Instantiate<T>(position, rotation, parent, InjectHierarchy);

    /// <summary>Places a template through the container and binds its root's T as the single T of this scope.</summary>
    public T InstantiateAndBind<T>(Template template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
        where T : class
    {
        var component = Instantiate<T>(template, position, rotation, parent);
        BindInstance(component);
        return component;
    }

    /// <summary>Creates a plain object through its parameterless constructor and injects it, without binding it.</summary>
    public T Create<T>() where T : class, new()
    {
        var instance = new T();
        Inject(instance);
        return instance;
    }
}
