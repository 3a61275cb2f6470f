namespace KavrinGames.Lumetra2.Tests.Levels.Level060;

/// <summary>
/// The swipe board's rules on grid cells, read from a built puzzle: a block slides until a post, a block or the rim
/// stops it. It finds the fewest moves from the start by a search of every position.
/// </summary>
internal sealed class SlideBoard
{
    private readonly HashSet<(int, int)> cells = [];
    private readonly HashSet<(int, int)> posts = [];
    private (int, int)[] start = [];
    private (int, int)[] goal = [];

    public List<(int Part, (int, int) To)> Steps { get; } = [];

    public static SlideBoard Of(ActorObstacleLevel060 puzzle)
    {
        var wps = puzzle.pathCtrl.wayPoints;
        var xs = wps.Select(w => w.localPos.X).Distinct(new Close()).Order().ToList();
        var ys = wps.Select(w => w.localPos.Y).Distinct(new Close()).Order().ToList();
        (int, int) Cell(MonoPathController.WayPoint w) =>
            (
                xs.FindIndex(x => MathF.Abs(x - w.localPos.X) < 0.01f),
                ys.FindIndex(y => MathF.Abs(y - w.localPos.Y) < 0.01f)
            );
        (int, int) Marker(Lumetra.Engine.Scene.Transform t) => Cell(puzzle.pathCtrl.GetWPByTransform(t)!);
        var board = new SlideBoard();
        foreach (var w in wps)
            board.cells.Add(Cell(w));
        foreach (var t in puzzle.obstacleWPs)
            board.posts.Add(Marker(t));
        board.start = puzzle.parts.Select(p => Cell(p.startWP!)).ToArray();
        board.goal = puzzle.parts.Select(p => Marker(p.requiredWP)).ToArray();
        foreach (var step in puzzle.steps)
            board.Steps.Add((puzzle.parts.FindIndex(p => p.interactable == step.part), Marker(step.moveTo)));
        return board;
    }

    private IEnumerable<(int Part, (int, int) To, (int, int)[] Next)> Moves((int, int)[] state)
    {
        for (var i = 0; i < state.Length; i++)
        {
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var (x, y) = state[i];
                while (
                    cells.Contains((x + dx, y + dy))
                    && !posts.Contains((x + dx, y + dy))
                    && !state.Contains((x + dx, y + dy))
                )
                    (x, y) = (x + dx, y + dy);
                if ((x, y) == state[i])
                    continue;
                var next = ((int, int)[])state.Clone();
                next[i] = (x, y);
                yield return (i, (x, y), next);
            }
        }
    }

    /// <summary>The fewest moves from the start to the goal, breadth first; null when the goal cannot be reached.</summary>
    public List<(int Part, (int, int) To)>? Shortest()
    {
        var key = (Func<(int, int)[], string>)(s => string.Join(";", s));
        var before = new Dictionary<string, (string? From, (int, (int, int)) Move)> { [key(start)] = (null, default) };
        var queue = new Queue<(int, int)[]>([start]);
        while (queue.TryDequeue(out var state))
        {
            if (state.SequenceEqual(goal))
            {
                var way = new List<(int, (int, int))>();
                for (var at = key(state); before[at].From is { } from; at = from)
                    way.Insert(0, before[at].Move);
                return way;
            }
            foreach (var (part, to, next) in Moves(state))
            {
                if (before.TryAdd(key(next), (key(state), (part, to))))
                    queue.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>Whether each move is one that a swipe makes from the position before it, and the last ends on the goal.</summary>
    public bool Solves(List<(int Part, (int, int) To)> moves)
    {
        var state = start;
        foreach (var (part, to) in moves)
        {
            var made = Moves(state).FirstOrDefault(m => m.Part == part && m.To == to);
            if (made.Next == null)
                return false;
            state = made.Next;
        }
        return state.SequenceEqual(goal);
    }

    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.01f;

        public int GetHashCode(float v) => 0;
    }
}
