using System.Diagnostics.CodeAnalysis;

namespace Lumetra.Engine.Scene;

/// <summary>A node of the scene tree: a name, a tag, a layer, an active flag and a list of components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal GameObject(World world, string name, bool rect)
    {
        World = world;
        Name = name;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        components.Add(Transform);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; private set; }

    /// <summary>False once destroyed: a destroyed object leaves its parent at once and never returns.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True once the object's components have had their created callbacks.</summary>
    public bool IsAwake { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf)
                    return false;
            }
            return IsAlive;
        }
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Whether a reference still names a live object: what a destroyed or missing reference fails.</summary>
    public static bool Exists([NotNullWhen(true)] GameObject? obj) => obj is { IsAlive: true };

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        if (IsAwake)
        {
            component.RunCreated();
            if (component.IsActiveAndEnabled)
                component.RunEnabled();
        }
        return component;
    }

    /// <summary>Turns a plain transform into a rectangle one, keeping the children and the pose.</summary>
    public RectTransform EnsureRectTransform()
    {
        if (Transform is RectTransform rect)
            return rect;
        var old = Transform;
        rect = new RectTransform(this);
        rect.CopyFrom(old);
        components[0] = rect;
        Transform = rect;
        return rect;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) != null;

    public void GetComponents<T>(List<T> into)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        }
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The nearest component of the type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = true)
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy)
                continue;
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The first component of the type in this subtree, depth first, parent before children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of the type in this subtree, depth first, parent before children.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(into);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var nowActive = ActiveInHierarchy;
        if (wasActive != nowActive && IsAwake)
            World.Lifecycle.PropagateActive(this, nowActive);
    }

    /// <summary>Destroys the object and its subtree: disabled, then destroyed callbacks, and out of its parent now.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;
        if (IsAwake && ActiveInHierarchy)
            World.Lifecycle.PropagateActive(this, false);
        MarkDestroyed();
        Transform.SetParent(null, false);
        World.Roots.Remove(this);
    }

    private void MarkDestroyed()
    {
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.MarkDestroyed();
        foreach (var c in components)
            c.RunDestroyed();
        IsAlive = false;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => $"{Name} (GameObject)";
}
