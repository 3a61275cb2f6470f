using Lumetra.Engine.Physics;

namespace KavrinGames.Lumetra2;

/// <summary>A receiver's drop area.</summary>
public sealed class ComponentCollider
{
    public Collider2D? collider;
}
