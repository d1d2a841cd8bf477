/*
 * Checks how DiContainer binds, creates, injects and scopes objects, using small private classes
 * whose constructors and [Inject] methods write to one shared static Log. A test binds types or
 * instances, resolves them or places a Template, then compares Log with the expected order of
 * events. The order matters as much as the result: constructors run before injection methods, and
 * a placed hierarchy is injected before its components awake. Failure tests read the
 * InjectionException message and then check that the failed attempt left no object behind. Log
 * outlives a single test, so it has to be emptied before each one.
 */
namespace Engine.Tests.Injection;

public sealed class DiContainerTests : EngineFixture
{
    private static readonly List<string> Log = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so clearing here keeps entries of an
    /// earlier test out of the exact list comparisons.
    /// </summary>
    public DiContainerTests() => Log.Clear();

    private sealed class Store
    {
        public Store() => Log.Add("Store()");
        [Inject] private void Construct() => Log.Add("Store.Construct");
    }

    private sealed class Wallet
    {
        public Store? Store;
        public Wallet() => Log.Add("Wallet()");
        /// <summary>
        /// The container finds this method by its attribute, not by its name, and fills the
        /// parameter by resolving Store. The logged text repeats the method name as spelled, and
        /// the expected list must match it.
        /// </summary>
        [Inject] private void Constuct(Store store)
        {
            Store = store;
            Log.Add("Wallet.Constuct");
        }
    }

    /// <summary>
    /// A private method of a base class is not inherited, so the container has to look at Base
    /// itself to find InjectBase when it makes a Derived.
    /// </summary>
    private class Base
    {
        [Inject] private void InjectBase() => Log.Add("base");
    }

    private sealed class Derived : Base
    {
        [Inject] private void InjectDerived() => Log.Add("derived");
    }

    private sealed class Unbound { }

    private sealed class NeedsUnbound
    {
        [Inject] private void Consruct(Unbound u) { }
    }

    /// <summary>
    /// Chicken needs Egg and Egg needs Chicken, so neither injection method can get its argument
    /// first. Both constructors are free of arguments; the cycle lies in the injection methods
    /// alone.
    /// </summary>
    private sealed class Chicken
    {
        [Inject] private void Construct(Egg egg) { }
    }

    private sealed class Egg
    {
        [Inject] private void Construct(Chicken chicken) { }
    }

    private sealed class SelfAware
    {
        public DiContainer? Container;
        [Inject] private void Construct(DiContainer container) => Container = container;
    }

    [Fact]
    public void Lazy_singletons_are_made_on_first_resolve_constructor_first_then_the_injection_method()
    {
        var project = new DiContainer();
        project.BindLazy<Store>();
        project.BindLazy<Wallet>();
        Assert.Empty(Log);
        Assert.False(project.IsCreated<Wallet>());

        var wallet = project.Resolve<Wallet>();
        // Wallet is constructed first, then its injection method needs a Store, which is
        // constructed and fully injected before it is passed in. That is why both Store entries
        // stand between the two Wallet entries.
        Assert.Equal(new[] { "Wallet()", "Store()", "Store.Construct", "Wallet.Constuct" }, Log);
        Assert.Same(project.Resolve<Store>(), wallet.Store);
        Assert.Same(wallet, project.Resolve<Wallet>());
        Assert.Equal(4, Log.Count); // made once

        project.BindLazy<Derived>();
        project.Resolve<Derived>();
        // Skipping the four entries already checked leaves those of Derived: the base class is
        // injected before the derived one.
        Assert.Equal(new[] { "base", "derived" }, Log.Skip(4));
    }

    [Fact]
    public void Bound_instances_are_answered_as_they_are()
    {
        var container = new DiContainer();
        var store = new Store();
        // The test's own constructor call has logged "Store()", which must go before Log can show
        // that binding adds nothing.
        Log.Clear();
        container.BindInstance(store);
        Assert.Same(store, container.Resolve<Store>());
        Assert.True(container.IsCreated<Store>());
        Assert.Empty(Log); // binding does not inject
        // A Store cannot be assigned to Wallet, and the mismatch is refused at binding time rather
        // than at a later resolve.
        Assert.Throws<InjectionException>(() => container.BindInstance(typeof(Wallet), store));
    }

