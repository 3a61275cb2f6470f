using Lumetra.Engine.Interface;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;

namespace Lumetra.Engine.Graphs;

/// <summary>The opacity of an object as a graph sees it: its canvas group's, or that of every picture under it.</summary>
internal static class Fader
{
    public static float Alpha(GameObject obj)
    {
        if (obj.GetComponent<CanvasGroup>() is { } group)
            return group.Alpha;
        if (obj.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { } sprite)
            return sprite.Color.A;
        return obj.GetComponentInChildren<Graphic>(includeInactive: true)?.Color.A ?? 1f;
    }

    public static void SetAlpha(GameObject obj, float alpha)
    {
        if (obj.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
            return;
        }
        Fade(obj, alpha);
    }

    // A fade sets this every frame: a walk of the subtree collects nothing.
    private static void Fade(GameObject obj, float alpha)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsDestroyed)
                continue;
            if (components[i] is SpriteRenderer sprite)
                sprite.Color = sprite.Color.WithAlpha(alpha);
            else if (components[i] is Graphic graphic)
                graphic.Color = graphic.Color.WithAlpha(alpha);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Fade(children[i].GameObject, alpha);
    }
}
