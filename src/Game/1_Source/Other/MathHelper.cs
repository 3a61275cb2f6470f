using System.Globalization;
using System.Numerics;

namespace KavrinGames;

/// <summary>The small plane geometry of rails, rotating drags, strokes and turning puzzles; angles in degrees.</summary>
public static class MathHelper
{
    private const float DegenerateLength = 1e-15f;

    /// <summary>
    /// The angle from the direction of <paramref name="to"/> to that of <paramref name="from"/>, both seen from
    /// <paramref name="center"/>: 0 to 180, negative when <paramref name="from"/> lies clockwise of <paramref name="to"/>.
    /// </summary>
    public static float SignedAngle(Vector2 center, Vector2 to, Vector2 from)
    {
        var u = to - center;
        var v = from - center;
        var angle = Angle(u, v);
        return u.X * v.Y - u.Y * v.X < 0 ? -angle : angle;
    }

    /// <summary>The same angle as <see cref="SignedAngle"/> without its sign.</summary>
    public static float Angle(Vector2 center, Vector2 to, Vector2 from) => Angle(to - center, from - center);

    private static float Angle(Vector2 u, Vector2 v)
    {
        var length = MathF.Sqrt(u.LengthSquared() * v.LengthSquared());
        if (length < DegenerateLength)
            return 0f;
        var cos = Math.Clamp(Vector2.Dot(u, v) / length, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    /// <summary>The point of the segment <paramref name="p0"/>-<paramref name="p1"/> nearest to <paramref name="p"/>; a foot beyond an end gives that end.</summary>
    public static Vector2 ProjectPoint(Vector2 p, Vector2 p0, Vector2 p1)
    {
        var minX = MathF.Min(p0.X, p1.X);
        var maxX = MathF.Max(p0.X, p1.X);
        // A level segment needs no foot, and a level one of no length has none.
        if (Approximately(p0.Y, p1.Y))
            return new Vector2(Math.Clamp(p.X, minX, maxX), p0.Y);
        var d = p1 - p0;
        var foot = p0 + d * (Vector2.Dot(p - p0, d) / d.LengthSquared());
        return new Vector2(
            Math.Clamp(foot.X, minX, maxX),
            Math.Clamp(foot.Y, MathF.Min(p0.Y, p1.Y), MathF.Max(p0.Y, p1.Y))
        );
    }

    /// <summary>Whether two segments meet; touching at an end, or overlapping in a line, counts.</summary>
    public static bool Intersects(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        var o1 = Orientation(p1, q1, p2);
        var o2 = Orientation(p1, q1, q2);
        var o3 = Orientation(p2, q2, p1);
        var o4 = Orientation(p2, q2, q1);
        if (o1 != o2 && o3 != o4)
            return true;
        return (o1 == 0 && OnSegment(p1, p2, q1))
            || (o2 == 0 && OnSegment(p1, q2, q1))
            || (o3 == 0 && OnSegment(p2, p1, q2))
            || (o4 == 0 && OnSegment(p2, q1, q2));
    }

    /// <summary>The integer value of an enumeration value; -1 for anything that is not one.</summary>
    public static int EnumToInt(object? someEnum) =>
        someEnum is Enum value ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : -1;

    private static int Orientation(Vector2 p, Vector2 q, Vector2 r)
    {
        var value = (q.Y - p.Y) * (r.X - q.X) - (q.X - p.X) * (r.Y - q.Y);
        return value == 0 ? 0
            : value > 0 ? 1
            : 2;
    }

    // Whether q, collinear with p and r, lies within their bounding box.
    private static bool OnSegment(Vector2 p, Vector2 q, Vector2 r) =>
        q.X <= MathF.Max(p.X, r.X)
        && q.X >= MathF.Min(p.X, r.X)
        && q.Y <= MathF.Max(p.Y, r.Y)
        && q.Y >= MathF.Min(p.Y, r.Y);

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
