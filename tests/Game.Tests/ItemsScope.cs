using Engine;

namespace Game.Tests;

/// <summary>
/// A game-scene scope over the economy services with the live item registry, as far as items need it:
/// carried objects are injected with the click rule book, which stands here as a bare instance (its own
/// collaborators are not built, so taps must not reach it). The tutorial controller is made from its template
/// as the scene installer makes it.
/// </summary>
internal sealed class ItemsScope
{
    public readonly EconomyScope Economy = new();
    public readonly DiContainer Container;
    public readonly ItemsController Items;
    public readonly TutorialController Tutorial;

    public ItemsScope()
    {
        Container = new DiContainer(Economy.Container);
        Container.BindInstance(new GameWorldInteraction());
        Tutorial = Container.InstantiateAndBind<TutorialController>(TutorialControllerTemplate.Template);
        Items = Container.InstantiateAndBind<ItemsController>(ItemsRegistryTemplate.Template);
    }

    /// <summary>Binds a delivery that never runs, for what only keeps one (the order composer).</summary>
    public void BindIdleDelivery()
    {
        var idle = new GameObject("Delivery");
        idle.SetActive(false);
        Container.BindInstance(idle.AddComponent<global::Delivery>());
    }
}
