using Lumetra.Engine.Actors;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The framework's records of receivers, one per entity; a new record accepts nothing.</summary>
public static class StorageComponentLevelItemReceiver
{
    public static Storage<ComponentLevelItemReceiver> Storage =>
        Platform.World.Entities.Storage<ComponentLevelItemReceiver>();
}
