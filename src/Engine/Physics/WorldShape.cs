/*
 * Holds one refillable shape and the geometry tests run on it. A Set method must fill it first,
 * replacing the earlier shape and its bounds; the point, overlap and ray tests then only read it.
 * Outlines are treated as a run of segments, and circles take a separate path in each test.
 * Overlap compares bounds before any exact test.
 */
using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Physics;

/// <summary>A collider's shape in world space: a circle, or a polyline (closed or open) with a radius.</summary>
internal sealed class WorldShape
{
    /// <summary>
    /// Kept between fills and only ever grown, so entries from Count onwards may be left from an
    /// earlier shape. SetBox relies on there being room for four without checking.
    /// </summary>
    private Vector2[] points = new Vector2[8];

    public int Count { get; private set; }
    /// <summary>
    /// SetCircle leaves this as it was, so it has meaning only when IsCircle is false.
    /// </summary>
    public bool Closed { get; private set; }
    public bool IsCircle { get; private set; }
    public Vector2 Center { get; private set; }
    public float Radius { get; private set; }
    public Rect Bounds { get; private set; }

    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, Count);

    /// <summary>The number of segments: the closing one included for a closed outline, one for a single point.</summary>
    public int Segments =>
        Count <= 1 ? Count
        : Closed ? Count
        : Count - 1;

    /// <summary>
    /// The index wraps for the closing segment: with 4 points, segment 3 joins points 3 and 0. A
    /// single point gives a segment of no length.
    /// </summary>
    public (Vector2 A, Vector2 B) Segment(int i) => (points[i], points[Count <= 1 ? 0 : (i + 1) % Count]);

    public void SetCircle(Vector2 center, float radius)
    {
        IsCircle = true;
        Count = 0;
        Center = center;
        Radius = radius;
        Bounds = new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2);
    }

    public void SetOutline(IReadOnlyList<Vector2> local, Vector2 offset, Matrix3x2 m, bool closed, float radius)
    {
        IsCircle = false;
        Closed = closed;
        Radius = radius;
        // The old contents need no copying, since the loop below rewrites each entry up to Count.
        if (points.Length < local.Count)
            points = new Vector2[Math.Max(local.Count, points.Length * 2)];
        Count = local.Count;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < Count; i++)
        {
            // The offset is added before the transform, so it turns and scales with the object.
            var w = Vector2.Transform(local[i] + offset, m);
            points[i] = w;
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        // With no points, min and max still hold their extreme starting values, so neither may be
        // used.
        Center = Count == 0 ? m.Translation : (min + max) / 2;
        Bounds = Count == 0 ? default : Rect.FromMinMax(min - new Vector2(radius), max + new Vector2(radius));
    }

    public bool Contains(Vector2 p)
    {
        if (IsCircle)
            return Vector2.DistanceSquared(p, Center) <= Radius * Radius;
        if (Closed && Count >= 3 && Geometry2D.Contains(Points, p))
            return true;
        // A closed outline without thickness is settled by the interior test; an open one goes on
        // to the distance test even at radius 0.
        if (Radius <= 0 && Closed)
            return false;
        for (var i = 0; i < Segments; i++)
        {
            var (a, b) = Segment(i);
            if (Geometry2D.DistanceToSegment(p, a, b) <= Radius)
                return true;
        }
        return false;
    }

    public static bool Overlap(WorldShape a, WorldShape b)
    {
        // Bounds already include the radius, so shapes whose bounds are apart cannot touch.
        if (!BoundsTouch(a.Bounds, b.Bounds))
            return false;
        if (a.IsCircle && b.IsCircle)
            return Vector2.Distance(a.Center, b.Center) <= a.Radius + b.Radius;
        if (a.IsCircle)
            return CircleTouches(a, b);
        if (b.IsCircle)
            return CircleTouches(b, a);
        for (var i = 0; i < a.Segments; i++)
        {
            var (p, q) = a.Segment(i);
            for (var j = 0; j < b.Segments; j++)
            {
                var (r, s) = b.Segment(j);
                if (Geometry2D.SegmentDistance(p, q, r, s) <= a.Radius + b.Radius)
                    return true;
            }
        }
        // With no edges in reach, the shapes are either apart or one lies wholly inside the other,
        // so testing one point of each is enough.
        return (a.Closed && b.Count > 0 && a.Contains(b.points[0]))
            || (b.Closed && a.Count > 0 && b.Contains(a.points[0]));
    }

    /// <summary>How far along a unit ray it first meets this shape's edge, and the edge's normal facing the ray.</summary>
    public float Ray(Vector2 origin, Vector2 direction, out Vector2 normal)
    {
        normal = -direction;
        if (IsCircle)
        {
            var t = Geometry2D.RayToCircle(origin, direction, Center, Radius);
            if (float.IsFinite(t))
                normal = Vector2.Normalize(origin + direction * t - Center);
            return t;
        }
        var best = float.PositiveInfinity;
        for (var i = 0; i < Segments; i++)
        {
            var (a, b) = Segment(i);
            var t = Geometry2D.RayToSegment(origin, direction, a, b);
            // A miss at infinity is skipped here too, as best starts there; on a tie the earlier
            // segment keeps its normal.
            if (t >= best)
                continue;
            best = t;
            var edge = b - a;
            var n = edge.LengthSquared() < 1e-12f ? -direction : Vector2.Normalize(new Vector2(-edge.Y, edge.X));
            // Winding does not matter, as the normal is flipped against the ray: edge (2, 0) gives
            // (0, 1), which a ray going (0, 1) turns into (0, -1).
            normal = Vector2.Dot(n, direction) > 0 ? -n : n;
        }
        return best;
    }

    public void SetBox(Vector2 center, Vector2 size, float angle)
    {
        Span<Vector2> corners =
        [
            new(-size.X / 2, -size.Y / 2),
            new(-size.X / 2, size.Y / 2),
            new(size.X / 2, size.Y / 2),
            new(size.X / 2, -size.Y / 2),
        ];
        // Rotation comes first, so the box turns about its own centre: for size (2, 4) at 90
        // degrees, corner (-1, -2) goes to (2, -1) before the centre is added.
        var m = Matrix3x2.CreateRotation(angle * MathF.PI / 180f) * Matrix3x2.CreateTranslation(center);
        IsCircle = false;
        Closed = true;
        Radius = 0;
        Count = 4;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            points[i] = Vector2.Transform(corners[i], m);
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        Center = center;
        Bounds = Rect.FromMinMax(min, max);
    }

    private static bool CircleTouches(WorldShape circle, WorldShape other)
    {
        // Catches a circle deep inside a large outline, where no edge is within its radius.
        if (other.Closed && other.Count >= 3 && Geometry2D.Contains(other.Points, circle.Center))
            return true;
        for (var i = 0; i < other.Segments; i++)
        {
            var (a, b) = other.Segment(i);
            if (Geometry2D.DistanceToSegment(circle.Center, a, b) <= circle.Radius + other.Radius)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Comparisons are inclusive, so rectangles that share only an edge or corner count as
    /// touching.
    /// </summary>
    private static bool BoundsTouch(Rect a, Rect b) => a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;
}
