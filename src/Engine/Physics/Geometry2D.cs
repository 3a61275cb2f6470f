using System.Numerics;

namespace Lumetra.Engine.Physics;

/// <summary>Point, segment and ray helpers for the colliders' outlines.</summary>
public static class Geometry2D
{
    /// <summary>Whether a point lies in a closed polygon, by the even-odd rule.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> points, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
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
        var len = ab.LengthSquared();
        var t = len < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>The shortest distance between two segments; 0 when they cross or touch.</summary>
    public static float SegmentDistance(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (SegmentsIntersect(a, b, c, d))
            return 0f;
        return MathF.Min(
            MathF.Min(DistanceToSegment(a, c, d), DistanceToSegment(b, c, d)),
            MathF.Min(DistanceToSegment(c, a, b), DistanceToSegment(d, a, b))
        );
    }

    /// <summary>Whether two segments share a point: crossing, touching at an end, or overlapping on one line.</summary>
    public static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(d - c, a - c);
        var d2 = Cross(d - c, b - c);
        var d3 = Cross(b - a, c - a);
        var d4 = Cross(b - a, d - a);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
            return true;
        return (d1 == 0 && OnSegment(c, d, a))
            || (d2 == 0 && OnSegment(c, d, b))
            || (d3 == 0 && OnSegment(a, b, c))
            || (d4 == 0 && OnSegment(a, b, d));
    }

    /// <summary>How far along a unit ray it first meets a segment; infinity when it misses.</summary>
    public static float RayToSegment(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var denominator = Cross(direction, e);
        if (MathF.Abs(denominator) < 1e-12f)
            return float.PositiveInfinity;
        var w = a - origin;
        var t = Cross(w, e) / denominator;
        var u = Cross(w, direction) / denominator;
        return t >= 0 && u >= 0 && u <= 1 ? t : float.PositiveInfinity;
    }

    /// <summary>How far along a unit ray it first meets a circle from outside; infinity when it misses.</summary>
    public static float RayToCircle(Vector2 origin, Vector2 direction, Vector2 center, float radius)
    {
        var m = origin - center;
        var b = Vector2.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        var discriminant = b * b - c;
        if (discriminant < 0)
            return float.PositiveInfinity;
        var t = -b - MathF.Sqrt(discriminant);
        return t >= 0 ? t : float.PositiveInfinity;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        MathF.Min(a.X, b.X) <= p.X
        && p.X <= MathF.Max(a.X, b.X)
        && MathF.Min(a.Y, b.Y) <= p.Y
        && p.Y <= MathF.Max(a.Y, b.Y);
}
