using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>A pickable item's record: its strip picture, whether a tap picks it up or a use removes it, its close-up and its sound.</summary>
public sealed class ComponentLevelItem
{
    public const string EventKeyOnPickUp = "EventOnPickUp";
    public const string EventKeyOnItemUsed = "EventOnItemUsed";

    private static readonly Action Nothing = static () => { };

    /// <summary>The item's picture in the strip; none shows the item's own sprite.</summary>
    public Sprite? inventoryView;
    public bool pickUpOnClick = true;
    public bool removeOnUse;

    /// <summary>The close-up that a tap on the item's strip cell opens.</summary>
    public ActorPopup? itemPopup;
    public bool customAudioOnPickUp;
    public AudioPlayData audioData = new();

    public event Action OnPickUp = Nothing;
    public event Action OnItemUsed = Nothing;

    public void InvokeOnPickUp() => OnPickUp();

    /// <summary>Tells the graph on the given object, then the listeners, that the item was used.</summary>
    public void InvokeItemUsedEvent(Lumetra.Engine.Actors.Entity eItem, GameObject graphEventSource)
    {
        Functions.TriggerGraphEvent(graphEventSource, EventKeyOnItemUsed);
        OnItemUsed();
    }
}
