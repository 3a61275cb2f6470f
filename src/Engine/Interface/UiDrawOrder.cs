using System.Numerics;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Interface;

/// <summary>The interface's graphics from back to front: what drawing and pointer hits both go by.</summary>
public static class UiDrawOrder
{
    /// <summary>Fills <paramref name="into"/> with every active, enabled graphic of the enabled root canvases, back to front.</summary>
    /// <remarks>
    /// Root canvases draw by their sorting order, then in the order they were enabled; a nested canvas that overrides
    /// its sorting draws its subtree as a layer of its own. Within a layer, the tree's order holds.
    /// </remarks>
    public static void Collect(World world, List<Graphic> into)
    {
        into.Clear();
        var entries = world.UiScratch;
        entries.Clear();
        var seq = 0;
        var index = 0;
        foreach (var canvas in world.Canvases)
        {
            if (!canvas.IsRoot || !canvas.IsActiveAndEnabled)
                continue;
            Walk(canvas.Transform, canvas.SortingOrder, seq++, entries, ref seq, ref index);
        }
        entries.Sort(
            static (a, b) =>
                a.Order != b.Order ? a.Order.CompareTo(b.Order)
                : a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
                : a.Index.CompareTo(b.Index)
        );
        foreach (var e in entries)
            into.Add(e.Graphic);
        entries.Clear();
    }

    private static void Walk(Transform t, int order, int layer, List<UiEntry> into, ref int seq, ref int index)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf)
            return;
        if (obj.GetComponent<Canvas>() is { OverrideSorting: true, Enabled: true } nested && !nested.IsRoot)
        {
            order = nested.SortingOrder;
            layer = seq++;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } g && !g.IsDestroyed)
                into.Add(new UiEntry(g, order, layer, index++));
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], order, layer, into, ref seq, ref index);
    }

    /// <summary>Whether every clipping rectangle above the graphic holds the point.</summary>
    public static bool InsideClips(Graphic g, Vector2 screen)
    {
        for (var t = g.Transform.Parent; t != null; t = t.Parent)
        {
            if (
                t.GameObject.GetComponent<RectMask>() is { Enabled: true }
                && t is RectTransform r
                && !r.Contains(screen)
            )
                return false;
        }
        return true;
    }

    /// <summary>The screen rectangle that the clips above the graphic leave it; null when nothing clips it.</summary>
    public static Rect? ClipOf(Graphic g)
    {
        Rect? clip = null;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var t = g.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() is not { Enabled: true } || t is not RectTransform r)
                continue;
            r.GetWorldCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            var box = Rect.FromMinMax(min, max);
            clip = clip is { } c ? Intersect(c, box) : box;
        }
        return clip;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}

/// <summary>A graphic with its place in the drawing order.</summary>
internal readonly record struct UiEntry(Graphic Graphic, int Order, int Layer, int Index);
