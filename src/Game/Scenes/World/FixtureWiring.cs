using Engine;

/// <summary>
/// What every tappable fixture of the world needs on its object: the tap component over the object's tap
/// collider (outlining every mesh under it, or only its own looks), the tutorial marker, and, for
/// containers, the container over a slot group on its anchors.
/// </summary>
public static class FixtureWiring
{
    /// <summary>A tap component on the fixture's object, over its first collider, outlining its meshes.</summary>
    public static TouchInteractive Touch(GameObject owner)
    {
        var touch = owner.AddComponent<TouchInteractive>();
        touch.col = owner.GetComponent<Collider>();
        touch.outlines = owner.GetComponentsInChildren<MeshRenderer>(true);
        return touch;
    }

    /// <summary>
    /// A tap component that outlines the fixture's own looks only, not those of its parts that are tap targets
    /// of their own (the soda machine's taps, the containers and the board on the assembly worktop).
    /// </summary>
    public static TouchInteractive OwnTouch(GameObject owner)
    {
        var touch = Touch(owner);
        var outlines = new List<MeshRenderer>();
        OwnLooks(owner, owner, outlines);
        touch.outlines = outlines.ToArray();
        return touch;
    }

    /// <summary>The tap component and the tutorial marker of a fixture tapped as a whole.</summary>
    public static (TouchInteractive, TutorInWorldFocus) Tappable(GameObject owner, Transform focusAnchor) =>
        (Touch(owner), Focus(owner, focusAnchor));

    /// <summary>The fixture as a tutorial target: its collider for the in-view check, the marker at the anchor.</summary>
    public static TutorInWorldFocus Focus(GameObject owner, Transform anchor)
    {
        var focus = owner.AddComponent<TutorInWorldFocus>();
        focus.col = owner.GetComponent<Collider>();
        focus.focusTran = anchor;
        return focus;
    }

    /// <summary>
    /// An item container over one slot group on the anchors. With <paramref name="autoChangeInteractable"/>
    /// the objects put in lose their colliders (they can no longer be tapped); otherwise their colliders
    /// become triggers, so they stay tappable.
    /// </summary>
    public static ItemsHandler Container(GameObject owner, IReadOnlyList<Transform> slots, Transform focusAnchor, bool autoChangeInteractable = false)
    {
        var handler = owner.AddComponent<ItemsHandler>();
        handler.useSplitter = false;
        handler.group = Group(owner, slots, autoChangeInteractable);
        (handler.touchInteractive, handler.tutorFocus) = Tappable(owner, focusAnchor);
        return handler;
    }

    /// <summary>A slot group on the owner with a slot on each anchor, in placement order.</summary>
    public static DraggerGroup Group(GameObject owner, IReadOnlyList<Transform> anchors, bool autoChangeInteractable)
    {
        var slots = new Dragger[anchors.Count];
        for (int i = 0; i < slots.Length; i++) slots[i] = SlotBuilder.Slot(anchors[i].GameObject, autoChangeInteractable);
        return SlotBuilder.Group(owner, slots);
    }

    private static void OwnLooks(GameObject owner, GameObject at, List<MeshRenderer> outlines)
    {
        if (at != owner && at.GetComponent<Collider>() != null) return;
        outlines.AddRange(at.GetComponents<MeshRenderer>());
        foreach (var child in at.Transform.Children) OwnLooks(owner, child.GameObject, outlines);
    }
}
