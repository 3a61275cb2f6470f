namespace Lumetra.Engine.Scene;

/// <summary>Runs the created, enabled and disabled callbacks of a subtree in tree order.</summary>
public sealed class Lifecycle
{
    private readonly List<GameObject> scratch = [];

    /// <summary>Gives every component of a freshly built tree its created callback, then enables the active ones.</summary>
    public void Awaken(GameObject root)
    {
        scratch.Clear();
        Collect(root, scratch);
        var objects = scratch.ToArray();
        foreach (var obj in objects)
            obj.IsAwake = true;
        foreach (var obj in objects)
        {
            for (var i = 0; i < obj.Components.Count; i++)
                obj.Components[i].RunCreated();
        }
        foreach (var obj in objects)
        {
            if (!obj.ActiveInHierarchy)
                continue;
            for (var i = 0; i < obj.Components.Count; i++)
            {
                var c = obj.Components[i];
                if (c.IsActiveAndEnabled)
                    c.RunEnabled();
            }
        }
    }

    internal void PropagateActive(GameObject obj, bool active)
    {
        for (var i = 0; i < obj.Components.Count; i++)
        {
            var c = obj.Components[i];
            if (active && c.IsActiveAndEnabled)
                c.RunEnabled();
            else if (!active)
                c.RunDisabled();
        }
        foreach (var child in obj.Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveSelf)
                PropagateActive(child.GameObject, active);
        }
    }

    private static void Collect(GameObject obj, List<GameObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.Transform.Children)
            Collect(child.GameObject, into);
    }
}
