using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Keeps a row of slots' hints in step with what the slots hold: each slot's hint is done as its puzzle says, and
/// while an item sits in the wrong place the take-back hint points at what gives it back.
/// </summary>
public sealed class MonoItemSlotHints : CachedBehaviour, ITick
{
    public ItemRowPuzzle puzzle = null!;

    /// <summary>One hint for each slot, in slot order.</summary>
    public List<MonoLevelHint> steps = [];

    /// <summary>The hint that points at what takes a wrong item back.</summary>
    public MonoLevelHint takeBack = null!;

    protected override void HandleEnable() => World.Ticks.Add(this);

    protected override void HandleDisable() => World.Ticks.Remove(this);

    public void Tick(float delta)
    {
        for (var i = 0; i < steps.Count; i++)
            Set(steps[i], puzzle.HintDone(i));
        var target = puzzle.TakeBackTarget;
        if (target != null)
            takeBack.objectToClick = target;
        Set(takeBack, target == null);
    }

    // Only a change is written: each write tells the hint button to look again.
    private static void Set(MonoLevelHint hint, bool resolved)
    {
        if (hint.Resolved != resolved)
            hint.Resolved = resolved;
    }
}
