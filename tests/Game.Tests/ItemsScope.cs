using Engine;

namespace Game.Tests;

/// <summary>
/// A game-scene scope over the economy services with the live item registry, as far as items need it:
/// carried objects are injected with the click rule book, which stands here as a bare instance (its own
/// collaborators are not built, so taps must not reach it).
/// </summary>
internal sealed class ItemsScope
{
    public readonly EconomyScope Economy = new();
    public readonly DiContainer Container;
    public readonly ItemsController Items;

    public ItemsScope()
    {
        Container = new DiContainer(Economy.Container);
        Container.BindInstance(new GameWorldInteraction());
        Items = Container.InstantiateAndBind<ItemsController>(ItemsRegistryTemplate.Template);
    }
}
