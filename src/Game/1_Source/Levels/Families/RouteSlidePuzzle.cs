using Lumetra.Engine.Audio;
using Lumetra.Engine.Scene;
using WayPoint = KavrinGames.Lumetra2.MonoPathController.WayPoint;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Pieces on a rail network with one free resting place: a tapped piece runs the found route into it when no other
/// piece stands on the way. Every move is recorded with its route, so that the hint takes the moves back along the
/// rails they came by, the last first, and then plays the stored solution.
/// </summary>
public abstract class RouteSlidePuzzle<TPart> : ActorObstacle
    where TPart : SlidePiece
{
    private const float HintPause = 0.5f;

    /// <summary>A piece's index here is its identity in <see cref="playerActions"/> and <see cref="solveRoute"/>.</summary>
    public List<TPart> parts = [];

    /// <summary>Markers of the way points that pieces only pass through: never the target of a move.</summary>
    public List<Transform> wpToIgnore = [];
    public MonoPathController pathCtrl = null!;

    /// <summary>The pieces to move, one after another, from the starting position to the solution.</summary>
    public List<int> solveRoute = [];
    public AudioPlayData audioOnInteract = new();

    /// <summary>The travel sound, running while a piece moves.</summary>
    public AudioMix? audioOnDrag;

    /// <summary>World units a second along the rails.</summary>
    public float animSpeed = 1f;

    /// <summary>The pieces moved, in order; a piece moved twice running leaves no entry.</summary>
    public readonly List<int> playerActions = [];
    public bool moving;

    // The route of each entry of playerActions, so that taking a move back follows it whatever another search finds.
    private readonly List<List<WayPoint>> routes = [];

    protected override bool IsMoving => moving;

    protected override void HandleSetup()
    {
        foreach (var part in parts)
        {
            BindTap(part.button, () => InteractWithPart(part));
            // Switched on here whatever the board's flag: until the graph switches the board on, the handler drops the tap.
            part.button.Interactable = true;
            part.mObj = pathCtrl.GetMOByTransform(part.button.Transform);
        }
    }

    public void InteractWithPart(TPart part)
    {
        if (Interactable)
            ProcessInteract(part);
    }

    /// <summary>Sends the piece along the found route into the free way point, unless the way is blocked.</summary>
    protected void ProcessInteract(TPart part)
    {
        Lock();
        var route =
            part.mObj?.snapedTo is { } from && FreeTarget() is { } target ? pathCtrl.FindPath(from, target) : [];
        if (route.Count < 2 || route.Skip(1).Any(IsTaken))
        {
            Interactable = true;
            return;
        }
        Travel(part, route);
    }

    private WayPoint? FreeTarget() =>
        pathCtrl.wayPoints.FirstOrDefault(wp =>
            !parts.Exists(p => p.mObj?.snapedTo == wp) && (wp.body == null || !wpToIgnore.Contains(wp.body))
        );

    private bool IsTaken(WayPoint wp) => pathCtrl.GetNearestMovingObject(wp.position)?.snapedTo == wp;

    private void Travel(TPart part, List<WayPoint> route)
    {
        audioOnInteract.Play();
        audioOnDrag?.Play();
        var index = parts.IndexOf(part);
        if (playerActions.Count > 0 && playerActions[^1] == index)
        {
            playerActions.RemoveAt(playerActions.Count - 1);
            routes.RemoveAt(routes.Count - 1);
        }
        else
        {
            playerActions.Add(index);
            routes.Add(route);
        }
        moving = true;
        pathCtrl.MoveAlongPath(route, part.button.Transform, animSpeed, () => EndTravel(part, route[^1]));
    }

    private void EndTravel(TPart part, WayPoint end)
    {
        audioOnDrag?.Pause();
        // The check must see the piece where it came to rest, whatever the board's snapping has done by now.
        part.mObj?.snapedTo = end;
        Interactable = true;
        moving = false;
        HandleMoveEnded();
        CheckSolve();
    }

    /// <summary>A move has come to rest, just before the check.</summary>
    protected virtual void HandleMoveEnded() { }

    protected override IEnumerator<object?> Solve()
    {
        while (playerActions.Count > 0)
        {
            var back = Enumerable.Reverse(routes[^1]).ToList();
            Travel(parts[playerActions[^1]], back);
            while (moving)
                yield return null;
        }
        yield return Lumetra.Engine.Timing.Wait.Seconds(HintPause);
        foreach (var index in solveRoute)
        {
            ProcessInteract(parts[index]);
            while (moving)
                yield return null;
        }
    }
}
