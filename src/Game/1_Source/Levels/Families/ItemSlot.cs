using Lumetra.Engine.Actors;
using Lumetra.Engine.Visuals;

namespace KavrinGames.Lumetra2;

/// <summary>A slot of a row that holds one item: the item that belongs there, the picture that shows it, what it holds now.</summary>
public class ItemSlot
{
    public ActorLevelItem requiredItem = null!;
    public SpriteRenderer view = null!;
    public Entity eContainedItem;

    public bool IsEmpty => eContainedItem == Entity.None;

    public bool HoldsOwn => !IsEmpty && eContainedItem == requiredItem.Entity;
}
