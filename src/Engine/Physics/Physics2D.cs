using System.Numerics;

namespace Lumetra.Engine.Physics;

/// <summary>
/// The world's enabled colliders and kinematic bodies: point, ray and overlap queries, and, on each fixed step, the
/// bodies' moves and the trigger pairs that begin and end.
/// </summary>
public sealed partial class Physics2D
{
    private readonly List<Collider2D> colliders = [];
    private readonly List<Rigidbody2D> bodies = [];
    private readonly WorldShape probe = new();
    private int nextId;

    public IReadOnlyList<Collider2D> Colliders => colliders;
    public IReadOnlyList<Rigidbody2D> Bodies => bodies;

    /// <summary>Whether queries find trigger colliders too; they do unless switched off.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    internal void Add(Collider2D c)
    {
        if (c.Id == 0)
            c.Id = ++nextId;
        if (!colliders.Contains(c))
            colliders.Add(c);
    }

    internal void Remove(Collider2D c) => colliders.Remove(c);

    internal void Add(Rigidbody2D b)
    {
        if (!bodies.Contains(b))
            bodies.Add(b);
    }

    internal void Remove(Rigidbody2D b) => bodies.Remove(b);

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    private bool Counts(Collider2D c, int mask) =>
        InMask(c.GameObject.Layer, mask) && (QueriesHitTriggers || !c.IsTrigger);

    /// <summary>The first enabled collider, in the order they were enabled, on a layer of the mask that holds the point.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        foreach (var c in colliders)
        {
            if (Counts(c, layerMask) && c.OverlapPoint(point))
                return c;
        }
        return null;
    }

    /// <summary>Every enabled collider on a layer of the mask that holds the point.</summary>
    public void OverlapPointAll(Vector2 point, List<Collider2D> into, int layerMask = ~0)
    {
        foreach (var c in colliders)
        {
            if (Counts(c, layerMask) && c.OverlapPoint(point))
                into.Add(c);
        }
    }

    /// <summary>
    /// The first collider edge that a ray from <paramref name="origin"/> meets within the distance. A collider that
    /// holds the origin is met at once; a ray of no direction is a point query.
    /// </summary>
    public RaycastHit2D Raycast(
        Vector2 origin,
        Vector2 direction,
        float distance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastLayers
    )
    {
        var zero = direction.LengthSquared() < 1e-12f;
        var unit = zero ? Vector2.Zero : Vector2.Normalize(direction);
        RaycastHit2D best = default;
        var bestT = float.PositiveInfinity;
        foreach (var c in colliders)
        {
            if (!Counts(c, layerMask))
                continue;
            if (c.OverlapPoint(origin))
                return new RaycastHit2D(c, origin, -unit, 0f, 0f);
            if (zero)
                continue;
            var t = c.Shape.Ray(origin, unit, out var normal);
            if (t <= distance && t < bestT)
            {
                bestT = t;
                var fraction = float.IsPositiveInfinity(distance) ? 0f : t / distance;
                best = new RaycastHit2D(c, origin + unit * t, normal, t, fraction);
            }
        }
        return best;
    }

    /// <summary>The first collider that touches a box turned by <paramref name="angle"/> degrees.</summary>
    public Collider2D? OverlapBox(
        Vector2 center,
        Vector2 size,
        float angle = 0f,
        int layerMask = Layers.DefaultRaycastLayers
    )
    {
        probe.SetBox(center, size, angle);
        return FirstTouching(layerMask);
    }

    public void OverlapBoxAll(Vector2 center, Vector2 size, float angle, List<Collider2D> into, int layerMask = ~0)
    {
        probe.SetBox(center, size, angle);
        AllTouching(into, layerMask, null);
    }

    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = Layers.DefaultRaycastLayers)
    {
        probe.SetCircle(center, radius);
        return FirstTouching(layerMask);
    }

    public void OverlapCircleAll(Vector2 center, float radius, List<Collider2D> into, int layerMask = ~0)
    {
        probe.SetCircle(center, radius);
        AllTouching(into, layerMask, null);
    }

    /// <summary>Adds every other enabled collider on the mask that touches the collider; returns how many.</summary>
    public int Overlap(Collider2D collider, List<Collider2D> into, int layerMask = ~0)
    {
        var before = into.Count;
        var shape = collider.Shape;
        foreach (var c in colliders)
        {
            if (c != collider && Counts(c, layerMask) && WorldShape.Overlap(shape, c.Shape))
                into.Add(c);
        }
        return into.Count - before;
    }

    private Collider2D? FirstTouching(int mask)
    {
        foreach (var c in colliders)
        {
            if (Counts(c, mask) && WorldShape.Overlap(probe, c.Shape))
                return c;
        }
        return null;
    }

    private void AllTouching(List<Collider2D> into, int mask, Collider2D? except)
    {
        foreach (var c in colliders)
        {
            if (c != except && Counts(c, mask) && WorldShape.Overlap(probe, c.Shape))
                into.Add(c);
        }
    }
}
