using Lumetra.Engine.Actors;

namespace Ondrel.Source;

/// <summary>The framework's records of identities, one per entity.</summary>
public static class StorageComponentGUID
{
    public static Storage<ComponentGUID> Storage => Platform.World.Entities.Storage<ComponentGUID>();
}

/// <summary>The base library's accessors from an entity to its records.</summary>
public static class Component
{
    /// <summary>The identity record stored for the entity.</summary>
    public static ComponentGUID ComponentGUID(Entity entity) => StorageComponentGUID.Storage.Get(entity);
}
