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
