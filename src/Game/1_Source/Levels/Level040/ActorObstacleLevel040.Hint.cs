using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2.Level040;

public sealed partial class ActorObstacleLevel040
{
    private const int CycleLength = 4;
    private const float AfterRewind = 1f;

    /// <summary>
    /// Undoes the recorded presses by pressing the same buttons again, the inverse of each run from last to first; then,
    /// after a second, plays the stored presses.
    /// </summary>
    protected override IEnumerator<object?> Solve()
    {
        var rewind = Rewind(playerActions.Select(i => buttons[i]).ToList());
        while (rewind.Count > 0)
        {
            var button = rewind[^1];
            rewind.RemoveAt(rewind.Count - 1);
            ProcessInteract(button);
            foreach (var step in AwaitShift())
                yield return step;
        }
        yield return Wait.Seconds(AfterRewind);
        foreach (var index in solveActions)
        {
            ProcessInteract(buttons[index]);
            foreach (var step in AwaitShift())
                yield return step;
        }
    }

    private IEnumerable<object?> AwaitShift()
    {
        yield return Wait.Seconds(animTime);
        yield return null;
        while (!IsAtRest)
            yield return null;
    }

    /// <summary>
    /// Each maximal run of presses of one button becomes the presses that bring its cycle of four round again: a run of
    /// k becomes (4 - k mod 4) mod 4. Runs are rewritten in place; one that vanishes leaves its neighbours apart.
    /// </summary>
    public static List<T> Rewind<T>(IReadOnlyList<T> presses)
        where T : class
    {
        var result = new List<T>();
        for (var i = 0; i < presses.Count; )
        {
            var run = 1;
            while (i + run < presses.Count && presses[i + run] == presses[i])
                run++;
            result.AddRange(Enumerable.Repeat(presses[i], (CycleLength - run % CycleLength) % CycleLength));
            i += run;
        }
        return result;
    }
}
