using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2;

public abstract partial class SwapBoardPuzzle<TPiece>
{
    /// <summary>Sends the piece to the way point nearest to it.</summary>
    protected void SetNearWP(TPiece piece, Action? done)
    {
        if (pathCtrl.GetNearestWayPoint(piece.interactable.Transform.Position) is { } wp)
            SetWP(piece, wp, done);
    }

    /// <summary>
    /// Sends the piece to the way point, or changes places with the piece that stands there; the piece counts as
    /// standing there at once, and the puzzle is checked.
    /// </summary>
    protected void SetWP(TPiece piece, MonoPathController.WayPoint wp, Action? done)
    {
        if (wp.body is not { } marker)
            return;
        var occupant = Pieces.Find(p => p.curWP == marker);
        if (occupant != null && occupant != piece)
        {
            if (piece.curWP != null && occupant.curWP != null)
            {
                Swap(piece, occupant, done);
                return;
            }
            // A piece that stands nowhere yet, as at set-up, has no place to give: it takes the nearest free one.
            if (NearestFree(piece) is not { } free)
                return;
            (wp, marker) = (free, free.body!);
        }
        var body = piece.interactable.Transform;
        World.Tweens.Kill(body);
        var slide = Slide(body, wp.localPos);
        var end = HandleTurn(piece, marker) ?? slide;
        if (done != null)
            end.OnComplete(done);
        piece.curWP = marker;
        CheckSolve();
    }

    /// <summary>Turns the piece as its way point stands, when the board's pieces turn; the turn's end ends the move.</summary>
    protected virtual Tween? HandleTurn(TPiece piece, Transform marker) => null;

    private void Swap(TPiece dropped, TPiece occupant, Action? done)
    {
        var (from, to) = (pathCtrl.GetWPByTransform(dropped.curWP!), pathCtrl.GetWPByTransform(occupant.curWP!));
        if (from == null || to == null)
            return;
        World.Tweens.Kill(dropped.interactable.Transform);
        World.Tweens.Kill(occupant.interactable.Transform);
        Slide(dropped.interactable.Transform, to.localPos).OnComplete(() => SetNearWP(dropped, null));
        Slide(occupant.interactable.Transform, from.localPos).OnComplete(() => SetNearWP(occupant, done));
        dropped.curWP = null;
        occupant.curWP = null;
    }

    private MonoPathController.WayPoint? NearestFree(TPiece piece)
    {
        var at = piece.interactable.Transform.Position2;
        return pathCtrl
            .wayPoints.Where(wp => wp.body != null && !Pieces.Exists(p => p.curWP == wp.body))
            .OrderBy(wp => Vector2.Distance(new Vector2(wp.position.X, wp.position.Y), at))
            .FirstOrDefault();
    }

    /// <summary>A slide in the board's own space, so that a board that moves, as a close-up does, takes it along.</summary>
    private Tween Slide(Transform body, Vector3 local)
    {
        var board = pathCtrl.Transform;
        var start = board.InverseTransformPoint(body.Position);
        var end = local with { Z = start.Z };
        return Track(
            World
                .Tweens.To(
                    () => board.InverseTransformPoint(body.Position),
                    v => body.Position = board.TransformPoint(v),
                    end,
                    AnimTime
                )
                .SetTarget(body)
        );
    }
}
