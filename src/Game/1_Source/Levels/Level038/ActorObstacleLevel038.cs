using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2.Level038;

/// <summary>
/// A row that one receiver fills from the front and one button empties from the back, so the order of use decides;
/// it checks itself after each item goes in.
/// </summary>
public sealed class ActorObstacleLevel038 : ItemRowPuzzle
{
    /// <summary>A place of the row: the item that belongs there and the picture of the item it holds.</summary>
    public sealed class Slot : ItemSlot { }

    public List<Slot> slots = [];
    public ActorLevelItemReceiver receiver = null!;
    public MonoInteractable button = null!;
    public AudioPlayData audioOnItemReceive = new();

    public override IReadOnlyList<ItemSlot> Row => slots;

    /// <summary>Done while the row is right from the front up to this slot.</summary>
    public override bool HintDone(int slot) => slots.Take(slot + 1).All(s => s.HoldsOwn);

    public override MonoInteractable? TakeBackTarget => slots.Exists(s => !s.IsEmpty && !s.HoldsOwn) ? button : null;

    protected override void HandleSetup()
    {
        BindTap(button, ProcessClick);
        receiver.componentLevelItemReceiver.OnItemUsed += HandleOnItemUsed;
    }

    public override void ReturnAllItems()
    {
        for (var i = 0; i < slots.Count; i++)
            TakeBackLast();
    }

    private void HandleOnItemUsed(Entity eItem)
    {
        audioOnItemReceive.Play();
        var slot = slots.Find(s => s.IsEmpty);
        if (slot == null)
        {
            // The item has already left the strip on use: with no room in the row, it goes back there.
            if (ProcessorInventory.Default.ItemOf(eItem) is { } item)
                item.Transform.Position = slots[^1].view.Transform.Position;
            ProcessorInventory.Default.PickUpItem(eItem);
            return;
        }
        Place(slot, eItem);
        CheckSolve();
    }

    private void ProcessClick()
    {
        if (Interactable)
            TakeBackLast();
    }

    private void TakeBackLast()
    {
        if (slots.FindLast(s => !s.IsEmpty) is { } slot)
            TakeBack(slot);
    }
}
