using Lumetra.Engine.Actors;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The framework's records of drop areas, one per entity; a new record has no collider.</summary>
public static class StorageComponentCollider
{
    public static Storage<ComponentCollider> Storage => Platform.World.Entities.Storage<ComponentCollider>();
}
