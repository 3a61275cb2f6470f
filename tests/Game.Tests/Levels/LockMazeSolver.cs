using System.Numerics;
using KavrinGames.Lumetra2;

namespace Game.Tests.Levels;

/// <summary>
/// Reads a built maze of locks as a graph of its way points, each lying in the locks that a key there would touch,
/// and finds by a breadth-first search the shortest walk from home that enters every lock once, the last one last.
/// </summary>
internal sealed class LockMazeSolver
{
    private readonly JoystickLockPuzzle maze;
    private readonly List<MonoPathController.WayPoint> points;
    private readonly int[] inLocks;
    private readonly int lastLocks;
    private readonly int all;

    public LockMazeSolver(JoystickLockPuzzle maze)
    {
        this.maze = maze;
        points = maze.pathCtrl.wayPoints;
        var keyRadius = maze.key.GameObject.GetComponent<Lumetra.Engine.Physics.Collider2D>()!.WorldBounds.Width / 2;
        inLocks = points.Select(wp => Touched(new Vector2(wp.position.X, wp.position.Y), keyRadius)).ToArray();
        lastLocks = Mask(maze.locks.Select((l, i) => (l, i)).Where(p => p.l.isLast).Select(p => p.i));
        all = (1 << maze.locks.Count) - 1;
        // Between two linked way points the key touches no lock that neither end touches.
        foreach (var (a, b) in Links())
        {
            var pa = points[a].position;
            var pb = points[b].position;
            for (var t = 0.1f; t < 1f; t += 0.1f)
            {
                var p = Vector3.Lerp(pa, pb, t);
                var touched = Touched(new Vector2(p.X, p.Y), keyRadius);
                if ((touched & ~(inLocks[a] | inLocks[b])) != 0)
                    throw new InvalidOperationException($"the lane from {points[a]} to {points[b]} crosses a lock");
            }
        }
    }

    public MonoPathController.WayPoint Home => maze.pathCtrl.GetWPByTransform(maze.startWayPoint)!;

    /// <summary>The way points of a shortest solving walk, home first; none when the maze cannot be solved.</summary>
    public List<MonoPathController.WayPoint>? Shortest()
    {
        var start = (points.IndexOf(Home), inLocks[points.IndexOf(Home)]);
        var before = new Dictionary<(int At, int Passed), (int At, int Passed)> { [start] = start };
        var queue = new Queue<(int At, int Passed)>([start]);
        while (queue.Count > 0)
        {
            var here = queue.Dequeue();
            if (here.Passed == all)
                return Walk(here, before);
            foreach (var next in points[here.At].connections.Select(c => points.IndexOf(c)))
            {
                if (Step(here.At, next, here.Passed) is not { } passed || !before.TryAdd((next, passed), here))
                    continue;
                queue.Enqueue((next, passed));
            }
        }
        return null;
    }

    /// <summary>Whether a walk from home solves the maze by its rules: linked steps, each lock once, the last last.</summary>
    public bool Solves(IReadOnlyList<MonoPathController.WayPoint> walk)
    {
        var passed = inLocks[points.IndexOf(walk[0])];
        for (var i = 1; i < walk.Count; i++)
        {
            if (!walk[i - 1].connections.Contains(walk[i]))
                return false;
            if (Step(points.IndexOf(walk[i - 1]), points.IndexOf(walk[i]), passed) is not { } next)
                return false;
            passed = next;
        }
        return passed == all;
    }

    /// <summary>The locks passed after a step, or null when the step enters a lock against the rules.</summary>
    private int? Step(int from, int to, int passed)
    {
        var entered = inLocks[to] & ~inLocks[from];
        if ((entered & passed) != 0)
            return null;
        var after = passed | entered;
        if ((entered & lastLocks) != 0 && after != all)
            return null;
        return after;
    }

    private int Touched(Vector2 at, float keyRadius)
    {
        var mask = 0;
        for (var i = 0; i < maze.locks.Count; i++)
        {
            var zone = maze.locks[i].collider.WorldBounds;
            if (Vector2.Distance(zone.Center, at) < zone.Width / 2 + keyRadius)
                mask |= 1 << i;
        }
        return mask;
    }

    private IEnumerable<(int, int)> Links() =>
        points.SelectMany((wp, i) => wp.connections.Select(c => (i, points.IndexOf(c))));

    private static int Mask(IEnumerable<int> indices) => indices.Aggregate(0, static (m, i) => m | (1 << i));

    private List<MonoPathController.WayPoint> Walk(
        (int At, int Passed) end,
        Dictionary<(int At, int Passed), (int At, int Passed)> before
    )
    {
        var walk = new List<MonoPathController.WayPoint>();
        for (var s = end; ; s = before[s])
        {
            walk.Insert(0, points[s.At]);
            if (before[s] == s)
                return walk;
        }
    }
}
