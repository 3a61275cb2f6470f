using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Actors;

/// <summary>A scene component that owns an entity; it is set up only when the framework launches it.</summary>
public abstract class Actor : Component
{
    // Run-time state: a copy of a launched actor is launched afresh with an entity of its own.
    [field: NonSerialized]
    public Entity Entity { get; private set; }

    [field: NonSerialized]
    public bool IsLaunched { get; private set; }

    /// <summary>Gives the actor its entity and runs its set-up; a second launch does nothing.</summary>
    public void Launch()
    {
        if (IsLaunched || IsDestroyed)
            return;
        IsLaunched = true;
        Entity = World.Entities.Create();
        Setup();
    }

    /// <summary>Runs the actor's disposal, then frees its entity.</summary>
    public void Release()
    {
        if (this is IDisposable d)
            d.Dispose();
        World.Entities.Release(Entity);
        Entity = Entity.None;
    }

    protected virtual void Setup() { }

    /// <summary>Called when the actor's object is enabled.</summary>
    public virtual void OnObjectEnabled() { }

    /// <summary>Called when the actor's object is disabled.</summary>
    public virtual void OnObjectDisabled() { }

    protected sealed override void OnEnabled() => OnObjectEnabled();

    protected sealed override void OnDisabled() => OnObjectDisabled();
}
