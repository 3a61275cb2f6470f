using System.Numerics;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2;

public abstract partial class SlidingBoardPuzzle
{
    private bool quietSettling;

    /// <summary>
    /// Lays every piece on its way point over 1 / animSpeed seconds, in the board's space: the moved one on the
    /// nearest of its lane where it fits, the others where they stood. Once all have come to rest, and none is held,
    /// the pieces are measured, sound and the puzzle is checked.
    /// </summary>
    protected void Settle(SlidingPiece? moved, bool quiet = false)
    {
        quietSettling = quiet;
        foreach (var piece in Pieces)
        {
            if (piece == curMoving)
                continue;
            var target = piece == moved || piece.curWP == null ? NearestPlace(piece) : piece.curWP;
            if (target == null)
                continue;
            piece.curWP = target;
            piece.settling?.Kill();
            var body = piece.Body;
            piece.settling = Track(
                World
                    .Tweens.To(() => OnBoard(body), v => PlaceOnBoard(body, v), Flat(target.localPos), 1f / animSpeed)
                    .SetTarget(body)
                    .OnComplete(EndSettling)
            );
        }
    }

    private void EndSettling()
    {
        if (curMoving != null)
            return;
        foreach (var piece in Pieces)
        {
            if (piece.settling is { IsActive: true })
                return;
        }
        foreach (var piece in Pieces)
            Measure(piece);
        ApplyInputs();
        if (!quietSettling)
            audioOnInteract.Play();
        quietSettling = false;
        CheckSolve();
    }

    private void Measure(SlidingPiece piece)
    {
        piece.blockedWP.Clear();
        if (piece.Body.GameObject.GetComponent<Collider2D>() is not { } shape)
            return;
        foreach (var wp in pathCtrl.wayPoints)
        {
            var at = wp.position;
            if (shape.OverlapPoint(new Vector2(at.X, at.Y)))
                piece.blockedWP.Add(wp);
        }
    }

    /// <summary>The way point of the piece's lane nearest to it where it fits; the nearest at all if it fits nowhere.</summary>
    private MonoPathController.WayPoint? NearestPlace(SlidingPiece piece)
    {
        var here = OnBoard(piece.Body);
        var byDistance = piece.lane.OrderBy(wp => Vector2.Distance(Flat(wp.localPos), here)).ToList();
        return byDistance.Find(wp => Fits(piece, Flat(wp.localPos))) ?? byDistance.FirstOrDefault();
    }

    /// <summary>Whether the piece may stand at a place of the board's space; anywhere by default.</summary>
    protected virtual bool Fits(SlidingPiece piece, Vector2 at) => true;

    /// <summary>
    /// Sends the piece from its way point to another along the board's route, in the board's space; it settles
    /// when it arrives.
    /// </summary>
    protected Routine? MoveAlong(SlidingPiece piece, MonoPathController.WayPoint to)
    {
        if ((piece.curWP ?? NearestPlace(piece)) is not { } from)
            return null;
        var route = pathCtrl.FindPath(from, to);
        return pathCtrl.MoveAlongPath(route, piece.Body, animSpeed, () => Settle(piece));
    }
}
