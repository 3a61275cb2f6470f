using Lumetra.Engine.Physics;

namespace Ondrel.Source;

/// <summary>Hears the contacts that a collider relay passes on from another object.</summary>
/// <remarks>The engine's bodies raise no contacts of solid colliders, so the two collision calls do nothing unless given.</remarks>
public interface IColliderTransitionReceiver2D
{
    void HandleTriggerEnter2D(Collider2D collision);

    void HandleTriggerExit2D(Collider2D collision);

    void HandleCollisionEnter2D(Collision2D collision) { }

    void HandleCollisionExit2D(Collision2D collision) { }
}
