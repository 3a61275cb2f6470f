using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2.Level028;

/// <summary>
/// Keeps the altar's step-by-step hints in step with its row of stones: a step is done while the stones down begin
/// the order up to it, and while a stone is down out of place the lifting hint points at the last of them.
/// </summary>
public sealed class MonoHintStepsLevel028 : CachedBehaviour, ITick
{
    public ActorObstacleLevel028 altar = null!;

    /// <summary>One hint for each entry of the altar's order, in the same order.</summary>
    public List<MonoLevelHint> steps = [];

    /// <summary>The hint that points at a stone to take back up.</summary>
    public MonoLevelHint lift = null!;

    protected override void HandleEnable() => World.Ticks.Add(this);

    protected override void HandleDisable() => World.Ticks.Remove(this);

    public void Tick(float delta)
    {
        var combo = altar.curCombo;
        var right = 0;
        while (
            right < combo.Count
            && right < altar.requiredCombo.Count
            && combo[right].interactable == altar.requiredCombo[right]
        )
            right++;
        for (var i = 0; i < steps.Count; i++)
            Set(steps[i], i < right);
        if (combo.Count > right)
            lift.objectToClick = combo[^1].interactable;
        Set(lift, combo.Count == right);
    }

    // Only a change is written: each write tells the hint button to look again.
    private static void Set(MonoLevelHint hint, bool resolved)
    {
        if (hint.Resolved != resolved)
            hint.Resolved = resolved;
    }
}
