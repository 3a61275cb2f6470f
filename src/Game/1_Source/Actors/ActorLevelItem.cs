using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>A thing of the room that the player picks up into the inventory strip with a tap.</summary>
public sealed class ActorLevelItem : Actor
{
    // Declared on the actor too, so that a room's graph may name them on the item's object.
    public const string EventKeyOnPickUp = ComponentLevelItem.EventKeyOnPickUp;
    public const string EventKeyOnItemUsed = ComponentLevelItem.EventKeyOnItemUsed;

    public MonoInteractable? monoInteractable;
    public ComponentGUID componentGUID = new();
    public ComponentLevelItem componentLevelItem = new();
    public ComponentView componentView = new();

    protected override void Setup()
    {
        if (monoInteractable != null)
            monoInteractable.OnClick += HandleClick;
        StorageComponentGUID.Storage.Set(Entity, componentGUID);
        StorageComponentLevelItem.Storage.Set(Entity, componentLevelItem);
        StorageComponentView.Storage.Set(Entity, componentView);
        ProcessorInventory.Default?.Join(this);
    }

    public void HandleClick()
    {
        if (componentLevelItem.pickUpOnClick)
            PickUp();
    }

    /// <summary>Puts the item into the strip; puzzles hand items back with it.</summary>
    public void PickUp() => ProcessorInventory.Default.PickUpItem(Entity);

    /// <summary>Changes this item's picture in the strip.</summary>
    public void SetSprite(Sprite sprite) => MonoInventoryPanel.Default.SetSprite(this, sprite);

    /// <summary>Changes another item's picture in the strip.</summary>
    public void SetSprite(ActorLevelItem actorItem, Sprite sprite) =>
        MonoInventoryPanel.Default.SetSprite(actorItem, sprite);
}
