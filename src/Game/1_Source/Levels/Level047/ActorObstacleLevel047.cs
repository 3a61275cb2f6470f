using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using WayPoint = KavrinGames.Lumetra2.MonoPathController.WayPoint;

namespace KavrinGames.Lumetra2.Level047;

/// <summary>
/// A lock of tiles played in its close-up, each tap answered by a sound; its copy in the room slides its own tiles
/// along with every move, so that the room shows the lock as the close-up left it.
/// </summary>
public sealed class ActorObstacleLevel047 : HoleSlidePuzzle<ActorObstacleLevel047.Part>
{
    /// <summary>A tile, the marker of the way point on which it must end, and the tile's copy in the room.</summary>
    public sealed class Part : TargetPiece
    {
        public Transform sceneBody = null!;
    }

    /// <summary>A way point's marker on the close-up's board and the matching place on the room's copy.</summary>
    public sealed class PointPair
    {
        public Transform bodyPopup = null!;
        public Transform bodyScene = null!;
    }

    /// <summary>One pair for every way point of the board.</summary>
    public List<PointPair> pointPairs = [];

    /// <summary>Played on every tap the lock takes, also when no tile can move.</summary>
    public AudioPlayData audioOnInteract = new();

    protected override Ease SlideEase => Ease.OutQuad;

    protected override void HandleTapped() => audioOnInteract.Play();

    protected override void HandleSlide(Part part, WayPoint to)
    {
        if (pointPairs.Find(p => p.bodyPopup == to.body) is not { } pair)
            return;
        var copy = part.sceneBody;
        var place = copy.Parent is { } parent
            ? parent.InverseTransformPoint(pair.bodyScene.Position)
            : pair.bodyScene.Position;
        Track(copy.DOLocalMove(place with { Z = copy.LocalPosition.Z }, animTime));
    }
}
