using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Interface;

/// <summary>Fades a whole interface subtree and can keep it from taking hits.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of this object's groups and those above it.</summary>
    public static float AlphaOf(GameObject obj)
    {
        var a = 1f;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is { Enabled: true })
                a *= g.Alpha;
        }
        return a;
    }

    /// <summary>False when a group on the object or above it blocks hits.</summary>
    public static bool TakesHits(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is { Enabled: true, BlocksRaycasts: false })
                return false;
        }
        return true;
    }
}
