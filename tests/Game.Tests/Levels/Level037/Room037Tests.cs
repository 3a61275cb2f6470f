/*
 * Checks the level's real board against an independent solver: the stored taps must solve it in
 * the fewest knight's moves, and that fewest must be five or more. `Shortest` searches breadth
 * first over the positions that `Moves` yields until `Wanted` accepts one. The test then replays
 * `solveActions` through the same `Moves`, so search and replay share one set of rules.
 */
using KavrinGames.Lumetra2.Level037;
using KavrinGames.Lumetra2.Tests.Support;
using Cell = (int X, int Y);

namespace KavrinGames.Lumetra2.Tests.Levels.Level037;

public class Room037Tests
{
    /// <summary>
    /// Rounds to whole numbers so that cells can be compared exactly and looked up in a set.
    /// </summary>
    private static Cell CellOf(System.Numerics.Vector2 v) => ((int)MathF.Round(v.X), (int)MathF.Round(v.Y));

    /// <summary>
    /// A point that asks for no colour accepts anything, even being empty; any other needs a figure
    /// of its colour on its own cell. `at` runs parallel to `board.figures`, which is where the
    /// colours come from.
    /// </summary>
    private static bool Wanted(ActorObstacleLevel037 board, Cell[] at) =>
        board.points.TrueForAll(p =>
            p.requiredColor == ActorObstacleLevel037.Color.None
            || Enumerable
                .Range(0, at.Length)
                .Any(i => at[i] == CellOf(p.position) && board.figures[i].color == p.requiredColor)
        );

    private static IEnumerable<(int Figure, Cell To, Cell[] Next)> Moves(HashSet<Cell> cells, Cell[] at)
    {
        for (var i = 0; i < at.Length; i++)
        {
            foreach (var (dx, dy) in new[] { (1, 2), (2, 1), (-1, 2), (-2, 1), (1, -2), (2, -1), (-1, -2), (-2, -1) })
            {
                var to = (at[i].X + dx, at[i].Y + dy);
                if (!cells.Contains(to) || at.Contains(to))
                    continue;
                // The position is cloned for each move, because the caller keeps `at` and goes on
                // enumerating from it.
                var next = (Cell[])at.Clone();
                next[i] = to;
                yield return (i, to, next);
            }
        }
    }

    /// <summary>The fewest knight's moves from the start to a position that every point accepts, breadth first.</summary>
    private static int? Shortest(ActorObstacleLevel037 board, HashSet<Cell> cells)
    {
        var start = board.figures.Select(f => CellOf(f.position)).ToArray();
        // Keys are strings since arrays compare by reference, and two equal positions would
        // otherwise count as different. The dictionary also marks positions as seen.
        var depth = new Dictionary<string, int> { [string.Join(";", start)] = 0 };
        var queue = new Queue<Cell[]>([start]);
        while (queue.TryDequeue(out var at))
        {
            var d = depth[string.Join(";", at)];
            // Positions leave the queue in order of depth, so the first accepted one is reached in
            // the fewest moves; null means the queue ran dry without one.
            if (Wanted(board, at))
                return d;
            foreach (var (_, _, next) in Moves(cells, at))
            {
                if (depth.TryAdd(string.Join(";", next), d + 1))
                    queue.Enqueue(next);
            }
        }
        return null;
    }

    [Fact]
    public void The_stored_taps_are_a_shortest_way_of_knights_moves_on_a_board_of_three_rows_that_takes_five_at_least()
    {
        using var game = RealRoom.Enter("037");
        var board = game.Object("knight-board").GameObject.GetComponent<ActorObstacleLevel037>()!;
        var cells = board.points.Select(p => CellOf(p.position)).ToHashSet();
        Assert.Contains((1, 0), cells);
        Assert.Contains((1, 2), cells);
        Assert.All(cells, c => Assert.InRange(c.Y, 0, 2));

        var shortest = Shortest(board, cells);

        Assert.NotNull(shortest);
        Assert.True(shortest >= 5, $"solved in {shortest} moves");
        // Each move takes two taps, lifting and putting down, so five moves mean ten stored taps.
        Assert.Equal(2 * shortest, board.solveActions.Count);
        var at = board.figures.Select(f => CellOf(f.position)).ToArray();
        for (var i = 0; i < board.solveActions.Count; i += 2)
        {
            var (from, to) = (
                CellOf(board.points[board.solveActions[i]].position),
                CellOf(board.points[board.solveActions[i + 1]].position)
            );
            // `Single` fails the test if a stored pair isn't a legal move from the current
            // position. Figures never share a cell, so no pair can match twice.
            var move = Moves(cells, at).Single(m => at[m.Figure] == from && m.To == to);
            at = move.Next;
        }
        Assert.True(Wanted(board, at), "the stored taps do not end with every point holding its colour");
    }
}
