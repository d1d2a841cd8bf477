/*
 * Checks PoolUtility.GetPoolObject, which hands out the first pooled element that satisfies a
 * predicate, or calls a factory when none does. A reused element is moved and activated; a created
 * one is returned without joining the pool.
 */
using System.Numerics;
using Engine;
using Velmora.Utility;

namespace Game.Tests.Utility;

public class PoolUtilityTests : GameFixture
{
    private sealed class Pooled : Component
    {
        public int Kind;
    }

    private static Pooled Make(int kind, bool active)
    {
        var go = new GameObject("pooled " + kind);
        var p = go.AddComponent<Pooled>();
        p.Kind = kind;
        go.SetActive(active);
        return p;
    }

    [Fact]
    public void The_first_matching_element_is_moved_activated_and_returned()
    {
        var pool = new List<Pooled> { Make(1, false), Make(2, false), Make(2, false) };
        var at = new Vector3(1f, 2f, 3f);
        // The factory throws, so the test fails if anything is created although a match exists.
        var got = PoolUtility.GetPoolObject(pool, p => p.Kind == 2, at, _ => throw new InvalidOperationException());
        Assert.Same(pool[1], got);
        Assert.Equal(at, got.Transform.Position);
        Assert.True(got.GameObject.ActiveSelf);
        // The third element matches too, but must stay inactive because only the first match is
        // taken.
        Assert.False(pool[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_match_a_new_element_is_created_and_not_pooled()
    {
        var pool = new List<Pooled> { Make(1, false) };
        var at = new Vector3(4f, 0f, 0f);
        Vector3 createdAt = default;
        var got = PoolUtility.GetPoolObject(pool, p => p.Kind == 3, at, pos =>
        {
            createdAt = pos;
            return Make(3, true);
        });
        Assert.Equal(3, got.Kind);
        Assert.Equal(at, createdAt);
        // The pool keeps its one element, so a caller who wants the new one reused has to add it.
        Assert.Single(pool);
    }

    [Fact]
    public void A_destroyed_element_is_not_reused()
    {
        var gone = Make(1, false);
        GameObject.Destroy(gone.GameObject);
        // The frame lets the destruction take effect. The list still holds the reference and the
        // predicate accepts everything, so only a check for destroyed elements can reject it.
        Host.Frame();
        var got = PoolUtility.GetPoolObject(new List<Pooled> { gone }, _ => true, Vector3.Zero, _ => Make(1, true));
        Assert.NotSame(gone, got);
    }
}
