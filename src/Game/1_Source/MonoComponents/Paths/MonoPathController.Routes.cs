using System.Numerics;
using Lumetra.Engine.Paths;
using Lumetra.Engine.Physics;
using Lumetra.Engine.Scene;
using Lumetra.Engine.Timing;
using Lumetra.Engine.Tweening;
using Ondrel.Source;

namespace KavrinGames.Lumetra2;

public sealed partial class MonoPathController
{
    private readonly List<(Routine Routine, Transform Body)> moves = [];

    /// <summary>Whether a piece is travelling along a path now.</summary>
    public bool IsMoving => moves.Exists(static m => m.Routine.IsRunning);

    public bool IsMovingBody(Transform body) => moves.Exists(m => m.Body == body && m.Routine.IsRunning);

    public MovingObject? GetMOByTransform(Transform moBody) => movingObjects.Find(mo => mo.body == moBody);

    public WayPoint? GetWPByTransform(Transform wpBody) => wayPoints.Find(wp => wp.body == wpBody);

    /// <summary>The way point of each marker, in order; none for a marker that is no way point's.</summary>
    public List<WayPoint?> GetWPsByTransforms(IEnumerable<Transform> wpBodies) =>
        wpBodies.Select(GetWPByTransform).ToList();

    /// <summary>The way point nearest to a world place in x and y; the earliest of equals.</summary>
    public WayPoint? GetNearestWayPoint(Vector3 from) => Nearest(wayPoints, static wp => wp.position, from);

    /// <summary>The piece whose body is nearest to a world place in x and y, among those with a body; the earliest of equals.</summary>
    public MovingObject? GetNearestMovingObject(Vector3 from) =>
        Nearest(movingObjects.Where(static mo => mo.body != null), static mo => mo.body!.Position, from);

    private static T? Nearest<T>(IEnumerable<T> items, Func<T, Vector3> place, Vector3 from)
        where T : class
    {
        T? best = null;
        var bestDistance = float.MaxValue;
        var to = new Vector2(from.X, from.Y);
        foreach (var item in items)
        {
            var p = place(item);
            var d = Vector2.Distance(new Vector2(p.X, p.Y), to);
            if (best == null || d < bestDistance)
                (best, bestDistance) = (item, d);
        }
        return best;
    }

    /// <summary>The route between the way points of two markers; empty when either marker is no way point's.</summary>
    public List<WayPoint> FindPath(Transform wpFrom, Transform wpTo)
    {
        var from = GetWPByTransform(wpFrom);
        var to = GetWPByTransform(wpTo);
        if (from != null && to != null)
            return FindPath(from, to);
        ProcessorDebug.LogWarning(this, "No way point of the markers " + wpFrom.Name + " and " + wpTo.Name);
        return [];
    }

    /// <summary>
    /// The route that the graph's search finds, from one way point to the other, both included; empty when there is none.
    /// </summary>
    public List<WayPoint> FindPath(WayPoint wpFrom, WayPoint wpTo)
    {
        if (wayPoints.Exists(wp => wp.nodeOnGraph == null || graphData.Node(wp.nodeOnGraph.Id) != wp.nodeOnGraph))
            RebuildGraph();
        foreach (var wp in wayPoints)
            wp.nodeOnGraph!.Position = wp.position;
        var route = graphData.FindPath(wpFrom.nodeOnGraph!, wpTo.nodeOnGraph!);
        if (route == null)
            return [];
        return route.Select(node => wayPoints.Find(wp => wp.nodeOnGraph == node)!).ToList();
    }

    /// <summary>
    /// Sends a body through the way points in order at a speed in world units a second, leg by leg, and calls back a
    /// frame after the last leg. The body moves in the controller's space, so a board that moves takes it along. No
    /// route is logged and moves nothing.
    /// </summary>
    public Routine MoveAlongPath(
        List<WayPoint> path,
        Transform body,
        float speed,
        Action? OnComplete,
        TweenUpdate updateType = TweenUpdate.Normal
    )
    {
        moves.RemoveAll(static m => !m.Routine.IsRunning);
        if (path.Count == 0)
            ProcessorDebug.LogWarning(this, "There is no route for " + body.Name + ": it stays where it is");
        var routine = StartRoutine(Travel(path, body, speed, OnComplete, updateType));
        moves.Add((routine, body));
        return routine;
    }

    private IEnumerator<object?> Travel(
        List<WayPoint> path,
        Transform body,
        float speed,
        Action? onComplete,
        TweenUpdate updateType
    )
    {
        var piece = GetMOByTransform(body);
        WayPoint? from = null;
        foreach (var wp in path)
        {
            // The leg's own rail, so that a long frame that carries the piece far past a junction cannot derail it.
            if (piece != null && from != null && from != wp)
                (piece.a, piece.b) = (from, wp);
            from = wp;
            var world = wp.position;
            var distance = Vector2.Distance(body.Position2, new Vector2(world.X, world.Y));
            var duration = speed > 0f ? distance / speed : 0f;
            yield return Leg(body, wp.localPos, duration).SetEase(Ease.Linear).SetUpdate(updateType);
        }
        yield return null;
        onComplete?.Invoke();
    }

    /// <summary>One leg: a physics body is moved through its physics moves, so that walls stop it; anything else is placed.</summary>
    private Tween Leg(Transform body, Vector3 end, float duration)
    {
        var physics = body.GameObject.GetComponent<Rigidbody2D>();
        if (physics is { Enabled: true })
        {
            return World
                .Tweens.To(
                    () => LocalOf(body),
                    v =>
                    {
                        var p = Transform.TransformPoint(v);
                        physics.MovePosition(new Vector2(p.X, p.Y));
                    },
                    end,
                    duration
                )
                .SetTarget(physics);
        }
        return World.Tweens.To(() => LocalOf(body), v => Place(body, v), end, duration).SetTarget(body);
    }
}
