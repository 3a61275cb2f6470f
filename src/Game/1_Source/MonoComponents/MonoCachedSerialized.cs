using SceneComponent = Lumetra.Engine.Scene.Component;

namespace KavrinGames.Lumetra2;

/// <summary>
/// The life-cycle base of scene components whose designer data is lists of records that refer to one another: set up
/// when created and told when enabled once the framework is up, or else both when the framework launches them.
/// </summary>
public abstract class MonoCachedSerialized : SceneComponent
{
    private bool setUp;
    private bool enableHandled;

    public bool IsSetUp => setUp;

    /// <summary>Set-up, then the enable hook, for a component that came before the framework; each hook runs once.</summary>
    public void Launch()
    {
        if (!setUp && !IsDestroyed)
        {
            setUp = true;
            Setup();
        }
        if (IsActiveAndEnabled && !enableHandled)
        {
            enableHandled = true;
            HandleEnable();
        }
    }

    protected virtual void Setup() { }

    protected virtual void HandleEnable() { }

    protected virtual void HandleDisable() { }

    protected sealed override void OnCreated()
    {
        if (!World.Framework.IsInitialised)
            return;
        setUp = true;
        Setup();
    }

    protected sealed override void OnEnabled()
    {
        if (!World.Framework.IsInitialised)
            return;
        enableHandled = true;
        HandleEnable();
    }

    // Always, even when the enable was skipped: a hook that undoes nothing does no harm, one left out leaks.
    protected sealed override void OnDisabled()
    {
        enableHandled = false;
        HandleDisable();
    }
}
