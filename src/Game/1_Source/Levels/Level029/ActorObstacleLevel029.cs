using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2.Level029;

/// <summary>Pieces that run their rails into the one free place; solved when each stands on its own way point.</summary>
public sealed class ActorObstacleLevel029 : RouteSlidePuzzle<ActorObstacleLevel029.Part>
{
    /// <summary>A piece and the marker of the way point on which it must end.</summary>
    public sealed class Part : SlidePiece
    {
        public Transform requiredWP = null!;
    }

    protected override bool HandleCheckSolve() => parts.TrueForAll(p => p.mObj?.snapedTo?.body == p.requiredWP);
}
