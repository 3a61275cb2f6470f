using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2;

/// <summary>The game's accessors from an entity to its records.</summary>
public static class Component
{
    /// <summary>The view record stored for the entity.</summary>
    public static ComponentView ComponentView(Entity entity) => StorageComponentView.Storage.Get(entity);

    public static ComponentLevelItem ComponentLevelItem(Entity entity) => StorageComponentLevelItem.Storage.Get(entity);

    public static ComponentLevelItemReceiver ComponentLevelItemReceiver(Entity entity) =>
        StorageComponentLevelItemReceiver.Storage.Get(entity);

    public static ComponentCollider ComponentCollider(Entity entity) => StorageComponentCollider.Storage.Get(entity);
}
