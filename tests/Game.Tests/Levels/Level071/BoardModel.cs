/*
 * Models a sliding-block case as axis-aligned boxes in the board's local space, so its fewest
 * moves can be found without running the puzzle. The constructor measures each collider once, as a
 * block's box relative to its origin or as a wall. A layout is then a list of way points, one for
 * each part in the order of puzzle.parts. Shortest searches layouts breadth first, asking
 * Reachable for the moves of each block; Reachable relies on Fits and Overlap to reject
 * collisions, and Solved tests the goal.
 */
using System.Numerics;
using Lumetra.Engine.Physics;
using WayPoint = KavrinGames.Lumetra2.MonoPathController.WayPoint;

namespace KavrinGames.Lumetra2.Tests.Levels.Level071;

/// <summary>
/// The blocks of a built case as boxes on their way points, searched move by move: a move slides one block along
/// its lane as far as it likes, over way points where it fits; one that slides both ways may turn corners.
/// </summary>
internal sealed class BoardModel
{
    /// <summary>
    /// Overlaps up to this depth count as touching, so rounding does not stop blocks that lie flush
    /// against each other.
    /// </summary>
    private const float Contact = 1e-4f;

    private readonly ActorObstacleLevel071 puzzle;
    /// <summary>
    /// Extents relative to the block's own origin, indexed like puzzle.parts, so adding a way
    /// point's position gives the box there.
    /// </summary>
    private readonly List<(Vector2 Min, Vector2 Max)> sizes = [];
    private readonly List<(Vector2 Min, Vector2 Max)> walls = [];
    private readonly List<Vector2> mustBeFree;
    /// <summary>
    /// Gives each way point a stable number for Key; layouts must be made of this board's way
    /// points.
    /// </summary>
    private readonly Dictionary<WayPoint, int> index = [];

    public BoardModel(ActorObstacleLevel071 puzzle)
    {
        this.puzzle = puzzle;
        var board = puzzle.pathCtrl;
        for (var i = 0; i < board.wayPoints.Count; i++)
            index[board.wayPoints[i]] = i;
        foreach (var shape in board.GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            var b = shape.WorldBounds;
            var a = Flat(board.Transform.InverseTransformPoint(new Vector3(b.X, b.Y, 0)));
            var c = Flat(board.Transform.InverseTransformPoint(new Vector3(b.X + b.Width, b.Y + b.Height, 0)));
            // Sorts the corners again, as the change to local space can swap lower and upper if
            // the board is turned or mirrored.
            var box = (Vector2.Min(a, c), Vector2.Max(a, c));
            if (puzzle.parts.Find(p => p.Body == shape.Transform) is { } part)
            {
                var origin = Flat(board.Transform.InverseTransformPoint(part.Body.Position));
                // Colliders come in hierarchy order, not in part order, so the list is padded up
                // to this part's index: meeting part 2 first makes three entries, two of them
                // blank until their colliders turn up.
                while (sizes.Count <= puzzle.parts.IndexOf(part))
                    sizes.Add(default);
                sizes[puzzle.parts.IndexOf(part)] = (box.Item1 - origin, box.Item2 - origin);
            }
            else
                walls.Add(box);
        }
        mustBeFree = puzzle.requireToFreeWPs.Select(m => Flat(board.GetWPByTransform(m)!.localPos)).ToList();
        // Needs a puzzle whose parts already have a current way point.
        Start = [.. puzzle.parts.Select(p => p.curWP!)];
    }

    /// <summary>Where each block stands now, in the order of the puzzle's parts.</summary>
    public IReadOnlyList<WayPoint> Start { get; }

    /// <summary>
    /// Solved when no block covers any of the points that must be free. The comparison is strict,
    /// so a point on a block's edge counts as free.
    /// </summary>
    public bool Solved(IReadOnlyList<WayPoint> at) =>
        !mustBeFree.Exists(p =>
            at.Select((wp, i) => Box(i, wp)).Any(b => p.X > b.Min.X && p.X < b.Max.X && p.Y > b.Min.Y && p.Y < b.Max.Y)
        );

    /// <summary>The fewest moves from the layout to a solved one; -1 when none solves it.</summary>
    public int Shortest(IReadOnlyList<WayPoint> from)
    {
        var seen = new Dictionary<string, int> { [Key(from)] = 0 };
        var open = new Queue<WayPoint[]>([
            [.. from],
        ]);
        while (open.TryDequeue(out var layout))
        {
            // Layouts leave the queue in order of depth, so the first solved one gives the fewest
            // moves.
            var depth = seen[Key(layout)];
            if (Solved(layout))
                return depth;
            for (var i = 0; i < layout.Length; i++)
            {
                // Each reachable way point is one move away whatever the distance, so a long slide
                // costs the same as a short one.
                foreach (var to in Reachable(layout, i))
                {
                    var next = (WayPoint[])layout.Clone();
                    next[i] = to;
                    if (seen.TryAdd(Key(next), depth + 1))
                        open.Enqueue(next);
                }
            }
        }
        return -1;
    }

    /// <summary>The way points that block <paramref name="i"/> can slide to in one move.</summary>
    public HashSet<WayPoint> Reachable(IReadOnlyList<WayPoint> layout, int i)
    {
        var part = puzzle.parts[i];
        var both = part.enableAxisX && part.enableAxisY;
        var found = new HashSet<WayPoint>();
        // A zero heading marks the start, from which the block may leave in any direction its lane
        // allows.
        var open = new Queue<(WayPoint At, Vector2 Heading)>([(layout[i], Vector2.Zero)]);
        while (open.TryDequeue(out var step))
        {
            foreach (var next in step.At.connections)
            {
                // The block's own place is no move, and skipping points already found keeps loops
                // in the lane from running for ever.
                if (!part.lane.Contains(next) || next == layout[i] || found.Contains(next))
                    continue;
                var heading = Vector2.Normalize(Flat(next.localPos) - Flat(step.At.localPos));
                // A block with one axis must keep going straight: headings are unit vectors, so a
                // right-angled turn gives a dot product of 0 and is refused. Blocks free on both
                // axes skip this test.
                if (!both && step.Heading != Vector2.Zero && Vector2.Dot(heading, step.Heading) < 0.99f)
                    continue;
                // A point where the block does not fit is never queued, so nothing beyond it can
                // be reached through it.
                if (!Fits(layout, i, next))
                    continue;
                found.Add(next);
                open.Enqueue((next, heading));
            }
        }
        return found;
    }

    private bool Fits(IReadOnlyList<WayPoint> layout, int i, WayPoint at)
    {
        var box = Box(i, at);
        if (walls.Exists(w => Overlap(box, w)))
            return false;
        for (var k = 0; k < layout.Count; k++)
        {
            // Skips the block itself, whose old place must not stand in its own way.
            if (k != i && Overlap(box, Box(k, layout[k])))
                return false;
        }
        return true;
    }

    private (Vector2 Min, Vector2 Max) Box(int i, WayPoint at) =>
        (sizes[i].Min + Flat(at.localPos), sizes[i].Max + Flat(at.localPos));

    /// <summary>
    /// Boxes collide only if they overlap on both axes by more than Contact. Spans of 0 to 1 and 1
    /// to 2 share 1 - 1 = 0, so neighbours that touch are allowed.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > Contact
        && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > Contact;

    /// <summary>
    /// Joins the way point numbers in part order, so two blocks of equal shape that trade places
    /// make a different layout.
    /// </summary>
    private string Key(IEnumerable<WayPoint> layout) => string.Join(",", layout.Select(wp => index[wp]));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
