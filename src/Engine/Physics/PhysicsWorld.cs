using System.Numerics;

namespace Engine;

/// <summary>
/// The 3D physics world: the enabled colliders and bodies, the broad phase, the fixed-step simulation,
/// and the trigger and collision callbacks.
///
/// A fixed step: pending body moves are applied; every dynamic body is integrated (gravity, forces,
/// drag), moved in sub-steps short enough not to pass through thin walls, and pushed out of every solid
/// collider it overlaps, losing the part of its velocity that points into the surface (so it rests on
/// floors and slides along walls); then the trigger pairs are found. Callbacks run at the end of the
/// step, collision enters first, then trigger exits and enters, on change only.
///
/// A trigger pairs with every other enabled collider it overlaps, whether or not either side has a body,
/// except colliders of the same object or the same body. Disabling or destroying a collider ends its
/// pairs silently (no exit); if it is enabled again while still overlapping, it enters again at the next
/// step, as does any collider created or enabled inside a trigger.
/// </summary>
internal sealed class PhysicsWorld
{
    /// <summary>Shapes closer than this count as touching; bodies rest this close to each other.</summary>
    internal const float ContactSkin = 0.01f;
    private const int MaxSubSteps = 8;
    private const int ResolveIterations = 4;
    private const float QueryMargin = 0.05f;
    private const int PartnerHeadroom = 4;

