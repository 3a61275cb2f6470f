using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Physics;

/// <summary>A 2D shape on an object that the pointer, queries and triggers can find while it is enabled.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
    public Vector2 Offset { get; set; }

    /// <summary>Whether a point in the object's own space lies in the shape (the offset already taken off).</summary>
    protected abstract bool ContainsLocal(Vector2 local);

    /// <summary>The shape's outline in the object's space, offset included, as a closed polygon.</summary>
    public abstract IReadOnlyList<Vector2> LocalOutline { get; }

    public bool OverlapPoint(Vector2 world)
    {
        Matrix3x2.Invert(Transform.WorldMatrix, out var inv);
        return ContainsLocal(Vector2.Transform(world, inv) - Offset);
    }

    /// <summary>The world outline of the shape.</summary>
    public void WorldOutline(List<Vector2> into)
    {
        var m = Transform.WorldMatrix;
        foreach (var p in LocalOutline)
            into.Add(Vector2.Transform(p, m));
    }

    public Rect WorldBounds
    {
        get
        {
            var m = Transform.WorldMatrix;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in LocalOutline)
            {
                var w = Vector2.Transform(p, m);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
            return min.X > max.X ? default : Rect.FromMinMax(min, max);
        }
    }

    protected override void OnEnabled() => World.Physics.Add(this);

    protected override void OnDisabled() => World.Physics.Remove(this);
}

/// <summary>A box around the object's origin.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    private Vector2[] outline = [];

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            outline = [];
        }
    }

    protected override bool ContainsLocal(Vector2 p) => MathF.Abs(p.X) <= size.X / 2 && MathF.Abs(p.Y) <= size.Y / 2;

    public override IReadOnlyList<Vector2> LocalOutline
    {
        get
        {
            if (outline.Length == 0)
            {
                var h = size / 2;
                outline =
                [
                    Offset + new Vector2(-h.X, -h.Y),
                    Offset + new Vector2(-h.X, h.Y),
                    Offset + new Vector2(h.X, h.Y),
                    Offset + new Vector2(h.X, -h.Y),
                ];
            }
            return outline;
        }
    }
}

/// <summary>A circle around the object's origin.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= Radius * Radius;

    public override IReadOnlyList<Vector2> LocalOutline
    {
        get
        {
            var points = new Vector2[16];
            for (var i = 0; i < points.Length; i++)
            {
                var a = i * MathF.Tau / points.Length;
                points[i] = Offset + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius;
            }
            return points;
        }
    }
}

/// <summary>A polygon, tested by the even-odd rule.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public List<Vector2> Points { get; set; } = [];

    protected override bool ContainsLocal(Vector2 p) => Polygon.Contains(Points, p);

    public override IReadOnlyList<Vector2> LocalOutline => Points.Select(p => p + Offset).ToArray();
}

/// <summary>A polyline with a thickness; hit within <see cref="EdgeRadius"/> of any segment.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    public List<Vector2> Points { get; set; } = [];
    public float EdgeRadius { get; set; } = 0.05f;

    protected override bool ContainsLocal(Vector2 p)
    {
        for (var i = 1; i < Points.Count; i++)
        {
            if (Polygon.DistanceToSegment(p, Points[i - 1], Points[i]) <= EdgeRadius)
                return true;
        }
        return false;
    }

    public override IReadOnlyList<Vector2> LocalOutline => Points.Select(p => p + Offset).ToArray();
}

/// <summary>Point-in-polygon and distance helpers.</summary>
public static class Polygon
{
    public static bool Contains(IReadOnlyList<Vector2> points, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
