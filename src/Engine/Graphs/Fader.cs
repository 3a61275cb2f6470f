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
        foreach (var sprite in obj.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Color = sprite.Color.WithAlpha(alpha);
        foreach (var graphic in obj.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.Color = graphic.Color.WithAlpha(alpha);
    }
}
