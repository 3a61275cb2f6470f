using Lumetra.Engine.Actors;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The framework's records of views, one per entity; a new record is an empty view.</summary>
public static class StorageComponentView
{
    public static Storage<ComponentView> Storage => Platform.World.Entities.Storage<ComponentView>();
}
