using System.Diagnostics.CodeAnalysis;

namespace Lumetra.Engine.Scene;

/// <summary>A node of the scene tree: a name, a tag, a layer, an active flag and a list of components.</summary>
public sealed partial class GameObject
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

    /// <summary>False once destroyed or released to a pool: such an object is out of the tree and never returns.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True once the object was released to a pool: disabled and parked out of the tree, not destroyed.</summary>
    public bool IsParked { get; private set; }

    /// <summary>True once the object's components have had their created callbacks.</summary>
    public bool IsAwake { get; internal set; }

    /// <summary>While its tree is being awakened, the tree's own pass enables its components.</summary>
    internal bool Awakening { get; set; }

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

    /// <summary>Whether a reference still names a live object: what a destroyed, released or missing reference fails.</summary>
    public static bool Exists([NotNullWhen(true)] GameObject? obj) => obj is { IsAlive: true };

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Attaches a component made by the caller; on an awake object its callbacks run now.</summary>
    public T AddComponent<T>(T component)
        where T : Component => (T)AddComponent((Component)component);

    public Component AddComponent(Component component)
    {
        if (component.IsAttached)
            throw new InvalidOperationException($"{component} is on an object already.");
        component.Attach(this);
        components.Add(component);
        if (IsAwake)
        {
            component.RunCreated();
            if (!Awakening && component.IsActiveAndEnabled)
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

    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var nowActive = ActiveInHierarchy;
        if (wasActive != nowActive && IsAwake && !Awakening)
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
        Transform.Detach();
    }

    /// <summary>Takes a disabled object out of the tree for good, without its destroyed callbacks.</summary>
    internal void Park()
    {
        if (!IsAlive)
            return;
        MarkParked();
        Transform.Detach();
    }

    private void MarkDestroyed()
    {
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.MarkDestroyed();
        foreach (var c in components.ToArray())
            c.RunDestroyed();
        IsAlive = false;
    }

    private void MarkParked()
    {
        foreach (var child in Transform.Children)
            child.GameObject.MarkParked();
        IsAlive = false;
        IsParked = true;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => $"{Name} (GameObject)";
}