    [Fact]
    public void A_child_scope_looks_at_its_own_bindings_before_its_parents()
    {
        var project = new DiContainer();
        var projectStore = new Store();
        project.BindInstance(projectStore);
        project.BindLazy<Wallet>();
        var scene = new DiContainer(project);
        var sceneStore = new Store();
        scene.BindInstance(sceneStore);

        Assert.Same(sceneStore, scene.Resolve<Store>());
        Assert.Same(projectStore, project.Resolve<Store>());
        // A project singleton is injected from its own scope, so it never sees the scene's objects.
        Assert.Same(projectStore, scene.Resolve<Wallet>().Store);
        // HasBinding also asks the parent: Wallet is bound in project, not in scene.
        Assert.True(scene.HasBinding<Wallet>());
        Assert.False(project.HasBinding<SelfAware>());
    }

    [Fact]
    public void The_container_answers_itself_and_a_scene_object_receives_the_scene_container()
    {
        var project = new DiContainer();
        var scene = new DiContainer(project);
        Assert.Same(project, project.Resolve<DiContainer>());
        Assert.Same(scene, scene.Resolve<DiContainer>());

        project.BindLazy<SelfAware>();
        Assert.Same(project, scene.Resolve<SelfAware>().Container); // made in the project scope

        var template = new Template("holder", () =>
        {
            var go = new GameObject("holder");
            go.AddComponent<SceneProbe>();
            return go;
        });
        // The holder comes from a template, not from a lazy binding, so it belongs to the
        // container that places it and receives scene rather than project.
        var probe = scene.Instantiate<SceneProbe>(template);
        Assert.Same(scene, probe.Container);
    }

    private sealed class SceneProbe : Component
    {
        public DiContainer? Container;
        [Inject] private void Construct(DiContainer container) => Container = container;
    }

    private sealed class Part : Component
    {
        public string Id = "";
        public Store? Store;
        [Inject] private void Construct(Store store)
        {
            Store = store;
            Log.Add($"inject {Id}");
        }
        /// <summary>
        /// Id is assigned after AddComponent returns, so an entry such as "awake root-a" also shows
        /// that Awake ran after the template's factory had set the Id.
        /// </summary>
        protected override void Awake() => Log.Add($"awake {Id}");
    }

    private static Part Add(GameObject go, string id)
    {
        var p = go.AddComponent<Part>();
        p.Id = id;
        return p;
    }

