namespace Lumetra.Engine.Physics;

/// <summary>Hears a trigger pair begin and end: delivered on the objects of both colliders and of their bodies.</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other);
}
