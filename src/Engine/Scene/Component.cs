using Lumetra.Engine.Timing;

namespace Lumetra.Engine.Scene;

/// <summary>A piece of behaviour or state on a scene object, with its own enabled flag and life-cycle callbacks.</summary>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public bool IsAttached => gameObject != null;
    public bool IsDestroyed { get; private set; }
    internal bool IsCreated { get; private set; }
    internal bool IsEnabledNow { get; private set; }

    public string Name => gameObject?.Name ?? GetType().Name;

    /// <summary>The per-component switch; a disabled component gets no enabled callback and no routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (gameObject is { IsAwake: true } && gameObject.ActiveInHierarchy && IsCreated)
            {
                if (value)
                    RunEnabled();
                else
                    RunDisabled();
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject is { } go && go.ActiveInHierarchy;

    /// <summary>Whether a reference still names a live component of a live object.</summary>
    public static bool Exists(Component? component) =>
        component is { IsDestroyed: false, gameObject: { IsAlive: true } };

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Runs once, when the object is created (also when it is inactive).</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    internal void RunCreated()
    {
        if (IsCreated || IsDestroyed)
            return;
        IsCreated = true;
        OnCreated();
    }

    internal void RunEnabled()
    {
        if (IsEnabledNow || IsDestroyed || !IsCreated)
            return;
        IsEnabledNow = true;
        OnEnabled();
    }

    internal void RunDisabled()
    {
        if (!IsEnabledNow)
            return;
        IsEnabledNow = false;
        World.Routines.StopAll(this);
        OnDisabled();
    }

    internal void RunDestroyed()
    {
        if (IsDestroyed)
            return;
        RunDisabled();
        IsDestroyed = true;
        if (IsCreated)
            OnDestroyed();
    }

    /// <summary>Removes this component from its object.</summary>
    public void Destroy()
    {
        if (IsDestroyed || gameObject == null)
            return;
        RunDestroyed();
        gameObject.RemoveComponent(this);
    }

    /// <summary>Starts an engine routine: it runs at once up to its first wait and stops with this component.</summary>
    public Routine StartRoutine(IEnumerator<object?> steps) => World.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
