using Lumetra.Engine.Actors;
using Lumetra.Engine.Interface;

namespace KavrinGames.Lumetra2;

/// <summary>One held item in the strip: its picture, which the player drags out over the room or taps.</summary>
public sealed class MonoInventoryPanelCell : CachedBehaviour
{
    /// <summary>The movable picture; its drag flag tells whether the item is being dragged now.</summary>
    public MonoInteractable draggable = null!;
    public Image image = null!;
    public Entity containedItem;
}
