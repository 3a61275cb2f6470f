using Lumetra.Engine.Tweening;
using WayPoint = KavrinGames.Lumetra2.MonoPathController.WayPoint;

namespace KavrinGames.Lumetra2.Level014;

/// <summary>A lock of tiles that slide, one at a time and at an even pace, into the free place beside them.</summary>
public sealed class ActorObstacleLevel014Lock : HoleSlidePuzzle<ActorObstacleLevel014Lock.Part>
{
    /// <summary>A tile and the marker of the way point on which it must end.</summary>
    public sealed class Part : TargetPiece { }

    /// <summary>Played when a tile moves, and only then.</summary>
    public AudioPlayData audioOnClick = new();

    protected override Ease SlideEase => Ease.Linear;

    protected override void HandleSlide(Part part, WayPoint to) => audioOnClick.Play();
}
