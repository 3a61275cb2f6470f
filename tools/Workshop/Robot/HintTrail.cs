using System.Numerics;

namespace Lumetra.Workshop.Robot;

/// <summary>The way a holding hint finger went, cut down to the points where it turned.</summary>
public static class HintTrail
{
    /// <summary>Screen pixels that a finger may stray from a straight leg and still count as going straight.</summary>
    public const float Tolerance = 6f;

    /// <summary>The first point, every point where the way turns, and the last; two points for a straight slide.</summary>
    public static List<Vector2> Corners(IReadOnlyList<Vector2> trail)
    {
        if (trail.Count < 3)
            return [.. trail];
        var keep = new bool[trail.Count];
        keep[0] = keep[^1] = true;
        Mark(trail, 0, trail.Count - 1, keep);
        return trail.Where((_, i) => keep[i]).ToList();
    }

    // Keeps the point farthest from the chord when it strays too far, and looks again on both sides of it.
    private static void Mark(IReadOnlyList<Vector2> trail, int first, int last, bool[] keep)
    {
        var farthest = -1;
        var most = Tolerance;
        for (var i = first + 1; i < last; i++)
        {
            var off = Distance(trail[i], trail[first], trail[last]);
            if (off > most)
                (farthest, most) = (i, off);
        }
        if (farthest < 0)
            return;
        keep[farthest] = true;
        Mark(trail, first, farthest, keep);
        Mark(trail, farthest, last, keep);
    }

    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        var t = length < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
