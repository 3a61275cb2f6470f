using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2;

/// <summary>A thing of the room whose only job is to give its entity a view.</summary>
public class ActorView : Actor
{
    public ComponentView componentView = new();

    protected override void Setup() => StorageComponentView.Storage.Set(Entity, componentView);
}
