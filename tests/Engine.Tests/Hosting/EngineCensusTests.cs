/*
 * Checks that the engine's census of live things rises with what a small scene adds and returns to
 * its starting value when the scene is gone. Counts are compared with a snapshot taken first, so
 * whatever already exists cancels out.
 */
using System.Collections;

namespace Engine.Tests.Hosting;

public sealed class EngineCensusTests : EngineFixture
{
    private sealed class Ticker : Component
    {
        protected override void Update() { }

        public IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_census_counts_what_is_made_and_gives_it_back_once_it_is_destroyed_or_over()
    {
        var before = EngineCensus.Take();

        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform, false);
        var ticker = child.AddComponent<Ticker>();
        child.AddComponent<BoxCollider>();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        Host.Frame();
        ticker.StartRoutine(ticker.Forever());
        var tween = Tweens.Value(0f, 1f, 0.5f, _ => { });
        Host.Frame();

        var during = EngineCensus.Take();
        Assert.Equal(before.Objects + 3, during.Objects);
        Assert.Equal(before.Callbacks + 1, during.Callbacks);
        Assert.Equal(before.Routines + 1, during.Routines);
        Assert.Equal(before.Tweens + 1, during.Tweens);
        Assert.Equal(before.Colliders + 1, during.Colliders);
        // Two components are added by hand; the other three are one Transform for each new object.
        // The bound leaves room for more.
        Assert.True(during.Components >= before.Components + 5, $"{during.Components} components");

        GameObject.Destroy(root);
        GameObject.Destroy(hidden);
        // One second outlasts the 0.5 s tween, and destroying root takes child and its routine
        // along.
        Host.RunSeconds(1f);
        Assert.False(tween.IsActive);
        Assert.Equal(before, EngineCensus.Take());
    }
}
