using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2;

public abstract partial class ActorObstacle
{
    private Routine? hintRun;
    private bool replaying;

    /// <summary>
    /// Locks the player out and drops a gesture under way at once; the replay starts only when the puzzle is at rest,
    /// ends at once on a puzzle solved or failed by then, and stops as soon as the puzzle is solved. Asked again while
    /// it plays, it does nothing.
    /// </summary>
    public void UseHint()
    {
        if (hintWorking)
            return;
        HintWorking = true;
        DropGestures();
        HandleHintUsed();
        if (!hintWorking)
            return;
        if (!IsActiveAndEnabled)
        {
            InvokeOnHintCompleted();
            return;
        }
        hintRun = StartRoutine(RunHint(Solve()));
    }

    /// <summary>The puzzle's replay from its present state, a routine of moves and waits; none by default.</summary>
    protected virtual IEnumerator<object?> Solve()
    {
        yield break;
    }

    /// <summary>Asked when a hint finds the puzzle failed: true when the puzzle took its failure back and may be replayed.</summary>
    protected virtual bool HandleHintAfterFailure() => false;

    /// <summary>Ends the hint, once: unlocks and tells the hint; a replay still running stops.</summary>
    protected void InvokeOnHintCompleted()
    {
        if (!hintWorking)
            return;
        hintRun?.Stop();
        hintRun = null;
        replaying = false;
        HintWorking = false;
        OnHintCompleted();
    }

    private IEnumerator<object?> RunHint(IEnumerator<object?> steps)
    {
        while (!IsAtRest)
            yield return null;
        if (failed && !HandleHintAfterFailure())
        {
            InvokeOnHintCompleted();
            yield break;
        }
        replaying = true;
        while (!solved && !failed && steps.MoveNext())
            yield return steps.Current;
        InvokeOnHintCompleted();
    }

    // A solution reached in any way ends the hint; a failure ends it only once the replay is under way, because
    // until then the puzzle may still take the failure back.
    private void EndHintOnOutcome(bool isFailure)
    {
        if (hintWorking && (!isFailure || replaying))
            InvokeOnHintCompleted();
    }
}
