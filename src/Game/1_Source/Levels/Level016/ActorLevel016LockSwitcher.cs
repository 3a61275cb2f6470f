using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2.Level016;

/// <summary>One switch of the lock: its tap target, its look of two groups (off, on) and whether it is on.</summary>
public sealed class ActorLevel016LockSwitcher : Actor
{
    public MonoInteractable monoInteractable = null!;
    public ComponentView componentView = new();
    public bool isToggledOn;

    protected override void Setup() => StorageComponentView.Storage.Set(Entity, componentView);
}
