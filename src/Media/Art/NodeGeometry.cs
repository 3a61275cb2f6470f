using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Lumetra.Media.Art;

/// <summary>What a scene node covers: its drawn bounds (strokes and filter regions included) and its outline points.</summary>
internal sealed class NodeGeometry(SkiaModel model)
{
    private readonly Dictionary<SvgSceneNode, SKRect?> clipBounds = [];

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
        return Clipped(r, n);
    }

    /// <summary>What the node draws that its ancestors' clips let through too; null when nothing is seen.</summary>
    public SKRect? VisibleBounds(SvgSceneNode n)
    {
        var r = DrawnBounds(n);
        for (var a = n.Parent; a != null && r != null; a = a.Parent)
            r = Clipped(r, a);
        return r;
    }

    /// <summary>The node's clip path in the drawing's space; null when it has none.</summary>
    public SKPath? ClipOf(SvgSceneNode n)
    {
        if (n.ClipPath is not { IsEmpty: false } clip || model.ToSKPath(clip) is not { } path)
            return null;
        path.Transform(Matrix(n));
        return path;
    }

    private SKRect? Clipped(SKRect? r, SvgSceneNode n)
    {
        if (r is not { } b)
            return null;
        if (!clipBounds.TryGetValue(n, out var clip))
        {
            using var path = ClipOf(n);
            clipBounds[n] = clip = path?.Bounds;
        }
        if (clip is not { } c)
            return b;
        return SKRect.Intersect(b, c) is { IsEmpty: false } seen ? seen : null;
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
            PathPoints.Flatten(path, Matrix(n), into, firstContourOnly: false);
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
                PathPoints.Flatten(path, Matrix(c), points, firstContourOnly: true);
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
}
