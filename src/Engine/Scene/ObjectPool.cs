using System.Numerics;

namespace Lumetra.Engine.Scene;

/// <summary>
/// Spawns objects from templates and takes them back. A spawn always builds afresh from its template; a release
/// disables the object and parks it out of the tree for good, so that nothing of a finished level stays reachable.
/// </summary>
public sealed class ObjectPool
{
    private readonly World world;

    internal ObjectPool(World world) => this.world = world;

    /// <summary>A fresh, active copy of the template under the parent, at the template's local pose.</summary>
    public GameObject Spawn(GameObject template, Transform? parent = null)
    {
        var copy = world.Spawner.Copy(template, parent);
        copy.SetActive(true);
        world.Awaken(copy);
        return copy;
    }

    /// <summary>A fresh, active copy of the template under the parent, at a local place and turn.</summary>
    public GameObject Spawn(GameObject template, Transform? parent, Vector3 localPosition, float localAngle = 0f)
    {
        var copy = world.Spawner.Copy(template, parent);
        copy.Transform.LocalPosition = localPosition;
        copy.Transform.LocalAngle = localAngle;
        copy.SetActive(true);
        world.Awaken(copy);
        return copy;
    }

    /// <summary>
    /// Disables the object (its disabled callbacks run, its routines stop, its sounds end) and parks it: it leaves its
    /// parent, no longer exists for tweens, graphs and queries, and gets no destroyed callbacks.
    /// </summary>
    public void Release(GameObject obj)
    {
        if (!GameObject.Exists(obj))
            return;
        obj.SetActive(false);
        obj.Park();
        world.Graphs.Prune();
    }
}
