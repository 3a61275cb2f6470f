using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Physics;

/// <summary>What a ray met: the collider, where, the outward normal there, and how far along the ray.</summary>
public readonly record struct RaycastHit2D(
    Collider2D? Collider,
    Vector2 Point,
    Vector2 Normal,
    float Distance,
    float Fraction
)
{
    public GameObject? GameObject => Collider?.GameObject;
    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
