using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>A place's record of the items it accepts: a plain list, or entries with a sound and an event object each.</summary>
public sealed class ComponentLevelItemReceiver
{
    public const string EventKeyOnItemUsed = "EventKeyOnItemUsed";

    private static readonly Action<Entity> Nothing = static _ => { };

    /// <summary>One accepted item of the advanced list: its sound, and the object that hears of its use instead of the receiver.</summary>
    public sealed class Item
    {
        public ActorLevelItem? item;
        public GameObject? graphEventSource;
        public bool playAudioOnItemReceived;
        public AudioPlayData audioData = new();
    }

    /// <summary>Raised on every accepted use, with the used item's entity.</summary>
    public event Action<Entity> OnItemUsed = Nothing;

    public bool advancedMode;
    public bool playAudioOnItemReceived;
    public AudioPlayData audioData = new();
    public List<Item> itemToReceiveAdvanced = [];
    public List<ActorLevelItem> itemReceive = [];

    /// <summary>Tells the graph on the given object, then the listeners, that an item was used here.</summary>
    public void InvokeItemUsedEvent(Entity eItem, GameObject graphEventSource)
    {
        Functions.TriggerGraphEvent(graphEventSource, EventKeyOnItemUsed);
        OnItemUsed(eItem);
    }
}
