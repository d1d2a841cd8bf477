using System.Numerics;
using Engine;

/// <summary>
/// Makes an item template's object carryable and tappable: a collider around its look on the item layer
/// (shared by physics and taps), a rigid body, the drag handle, the tap component, the bin's mark, the
/// hold anchor and the tutorial target; stackable kinds get their top slot, wrappers their inner slot,
/// sauce layers their tap-to-remove.
/// </summary>
internal static class ItemWiring
{
    /// <summary>A mass of 1, so that a throw's impulse of 6 sends the object off at 6 m/s.</summary>
    public const float Mass = 1f;

    /// <summary>Adds the parts to an item template's root, around the look already built under it.</summary>
    public static void Attach(GameObject root, Item item)
    {
        var facts = ItemSheet.Of(item.ItemType);
        root.Layer = GameLayers.Item;
        var bounds = LookBounds(root);
        var draggable = Carryable(root, bounds.Center, Vector3.Max(bounds.Size, new Vector3(0.02f)));
        var touch = draggable.TouchInteractive!;
        root.AddComponent<TrashDestroyable>();
        item.draggable = draggable;
        item.touchInteractive = touch;
        item.playerDragPos = Child(root.Transform, "PlayerDragPos", new Vector3(0f, bounds.Center.Y, 0f));
        item.tutorFocus = TutorTarget(root, draggable.col!, bounds.Max.Y + 0.1f);

        if (facts.StackStep is { } step)
        {
            var stack = root.AddComponent<EmbeddableItem>();
            stack.item = item;
            stack.touchInteractive = touch;
            stack.dragger = SlotBuilder.Slot(root.Transform, "StackSlot", new Vector3(0f, step, 0f), false);
        }
        if (facts.HoldsBurger)
        {
            var paper = root.AddComponent<PackingPaperItem>();
            paper.item = item;
            paper.dragger = SlotBuilder.Slot(root.Transform, "BurgerSlot", Vector3.Zero, true);
        }
        if (facts.Sauce)
        {
            var sauce = root.AddComponent<SousItem>();
            sauce.draggable = draggable;
            sauce.touch = touch;
        }
    }

    /// <summary>The box around every renderer under the root, in the root's space.</summary>
    public static Bounds LookBounds(GameObject root)
    {
        var renderers = root.GetComponentsInChildren<MeshRenderer>(true);
        if (renderers.Length == 0) return new Bounds(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f));
        var toLocal = root.Transform.WorldToLocalMatrix;
        var bounds = renderers[0].WorldBounds.Transformed(toLocal);
        for (int i = 1; i < renderers.Length; i++) bounds = bounds.Encapsulate(renderers[i].WorldBounds.Transformed(toLocal));
        return bounds;
    }

    /// <summary>
    /// Gives the object what the player needs to carry it: a box collider (shared by physics and taps), a
    /// rigid body, a tap component outlining every renderer under it, and the drag handle over the three.
    /// </summary>
    public static DraggableByPlayer Carryable(GameObject root, Vector3 center, Vector3 size)
    {
        var collider = WorldBuilder.Solid(root, center, size);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        var touch = root.AddComponent<TouchInteractive>();
        touch.col = collider;
        touch.outlines = root.GetComponentsInChildren<MeshRenderer>(true);
        var draggable = root.AddComponent<DraggableByPlayer>();
        draggable.col = collider;
        draggable.touchInteractive = touch;
        draggable.rigidBody = body;
        return draggable;
    }

    /// <summary>The object as a tutorial target: its collider for the in-view check, a marker anchor at the height above it.</summary>
    public static TutorInWorldFocus TutorTarget(GameObject root, Collider collider, float markerHeight)
    {
        var focus = root.AddComponent<TutorInWorldFocus>();
        focus.col = collider;
        focus.focusTran = Child(root.Transform, "TutorFocus", new Vector3(0f, markerHeight, 0f));
        return focus;
    }

    /// <summary>An empty child on the parent's layer at the local position.</summary>
    public static Transform Child(Transform parent, string name, Vector3 localPosition) =>
        WorldBuilder.Node(name, parent, localPosition, 0f, parent.GameObject.Layer).Transform;
}
