using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Interface;

/// <summary>The interface's graphics from back to front: what drawing and pointer hits both go by.</summary>
public static class UiDrawOrder
{
    /// <summary>Fills <paramref name="into"/> with every active, enabled graphic of the enabled root canvases, back to front.</summary>
    public static void Collect(World world, List<Graphic> into)
    {
        into.Clear();
        var layers = new List<(int Order, int Seq, List<Graphic> Items)>();
        var seq = 0;
        foreach (var canvas in world.Canvases)
        {
            if (!canvas.IsRoot || !canvas.IsActiveAndEnabled)
                continue;
            var own = new List<Graphic>();
            layers.Add((canvas.SortingOrder, seq++, own));
            Walk(canvas.Transform, own, layers, ref seq);
        }
        layers.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        foreach (var layer in layers)
            into.AddRange(layer.Items);
    }

    private static void Walk(Transform t, List<Graphic> into, List<(int, int, List<Graphic>)> layers, ref int seq)
    {
        if (!t.GameObject.ActiveSelf)
            return;
        var target = into;
        if (t.GameObject.GetComponent<Canvas>() is { OverrideSorting: true, Enabled: true } nested && !nested.IsRoot)
        {
            target = [];
            layers.Add((nested.SortingOrder, seq++, target));
        }
        foreach (var c in t.GameObject.Components)
        {
            if (c is Graphic { Enabled: true } g && !g.IsDestroyed)
                target.Add(g);
        }
        foreach (var child in t.Children)
            Walk(child, target, layers, ref seq);
    }

    /// <summary>Whether every clipping rectangle above the graphic holds the point.</summary>
    public static bool InsideClips(Graphic g, System.Numerics.Vector2 screen)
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
}
