using Engine;

/// <summary>The tap and tutorial parts of a kitchen station, over the tap collider its model put on the station's object.</summary>
internal static class StationTouch
{
    /// <summary>
    /// A tap component on the object over its collider, outlining the object's own looks: its renderers
    /// and those of its parts, but not of parts that are tap targets of their own.
    /// </summary>
    public static TouchInteractive Add(GameObject owner)
    {
        var touch = owner.AddComponent<TouchInteractive>();
        touch.col = owner.GetComponent<Collider>()
            ?? throw new InvalidOperationException($"Station '{owner.Name}' has no tap collider");
        var outlines = new List<MeshRenderer>();
        Collect(owner, owner, outlines);
        touch.outlines = outlines.ToArray();
        return touch;
    }

    /// <summary>A tutorial target on the station: its tap collider for the in-view check, the marker at the anchor.</summary>
    public static TutorInWorldFocus Focus(GameObject owner, Transform anchor)
    {
        var focus = owner.AddComponent<TutorInWorldFocus>();
        focus.col = owner.GetComponent<Collider>();
        focus.focusTran = anchor;
        return focus;
    }

    private static void Collect(GameObject owner, GameObject at, List<MeshRenderer> outlines)
    {
        if (at != owner && at.GetComponent<Collider>() != null) return;
        outlines.AddRange(at.GetComponents<MeshRenderer>());
        foreach (var child in at.Transform.Children) Collect(owner, child.GameObject, outlines);
    }
}
