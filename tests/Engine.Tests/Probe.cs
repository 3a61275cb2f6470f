using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;

namespace Lumetra.Engine.Tests;

/// <summary>A component that writes each of its callbacks, with its object's name, to a shared log.</summary>
public class Probe : Component
{
    public List<string>? Log { get; set; }

    protected override void OnCreated() => Log?.Add($"created {Name}");

    protected override void OnEnabled() => Log?.Add($"enabled {Name}");

    protected override void OnDisabled() => Log?.Add($"disabled {Name}");

    protected override void OnDestroyed() => Log?.Add($"destroyed {Name}");
}

/// <summary>A cached scene component that writes its constructor and set-up to a shared log.</summary>
public class SetupProbe : CachedBehaviour
{
    public List<string>? Log { get; set; }

    /// <summary>Deactivates its own object from inside its set-up.</summary>
    public bool HideInSetup { get; set; }

    protected override void Setup()
    {
        Log?.Add($"set up {Name}");
        if (HideInSetup)
            GameObject.SetActive(false);
    }

    protected override void HandleEnable() => Log?.Add($"enabled {Name}");
}
