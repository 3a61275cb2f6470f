/*
 * Finds the object under a screen point for the dispatcher's presses and releases. HitTest tries
 * the interface graphics and falls back to HitWorld, which asks physics for the colliders there
 * and keeps the one that Above ranks highest. The graphics and hits lists are fields refilled by
 * each search, so their contents last only until the next one.
 */
using System.Numerics;
using Lumetra.Engine.Interface;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Input;

public sealed partial class PointerDispatcher
{
    /// <summary>The topmost object that takes a hit at a screen point: interface first, then the world.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        UiDrawOrder.Collect(world, graphics);
        // Walks backwards because the last graphic collected counts as topmost.
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (
                g.RaycastTarget
                && g.IsActiveAndEnabled
                && g.Rect.Contains(screen)
                && CanvasGroup.TakesHits(g.GameObject)
                && UiDrawOrder.InsideClips(g, screen)
            )
                return g.GameObject;
        }
        return HitWorld(screen);
    }

    /// <summary>The topmost collider's object under a screen point, by the sorting of its renderer.</summary>
    public GameObject? HitWorld(Vector2 screen)
    {
        var camera = world.MainCamera;
        if (camera == null)
            return null;
        // ~0 sets every bit, so a camera without a PointerRaycaster masks out no layer.
        var mask = camera.GameObject.GetComponent<PointerRaycaster>()?.EventMask ?? ~0;
        hits.Clear();
        world.Physics.OverlapPointAll(camera.ScreenToWorld(screen), hits, mask);
        Collider2D? best = null;
        for (var i = 0; i < hits.Count; i++)
        {
            // On a full tie Above is false, and the collider found earlier stays.
            if (best == null || Above(hits[i], best))
                best = hits[i];
        }
        return best?.GameObject;
    }

    /// <summary>
    /// Each test decides only when the one before it ties: within one layer, order 5 beats order 3
    /// whatever their Z.
    /// </summary>
    private static bool Above(Collider2D a, Collider2D b)
    {
        var ra = RendererOf(a.GameObject);
        var rb = RendererOf(b.GameObject);
        var la = SortingLayers.IndexOf(ra?.SortingLayer ?? SortingLayers.Default);
        var lb = SortingLayers.IndexOf(rb?.SortingLayer ?? SortingLayers.Default);
        if (la != lb)
            return la > lb;
        var oa = ra?.SortingOrder ?? 0;
        var ob = rb?.SortingOrder ?? 0;
        if (oa != ob)
            return oa > ob;
        // The smaller Z is in front, so -1 beats 0.
        return a.Transform.Position.Z < b.Transform.Position.Z;
    }

    /// <summary>
    /// The search stops at the direct parent; with no renderer found, Above uses the default layer
    /// and order 0.
    /// </summary>
    private static Renderer? RendererOf(GameObject obj) =>
        obj.GetComponent<Renderer>() ?? obj.Transform.Parent?.GameObject.GetComponent<Renderer>();
}
