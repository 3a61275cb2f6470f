using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Physics;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>The inventory service: it moves items into the inventory strip and uses them on the receivers of the room.</summary>
public sealed class ProcessorInventory : ITick
{
    // The group of receiver entities, in the order they were launched: it decides between overlapping receivers.
    private readonly List<ActorLevelItemReceiver> receivers = [];
    private readonly List<ActorLevelItem> items = [];

    public static ProcessorInventory Default { get; private set; } = null!;

    public ProcessorInventory() => Default = this;

    private List<ActorLevelItemReceiver> LiveReceivers()
    {
        receivers.RemoveAll(static r => !r.World.Entities.IsAlive(r.Entity));
        return receivers;
    }

    public void Tick(float delta) { }

    internal void Join(ActorLevelItemReceiver receiver) => receivers.Add(receiver);

    internal void Join(ActorLevelItem item)
    {
        items.RemoveAll(static i => !i.World.Entities.IsAlive(i.Entity));
        items.Add(item);
    }

    /// <summary>The item actor of an entity; none when no launched item owns it.</summary>
    public ActorLevelItem? ItemOf(Entity eItem) =>
        items.Find(i => i.Entity == eItem && i.World.Entities.IsAlive(eItem));

    /// <summary>Puts the item into the strip, sounds, and tells the item's listeners and graph.</summary>
    public void PickUpItem(Entity eItem)
    {
        if (ItemOf(eItem) is not { } item)
        {
            Functions.LogError(this, "No item to pick up for " + eItem);
            return;
        }
        MonoInventoryPanel.Default?.AddItem(eItem);
        var record = item.componentLevelItem;
        if (record.customAudioOnPickUp)
            record.audioData.Play(ProcessorSoundPool.PoolLevel.GameLevel);
        else
            DataGameMain.Plugged?.audioOnItemPickUp.Play(ProcessorSoundPool.PoolLevel.GameLevel);
        record.InvokeOnPickUp();
        Functions.TriggerGraphEvent(item.GameObject, ComponentLevelItem.EventKeyOnPickUp);
    }

    /// <summary>
    /// The world point of the last use, where the item's picture was let go; it trails the finger by the drag's first
    /// move, which is longer the longer a frame, so a receiver places the item by this point and not by the pointer.
    /// </summary>
    public Vector2 UsePoint { get; private set; }

    /// <summary>
    /// Uses the item at a world point on the first receiver whose drop area holds the point and that accepts the
    /// item; false when none does. Only receivers that the pointer can reach now count: under an open popup, the
    /// room's own are out of reach.
    /// </summary>
    public bool UseItem(Entity eItem, Vector3 position)
    {
        if (ItemOf(eItem) is not { } item)
            return false;
        var point = new Vector2(position.X, position.Y);
        UsePoint = point;
        var id = item.componentGUID.id;
        var mask = MonoCamera.Default?.raycaster?.EventMask ?? ~0;
        foreach (var receiver in LiveReceivers())
        {
            var record = receiver.componentLevelItemReceiver;
            if (
                receiver.componentCollider.collider is not { IsActiveAndEnabled: true } area
                || !Physics2D.InMask(area.GameObject.Layer, mask)
                || !area.OverlapPoint(point)
            )
                continue;
            var source = receiver.GameObject;
            if (record.advancedMode)
            {
                var entry = record.itemToReceiveAdvanced.Find(e => e.item?.componentGUID.id == id);
                if (entry == null)
                    continue;
                if (entry.playAudioOnItemReceived)
                    entry.audioData.Play(ProcessorSoundPool.PoolLevel.GameLevel);
                if (entry.graphEventSource != null)
                    source = entry.graphEventSource;
            }
            else
            {
                if (!record.itemReceive.Exists(i => i?.componentGUID.id == id))
                    continue;
                if (record.playAudioOnItemReceived)
                    record.audioData.Play(ProcessorSoundPool.PoolLevel.GameLevel);
            }
            if (item.componentLevelItem.removeOnUse)
                MonoInventoryPanel.Default?.RemoveItem(eItem);
            record.InvokeItemUsedEvent(eItem, source);
            item.componentLevelItem.InvokeItemUsedEvent(eItem, item.GameObject);
            return true;
        }
        return false;
    }

    /// <summary>Takes the item's cell out of the strip.</summary>
    public static void RemoveItem(ActorLevelItem item) => MonoInventoryPanel.Default?.RemoveItem(item.Entity);

    /// <summary>Whether the item has a cell in the strip.</summary>
    public static bool ItemInInventory(ActorLevelItem item) =>
        MonoInventoryPanel.Default?.ItemInInventory(item.Entity) == true;

    /// <summary>Empties the strip, as every level load does.</summary>
    public void CleanInventory() => MonoInventoryPanel.Default?.CleanPanel();

    public override string ToString() => "KavrinGames.Lumetra2.ProcessorInventory";
}
