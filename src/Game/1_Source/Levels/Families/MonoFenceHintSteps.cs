using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Keeps a pond's hints in step with its fences: each fence hint is done while its straight run stands; the answer,
/// once shown, counts as done until every run stands and the pond is still not solved, when showing it again (which
/// takes every fence down) is the way on.
/// </summary>
public sealed class MonoFenceHintSteps : CachedBehaviour, ITick
{
    public FencePuzzle pond = null!;

    /// <summary>The hint that shows the answer picture.</summary>
    public MonoLevelHint answer = null!;

    /// <summary>One drag hint for each straight run of the answer, from the point where it starts to where it ends.</summary>
    public List<MonoLevelHint> steps = [];

    private bool shown;

    protected override void Setup() => pond.OnHintCompleted += () => shown = true;

    protected override void HandleEnable() => World.Ticks.Add(this);

    protected override void HandleDisable() => World.Ticks.Remove(this);

    public void Tick(float delta)
    {
        if (pond.Solved)
        {
            foreach (var step in steps)
                Set(step, true);
            return;
        }
        var all = true;
        foreach (var step in steps)
        {
            var stands = Stands(step);
            Set(step, stands);
            all &= stands;
        }
        Set(answer, shown && !(all && !World.Pointer.IsHeld));
    }

    private bool Stands(MonoLevelHint step)
    {
        if (Place(step.objectToDrag) is not { } a || Place(step.dragToDest) is not { } b)
            return false;
        var way = new GridPoint(Math.Sign(b.X - a.X), Math.Sign(b.Y - a.Y));
        for (var at = a; at != b; at += way)
        {
            if (!pond.IsConnected(at, at + way))
                return false;
        }
        return true;
    }

    private GridPoint? Place(Transform? point)
    {
        foreach (var p in pond.points)
        {
            if (p.collider.Transform == point)
                return p.position;
        }
        return null;
    }

    // Only a change is written: each write tells the hint button to look again.
    private static void Set(MonoLevelHint hint, bool resolved)
    {
        if (hint.Resolved != resolved)
            hint.Resolved = resolved;
    }
}
