using Lumetra.Engine.Actors;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Slots that take items from the strip and give them back, each picture fading in and out; solved while every slot
/// holds its own item. Which slot an item goes to, and which gives one back, is the puzzle's own rule.
/// </summary>
public abstract class ItemRowPuzzle : ActorObstacle
{
    private const float FadeTime = 0.5f;

    /// <summary>How an item looks in a slot.</summary>
    public sealed class ItemViewPair
    {
        public ActorLevelItem item = null!;
        public Sprite sprite = null!;
    }

    public List<ItemViewPair> pairs = [];

    /// <summary>The slots, front first.</summary>
    public abstract IReadOnlyList<ItemSlot> Row { get; }

    /// <summary>Whether the player has done what the hint of that slot shows.</summary>
    public abstract bool HintDone(int slot);

    /// <summary>What to tap to give back an item that is in the wrong place; none while every item is right.</summary>
    public abstract MonoInteractable? TakeBackTarget { get; }

    /// <summary>Gives back every item.</summary>
    public abstract void ReturnAllItems();

    protected override bool HandleCheckSolve()
    {
        foreach (var slot in Row)
        {
            if (!slot.HoldsOwn)
                return false;
        }
        return true;
    }

    protected void Place(ItemSlot slot, Entity eItem)
    {
        if (pairs.Find(p => p.item.Entity == eItem) is { } pair)
            slot.view.Sprite = pair.sprite;
        slot.eContainedItem = eItem;
        Fade(slot, 1f);
    }

    protected void TakeBack(ItemSlot slot)
    {
        var eItem = slot.eContainedItem;
        if (ProcessorInventory.Default.ItemOf(eItem) is { } item)
            item.Transform.Position = slot.view.Transform.Position;
        ProcessorInventory.Default.PickUpItem(eItem);
        slot.eContainedItem = Entity.None;
        Fade(slot, 0f);
    }

    private static void Fade(ItemSlot slot, float alpha)
    {
        slot.view.DOKill();
        slot.view.DOColor(Color.White.WithAlpha(alpha), FadeTime);
    }
}
