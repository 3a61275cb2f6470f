using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Actors;

/// <summary>
/// A scene component that sets itself up when created (once every component of its tree has been created), or, in
/// the starting scene, once the framework is up.
/// </summary>
public abstract class CachedBehaviour : Component, IDeferredSetup
{
    // A copy of a component that was set up sets itself up again.
    [field: NonSerialized]
    public bool IsSetUp { get; private set; }

    protected virtual void Setup() { }

    protected virtual void HandleEnable() { }

    protected virtual void HandleDisable() { }

    protected sealed override void OnCreated()
    {
        if (World.Framework.IsInitialised)
            World.Lifecycle.SetUp(this);
        else
            World.Framework.WaitForStart(this);
    }

    internal void RunSetup()
    {
        if (IsSetUp || IsDestroyed)
            return;
        IsSetUp = true;
        Setup();
    }

    void IDeferredSetup.RunSetup() => RunSetup();

    protected sealed override void OnEnabled() => HandleEnable();

    protected sealed override void OnDisabled() => HandleDisable();
}
