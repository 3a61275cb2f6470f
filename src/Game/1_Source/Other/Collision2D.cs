using Lumetra.Engine.Physics;

namespace Ondrel.Source;

/// <summary>A contact of two solid colliders: this object's, and the other one.</summary>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider);
