/*
 * Turns a path into points by walking its verbs in order. Flatten evaluates curves in the path's
 * own space through Rational or Cubic, then maps each point by the matrix and appends it to the
 * caller's list, which it does not clear. Contours follow one another there with no mark between
 * them.
 */
using System.Numerics;
using SkiaSharp;

namespace Lumetra.Media.Art;

/// <summary>A path as points: its corners, and its curves sampled finely enough for an outline.</summary>
internal static class PathPoints
{
    /// <summary>The path's points with its curves sampled, carried by the matrix.</summary>
    public static void Flatten(SKPath path, SKMatrix m, List<Vector2> into, bool firstContourOnly)
    {
        using var it = path.CreateRawIterator();
        var p = new SKPoint[4];
        var contours = 0;
        SKPathVerb verb;
        while ((verb = it.Next(p)) != SKPathVerb.Done)
        {
            // Close has no case, so a closed contour does not repeat its starting point.
            switch (verb)
            {
                case SKPathVerb.Move:
                    // A second Move ends the walk, keeping later contours out of a single polygon.
                    if (firstContourOnly && ++contours > 1)
                        return;
                    Add(p[0]);
                    break;
                case SKPathVerb.Line:
                    Add(p[1]);
                    break;
                case SKPathVerb.Quad:
                    Sample(t => Rational(p[0], p[1], p[2], 1, t));
                    break;
                case SKPathVerb.Conic:
                    var w = it.ConicWeight();
                    Sample(t => Rational(p[0], p[1], p[2], w, t));
                    break;
                case SKPathVerb.Cubic:
                    Sample(t => Cubic(p[0], p[1], p[2], p[3], t));
                    break;
            }
        }

        void Add(SKPoint q)
        {
            var d = m.MapPoint(q);
            into.Add(new Vector2(d.X, d.Y));
        }

        void Sample(Func<float, SKPoint> at)
        {
            // Starts at 1/8 because t = 0 is the current point, which the verb before has already
            // added; i = 8 lands on the curve's end.
            for (var i = 1; i <= 8; i++)
                Add(at(i / 8f));
        }
    }

    private static SKPoint Rational(SKPoint a, SKPoint b, SKPoint c, float w, float t)
    {
        // With w = 1 this is a plain quadratic: t = 0.5 gives 0.25, 0.5 and 0.25, so d is 1.
        var u = 1 - t;
        var wa = u * u;
        var wb = 2 * w * u * t;
        var wc = t * t;
        var d = wa + wb + wc;
        return new SKPoint((a.X * wa + b.X * wb + c.X * wc) / d, (a.Y * wa + b.Y * wb + c.Y * wc) / d);
    }

    private static SKPoint Cubic(SKPoint a, SKPoint b, SKPoint c, SKPoint d, float t)
    {
        var u = 1 - t;
        float A = u * u * u,
            B = 3 * u * u * t,
            C = 3 * u * t * t,
            D = t * t * t;
        return new SKPoint(a.X * A + b.X * B + c.X * C + d.X * D, a.Y * A + b.Y * B + c.Y * C + d.Y * D);
    }
}
