using Engine;

namespace Game.Tests;

/// <summary>
/// A game-scene scope over the process-wide services with the live item registry, as far as items need it (see
/// <see cref="TestGame.ItemsScene"/>): carried objects are injected with the click rule book, which stands here as
/// a bare instance (its own collaborators are not built, so taps must not reach it). Make it in a test's constructor
/// or body: a field initializer runs before the test's engine session exists.
/// </summary>
internal sealed class ItemsScope
{
    public ItemsScope() : this(TestGame.ItemsScene()) { }

    /// <summary>The items' part of a game part built already.</summary>
    public ItemsScope(TestGame harness)
    {
        Harness = harness;
        Economy = new EconomyScope(harness);
    }

    public TestGame Harness { get; }
    public readonly EconomyScope Economy;
    public DiContainer Container => Harness.Scene;
    public ItemsController Items => Harness.Items;
    public TutorialController Tutorial => Harness.Tutorial;
}
