using System.Numerics;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Lumetra.Engine.Visuals;
using WayPoint = KavrinGames.Lumetra2.MonoPathController.WayPoint;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Blocks in a frame, each sliding along its own axes until it meets another or the frame; solved when no block
/// covers the way points that must be free. The hint lays the blocks out afresh and slides them as the route says.
/// </summary>
public sealed partial class ActorObstacleLevel071 : SlidingBoardPuzzle
{
    /// <summary>Seconds of each half of the hint's fade, out at the block's place and in at its start.</summary>
    public const float Fade = 0.25f;

    /// <summary>A block: the axes it slides along, and where it was drawn.</summary>
    public sealed class Part : SlidingPiece
    {
        public bool enableAxisX;
        public bool enableAxisY;

        /// <summary>Where the block last stood free while dragged, in the board's space.</summary>
        public Vector2 fallbackPos;
        public Vector3 startLocalPos;

        [NonSerialized]
        internal WayPoint? startWP;

        protected internal override bool Reaches(WayPoint from, WayPoint to) =>
            (enableAxisX || MathF.Abs(from.localPos.X - to.localPos.X) < 1e-3f)
            && (enableAxisY || MathF.Abs(from.localPos.Y - to.localPos.Y) < 1e-3f);
    }

    /// <summary>A move of the solution: a block, and the index of the way point it goes to.</summary>
    public sealed class Step
    {
        public int partIndex;
        public int wpMoveToIndex;
    }

    public AudioPlayData audioOnSolved = new();

    /// <summary>The markers of the way points that no block may cover.</summary>
    public List<Transform> requireToFreeWPs = [];
    public List<Part> parts = [];
    public List<Step> solveRoute = [];

    protected override IReadOnlyList<SlidingPiece> Pieces => parts;

    protected override void HandlePiecesFound()
    {
        foreach (var part in parts)
            part.startLocalPos = part.Body.LocalPosition;
        MeasureShapes();
    }

    protected override void HandleSetup()
    {
        base.HandleSetup();
        foreach (var part in parts)
            part.startWP = part.curWP;
    }

    protected override void HandleDragStarted(SlidingPiece piece) => ((Part)piece).fallbackPos = OnBoard(piece.Body);

    /// <summary>Keeps the block on its axes and moves it from where it stood free toward the finger, up to contact.</summary>
    protected override void Constrain(SlidingPiece piece)
    {
        var part = (Part)piece;
        var wanted = OnBoard(part.Body);
        var from = part.fallbackPos;
        var to = new Vector2(part.enableAxisX ? wanted.X : from.X, part.enableAxisY ? wanted.Y : from.Y);
        var at = Sweep(part, from, to with { Y = from.Y });
        at = Sweep(part, at, at with { Y = to.Y });
        PlaceOnBoard(part.Body, at);
        part.fallbackPos = at;
    }

    protected override bool HandleCheckSolve()
    {
        foreach (var marker in requireToFreeWPs)
        {
            if (parts.Exists(p => p.blockedWP.Exists(wp => wp.body == marker)))
                return false;
        }
        return true;
    }

    protected override void HandleSolved() => audioOnSolved.Play();

    /// <summary>Fades every block out, lays it at its start, fades it in, then plays the route move by move.</summary>
    protected override IEnumerator<object?> Solve()
    {
        yield return Wait.Seconds(ReplayPause);
        pathCtrl.movingObjects.Clear();
        foreach (var part in parts)
            LayAtStart(part);
        yield return Wait.Seconds(2 * Fade);
        foreach (var step in solveRoute)
        {
            MoveAlong(parts[step.partIndex], pathCtrl.wayPoints[step.wpMoveToIndex]);
            yield return Wait.Until(() => IsAtRest);
            yield return Wait.Seconds(ReplayPause);
        }
    }

    private void LayAtStart(Part part)
    {
        var body = part.Body;
        void Lay()
        {
            body.LocalPosition = part.startLocalPos;
            part.curWP = part.startWP;
        }
        if (body.GameObject.GetComponent<SpriteRenderer>() is not { } look)
        {
            Lay();
            return;
        }
        Track(look.DOColor(new Color(1, 1, 1, 0), Fade))
            .OnComplete(() =>
            {
                Lay();
                Track(look.DOColor(Color.White, Fade));
            });
    }
}