    private static GameObject Child(GameObject parent, string name, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// The tree is root (two parts), panel with its child knob, then lamp. Panel is inactive, which
    /// keeps knob inactive in the hierarchy too, so both are injected on placement but do not awake
    /// until panel is switched on.
    /// </summary>
    private static readonly Template Machine = new("machine", () =>
    {
        var root = new GameObject("machine");
        Add(root, "root-a");
        Add(root, "root-b");
        var panel = Child(root, "panel", active: false);
        Add(panel, "panel");
        Add(Child(panel, "knob"), "knob");
        Add(Child(root, "lamp"), "lamp");
        return root;
    });

    [Fact]
    public void A_template_placed_through_the_container_injects_its_whole_hierarchy_in_pre_order_before_any_awake()
    {
        var container = new DiContainer();
        container.BindLazy<Store>();
        Log.Clear();
        var root = container.Instantiate(Machine);
        // The first Part to be injected causes the lazy Store to be made, which puts these two
        // entries in the log. Taking them out leaves the entries of the parts alone.
        Log.Remove("Store()");
        Log.Remove("Store.Construct");
        Assert.Equal(new[]
        {
            "inject root-a", "inject root-b", "inject panel", "inject knob", "inject lamp",
            "awake root-a", "awake root-b", "awake lamp",
        }, Log);
        var store = container.Resolve<Store>();
        Assert.All(root.GetComponentsInChildren<Part>(includeInactive: true), p => Assert.Same(store, p.Store));

        Log.Clear();
        root.Transform.Find("panel")!.GameObject.SetActive(true);
        Assert.Equal(new[] { "awake panel", "awake knob" }, Log); // woken later, injected once
    }

    [Fact]
    public void A_template_can_be_bound_as_it_is_placed_or_placed_without_binding()
    {
        var container = new DiContainer();
        container.BindLazy<Store>();
        var holder = new GameObject("holder");
        // The machine holds five Parts. The one returned and bound has the holder as its direct
        // parent, so it sits on the machine's root and not on one of its children.
        var bound = container.InstantiateAndBind<Part>(Machine, parent: holder.Transform);
        Assert.Same(bound, container.Resolve<Part>());
        Assert.Same(holder.Transform, bound.Transform.Parent);

        var scene = new DiContainer(container);
        var loose = scene.Instantiate<Part>(Machine, new System.Numerics.Vector3(1, 2, 3));
        Assert.NotSame(bound, loose);
        Assert.Same(bound, scene.Resolve<Part>()); // the unbound copy did not replace it
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), loose.Transform.Position);
    }

    [Fact]
    public void A_template_that_asks_for_an_unbound_type_throws_and_leaves_nothing_behind()
    {
        var container = new DiContainer(); // no Store
        // Counted before the attempt, so the later comparison shows that the partly injected
        // machine was removed again.
        int roots = Runtime.Roots.Count;
        var e = Assert.Throws<InjectionException>(() => container.Instantiate(Machine));
        Assert.Contains("Store", e.Message);
        // The message names the type and the method that asked, which tells the reader where the
        // missing Store was needed.
        Assert.Contains("Part.Construct", e.Message);
        Assert.DoesNotContain("awake", string.Join(",", Log));
        Assert.Equal(roots, Runtime.Roots.Count);
        Assert.Null(GameObject.Find("machine"));
    }

    [Fact]
    public void A_concrete_type_is_bound_once_per_scope()
    {
        var project = new DiContainer();
        project.BindLazy<Store>();
        var again = Assert.Throws<InjectionException>(() => project.BindLazy<Store>());
        Assert.Contains("Store", again.Message);
        // A lazy binding and an instance share one slot per type, so an instance cannot replace a
        // lazy binding either.
        Assert.Throws<InjectionException>(() => project.BindInstance(new Store()));
        new DiContainer(project).BindInstance(new Store()); // a child scope may bind its own
    }

    [Fact]
    public void Each_scope_lists_its_own_bindings_in_the_order_they_were_made_and_not_a_refused_one()
    {
        var project = new DiContainer();
        project.BindLazy<Wallet>();
        project.BindInstance(new Store());
        Assert.Throws<InjectionException>(() => project.BindLazy<Store>());
        var scene = new DiContainer(project);
        // The binding is listed under the type it was bound as, Base, and not under the runtime
        // type Derived.
        scene.BindInstance(typeof(Base), new Derived());
        scene.Resolve<Wallet>(); // resolving creates, it does not bind

        Assert.Equal(new[] { typeof(Wallet), typeof(Store) }, project.BoundTypes);
        Assert.Equal(new[] { typeof(Base) }, scene.BoundTypes);
    }

    [Fact]
    public void An_unbound_type_throws_with_its_name_and_who_needed_it()
    {
        var container = new DiContainer();
        Assert.Contains("Unbound", Assert.Throws<InjectionException>(() => container.Resolve<Unbound>()).Message);
        container.BindLazy<NeedsUnbound>();
        var e = Assert.Throws<InjectionException>(() => container.Resolve<NeedsUnbound>());
        Assert.Contains("Unbound", e.Message);
        Assert.Contains("NeedsUnbound.Consruct", e.Message);
        Assert.False(container.IsCreated<NeedsUnbound>()); // no half-made instance is kept
        // TryResolve reports a missing binding by returning false, where Resolve throws.
        Assert.False(container.TryResolve<Unbound>(out _));
    }

    [Fact]
    public void A_cycle_throws_with_the_types_on_it()
    {
        var container = new DiContainer();
        container.BindLazy<Chicken>();
        container.BindLazy<Egg>();
        var e = Assert.Throws<InjectionException>(() => container.Resolve<Chicken>());
        Assert.Contains("Chicken", e.Message);
        Assert.Contains("Egg", e.Message);
        // Both objects were under way when the cycle was found, and neither may count as created
        // afterwards. Otherwise the next resolve could hand out an object that was never injected.
        Assert.False(container.IsCreated<Chicken>());
        Assert.False(container.IsCreated<Egg>());
        Assert.Throws<InjectionException>(() => container.Resolve<Egg>()); // and again, from the other end
    }
}
