using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Physics;

/// <summary>A 2D shape on an object that the pointer, queries and triggers can find while it is enabled.</summary>
public abstract class Collider2D : Component
{
    private readonly WorldShape shape = new();

    public bool IsTrigger { get; set; }
    public Vector2 Offset { get; set; }

    /// <summary>Numbers the collider in the order it was first enabled, so that pairs have a steady order.</summary>
    [field: NonSerialized]
    internal int Id { get; set; }

    /// <summary>Whether a point in the object's own space lies in the shape (the offset already taken off).</summary>
    protected abstract bool ContainsLocal(Vector2 local);

    /// <summary>The shape's outline in the object's space, offset included, as a closed polygon.</summary>
    public abstract IReadOnlyList<Vector2> LocalOutline { get; }

    /// <summary>Writes the shape in world space; by default the closed local outline carried by the matrix.</summary>
    internal virtual void FillShape(WorldShape into, Matrix3x2 m) =>
        into.SetOutline(LocalOutline, Vector2.Zero, m, true, 0);

    /// <summary>The shape in world space as it stands now.</summary>
    internal WorldShape Shape
    {
        get
        {
            FillShape(shape, Transform.WorldMatrix);
            return shape;
        }
    }

    /// <summary>The nearest enabled body on this object or above it, which moves this collider and hears its triggers.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.GameObject.GetComponent<Rigidbody2D>();
                if (body is { Enabled: true })
                    return body;
            }
            return null;
        }
    }

    public bool OverlapPoint(Vector2 world)
    {
        Matrix3x2.Invert(Transform.WorldMatrix, out var inv);
        return ContainsLocal(Vector2.Transform(world, inv) - Offset);
    }

    /// <summary>Whether this collider's shape touches or overlaps another's.</summary>
    public bool IsTouching(Collider2D other) =>
        other != this && IsActiveAndEnabled && other.IsActiveAndEnabled && WorldShape.Overlap(Shape, other.Shape);

    /// <summary>The world outline of the shape.</summary>
    public void WorldOutline(List<Vector2> into)
    {
        var m = Transform.WorldMatrix;
        foreach (var p in LocalOutline)
            into.Add(Vector2.Transform(p, m));
    }

    public Rect WorldBounds => Shape.Bounds;

    protected override void OnEnabled() => World.Physics.Add(this);

    protected override void OnDisabled() => World.Physics.Remove(this);
}

/// <summary>Point-in-polygon and distance helpers, kept for callers of the first physics.</summary>
public static class Polygon
{
    public static bool Contains(IReadOnlyList<Vector2> points, Vector2 p) =>
        Geometry2D.Contains(points is Vector2[] a ? a : [.. points], p);

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b) => Geometry2D.DistanceToSegment(p, a, b);
}
