using Lumetra.Engine.Actors;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Keeps the fireworks' step hints in step with the mortar: the answer's hint is done while its picture shows, a
/// load is done while the mortar holds the display's order up to it, and a pick-up while its firework is in hand.
/// A wrong load leaves the first step open, so the hints lead through the launch that empties the mortar.
/// </summary>
public sealed class MonoHintStepsLevel058 : CachedBehaviour, ITick
{
    public ActorObstacleLevel058 show = null!;

    /// <summary>The hint that shows the answer's picture.</summary>
    public MonoLevelHint answer = null!;

    /// <summary>For each firework of the display, in order: the hint to pick it up and the hint to load it.</summary>
    public List<MonoLevelHint> picks = [];
    public List<MonoLevelHint> loads = [];

    protected override void HandleEnable() => World.Ticks.Add(this);

    protected override void HandleDisable() => World.Ticks.Remove(this);

    public void Tick(float delta)
    {
        var solved = show.Solved;
        Set(answer, solved || show.goHint.ActiveSelf);
        var right = solved ? show.fireworks.Count : RightLoads();
        for (var i = 0; i < loads.Count; i++)
            Set(loads[i], i < right);
        for (var i = 0; i < picks.Count; i++)
        {
            var inHand = i < show.fireworks.Count && ProcessorInventory.ItemInInventory(show.fireworks[i].itemFirework);
            Set(picks[i], i < right || inHand);
        }
    }

    /// <summary>How many loads, from the first, are the display's fireworks at their places.</summary>
    private int RightLoads()
    {
        var loaded = show.fireworksLoaded;
        var right = 0;
        while (
            right < loaded.Count
            && right < show.fireworks.Count
            && loaded[right].itemFirework == show.fireworks[right].itemFirework
        )
            right++;
        return right;
    }

    // Only a change is written: each write tells the hint button to look again.
    private static void Set(MonoLevelHint hint, bool resolved)
    {
        if (hint.Resolved != resolved)
            hint.Resolved = resolved;
    }
}
