/*
 * Checks when component callbacks run as objects are created, switched off and on, placed from
 * templates and destroyed. Probe writes each callback to the shared Log, and the tests compare
 * that list with the expected order, clearing it between steps. Host.Frame drives the rest: Start,
 * Update and LateUpdate run inside it, and destruction is completed at its end. The last test uses
 * the silent Quiet component to measure memory allocated by destruction.
 */
namespace Engine.Tests.Scenes;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(AllocationMeasuring.Name)]
public sealed class LifecycleTests : EngineFixture
{
    /// <summary>
    /// One list for all probes, so the order between different objects is recorded too.
    /// </summary>
    private static readonly List<string> Log = new();

    private sealed class Probe : Component
    {
        public string Id = "";
        protected override void Awake() => Log.Add($"{Id}:awake");
        protected override void OnEnable() => Log.Add($"{Id}:enable");
        protected override void Start() => Log.Add($"{Id}:start");
        protected override void Update() => Log.Add($"{Id}:update");
        protected override void LateUpdate() => Log.Add($"{Id}:late");
        protected override void OnDisable() => Log.Add($"{Id}:disable");
        protected override void OnDestroy() => Log.Add($"{Id}:destroy");
    }

    /// <summary>
    /// Runs before each test, since xUnit makes a new instance every time; the static list would
    /// otherwise carry entries over.
    /// </summary>
    public LifecycleTests() => Log.Clear();

    /// <summary>
    /// The id is set only after AddComponent returns. On an active object awake and enable are
    /// therefore logged with an empty id, while on an inactive one they come later and carry the
    /// id.
    /// </summary>
    private static Probe Make(GameObject go, string id)
    {
        var p = go.AddComponent<Probe>();
        p.Id = id;
        return p;
    }

    [Fact]
    public void Callbacks_run_in_order_and_start_waits_for_the_first_update()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        p.Id = "a";
        // Awake and enable ran inside AddComponent, before the id was set.
        Assert.Equal(new[] { ":awake", ":enable" }, Log);
        Log.Clear();
        Host.Frame();
        Assert.Equal(new[] { "a:start", "a:update", "a:late" }, Log);
        Log.Clear();
        Host.Frame();
        Assert.Equal(new[] { "a:update", "a:late" }, Log);
    }

    [Fact]
    public void Deactivation_runs_disable_on_the_whole_subtree_and_reactivation_enables_without_a_second_awake()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        Make(parent, "p");
        Make(child, "c");
        Host.Frame();
        Log.Clear();

        // The callbacks run within SetActive itself, parent before child, without waiting for a
        // frame.
        parent.SetActive(false);
        Assert.Equal(new[] { "p:disable", "c:disable" }, Log);
        Assert.False(child.ActiveInHierarchy);
        // Only the parent's own flag changed. The child keeps its flag, which is why it comes back
        // with the parent.
        Assert.True(child.ActiveSelf);
        Log.Clear();
        Host.Frame();
        Assert.Empty(Log);

        parent.SetActive(true);
        Assert.Equal(new[] { "p:enable", "c:enable" }, Log);
    }

    [Fact]
    public void Awake_of_a_component_on_an_inactive_object_waits_for_its_first_activation()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        Make(go, "x");
        // A frame passes to show that an inactive object gets no start or update either.
        Host.Frame();
        Assert.Empty(Log);
        go.SetActive(true);
        Assert.Equal(new[] { "x:awake", "x:enable" }, Log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var p = Make(parent, "p");
        var c = Make(child, "c");
        Host.Frame();
        Log.Clear();

        GameObject.Destroy(parent);
        // Destroy only marks the object; code later in the same frame can still use it.
        Assert.False(parent.IsDestroyed);
        Assert.False(c.IsDestroyed);
        Host.Frame();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(c.IsDestroyed);
        // The frame still updated them, then disabled and destroyed them.
        Assert.Equal(new[] { "p:update", "c:update", "p:late", "c:late", "p:disable", "c:disable", "p:destroy", "c:destroy" }, Log);
        Log.Clear();
        Host.Frame();
        Assert.Empty(Log);
        // A destroyed root must also leave the scene's list, or later frames would still find it.
        Assert.DoesNotContain(parent, Runtime.Roots);
    }

    [Fact]
    public void Templates_wake_only_when_placed_and_keep_their_inactive_children_asleep()
    {
        var template = new Template("t", () =>
        {
            var root = new GameObject("root");
            Make(root, "root");
            var sleeping = new GameObject("sleeping");
            sleeping.SetActive(false);
            sleeping.Transform.SetParent(root.Transform);
            Make(sleeping, "sleeping");
            Assert.Empty(Log); // nothing wakes while the template is being built
            return root;
        });
        var placed = template.Instantiate(new System.Numerics.Vector3(1, 2, 3));
        // The ids appear here because waking waited until the factory had finished. The sleeping
        // child logs nothing, as its own flag is off.
        Assert.Equal(new[] { "root:awake", "root:enable" }, Log);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), placed.Transform.Position);
        Assert.Contains(placed, Runtime.Roots);
    }

    [Fact]
    public void A_template_placed_under_an_inactive_parent_waits_for_it()
    {
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var template = new Template("t", () =>
        {
            var root = new GameObject("root");
            Make(root, "r");
            return root;
        });
        // The template's root is active itself, but its parent is not, so waking is put off until
        // the holder is activated.
        template.Instantiate(parent: holder.Transform);
        Assert.Empty(Log);
        holder.SetActive(true);
        Assert.Equal(new[] { "r:awake", "r:enable" }, Log);
    }
    /// <summary>
    /// Its callbacks are empty because Probe's build a string on each call, which would count as
    /// allocation.
    /// </summary>
    private sealed class Quiet : Component
    {
        protected override void OnDisable() { }
        protected override void OnDestroy() { }
    }

    [Fact]
    public void Destroying_objects_and_components_allocates_nothing_once_warmed_up()
    {
        var objects = new List<GameObject>();
        for (int i = 0; i < 12; i++)
        {
            var go = new GameObject($"object {i}");
            go.AddComponent<Quiet>();
            var child = new GameObject("child");
            child.Transform.SetParent(go.Transform);
            child.AddComponent<Quiet>();
            child.AddComponent<Quiet>();
            objects.Add(go);
        }
        Host.Frame();
        GameObject.Destroy(objects[0]);
        // The warm-up destroys one whole object and one lone component, the same two kinds of
        // destruction that are measured below.
        GameObject.Destroy(objects[1].GetComponent<Quiet>()!);
        Host.Frame(); // the first destruction makes its scratch lists

        long allocated = HeadlessHost.AllocatedBy(() =>
        {
            // Steps through the pairs (2, 3) to (10, 11): the even object is destroyed with its
            // child, the odd one loses only its component. Each round runs a frame so that
            // destruction is carried out inside the measurement.
            for (int i = 2; i < objects.Count; i += 2)
            {
                GameObject.Destroy(objects[i + 1].GetComponent<Quiet>()!);
                GameObject.Destroy(objects[i]);
                Host.Frame();
            }
        });

        Assert.Equal(0, allocated);
        // Confirms that the measured calls really destroyed something, since doing nothing would
        // also allocate nothing.
        Assert.True(objects[2].IsDestroyed && objects[2].Transform.GetChild(0).GameObject.IsDestroyed);
        Assert.Null(objects[3].GetComponent<Quiet>());
    }
}
