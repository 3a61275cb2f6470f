using Lumetra.Engine.Actors;
using Lumetra.Engine.Physics;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>A place of the room where items are used: a drop area and the items that it accepts.</summary>
public sealed class ActorLevelItemReceiver : Actor
{
    // Declared on the actor too, so that a room's graph may name it on the receiver's object.
    public const string EventKeyOnItemUsed = ComponentLevelItemReceiver.EventKeyOnItemUsed;

    public ComponentGUID componentGUID = new();
    public ComponentLevelItemReceiver componentLevelItemReceiver = new();
    public ComponentView componentView = new();
    public ComponentCollider componentCollider = new();

    protected override void Setup()
    {
        // Without a drop area of its own choosing, the receiver's own collider is its drop area.
        if (!Lumetra.Engine.Scene.Component.Exists(componentCollider.collider))
            componentCollider.collider = GameObject.GetComponent<Collider2D>();
        StorageComponentGUID.Storage.Set(Entity, componentGUID);
        StorageComponentLevelItemReceiver.Storage.Set(Entity, componentLevelItemReceiver);
        StorageComponentView.Storage.Set(Entity, componentView);
        StorageComponentCollider.Storage.Set(Entity, componentCollider);
        ProcessorInventory.Default?.Join(this);
    }
}
