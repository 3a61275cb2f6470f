using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Physics;

/// <summary>
/// A kinematic body: it moves only where it is told, on the next fixed step, and the walls (non-trigger colliders
/// on its mask) stop it, letting it slide along them. Its colliders, and triggers that it meets, raise triggers.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [NonSerialized]
    private Vector2? target;

    /// <summary>The layers whose solid colliders stop the body; all by default.</summary>
    public int CollisionMask { get; set; } = ~0;

    /// <summary>The body's world place in the plane.</summary>
    public Vector2 Position
    {
        get => Transform.Position2;
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    public float Rotation
    {
        get => Transform.Angle;
        set => Transform.Angle = value;
    }

    /// <summary>Where the next fixed step will move it to, if anywhere.</summary>
    public Vector2? PendingMove => target;

    /// <summary>Moves the body on the next fixed step towards the point, as far as the walls let it.</summary>
    public void MovePosition(Vector2 position) => target = position;

    internal Vector2? TakeMove()
    {
        var t = target;
        target = null;
        return t;
    }

    protected override void OnEnabled() => World.Physics.Add(this);

    protected override void OnDisabled()
    {
        target = null;
        World.Physics.Remove(this);
    }
}
