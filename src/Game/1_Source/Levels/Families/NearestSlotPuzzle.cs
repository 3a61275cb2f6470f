using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// A device of slots that takes items from the strip: a dropped item goes into the slot nearest where its picture
/// was let go, a tap gives back the item of the slot nearest the finger; solved while every slot holds its own item,
/// or none.
/// </summary>
public abstract class NearestSlotPuzzle : ActorObstacle
{
    /// <summary>A place of the device, the item that belongs there (none: it stays empty), and the hint that points there.</summary>
    public sealed class Slot
    {
        public SpriteRenderer renderer = null!;
        public ActorLevelItem? requiredItem;
        public IResolvable hint = null!;
        public ActorLevelItem? containedItem;
    }

    /// <summary>How an item looks when it sits in a slot.</summary>
    public sealed class SceneView
    {
        public ActorLevelItem item = null!;
        public Sprite sceneView = null!;
    }

    public List<Slot> slots = [];
    public List<SceneView> sceneViews = [];
    public AudioPlayData audioOnSolved = new();
    public MonoInteractable button = null!;
    public ActorLevelItemReceiver receiver = null!;

    protected override void HandleSetup()
    {
        BindTap(button, HandleClick);
        receiver.componentLevelItemReceiver.OnItemUsed += e =>
        {
            if (ProcessorInventory.Default.ItemOf(e) is { } item)
                HandleItemReceived(item);
        };
        // The drawing gives each slot a picture; an empty slot shows nothing.
        foreach (var slot in slots)
            slot.renderer.Sprite = slot.containedItem == null ? null : LookOf(slot.containedItem);
    }

    /// <summary>Gives back every item that sits in a slot not its own.</summary>
    public void ReturnItems()
    {
        foreach (var slot in slots)
        {
            if (slot.containedItem != null && slot.containedItem != slot.requiredItem)
                PickUpItem(slot);
        }
    }

    public void HandleItemReceived(ActorLevelItem item)
    {
        // A finished device takes nothing more: the item stays in the strip.
        if (Solved)
            return;
        var slot = NearestSlot(ProcessorInventory.Default.UsePoint);
        if (slot.containedItem != null)
            return;
        ProcessorInventory.RemoveItem(item);
        slot.containedItem = item;
        slot.renderer.Sprite = LookOf(item);
        HandleItemPlaced();
        Check();
    }

    public void HandleClick()
    {
        var slot = NearestSlot(MonoCamera.Default.cam.ScreenToWorld(World.Pointer.Position));
        if (slot.containedItem != null)
            PickUpItem(slot);
    }

    private void PickUpItem(Slot slot)
    {
        var item = slot.containedItem!;
        item.Transform.Position = slot.renderer.Transform.Position;
        item.PickUp();
        slot.containedItem = null;
        slot.renderer.Sprite = null;
        Check();
    }

    /// <summary>An item went into a slot, its picture shown; the check follows.</summary>
    protected virtual void HandleItemPlaced() { }

    /// <summary>The device's own way of checking itself after a change.</summary>
    protected abstract void Check();

    protected override bool HandleCheckSolve()
    {
        foreach (var slot in slots)
            slot.hint.Resolved = slot.containedItem == slot.requiredItem;
        return slots.TrueForAll(s => s.containedItem == s.requiredItem);
    }

    private Slot NearestSlot(System.Numerics.Vector2 point)
    {
        var nearest = Functions.FindNearest(point, slots.Select(s => s.renderer.Transform), null);
        return slots.First(s => s.renderer.Transform == nearest);
    }

    private Sprite? LookOf(ActorLevelItem item) => sceneViews.Find(v => v.item == item)?.sceneView;
}
