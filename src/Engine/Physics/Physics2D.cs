using System.Numerics;

namespace Lumetra.Engine.Physics;

/// <summary>The world's enabled colliders and the queries over them.</summary>
public sealed class Physics2D
{
    private readonly List<Collider2D> colliders = [];

    public IReadOnlyList<Collider2D> Colliders => colliders;

    internal void Add(Collider2D c)
    {
        if (!colliders.Contains(c))
            colliders.Add(c);
    }

    internal void Remove(Collider2D c) => colliders.Remove(c);

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    /// <summary>The first enabled collider, in the order they were enabled, on a layer of the mask that holds the point.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        foreach (var c in colliders)
        {
            if (InMask(c.GameObject.Layer, layerMask) && c.OverlapPoint(point))
                return c;
        }
        return null;
    }

    /// <summary>Every enabled collider on a layer of the mask that holds the point.</summary>
    public void OverlapPointAll(Vector2 point, List<Collider2D> into, int layerMask = ~0)
    {
        foreach (var c in colliders)
        {
            if (InMask(c.GameObject.Layer, layerMask) && c.OverlapPoint(point))
                into.Add(c);
        }
    }
}
