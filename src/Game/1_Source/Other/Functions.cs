using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Visuals;
using SceneComponent = Lumetra.Engine.Scene.Component;

namespace Ondrel.Source;

/// <summary>The base library's small helpers: log forwards, scene events for the graphs, states, releasing level objects.</summary>
public static partial class Functions
{
    public static void Log(object? source, string message) => ProcessorDebug.Log(source, message);

    public static void LogWarning(object? source, string message) => ProcessorDebug.LogWarning(source, message);

    public static void LogError(object? source, string message) => ProcessorDebug.LogError(source, message);

    /// <summary>Raises a scene event on the component's own object.</summary>
    public static void TriggerGraphEvent(SceneComponent component, string key) =>
        Raise(component, component.GameObject, key);

    /// <summary>Raises a scene event on the given object.</summary>
    public static void TriggerGraphEvent(GameObject target, string key) => Raise(target, target, key);

    /// <summary>Raises a scene event on the given object on behalf of another invoker.</summary>
    public static void TriggerGraphEvent(object invoker, GameObject target, string key) => Raise(invoker, target, key);

    private static void Raise(object source, GameObject target, string key)
    {
        if (!GameObject.Exists(target))
            return;
        ProcessorDebug.Log(source, "Trigger graph event [" + key + "] on [" + target.Name + "]");
        target.World.Graphs.Trigger(target, key);
    }

    /// <summary>Adds a state record with its start and end actions; an id already in the map is a caller's error.</summary>
    public static void AddState(Dictionary<int, StateDefault> statesMap, int stateId, Action OnStart, Action<int> OnEnd)
    {
        var state = new StateDefault { OnStart = OnStart, OnEnd = OnEnd };
        statesMap.Add(stateId, state);
    }

    /// <summary>Releases every direct child not excluded: first all their actors, then the objects themselves.</summary>
    public static void ReleaseAllChilds(Transform transform, Transform[] exclude)
    {
        var actors = new List<Actor>();
        var children = new List<Transform>();
        foreach (var child in transform.Children)
        {
            if (Array.IndexOf(exclude, child) >= 0)
                continue;
            actors.AddRange(GetAllComponents<Actor>(child.GameObject));
            children.Add(child);
        }
        foreach (var actor in actors)
            Release(actor);
        foreach (var child in children)
            ReleaseToPool(child.GameObject);
    }

    /// <summary>Runs the actor's disposal, then frees its entity.</summary>
    public static void Release(Actor actor) => actor.Release();

    /// <summary>Hands an object back to the pool: disabled, and gone from its parent; nothing of it is reused.</summary>
    public static void ReleaseToPool(GameObject obj)
    {
        obj.SetActive(false);
        obj.Destroy();
    }

    /// <summary>The object's own components of the type, then each child's, depth first, inactive ones included.</summary>
    public static List<T> GetAllComponents<T>(GameObject obj)
        where T : class => obj.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>Switches every component of the object and all its descendants on or off.</summary>
    public static void SetActiveAllComponents(GameObject content, bool active)
    {
        foreach (var c in content.GetComponentsInChildren<SceneComponent>(includeInactive: true))
        {
            if (c is not Transform)
                c.Enabled = active;
        }
    }

    public static void SetLayerRecursively(GameObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
            SetLayerRecursively(child.GameObject, layer);
    }

    public static void SetSortingLayerRecursively(GameObject obj, string layer)
    {
        foreach (var r in obj.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            r.SortingLayer = layer;
    }

    /// <summary>The nearest candidate to the point in the x-y plane; on equal distances the earlier one.</summary>
    public static Transform? FindNearest(
        Vector3 pointFrom,
        IEnumerable<Transform> objects,
        IEnumerable<Transform>? exclude
    )
    {
        Transform? best = null;
        var bestDistance = float.MaxValue;
        var skip = exclude as ICollection<Transform> ?? exclude?.ToList();
        foreach (var candidate in objects)
        {
            if (candidate == null || skip?.Contains(candidate) == true)
                continue;
            var p = candidate.Position;
            var d = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(pointFrom.X, pointFrom.Y));
            if (best == null || d < bestDistance)
            {
                best = candidate;
                bestDistance = d;
            }
        }
        return best;
    }

    public static Transform? FindNearest(
        Vector2 pointFrom,
        IEnumerable<Transform> objects,
        IEnumerable<Transform>? exclude
    ) => FindNearest(new Vector3(pointFrom, 0), objects, exclude);

    public static Transform? FindNearest(
        Transform obj,
        IEnumerable<Transform> objects,
        IEnumerable<Transform>? exclude
    ) => FindNearest(obj.Position, objects.Where(o => o != obj), exclude);

    /// <summary>The nearest candidate, or none when it lies farther than the maximum (a distance equal to it is accepted).</summary>
    public static Transform? FindNearest(
        Transform obj,
        IEnumerable<Transform> objects,
        float maxSearchDistance,
        IEnumerable<Transform>? exclude
    )
    {
        var best = FindNearest(obj, objects, exclude);
        if (best == null)
            return null;
        var a = best.Position;
        var b = obj.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) > maxSearchDistance ? null : best;
    }
}
