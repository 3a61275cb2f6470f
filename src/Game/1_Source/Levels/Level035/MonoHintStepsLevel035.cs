using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Level035;

/// <summary>
/// Keeps the rack's drag hints in step with its parts: a part's hint is done while the part stands on its own place,
/// and while a part stands on a place not its own, the clearing hint shows it taken back home.
/// </summary>
public sealed class MonoHintStepsLevel035 : CachedBehaviour, ITick
{
    public ActorObstacleLevel035 rack = null!;

    /// <summary>One hint for each part of the rack, in the same order.</summary>
    public List<MonoLevelHint> steps = [];

    /// <summary>One mark for each part's home, in the same order: where the clearing hint takes a part back.</summary>
    public List<Transform> homes = [];

    /// <summary>The hint that takes a misplaced part back home.</summary>
    public MonoLevelHint clear = null!;

    protected override void HandleEnable() => World.Ticks.Add(this);

    protected override void HandleDisable() => World.Ticks.Remove(this);

    public void Tick(float delta)
    {
        var parts = rack.parts;
        var misplaced = -1;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (i < steps.Count)
                Set(steps[i], part.snapedTo == part.requiredPoint);
            if (misplaced < 0 && part.snapedTo != null && part.snapedTo != part.requiredPoint)
                misplaced = i;
        }
        // The hint is not turned to another part while it shows one.
        if (misplaced >= 0 && misplaced < homes.Count && !MonoLevelHint.HintPlaying)
        {
            clear.objectToDrag = parts[misplaced].button.Transform;
            clear.dragToDest = homes[misplaced];
        }
        Set(clear, misplaced < 0);
    }

    // Only a change is written: each write tells the hint button to look again.
    private static void Set(MonoLevelHint hint, bool resolved)
    {
        if (hint.Resolved != resolved)
            hint.Resolved = resolved;
    }
}
