using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Lumetra.Media.Art;

/// <summary>What a scene node covers: its drawn bounds (strokes and filter regions included) and its outline points.</summary>
internal sealed class NodeGeometry(SkiaModel model)
{
    private readonly SKPoint[] verbPoints = new SKPoint[4];

    public static bool IsCollider(SvgSceneNode n) =>
        n.Element?.CustomAttributes.TryGetValue("data-collider", out var v) == true && v.Trim() == "1";

    /// <summary>Whether a node draws nothing of its own or its children's.</summary>
    public static bool IsHidden(SvgSceneNode n) => n.IsDisplayNone || IsCollider(n);

    /// <summary>The bounds of what the node draws, in the drawing's space; null when it draws nothing.</summary>
    public SKRect? DrawnBounds(SvgSceneNode n)
    {
        if (IsHidden(n))
            return null;
        SKRect? r = null;
        if (n.Children.Count > 0)
        {
            foreach (var c in n.Children)
                r = Union(r, DrawnBounds(c));
        }
        else if (Draws(n))
        {
            var b = model.ToSKRect(n.TransformedBounds);
            if (n.Stroke is { } stroke && n.StrokeWidth > 0)
            {
                // A mitred corner reaches out by up to the miter limit times half the width.
                var reach =
                    stroke.StrokeJoin == ShimSkiaSharp.SKStrokeJoin.Miter ? Math.Clamp(stroke.StrokeMiter, 1, 4) : 1;
                var d = n.StrokeWidth / 2 * reach * Scale(n) + 1;
                b.Inflate(d, d);
            }
            r = b;
        }
        // A filter draws over its whole region, which the geometry's bounds leave out.
        if (r != null && n.FilterClip is { } region)
            r = Matrix(n).MapRect(model.ToSKRect(region));
        return r;
    }

    /// <summary>Adds the points of every drawn shape under the node; strokes widen them by half their width.</summary>
    public void CollectPoints(SvgSceneNode n, List<Vector2> into)
    {
        if (IsHidden(n))
            return;
        foreach (var c in n.Children)
            CollectPoints(c, into);
        if (n.Children.Count > 0 || !Draws(n))
            return;
        var start = into.Count;
        if (n.HitTestPath is { } shim)
        {
            using var path = model.ToSKPath(shim);
            Flatten(path, Matrix(n), into, firstContourOnly: false);
        }
        else
            AddCorners(Matrix(n).MapRect(model.ToSKRect(n.GeometryBounds)), into);
        if (n.Stroke == null || n.StrokeWidth <= 0)
            return;
        var half = n.StrokeWidth / 2 * Scale(n);
        var end = into.Count;
        for (var i = start; i < end; i++)
        {
            var p = into[i];
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4;
                into.Add(p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * half);
            }
        }
    }

    /// <summary>The polygon of a path marked as the group's collider, in the drawing's space; null when none.</summary>
    public List<Vector2>? Collider(SvgSceneNode group)
    {
        foreach (var c in group.Children)
        {
            if (IsCollider(c) && c.HitTestPath is { } shim)
            {
                using var path = model.ToSKPath(shim);
                var points = new List<Vector2>();
                Flatten(path, Matrix(c), points, firstContourOnly: true);
                return points;
            }
            if (c.Kind != SvgSceneNodeKind.Use && Collider(c) is { } inner)
                return inner;
        }
        return null;
    }

    public SKMatrix Matrix(SvgSceneNode n) => model.ToSKMatrix(n.TotalTransform);

    private float Scale(SvgSceneNode n)
    {
        var m = Matrix(n);
        return MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
    }

    private static bool Draws(SvgSceneNode n) =>
        n.Kind is not (SvgSceneNodeKind.Path or SvgSceneNodeKind.Shape) || n.Fill != null || n.Stroke != null;

    private static SKRect? Union(SKRect? a, SKRect? b)
    {
        if (a is not { } x)
            return b;
        if (b is not { } y)
            return a;
        return SKRect.Union(x, y);
    }

    private static void AddCorners(SKRect r, List<Vector2> into)
    {
        into.Add(new Vector2(r.Left, r.Top));
        into.Add(new Vector2(r.Right, r.Top));
        into.Add(new Vector2(r.Right, r.Bottom));
        into.Add(new Vector2(r.Left, r.Bottom));
    }

    /// <summary>The path's points with its curves sampled, carried by the matrix.</summary>
    private void Flatten(SKPath path, SKMatrix m, List<Vector2> into, bool firstContourOnly)
    {
        using var it = path.CreateRawIterator();
        var p = verbPoints;
        var contours = 0;
        SKPathVerb verb;
        while ((verb = it.Next(p)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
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
            for (var i = 1; i <= 8; i++)
                Add(at(i / 8f));
        }
    }

    private static SKPoint Rational(SKPoint a, SKPoint b, SKPoint c, float w, float t)
    {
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
