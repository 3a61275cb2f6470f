using System.Numerics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using WayPoint = KavrinGames.Lumetra2.MonoPathController.WayPoint;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Tiles on a board of joined places, one of them free: a tapped tile joined to the free place slides straight into
/// it; solved when every tile stands on its own place. The moves are recorded, so that the hint takes them back, the
/// last first, and then plays the stored solution.
/// </summary>
public abstract class HoleSlidePuzzle<TPart> : ActorObstacle
    where TPart : TargetPiece
{
    private const float HintPause = 0.5f;

    /// <summary>A tile's index here is its identity in <see cref="playerActions"/> and <see cref="solveRoute"/>.</summary>
    public List<TPart> parts = [];

    /// <summary>The board: its way points, their links and the tiles' places; it moves no tile itself.</summary>
    public MonoPathController pathCtrl = null!;

    /// <summary>The tiles to move, one after another, from the starting position to the solution.</summary>
    public List<int> solveRoute = [];

    /// <summary>Seconds that a slide takes.</summary>
    public float animTime;

    /// <summary>The tiles moved, in order; a tile moved twice running leaves no entry.</summary>
    public readonly List<int> playerActions = [];

    /// <summary>How a slide eases in and out.</summary>
    protected abstract Ease SlideEase { get; }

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

    public bool PartOnRequiredWP(TPart part) => part.OnRequiredWP;

    /// <summary>Slides the tile into the free place when the two are joined; otherwise only unlocks again.</summary>
    protected void ProcessInteract(TPart part)
    {
        Lock();
        HandleTapped();
        var free = pathCtrl.wayPoints.FirstOrDefault(wp => !parts.Exists(p => p.mObj?.snapedTo == wp));
        var at = part.mObj?.snapedTo;
        var link =
            free == null ? null : at?.connections.Find(c => c == free || (c.body != null && c.body == free.body));
        if (free == null || at == null || link == null)
        {
            Interactable = true;
            return;
        }
        // The link's own rail: a long frame carries the tile past the board's turning radius at once, and the board
        // would hold it on the rail of its last slide.
        (part.mObj!.a, part.mObj.b) = (at, link);
        var index = parts.IndexOf(part);
        if (playerActions.Count > 0 && playerActions[^1] == index)
            playerActions.RemoveAt(playerActions.Count - 1);
        else
            playerActions.Add(index);
        HandleSlide(part, free);
        var body = part.button.Transform;
        // On the board's own space, so that a close-up that closes in mid-slide takes the tile along.
        Track(World.Tweens.To(() => OnBoard(body), v => PlaceOnBoard(body, v), free.localPos, animTime))
            .SetEase(SlideEase)
            .SetTarget(body)
            .OnComplete(() => EndSlide(part, free));
    }

    private void EndSlide(TPart part, WayPoint free)
    {
        // The board snaps a tile only after the frame's tweens: the check must not wait for it.
        part.mObj?.snapedTo = free;
        Interactable = true;
        CheckSolve();
    }

    /// <summary>A tap was taken, whether or not its tile can move.</summary>
    protected virtual void HandleTapped() { }

    /// <summary>A tile sets off for the free place.</summary>
    protected virtual void HandleSlide(TPart part, WayPoint to) { }

    protected override bool HandleCheckSolve() => parts.TrueForAll(PartOnRequiredWP);

    protected override IEnumerator<object?> Solve()
    {
        while (playerActions.Count > 0)
        {
            ProcessInteract(parts[playerActions[^1]]);
            foreach (var step in AfterStep())
                yield return step;
        }
        yield return Wait.Seconds(HintPause);
        foreach (var index in solveRoute)
        {
            ProcessInteract(parts[index]);
            foreach (var step in AfterStep())
                yield return step;
        }
    }

    private IEnumerable<object?> AfterStep()
    {
        yield return Wait.Seconds(animTime);
        yield return null;
        yield return Wait.Until(() => IsAtRest);
    }

    private Vector3 OnBoard(Transform t) =>
        t.Parent == pathCtrl.Transform ? t.LocalPosition : pathCtrl.Transform.InverseTransformPoint(t.Position);

    private void PlaceOnBoard(Transform t, Vector3 local)
    {
        if (t.Parent == pathCtrl.Transform)
            t.LocalPosition = local;
        else
            t.Position = pathCtrl.Transform.TransformPoint(local);
    }
}
