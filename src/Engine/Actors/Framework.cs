using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Actors;

/// <summary>The entity framework's start: the service registry, launches of actors, and the components waiting for start.</summary>
public sealed class Framework
{
    private readonly World world;
    private readonly List<CachedBehaviour> waiting = [];
    private readonly List<object> services = [];

    internal Framework(World world) => this.world = world;

    public bool IsInitialised { get; private set; }
    public IReadOnlyList<object> Services => services;

    /// <summary>Keeps the service for the run and adds it to each kind of tick it implements.</summary>
    public T Register<T>(T service)
        where T : class
    {
        services.Add(service);
        world.Ticks.Add(service);
        return service;
    }

    internal void WaitForStart(CachedBehaviour component) => waiting.Add(component);

    /// <summary>Marks the framework started and sets up, in creation order, every component that waited.</summary>
    public void MarkInitialised()
    {
        IsInitialised = true;
        for (var i = 0; i < waiting.Count; i++)
            waiting[i].RunSetup();
        waiting.Clear();
    }

    /// <summary>Launches every actor of the subtree, depth first, parent before children, inactive ones too.</summary>
    public void Launch(GameObject root)
    {
        foreach (var actor in root.GetComponentsInChildren<Actor>(includeInactive: true))
            actor.Launch();
    }
}
