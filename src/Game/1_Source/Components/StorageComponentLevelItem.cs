using Lumetra.Engine.Actors;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The framework's records of items, one per entity; a new record picks up on a tap.</summary>
public static class StorageComponentLevelItem
{
    public static Storage<ComponentLevelItem> Storage => Platform.World.Entities.Storage<ComponentLevelItem>();
}
