/*
 * Checks the static lists of live components that rendering reads: renderers, texts, lights,
 * cameras and skies. Components enter and leave them as they are enabled, activated, placed from a
 * template or destroyed, and the current camera and sky are chosen among the enabled ones. The
 * tests change that state and then compare the lists or the chosen component.
 */
namespace Engine.Tests.Rendering;

public sealed class RegistryTests : EngineFixture
{
    /// <summary>
    /// Copies the registry by index into a separate list, keeping its order, so the assertions
    /// compare a snapshot.
    /// </summary>
    private static List<MeshRenderer> LiveRenderers()
    {
        var list = new List<MeshRenderer>();
        for (int i = 0; i < MeshRenderer.Live.Count; i++) list.Add(MeshRenderer.Live[i]);
        return list;
    }

    private static MeshRenderer Cube(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Cube;
        return r;
    }

    [Fact]
    public void Renderers_are_live_exactly_while_enabled_and_active()
    {
        var parent = new GameObject("parent");
        var a = Cube("a", parent.Transform);
        var b = Cube("b");
        Assert.Equal(new[] { a, b }, LiveRenderers());

        a.Enabled = false;
        Assert.Equal(new[] { b }, LiveRenderers());
        parent.SetActive(false);
        a.Enabled = true; // enabled on an inactive object: still not live
        Assert.Equal(new[] { b }, LiveRenderers());
        parent.SetActive(true);
        Assert.Contains(a, LiveRenderers());

        GameObject.Destroy(b.GameObject);
        // Destruction is deferred, so the renderer leaves the list only once a frame has run.
        Host.Frame();
        Assert.Equal(new[] { a }, LiveRenderers());
    }

    [Fact]
    public void Removing_from_the_middle_keeps_every_other_entry_removable()
    {
        var rs = new List<MeshRenderer>();
        for (int i = 0; i < 5; i++) rs.Add(Cube("r" + i));
        rs[1].Enabled = false;
        rs[3].Enabled = false;
        // Both sides are sorted by name, because the test asks only which entries survive a
        // removal from the middle, not in which order.
        Assert.Equal(new[] { rs[0], rs[2], rs[4] }.OrderBy(r => r.Name), LiveRenderers().OrderBy(r => r.Name));
        // Entries 1 and 3 are already disabled, so this also covers disabling a renderer that is
        // no longer listed.
        foreach (var r in rs) r.Enabled = false;
        Assert.Empty(LiveRenderers());
        rs[3].Enabled = true;
        Assert.Equal(new[] { rs[3] }, LiveRenderers());
    }

    [Fact]
    public void Objects_inside_a_template_join_only_when_placed()
    {
        var template = new Template("prop", () =>
        {
            var root = new GameObject("prop");
            root.AddComponent<TextMesh>().Text = "price";
            Cube("part", root.Transform);
            return root;
        });
        Assert.Equal(0, MeshRenderer.Live.Count);
        template.Instantiate();
        Assert.Equal(1, MeshRenderer.Live.Count);
        Assert.Equal(1, TextMesh.Live.Count);
    }

    [Fact]
    public void A_fresh_runtime_starts_with_empty_lists()
    {
        Cube("a");
        new GameObject("l").AddComponent<Light>();
        new GameObject("c").AddComponent<Camera>();
        // The reset must empty the lists even though the components made above were neither
        // disabled nor destroyed.
        Runtime.Reset();
        Assert.Equal(0, MeshRenderer.Live.Count);
        Assert.Equal(0, Light.Live.Count);
        Assert.Null(Camera.Main);
        // An object from before the reset never comes back into a list.
        Cube("b");
        Assert.Single(LiveRenderers());
    }

    [Fact]
    public void The_main_camera_is_the_first_tagged_one_else_the_deepest_enabled_one()
    {
        Assert.Null(Camera.Main);
        var low = new GameObject("low").AddComponent<Camera>();
        var high = new GameObject("high").AddComponent<Camera>();
        high.Depth = 5f;
        Assert.Same(high, Camera.Main);

        var tagged = new GameObject("tagged") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The tag outranks depth: this camera wins at -1 against the untagged one at 5. Once it is
        // disabled, the choice falls back to depth.
        tagged.Depth = -1f;
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(high, Camera.Main);
        high.GameObject.SetActive(false);
        Assert.Same(low, Camera.Main);
    }

    [Fact]
    public void Lights_keep_their_order_and_the_sky_is_the_last_enabled_one()
    {
        var a = new GameObject("a").AddComponent<Light>();
        var b = new GameObject("b").AddComponent<Light>();
        var c = new GameObject("c").AddComponent<Light>();
        // Disabling and enabling again moves a light to the end: a, b, c becomes a, c, b, and
        // dropping a leaves c, b.
        b.Enabled = false;
        b.Enabled = true;
        a.Enabled = false;
        Assert.Equal(new[] { c, b }, new[] { Light.Live[0], Light.Live[1] });

        var day = new GameObject("day").AddComponent<Sky>();
        var night = new GameObject("night").AddComponent<Sky>();
        Assert.Same(night, Sky.Current);
        // Disabling the newest sky hands the role back to the one enabled before it.
        night.Enabled = false;
        Assert.Same(day, Sky.Current);
    }
}
