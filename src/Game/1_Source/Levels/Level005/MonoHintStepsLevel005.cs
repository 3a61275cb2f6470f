using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2.Level005;

/// <summary>
/// Keeps the row's step-by-step hints in step with its slots: a step is done while the slots from the left up to
/// it hold the symbols they must, so that a tile tapped out of turn, or refused, leaves its step to be shown.
/// </summary>
public sealed class MonoHintStepsLevel005 : CachedBehaviour, ITick
{
    public ActorObstacleLevel005 row = null!;

    /// <summary>One hint for each slot of the row, left to right.</summary>
    public List<MonoLevelHint> steps = [];

    protected override void HandleEnable() => World.Ticks.Add(this);

    protected override void HandleDisable() => World.Ticks.Remove(this);

    public void Tick(float delta)
    {
        var right = 0;
        while (
            right < row.requiredCombo.Count
            && right < row.symbolRenderers.Count
            && row.symbolRenderers[right].Sprite == row.requiredCombo[right]
        )
            right++;
        for (var i = 0; i < steps.Count; i++)
        {
            // Only a change is written: each write tells the hint button to look again.
            if (steps[i].Resolved != i < right)
                steps[i].Resolved = i < right;
        }
    }
}
