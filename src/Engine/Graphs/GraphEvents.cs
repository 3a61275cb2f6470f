using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Graphs;

/// <summary>Named events raised on scene objects and heard, at once, by the graphs listening on those objects.</summary>
public sealed class GraphEvents
{
    private readonly Dictionary<(GameObject Target, string Key), List<Action>> listeners = [];

    /// <summary>Listens for a key on an object; the listener dies with the object.</summary>
    public void Listen(GameObject target, string key, Action handler)
    {
        if (!listeners.TryGetValue((target, key), out var list))
            listeners[(target, key)] = list = [];
        list.Add(handler);
    }

    public void Unlisten(GameObject target, string key, Action handler)
    {
        if (listeners.TryGetValue((target, key), out var list))
            list.Remove(handler);
    }

    /// <summary>Raises the key on the object; every listener runs before this returns.</summary>
    public void Trigger(GameObject target, string key)
    {
        if (!GameObject.Exists(target) || !listeners.TryGetValue((target, key), out var list) || list.Count == 0)
            return;
        foreach (var handler in list.ToArray())
            handler();
    }

    /// <summary>Forgets the listeners of objects that no longer exist.</summary>
    public void Prune()
    {
        foreach (var key in listeners.Keys.Where(k => !GameObject.Exists(k.Target)).ToList())
            listeners.Remove(key);
    }

    public int Count => listeners.Count;
}
