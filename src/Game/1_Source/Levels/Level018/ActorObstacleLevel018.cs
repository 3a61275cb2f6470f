using System.Numerics;
using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2.Level018;

/// <summary>
/// The maze of locks whose replay carries the key through places recorded from a played solution, in the board's own
/// space; a recording, a help for whoever lays out a maze, writes those places as the key is steered.
/// </summary>
public sealed class ActorObstacleLevel018 : JoystickLockPuzzle
{
    /// <summary>Seconds between two places of a recording.</summary>
    public const float SnapshotInterval = 0.2f;

    /// <summary>Places of the board's own space (x, y, 0), in the order the replay passes them.</summary>
    public List<Vector3> solveRoute = [];

    /// <summary>The recording under way; once one has run, every lock entry adds a place too.</summary>
    [NonSerialized]
    public Routine? recordCoroutine;

    /// <summary>Empties the route, then adds the key's place every <see cref="SnapshotInterval"/> seconds.</summary>
    public void RecordSolveRoute()
    {
        recordCoroutine?.Stop();
        recordCoroutine = StartRoutine(Record());
    }

    /// <summary>Stops adding places by time; lock entries still add theirs.</summary>
    public void StopRecord() => recordCoroutine?.Stop();

    public void MakeSnapshot() => solveRoute.Add(KeyOnBoard);

    private IEnumerator<object?> Record()
    {
        solveRoute.Clear();
        while (true)
        {
            MakeSnapshot();
            yield return Wait.Seconds(SnapshotInterval);
        }
    }

    protected override void HandleLockEntered(Lock entered)
    {
        if (recordCoroutine != null)
            MakeSnapshot();
    }

    protected override IEnumerable<Vector3> SolveRouteOnBoard() => solveRoute;
}