    private readonly record struct PendingCollision(Collider Self, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

    private readonly WorldList<Collider> colliders = new();
    private readonly WorldList<Rigidbody> bodies = new();
    private readonly BroadPhaseGrid grid = new();
    private readonly PairTracker<Collider> triggerPairs = new(IsLive);
    private readonly PairTracker<Collider> contactPairs = new(IsLive);
    private readonly List<PairTracker<Collider>.Change> triggerChanges = new();
    private readonly List<PendingCollision> collisions = new();
    private readonly List<Collider> candidates = new();
    private readonly List<(Vector3 Min, Vector3 Max)> changedBoxes = new();
    private int nextId = 1;
    private int stamp;
    private int bodyVersion;
    private int seenBodyVersion;
    private int seenParentChanges = -1;
    private bool bodiesRelinked = true;
    private Vector3 worldMin, worldMax;
    private bool hasWorld;

    public Vector3 Gravity = new(0f, -9.81f, 0f);

    public WorldList<Collider> Colliders => colliders;

    public int BodyCount => bodies.Count;

    private static bool IsLive(Collider c) => c.WorldIndex >= 0 && !c.IsDestroyed;

    // ---- registration ------------------------------------------------------------------------------

    public void Add(Collider c)
    {
        if (c.Id == 0) c.Id = nextId++;
        if (!colliders.Add(c)) return;
        c.Body = c.FindBody();
        c.Body?.Colliders.Add(c);
        c.ComputedVersion = 0;
        c.RefreshShape();
        grid.Place(c);
    }

    public void Remove(Collider c)
    {
        if (!colliders.Remove(c)) return;
        if (c.Scanned) changedBoxes.Add((c.ScanMin, c.ScanMax));
        c.Scanned = false;
        c.Body?.Colliders.Remove(c);
        c.Body = null;
        grid.Remove(c);
        triggerPairs.Forget(c);
        contactPairs.Forget(c);
    }

    public void Add(Rigidbody b)
    {
        if (bodies.Add(b)) bodyVersion++;
    }

    public void Remove(Rigidbody b)
    {
        if (!bodies.Remove(b)) return;
        b.Colliders.Clear();
        bodyVersion++;
    }

    // ---- keeping shapes current --------------------------------------------------------------------

    /// <summary>
    /// Brings every shape, body link and grid entry up to date with the transforms. Colliders whose world
    /// matrix and settings are unchanged keep their shapes; body links are looked up again only after a
    /// re-parenting or a change of the enabled bodies.
    /// </summary>
    public void Sync()
    {
        if (Transform.ParentChanges != seenParentChanges || bodyVersion != seenBodyVersion)
        {
            seenParentChanges = Transform.ParentChanges;
            seenBodyVersion = bodyVersion;
            bodiesRelinked = true;
            for (int i = 0; i < bodies.Count; i++) bodies[i].Colliders.Clear();
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                c.Body = c.FindBody();
                c.Body?.Colliders.Add(c);
            }
        }
        hasWorld = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.RefreshShape()) grid.Place(c);
            if (!c.Shape.IsFinite) continue;
            if (!hasWorld)
            {
                worldMin = c.Shape.Min;
                worldMax = c.Shape.Max;
                hasWorld = true;
            }
            else
            {
                worldMin = Vector3.Min(worldMin, c.Shape.Min);
                worldMax = Vector3.Max(worldMax, c.Shape.Max);
            }
        }
    }

    // ---- the fixed step ----------------------------------------------------------------------------

    public void Step(float dt)
    {
        ApplyPendingMoves();
        Sync();
        contactPairs.Begin();
        collisions.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].StepOffset = Vector3.Zero;
            bodies[i].PushedByOther = false;
        }
        for (int i = 0; i < bodies.Count; i++)
            if (!bodies[i].IsKinematic) Simulate(bodies[i], dt);
        // A body pushed by another after its own turn may now sit in the floor: settle it against fixed colliders.
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.PushedByOther) continue;
            var v = b.Velocity;
            var ground = Vector3.Zero;
            Resolve(b, ref v, ref ground, fixedOnly: true);
            b.Velocity = v;
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.StepOffset != Vector3.Zero) b.Transform.Position += b.StepOffset;
            // Shapes moved in place during the step are made again from the transform.
            if (!b.IsKinematic)
                for (int k = 0; k < b.Colliders.Count; k++) b.Colliders[k].ComputedVersion = 0;
            if (!b.IsKinematic && !b.FreezeRotation) Spin(b, dt);
        }
        Sync();
        FindTriggerPairs();
        Dispatch();
    }

    private void ApplyPendingMoves()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.PendingPosition is { } p) b.Transform.Position = p;
            if (b.PendingRotation is { } r) b.Transform.Rotation = r;
            b.PendingPosition = null;
            b.PendingRotation = null;
        }
    }

    private void Simulate(Rigidbody b, float dt)
    {
        var v = b.Velocity;
        var accel = b.PendingAcceleration + b.PendingForce / b.Mass;
        if (b.UseGravity) accel += Gravity;
        b.PendingForce = Vector3.Zero;
        b.PendingAcceleration = Vector3.Zero;
        v += accel * dt;
        if (b.Drag > 0f) v /= 1f + b.Drag * dt;
        if (!float.IsFinite(v.X + v.Y + v.Z)) v = Vector3.Zero; // a bad velocity from outside must not poison the world

        float thickness = float.MaxValue;
        for (int i = 0; i < b.Colliders.Count; i++)
        {
            var c = b.Colliders[i];
            if (!c.IsTrigger) thickness = MathF.Min(thickness, c.Shape.Thickness);
        }
        b.IsGrounded = false;
        if (thickness == float.MaxValue)
        {
            // Nothing solid to collide with: the body just flies.
            b.StepOffset += v * dt;
            b.Velocity = v;
            return;
        }
        float travel = v.Length() * dt;
        int subSteps = Math.Clamp((int)MathF.Ceiling(travel / MathF.Max(0.01f, thickness * 0.5f)), 1, MaxSubSteps);
        float h = dt / subSteps;
        var groundNormal = Vector3.Zero;
        for (int s = 0; s < subSteps; s++)
        {
            Translate(b, v * h);
            Resolve(b, ref v, ref groundNormal, fixedOnly: false);
        }
        if (b.IsGrounded) v = ApplyFriction(v, groundNormal, b.Friction * Gravity.Length() * dt);
        b.Velocity = v;
    }

    private static Vector3 ApplyFriction(Vector3 v, Vector3 normal, float loss)
    {
        var tangent = v - Vector3.Dot(v, normal) * normal;
        float speed = tangent.Length();
        if (speed <= loss) return v - tangent;
        return v - tangent / speed * loss;
    }

    private static void Translate(Rigidbody b, Vector3 offset)
    {
        if (offset == Vector3.Zero) return;
        b.StepOffset += offset;
        for (int i = 0; i < b.Colliders.Count; i++)
        {
            b.Colliders[i].Shape.Translate(offset);
            b.Colliders[i].Moved = true;
        }
    }

    /// <summary>Pushes the body out of what it overlaps and records the contacts.</summary>
    private void Resolve(Rigidbody b, ref Vector3 v, ref Vector3 groundNormal, bool fixedOnly)
    {
        for (int i = 0; i < b.Colliders.Count; i++)
        {
            var self = b.Colliders[i];
            if (self.IsTrigger) continue;
            // One query per collider serves every iteration: the pushes are far smaller than the margin.
            var reach = self.Shape.Inflated(ContactSkin + QueryMargin);
            grid.Query(reach.Min, reach.Max, candidates, ++stamp);
            for (int iteration = 0; iteration < ResolveIterations; iteration++)
                if (!ResolveAgainstCandidates(b, self, ref v, ref groundNormal, fixedOnly)) break;
        }
    }

    private bool ResolveAgainstCandidates(Rigidbody b, Collider self, ref Vector3 v, ref Vector3 groundNormal, bool fixedOnly)
    {
        bool pushed = false;
        var probe = self.Shape.Inflated(ContactSkin);
        for (int k = 0; k < candidates.Count; k++)
        {
            var other = candidates[k];
            if (other == self || other.IsTrigger || other.Body == b || !BoxesOverlap(probe, other.Shape)) continue;
            var otherBody = other.Body;
            bool otherMoves = otherBody != null && !otherBody.IsKinematic;
            if (fixedOnly && otherMoves) continue;
            if (!ShapeTests.Penetration(probe, other.Shape, out var n, out float depth)) continue;
            RecordContact(self, other, n, v);
            if (n.Y > 0.5f)
            {
                b.IsGrounded = true;
                groundNormal = n;
            }
            float push = depth - ContactSkin;
            if (push <= 1e-5f)
            {
                // Touching within the skin: stop moving into it, do not push.
                float vnTouch = Vector3.Dot(v, n);
                if (vnTouch < 0f) v -= vnTouch * n;
                continue;
            }
            if (otherMoves)
                PushApart(b, otherBody!, n, push, ref v);
            else
            {
                Translate(b, n * push);
                float vn = Vector3.Dot(v, n);
                if (vn < 0f) v -= vn * n;
            }
            probe = self.Shape.Inflated(ContactSkin);
            pushed = true;
        }
        return pushed;
    }

    internal static bool BoxesOverlap(in WorldShape a, in WorldShape b) => BoxesOverlap(a.Min, a.Max, b.Min, b.Max);

    private static bool BoxesOverlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y && aMin.Z <= bMax.Z && bMin.Z <= aMax.Z;

    /// <summary>Two dynamic bodies: the overlap is shared by mass and the approach speed is absorbed.</summary>
    private static void PushApart(Rigidbody a, Rigidbody other, Vector3 n, float push, ref Vector3 v)
    {
        float invA = 1f / a.Mass, invB = 1f / other.Mass, sum = invA + invB;
        Translate(a, n * (push * invA / sum));
        Translate(other, -n * (push * invB / sum));
        other.PushedByOther = true;
        var vb = other.Velocity;
        float approach = Vector3.Dot(v - vb, n);
        if (approach >= 0f) return;
        float j = -approach / sum;
        v += n * (j * invA);
        other.Velocity = vb - n * (j * invB);
    }

    private void RecordContact(Collider self, Collider other, Vector3 normal, Vector3 velocity)
    {
        long key = PairTracker<Collider>.Key(self.Id, other.Id);
        if (!contactPairs.Mark(key, self, other) || contactPairs.WasTouching(key)) return;
        var point = ShapeTests.ClosestPoint(other.Shape, self.Shape.Center);
        var relative = velocity - (other.Body?.Velocity ?? Vector3.Zero);
        collisions.Add(new PendingCollision(self, other, point, normal, relative));
    }

    private static void Spin(Rigidbody b, float dt)
    {
        var w = b.AngularVelocity;
        float rate = w.Length();
        if (rate < 1e-6f) return;
        var t = b.Transform;
        t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / rate, rate * dt) * t.Rotation);
        if (b.AngularDrag > 0f) b.AngularVelocity = w / (1f + b.AngularDrag * dt);
    }

    /// <summary>
    /// Marks every overlapping trigger pair of this step. Most colliders stand still, so the scan works
    /// from what changed since the last one (the old and new boxes of the colliders that moved, came, went
    /// or changed their trigger flag): a trigger that kept its place and whose box meets none of them has
    /// the same partners, found in the same order, and a pair whose two sides both kept their shapes
    /// overlaps as it did. After bodies are linked anew (which changes which pairs count) everything is
    /// tested again.
    /// </summary>
    private void FindTriggerPairs()
    {
        bool reuse = !bodiesRelinked;
        bodiesRelinked = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Moved) continue;
            if (c.Scanned) changedBoxes.Add((c.ScanMin, c.ScanMax));
            changedBoxes.Add((c.Shape.Min, c.Shape.Max));
        }
        triggerPairs.Begin();
        for (int i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger) continue;
            var partners = trigger.ScanPartners ??= new List<Collider>();
            if (reuse && trigger.Scanned && !trigger.Moved && !MeetsChange(trigger.Shape))
            {
                for (int k = 0; k < partners.Count; k++)
                    triggerPairs.Mark(PairTracker<Collider>.Key(trigger.Id, partners[k].Id), trigger, partners[k]);
                continue;
            }
            partners.Clear();
            grid.Query(trigger.Shape.Min, trigger.Shape.Max, candidates, ++stamp);
            for (int k = 0; k < candidates.Count; k++)
            {
                var other = candidates[k];
                if (other == trigger || other.GameObject == trigger.GameObject) continue;
                if (other.Body != null && other.Body == trigger.Body) continue;
                // Two triggers meet once, from the one with the smaller id.
                if (other.IsTrigger && other.Id < trigger.Id) continue;
                if (!BoxesOverlap(trigger.Shape, other.Shape)) continue;
                long key = PairTracker<Collider>.Key(trigger.Id, other.Id);
                bool overlapping = reuse && !trigger.Moved && !other.Moved
                    ? triggerPairs.WasTouching(key)
                    : ShapeTests.Overlap(trigger.Shape, other.Shape);
                if (!overlapping) continue;
                triggerPairs.Mark(key, trigger, other);
                partners.Add(other);
            }
            // Room for a few more partners, so that one entering later (a car reaching a point) does not allocate.
            if (partners.Capacity < partners.Count + PartnerHeadroom) partners.Capacity = partners.Count + 2 * PartnerHeadroom;
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.Moved = false;
            c.Scanned = true;
            c.ScanMin = c.Shape.Min;
            c.ScanMax = c.Shape.Max;
        }
        changedBoxes.Clear();
    }

    private bool MeetsChange(in WorldShape s)
    {
        for (int i = 0; i < changedBoxes.Count; i++)
        {
            var (min, max) = changedBoxes[i];
            if (BoxesOverlap(s.Min, s.Max, min, max)) return true;
        }
        return false;
    }

    private void Dispatch()
    {
        for (int i = 0; i < collisions.Count; i++)
        {
            var e = collisions[i];
            Deliver(e.Self, new Collision(e.Other, e.Point, e.Normal, e.RelativeVelocity));
            Deliver(e.Other, new Collision(e.Self, e.Point, -e.Normal, -e.RelativeVelocity));
        }
        collisions.Clear();
        triggerChanges.Clear();
        triggerPairs.CollectChanges(triggerChanges);
        for (int i = 0; i < triggerChanges.Count; i++)
        {
            var change = triggerChanges[i];
            Deliver(change.A, change.B, change.Entered);
            Deliver(change.B, change.A, change.Entered);
        }
        triggerChanges.Clear();
    }

    // Callbacks go to the enabled components of the collider's object, and of its body's object when that differs.
    private static void Deliver(Collider self, Collider other, bool entered)
    {
        if (self.IsDestroyed) return;
        DeliverTrigger(self.GameObject, other, entered);
        var body = self.Body;
        if (body != null && body.GameObject != self.GameObject && !body.IsDestroyed) DeliverTrigger(body.GameObject, other, entered);
    }

    private static void DeliverTrigger(GameObject target, Collider other, bool entered)
    {
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            if (entered) c.RunTriggerEnter(other);
            else c.RunTriggerExit(other);
        }
    }

    private static void Deliver(Collider self, Collision collision)
    {
        if (self.IsDestroyed) return;
        DeliverCollision(self.GameObject, collision);
        var body = self.Body;
        if (body != null && body.GameObject != self.GameObject && !body.IsDestroyed) DeliverCollision(body.GameObject, collision);
    }

    private static void DeliverCollision(GameObject target, Collision collision)
    {
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsActiveAndEnabled) c.RunCollisionEnter(collision);
        }
    }

    // ---- queries -----------------------------------------------------------------------------------

    public bool AreTouching(Collider a, Collider b)
    {
        long key = PairTracker<Collider>.Key(a.Id, b.Id);
        return a.Id != 0 && b.Id != 0 && (triggerPairs.IsTouching(key) || contactPairs.IsTouching(key));
    }

    private static bool Accepts(Collider c, int mask, bool hitTriggers) =>
        (hitTriggers || !c.IsTrigger) && (mask & (1 << (c.Layer & 31))) != 0;

    /// <summary>The nearest collider on the mask that the ray enters within maxDistance.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-8f || !(maxDistance > 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        var d = direction / len;
        Sync();
        int queryStamp = ++stamp;
        float best = maxDistance;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;

        var bigList = grid.Big;
        for (int i = 0; i < bigList.Count; i++)
            TestRay(bigList[i], origin, d, mask, hitTriggers, queryStamp, ref best, ref bestCollider, ref bestNormal);

        if (hasWorld && ClipToBox(origin, d, worldMin, worldMax, out float t0, out float t1))
            MarchCells(origin, d, t0, MathF.Min(t1, best), mask, hitTriggers, queryStamp, ref best, ref bestCollider, ref bestNormal);

        if (bestCollider == null) return false;
        hit = new RaycastHit(bestCollider, origin + d * best, bestNormal, best);
        return true;
    }

    private static void TestRay(Collider c, Vector3 origin, Vector3 d, int mask, bool hitTriggers, int queryStamp,
        ref float best, ref Collider? bestCollider, ref Vector3 bestNormal)
    {
        if (c.QueryStamp == queryStamp) return;
        c.QueryStamp = queryStamp;
        if (!Accepts(c, mask, hitTriggers)) return;
        if (ShapeTests.Raycast(c.Shape, origin, d, best, out float t, out var n) && (t < best || bestCollider == null))
        {
            best = t;
            bestCollider = c;
            bestNormal = n;
        }
    }

    /// <summary>Walks the grid cells along the ray (3D DDA), stopping once a hit is nearer than the next cell.</summary>
    private void MarchCells(Vector3 o, Vector3 d, float tStart, float tEnd, int mask, bool hitTriggers, int queryStamp,
        ref float best, ref Collider? bestCollider, ref Vector3 bestNormal)
    {
        var p = o + d * tStart;
        var lo = BroadPhaseGrid.RangeOf(worldMin, worldMax);
        int x = Math.Clamp(BroadPhaseGrid.CellOf(p.X), lo.MinX, lo.MaxX);
        int y = Math.Clamp(BroadPhaseGrid.CellOf(p.Y), lo.MinY, lo.MaxY);
        int z = Math.Clamp(BroadPhaseGrid.CellOf(p.Z), lo.MinZ, lo.MaxZ);
        int stepX = d.X > 0 ? 1 : d.X < 0 ? -1 : 0, stepY = d.Y > 0 ? 1 : d.Y < 0 ? -1 : 0, stepZ = d.Z > 0 ? 1 : d.Z < 0 ? -1 : 0;
        float cs = BroadPhaseGrid.CellSize;
        float tMaxX = NextBoundary(o.X, d.X, x, stepX, cs), tMaxY = NextBoundary(o.Y, d.Y, y, stepY, cs), tMaxZ = NextBoundary(o.Z, d.Z, z, stepZ, cs);
        float tDeltaX = stepX != 0 ? cs / MathF.Abs(d.X) : float.PositiveInfinity;
        float tDeltaY = stepY != 0 ? cs / MathF.Abs(d.Y) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? cs / MathF.Abs(d.Z) : float.PositiveInfinity;
        int guard = (lo.MaxX - lo.MinX) + (lo.MaxY - lo.MinY) + (lo.MaxZ - lo.MinZ) + 3;
        while (guard-- > 0)
        {
            var list = grid.Cell(x, y, z);
            if (list != null)
                for (int i = 0; i < list.Count; i++)
                    TestRay(list[i], o, d, mask, hitTriggers, queryStamp, ref best, ref bestCollider, ref bestNormal);
            float tExit = MathF.Min(tMaxX, MathF.Min(tMaxY, tMaxZ));
            if (tExit > MathF.Min(best, tEnd)) break;
            if (tMaxX <= tMaxY && tMaxX <= tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else if (tMaxY <= tMaxZ) { y += stepY; tMaxY += tDeltaY; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
            if (x < lo.MinX || x > lo.MaxX || y < lo.MinY || y > lo.MaxY || z < lo.MinZ || z > lo.MaxZ) break;
        }
    }

    private static float NextBoundary(float o, float d, int cell, int step, float cs)
    {
        if (step == 0) return float.PositiveInfinity;
        float boundary = (step > 0 ? cell + 1 : cell) * cs;
        return (boundary - o) / d;
    }

    private static bool ClipToBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z, di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float lo = i == 0 ? min.X : i == 1 ? min.Y : min.Z, hi = i == 0 ? max.X : i == 1 ? max.Y : max.Z;
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            float a = (lo - oi) / di, b = (hi - oi) / di;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }

    /// <summary>Fills the buffer with the colliders on the mask that overlap the shape; answers how many (at most the buffer's length).</summary>
    public int Overlap(in WorldShape shape, Collider[] results, int mask, bool includeTriggers)
    {
        Sync();
        grid.Query(shape.Min, shape.Max, candidates, ++stamp);
        int count = 0;
        for (int i = 0; i < candidates.Count && count < results.Length; i++)
        {
            var c = candidates[i];
            if (Accepts(c, mask, includeTriggers) && BoxesOverlap(shape, c.Shape) && ShapeTests.Overlap(shape, c.Shape)) results[count++] = c;
        }
        return count;
    }

    /// <summary>The colliders whose cells touch the box (no exact test), for the navigation bake.</summary>
    internal void QueryCandidates(Vector3 min, Vector3 max, List<Collider> results) => grid.Query(min, max, results, ++stamp);
}
