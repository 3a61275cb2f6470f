using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2.Level042;

/// <summary>
/// Sockets that each take a gem dropped on them and give it back at a tap; it never judges itself: the graph asks,
/// and it holds while every socket has its own gem.
/// </summary>
public sealed class ActorObstacleLevel042Gems : ItemRowPuzzle
{
    /// <summary>A socket: its tap, its own receiver, the gem that belongs there and the picture of the gem it holds.</summary>
    public sealed class Slot : ItemSlot
    {
        public MonoInteractable button = null!;
        public ActorLevelItemReceiver receiver = null!;
    }

    public List<Slot> slots = [];
    public AudioPlayData audioOnItemRecevied = new();

    public override IReadOnlyList<ItemSlot> Row => slots;

    public override bool HintDone(int slot) => slots[slot].HoldsOwn;

    public override MonoInteractable? TakeBackTarget => slots.Find(s => !s.IsEmpty && !s.HoldsOwn)?.button;

    protected override void HandleSetup()
    {
        foreach (var slot in slots)
        {
            BindTap(slot.button, () => ProcessClick(slot));
            slot.receiver.componentLevelItemReceiver.OnItemUsed += e => HandleOnItemUsed(slot, e);
        }
    }

    public override void ReturnAllItems()
    {
        foreach (var slot in slots)
            TakeBackFrom(slot);
    }

    private void HandleOnItemUsed(Slot slot, Entity eItem)
    {
        if (!slot.IsEmpty)
            return;
        audioOnItemRecevied.Play();
        MonoInventoryPanel.Default.RemoveItem(eItem);
        Place(slot, eItem);
    }

    private void ProcessClick(Slot slot)
    {
        if (Interactable)
            TakeBackFrom(slot);
    }

    private void TakeBackFrom(Slot slot)
    {
        if (!slot.IsEmpty)
            TakeBack(slot);
    }
}
