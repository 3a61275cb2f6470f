using System.Numerics;
using Lumetra.Engine.Actors;
using Lumetra.Engine.Scene;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Pieces that the player drags freely over a board of way points and that settle, when let go, on a way point of
/// their own lane; the board's own movement of pieces is taken away, so that only the puzzle places them.
/// </summary>
public abstract partial class SlidingBoardPuzzle : ActorObstacle, ITickLate
{
    /// <summary>Seconds that a replay waits before it starts and after each move.</summary>
    public const float ReplayPause = 0.5f;

    /// <summary>Settling takes 1 / animSpeed seconds; a replayed move runs at animSpeed world units a second.</summary>
    public float animSpeed;

    /// <summary>Sounds as a drag starts and as the pieces come to rest.</summary>
    public AudioPlayData audioOnInteract = new();
    public MonoPathController pathCtrl = null!;

    /// <summary>The board's own pieces, taken from it at set-up so that it neither moves nor snaps them.</summary>
    public List<MonoPathController.MovingObject> movingObjects = [];

    /// <summary>The piece being dragged now, if any.</summary>
    [NonSerialized]
    public SlidingPiece? curMoving;

    protected abstract IReadOnlyList<SlidingPiece> Pieces { get; }

    protected override bool IsMoving => pathCtrl.IsMoving;

    protected override void HandleSetup()
    {
        foreach (var piece in Pieces)
            BindDrag(piece.interactable, () => HandleDragStart(piece), () => HandleDrop(piece));
        movingObjects = [.. pathCtrl.movingObjects];
        pathCtrl.movingObjects.Clear();
        foreach (var piece in Pieces)
            piece.lane = LaneOf(piece);
        HandlePiecesFound();
        ApplyInputs();
        Settle(null, quiet: true);
    }

    /// <summary>Everything the pieces need is known: their lanes, not yet their settling.</summary>
    protected virtual void HandlePiecesFound() { }

    private void HandleDragStart(SlidingPiece piece)
    {
        piece.settling?.Kill();
        curMoving = piece;
        HandleDragStarted(piece);
        audioOnInteract.Play();
    }

    protected virtual void HandleDragStarted(SlidingPiece piece) { }

    private void HandleDrop(SlidingPiece piece)
    {
        curMoving = null;
        Settle(piece);
    }

    /// <summary>After the finger has moved the piece: held to what the board allows.</summary>
    public void TickLate(float delta)
    {
        if (curMoving != null)
            Constrain(curMoving);
    }

    protected abstract void Constrain(SlidingPiece piece);

    protected override void HandleGestureDropped()
    {
        if (curMoving is not { } piece)
            return;
        curMoving = null;
        Settle(piece);
    }

    protected override void HandleDisable()
    {
        curMoving = null;
        foreach (var piece in Pieces)
        {
            piece.curWP = null;
            piece.blockedWP.Clear();
        }
    }

    protected override void HandleInteractableChanged() => ApplyInputs();

    /// <summary>Whether the piece takes drags now; by default while the puzzle takes moves.</summary>
    protected virtual bool TakesDrags(SlidingPiece piece) => Interactable;

    /// <summary>Sets every piece's input to whether it takes drags, leaving a drag under way alone.</summary>
    protected void ApplyInputs()
    {
        foreach (var piece in Pieces)
        {
            var on = IsLaunched && TakesDrags(piece);
            var input = piece.interactable;
            // Writing an input ends its drag: one that is being dragged and may go on is not written again.
            if (on && input.Interactable && input.IsDrag)
                continue;
            input.Interactable = on;
        }
        HandleInputsApplied();
    }

    protected virtual void HandleInputsApplied() { }

    /// <summary>The way points joined to the one where the piece was drawn that the piece may reach.</summary>
    private List<MonoPathController.WayPoint> LaneOf(SlidingPiece piece)
    {
        var here = OnBoard(piece.Body);
        var start = pathCtrl.wayPoints.MinBy(wp => Vector2.Distance(Flat(wp.localPos), here));
        if (start == null)
            return [];
        var seen = new HashSet<MonoPathController.WayPoint> { start };
        var open = new Queue<MonoPathController.WayPoint>([start]);
        while (open.TryDequeue(out var wp))
        {
            foreach (var next in wp.connections)
            {
                if (seen.Add(next))
                    open.Enqueue(next);
            }
        }
        return pathCtrl.wayPoints.FindAll(wp => seen.Contains(wp) && piece.Reaches(start, wp));
    }

    /// <summary>A body's place in the board's own space.</summary>
    protected Vector2 OnBoard(Transform body) => Flat(pathCtrl.Transform.InverseTransformPoint(body.Position));

    /// <summary>Puts a body at a place of the board's own space, keeping its depth.</summary>
    protected void PlaceOnBoard(Transform body, Vector2 at)
    {
        if (body.Parent == pathCtrl.Transform)
            body.LocalPosition = new Vector3(at, body.LocalPosition.Z);
        else
            body.Position = pathCtrl.Transform.TransformPoint(new Vector3(at, 0f)) with { Z = body.Position.Z };
    }

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
