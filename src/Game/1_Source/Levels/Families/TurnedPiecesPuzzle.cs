using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Pieces turned by the player until each points at its own angle; a check that finds one astray withdraws the solve
/// and the hint's resolution, so that the hint is offered again.
/// </summary>
public abstract class TurnedPiecesPuzzle : ActorObstacle
{
    /// <summary>Half the slack of a right angle: a piece passes within twice this of its target.</summary>
    public float maxZOffset;

    /// <summary>The level hint that a wrong check marks as not done.</summary>
    public MonoLevelHint? hint;

    /// <summary>Each piece's turned body and the angle it must stand at, in list order.</summary>
    protected abstract IEnumerable<(Transform body, float required)> Pieces { get; }

    protected override bool HandleCheckSolve()
    {
        foreach (var (body, required) in Pieces)
        {
            if (TurnAngles.InPlace(body.LocalAngle, required, maxZOffset))
                continue;
            if (hint != null)
                hint.Resolved = false;
            Solved = false;
            return false;
        }
        HandleAllInPlace();
        return true;
    }

    /// <summary>Every piece passed: what the puzzle does before it counts as solved.</summary>
    protected virtual void HandleAllInPlace() { }
}
