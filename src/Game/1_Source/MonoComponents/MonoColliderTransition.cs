using Lumetra.Engine.Actors;
using Lumetra.Engine.Physics;

namespace Ondrel.Source;

/// <summary>
/// Passes the contacts of its object's collider on to a receiver elsewhere, and tells the graph of triggers entered and
/// left; being a receiver itself, relays can be chained.
/// </summary>
public sealed class MonoColliderTransition : CachedBehaviour, IColliderTransitionReceiver2D, ITriggerHandler2D
{
    public const string EventKeyOnEnter = "EventKeyOnEnter";
    public const string EventKeyOnExit = "EventKeyOnExit";

    /// <summary>The receiver to relay to, if any; taken at set-up.</summary>
    public IColliderTransitionReceiver2D? transitionTo;

    [NonSerialized]
    private IColliderTransitionReceiver2D? receiver;

    protected override void Setup() => receiver = transitionTo;

    public void OnTriggerEnter2D(Collider2D other) => HandleTriggerEnter2D(other);

    public void OnTriggerExit2D(Collider2D other) => HandleTriggerExit2D(other);

    public void HandleTriggerEnter2D(Collider2D collision)
    {
        Functions.TriggerGraphEvent(this, EventKeyOnEnter);
        receiver?.HandleTriggerEnter2D(collision);
    }

    public void HandleTriggerExit2D(Collider2D collision)
    {
        Functions.TriggerGraphEvent(this, EventKeyOnExit);
        receiver?.HandleTriggerExit2D(collision);
    }

    public void HandleCollisionEnter2D(Collision2D collision) => receiver?.HandleCollisionEnter2D(collision);

    public void HandleCollisionExit2D(Collision2D collision) => receiver?.HandleCollisionExit2D(collision);
}
