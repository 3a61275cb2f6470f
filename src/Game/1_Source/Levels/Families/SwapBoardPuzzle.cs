using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Pieces dropped anywhere on a board: each slides to the way point nearest to where it was let go and changes places
/// with the piece that stands there; solved when every piece stands on its own way point.
/// </summary>
public abstract class SwapBoardPuzzle<TPiece> : ActorObstacle
    where TPiece : SwapPiece
{
    /// <summary>Played when a drag starts and when a drop has settled.</summary>
    public AudioPlayData audioOnInteract = new();

    /// <summary>The board: its way points are the places, and the pieces are its children.</summary>
    public MonoPathController pathCtrl = null!;

    /// <summary>The level hint of this puzzle, resolved exactly while every piece stands in its place.</summary>
    public IResolvable hint = null!;

    /// <summary>Slides a second; every slide and turn lasts <see cref="AnimTime"/>.</summary>
    public float animSpeed = 1f;

    // Drops still settling. Until the last has, no piece takes a drag, so that no drop meets a piece on its way.
    private int settling;
    private TPiece? dragged;

    public float AnimTime => 1f / animSpeed;

    protected abstract List<TPiece> Pieces { get; }

    /// <summary>Whether the pieces take drags now, leaving aside a drop that is still settling.</summary>
    protected abstract bool TakesDrags { get; }

    protected override void HandleSetup()
    {
        foreach (var piece in Pieces.ToList())
        {
            BindDrag(piece.interactable, () => HandleDragStart(piece), () => HandleDragEnd(piece));
            HandlePieceSetup(piece);
            SetNearWP(piece, null);
        }
        UpdateSortingOrder();
    }

    protected virtual void HandlePieceSetup(TPiece piece) { }

    protected override void HandleInteractableChanged()
    {
        var on = TakesDrags && settling == 0;
        foreach (var piece in Pieces)
            piece.interactable.Interactable = on;
    }

    private void HandleDragStart(TPiece piece)
    {
        dragged = piece;
        audioOnInteract.Play();
        HandleLift(piece);
    }

    /// <summary>A drag has taken the piece up.</summary>
    protected abstract void HandleLift(TPiece piece);

    /// <summary>A dropped piece has come to rest, with any piece it changed places with.</summary>
    protected virtual void HandleSettled(TPiece piece) { }

    private void HandleDragEnd(TPiece piece)
    {
        dragged = null;
        settling++;
        HandleInteractableChanged();
        SetNearWP(
            piece,
            () =>
            {
                audioOnInteract.Play();
                HandleSettled(piece);
                settling--;
                HandleInteractableChanged();
            }
        );
    }

    // A hint took the piece out of the player's hand: it goes back to where it stood.
    protected override void HandleGestureDropped()
    {
        if (dragged is not { curWP: { } marker } piece || pathCtrl.GetWPByTransform(marker) is not { } wp)
            return;
        dragged = null;
        SetWP(piece, wp, null);
        UpdateSortingOrder();
    }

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

    /// <summary>Sorting orders 1, 2, 3 … in list order: a later piece is drawn over an earlier one.</summary>
    protected void UpdateSortingOrder()
    {
        for (var i = 0; i < Pieces.Count; i++)
            Pieces[i].renderer.SortingOrder = i + 1;
    }

    protected override bool HandleCheckSolve()
    {
        var all = true;
        foreach (var piece in Pieces)
            all &= piece.curWP == piece.requiredWP;
        // Only a change is written: each write tells the hint button to look again.
        if (hint.Resolved != all)
            hint.Resolved = all;
        return all;
    }

    /// <summary>Each piece out of place is sent to its own, in list order; a piece it finds there changes places.</summary>
    protected override IEnumerator<object?> Solve()
    {
        foreach (var piece in Pieces.ToList())
        {
            if (piece.curWP == piece.requiredWP || pathCtrl.GetWPByTransform(piece.requiredWP) is not { } wp)
                continue;
            SetWP(piece, wp, null);
            yield return Wait.Seconds(AnimTime);
            yield return null;
            // The next move must find every piece at rest.
            while (Pieces.Exists(p => p.curWP == null))
                yield return null;
        }
        Interactable = true;
    }
}
