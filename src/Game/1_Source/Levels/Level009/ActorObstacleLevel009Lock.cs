using System.Numerics;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Level018;

/// <summary>The maze of locks whose replay drives the key through the way points of its stored route.</summary>
public sealed class ActorObstacleLevel009Lock : JoystickLockPuzzle
{
    /// <summary>The markers of the way points that the replay passes, in order.</summary>
    public List<Transform> solveRoute = [];

    protected override IEnumerable<Vector3> SolveRouteOnBoard() =>
        pathCtrl.GetWPsByTransforms(solveRoute).OfType<MonoPathController.WayPoint>().Select(static wp => wp.localPos);
}
