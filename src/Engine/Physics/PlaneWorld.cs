namespace Engine;

/// <summary>
/// The 2D colliders of interface objects. There are few of them, so each fixed step tests every pair
/// that has a trigger on at least one side. Callbacks go to the enabled components of both objects;
/// disabling a collider ends its pairs silently, as in the 3D world.
/// </summary>
internal sealed class PlaneWorld
{
    private readonly WorldList<Collider2D> colliders = new();
    private readonly PairTracker<Collider2D> pairs = new(c => c.WorldIndex >= 0 && !c.IsDestroyed);
    private readonly List<PairTracker<Collider2D>.Change> changes = new();
    private int nextId = 1;

    public void Add(Collider2D c)
    {
        if (c.Id == 0) c.Id = nextId++;
        colliders.Add(c);
    }

    public void Remove(Collider2D c)
    {
        if (colliders.Remove(c)) pairs.Forget(c);
    }

    public bool AreTouching(Collider2D a, Collider2D b) =>
        a.Id != 0 && b.Id != 0 && pairs.IsTouching(PairTracker<Collider2D>.Key(a.Id, b.Id));

    public void Step()
    {
        for (int i = 0; i < colliders.Count; i++) colliders[i].ComputeShape(out colliders[i].Shape);
        pairs.Begin();
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.GameObject == b.GameObject) continue;
                if (PlaneShape.Overlap(a.Shape, b.Shape)) pairs.Mark(PairTracker<Collider2D>.Key(a.Id, b.Id), a, b);
            }
        }
        changes.Clear();
        pairs.CollectChanges(changes);
        for (int i = 0; i < changes.Count; i++)
        {
            var change = changes[i];
            Deliver(change.A.GameObject, change.B, change.Entered);
            Deliver(change.B.GameObject, change.A, change.Entered);
        }
        changes.Clear();
    }

    private static void Deliver(GameObject target, Collider2D other, bool entered)
    {
        if (target.IsDestroyed) return;
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            if (entered) c.RunTriggerEnter2D(other);
            else c.RunTriggerExit2D(other);
        }
    }
}
