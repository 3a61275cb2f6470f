/*
 * Searches the object trees under the world's roots, either gathering components into one list or
 * walking transforms depth first for a tag; templates stay outside the roots, so neither search
 * meets them.
 */
using Lumetra.Engine.Scene;

namespace Lumetra.Engine;

public sealed partial class World
{
    /// <summary>Every live component of the type in the world, active or not, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = true)
        where T : class
    {
        var list = new List<T>();
        foreach (var root in Roots.ToArray())
            root.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// With duplicate tags the earliest root wins, and a parent comes before its children.
    /// </summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in Roots)
        {
            var found = FindTag(root.Transform, tag);
            if (found != null)
                return found;
        }
        return null;
    }

    private static GameObject? FindTag(Transform t, string tag)
    {
        // An inactive match is passed over, and the search goes on.
        if (t.GameObject.Tag == tag && t.GameObject.ActiveInHierarchy)
            return t.GameObject;
        foreach (var c in t.Children)
        {
            var found = FindTag(c, tag);
            if (found != null)
                return found;
        }
        return null;
    }
}
