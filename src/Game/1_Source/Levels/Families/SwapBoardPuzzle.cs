using Lumetra.Engine.Timing;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Pieces dropped anywhere on a board: each slides to the way point nearest to where it was let go and changes places
/// with the piece that stands there; solved when every piece stands on its own way point.
/// </summary>
public abstract partial class SwapBoardPuzzle<TPiece> : ActorObstacle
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
