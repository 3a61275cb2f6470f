using System.Numerics;
using Lumetra.Engine.Audio;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Tweening;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

/// <summary>
/// Blocks on a grid of way points, swiped: a block slides the way the finger was let go, until the next way point is
/// taken by another block or a fixed post; solved when every block stands on the way point it wants.
/// </summary>
public sealed partial class ActorObstacleLevel060 : ActorObstacle
{
    // Way points drawn on one row or column may differ by a rounding in their drawn centres.
    private const float SameLine = 0.01f;
    private const float NoDirection = 0.00001f;

    /// <summary>A block: its drag target, which is also its body, and the way point it must end on.</summary>
    public sealed class Part
    {
        public MonoInteractable interactable = null!;
        public Transform requiredWP = null!;

        [NonSerialized]
        public MonoPathController.WayPoint? startWP;

        [NonSerialized]
        public MonoPathController.WayPoint? curWP;
    }

    /// <summary>A move of the stored solution: the block, by its input, and the marker of the way point it goes to.</summary>
    public sealed class Step
    {
        public MonoInteractable part = null!;
        public Transform moveTo = null!;
    }

    public MonoPathController pathCtrl = null!;
    public List<Part> parts = [];

    /// <summary>Markers of way points that are taken for good.</summary>
    public List<Transform> obstacleWPs = [];
    public List<Step> steps = [];
    public AudioPlayData audioOnChoose = new();
    public AudioMix? audioOnMove;

    /// <summary>World units a second.</summary>
    public float animSpeed = 4f;

    private Part? chosen;

    protected override bool IsMoving => pathCtrl.IsMoving;

    protected override void HandleSetup()
    {
        foreach (var part in parts)
        {
            part.startWP = part.curWP = pathCtrl.GetNearestWayPoint(part.interactable.Transform.Position);
            BindDrag(
                part.interactable,
                () =>
                {
                    chosen = part;
                    audioOnChoose.Play();
                },
                HandleDragEnd
            );
        }
    }

    /// <summary>The swipe: the release point, as seen from the block, gives the way it slides.</summary>
    public void HandleDragEnd()
    {
        if (!Interactable || chosen is not { } part)
            return;
        var body = part.interactable.Transform;
        var pointer = MonoCamera.Default.cam.ScreenToWorld(World.Pointer.Position);
        var local = body.InverseTransformPoint(new Vector3(pointer, body.Position.Z));
        var flat = new Vector2(local.X, local.Y);
        var direction = flat.Length() > NoDirection ? Vector2.Normalize(flat) : Vector2.Zero;
        var way = GetPathByDirection(part, direction);
        if (way.Count > 0 && way[^1].body is { } to)
            MovePart(part, to, null);
    }

    /// <summary>The free way points a block can slide through in a direction, nearest first, up to the first taken one.</summary>
    public List<MonoPathController.WayPoint> GetPathByDirection(Part partFrom, Vector2 direction)
    {
        if (partFrom.curWP is not { } from)
            return [];
        var (dx, dy) = (direction.X, direction.Y);
        var (px, py) = (from.localPos.X, from.localPos.Y);
        IEnumerable<MonoPathController.WayPoint> line;
        if (dx > dy && dx > MathF.Abs(dy))
            line = pathCtrl.wayPoints.Where(w => w.localPos.X > px + SameLine && Near(w.localPos.Y, py)).OrderBy(X);
        else if (-dx > dy && -dx > MathF.Abs(dy))
            line = pathCtrl
                .wayPoints.Where(w => w.localPos.X < px - SameLine && Near(w.localPos.Y, py))
                .OrderByDescending(X);
        else if (dy > dx && dy > MathF.Abs(dx))
            line = pathCtrl.wayPoints.Where(w => w.localPos.Y > py + SameLine && Near(w.localPos.X, px)).OrderBy(Y);
        else if (-dy > dx && -dy > MathF.Abs(dx))
            line = pathCtrl
                .wayPoints.Where(w => w.localPos.Y < py - SameLine && Near(w.localPos.X, px))
                .OrderByDescending(Y);
        else
            return [];
        return line.TakeWhile(w => !IsTaken(w)).ToList();
    }

    private bool IsTaken(MonoPathController.WayPoint wp) =>
        (wp.body != null && obstacleWPs.Contains(wp.body)) || parts.Exists(p => p.curWP == wp);

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= SameLine;

    private static float X(MonoPathController.WayPoint w) => w.localPos.X;

    private static float Y(MonoPathController.WayPoint w) => w.localPos.Y;

    /// <summary>Slides a block to the way point of a marker, locked meanwhile; then unlocks, checks and calls back.</summary>
    public void MovePart(Part part, Transform toWP, Action? onComplete)
    {
        audioOnMove?.Play();
        Lock();
        var route = part.curWP?.body is { } from ? pathCtrl.FindPath(from, toWP) : [];
        pathCtrl.MoveAlongPath(
            route,
            part.interactable.Transform,
            animSpeed,
            () =>
            {
                part.curWP = pathCtrl.GetNearestWayPoint(part.interactable.Transform.Position);
                audioOnMove?.Pause();
                Interactable = true;
                CheckSolve();
                onComplete?.Invoke();
            },
            TweenUpdate.Fixed
        );
    }

    protected override bool HandleCheckSolve() => parts.TrueForAll(p => p.curWP?.body == p.requiredWP);
}
