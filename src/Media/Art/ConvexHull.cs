using System.Numerics;

namespace Lumetra.Media.Art;

/// <summary>The convex hull of a set of points, by the monotone chain.</summary>
internal static class ConvexHull
{
    /// <summary>The hull's corners in order around it; fewer than three points come back as they are.</summary>
    public static List<Vector2> Of(List<Vector2> points)
    {
        if (points.Count < 3)
            return [.. points];
        var sorted = points.ToArray();
        Array.Sort(sorted, static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[sorted.Length * 2];
        var k = 0;
        for (var i = 0; i < sorted.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0)
                k--;
            hull[k++] = sorted[i];
        }
        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 0)
                k--;
            hull[k++] = sorted[i];
        }
        return [.. hull.AsSpan(0, Math.Max(k - 1, 1))];
    }

    /// <summary>The part of a convex polygon inside a rectangle, cut edge by edge.</summary>
    public static List<Vector2> Within(List<Vector2> polygon, float left, float top, float right, float bottom)
    {
        var kept = Cut(polygon, p => p.X - left);
        kept = Cut(kept, p => right - p.X);
        kept = Cut(kept, p => p.Y - top);
        return Cut(kept, p => bottom - p.Y);
    }

    /// <summary>Keeps the side of a line where the distance is not negative.</summary>
    private static List<Vector2> Cut(List<Vector2> polygon, Func<Vector2, float> distance)
    {
        var kept = new List<Vector2>(polygon.Count + 1);
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            float da = distance(a),
                db = distance(b);
            if (da >= 0)
                kept.Add(a);
            if (da >= 0 != db >= 0)
                kept.Add(a + (b - a) * (da / (da - db)));
        }
        return kept;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) =>
        (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>The area enclosed by a polygon, whichever way round it runs.</summary>
    public static float Area(IReadOnlyList<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(sum) / 2;
    }
}
