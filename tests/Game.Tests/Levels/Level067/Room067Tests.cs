/*
 * Checks the real wheel board of room 067 by solving it independently. Presses reduces each button
 * to a table that says where it sends the chip of each slot, worked out from the slots' geometry
 * alone, and Press applies such a table to a row of chip types. The test first proves the tables
 * sound, then searches breadth first from the starting colours to the required ones, and holds the
 * stored route to the length found.
 */
using System.Numerics;
using KavrinGames.Lumetra2.Level067;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Level067;

public class Room067Tests
{
    /// <summary>Where each press sends the chip of each slot: its slot turned about the button's centre, the nearest slot there.</summary>
    private static int[][] Presses(ActorObstacleLevel067 board) =>
        board
            .buttons.Select(b =>
            {
                var centre = b.rotationCenter.Position2;
                var (sin, cos) = MathF.SinCos(b.rotationValue * MathF.PI / 180f);
                return board
                    .slots.Select(
                        (s, i) =>
                        {
                            // A slot the button does not link keeps its chip, so it maps to
                            // itself.
                            if (!b.linkedWaypoints.Contains(s.transform))
                                return i;
                            var d = s.transform.Position2 - centre;
                            // Turns the offset from the centre anticlockwise for a positive angle:
                            // at 90 degrees (1, 0) becomes (0, 1).
                            var to = centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
                            // Gives -1 when no slot lies within 0.05 of the landing place, which
                            // the test rules out before it uses the table.
                            return board.slots.FindIndex(o => Vector2.Distance(o.transform.Position2, to) < 0.05f);
                        }
                    )
                    .ToArray();
            })
            .ToArray();

    /// <summary>
    /// Builds a new row, so the caller's stays valid as a search state. The table must send each
    /// slot to a different one, or a chip would be overwritten.
    /// </summary>
    private static ActorObstacleLevel067.ChipType[] Press(ActorObstacleLevel067.ChipType[] at, int[] to)
    {
        var next = (ActorObstacleLevel067.ChipType[])at.Clone();
        for (var i = 0; i < at.Length; i++)
            next[to[i]] = at[i];
        return next;
    }

    [Fact]
    public void Every_turn_lands_each_chip_on_a_slot_and_the_stored_presses_are_a_shortest_way_that_takes_five_at_least()
    {
        using var game = RealRoom.Enter("067");
        var board = game.Object("wheel-board").GameObject.GetComponent<ActorObstacleLevel067>()!;
        var presses = Presses(board);
        // As many distinct valid targets as slots means that no chip misses and no two share a
        // slot. It has to come before the search, since Press would fail on -1.
        Assert.All(presses, p => Assert.Equal(p.Length, p.Distinct().Count(i => i >= 0)));
        var start = board.slots.Select(s => s.containedChip!.type).ToArray();
        var goal = board.slots.Select(s => s.requiredType).ToArray();

        // States are keyed by colour, so swapping two chips of the same type does not count as a
        // new position.
        var depth = new Dictionary<string, int> { [string.Join(",", start)] = 0 };
        var queue = new Queue<ActorObstacleLevel067.ChipType[]>([start]);
        int? shortest = null;
        while (shortest == null && queue.TryDequeue(out var at))
        {
            // Breadth first, so the first match taken from the queue has the fewest presses.
            if (at.SequenceEqual(goal))
                shortest = depth[string.Join(",", at)];
            foreach (var to in presses)
            {
                var next = Press(at, to);
                if (depth.TryAdd(string.Join(",", next), depth[string.Join(",", at)] + 1))
                    queue.Enqueue(next);
            }
        }

        Assert.NotNull(shortest);
        Assert.True(shortest >= 5, $"solved in {shortest} presses");
        Assert.Equal(shortest, board.solveRoute.Count);
        // An equal length is not enough: the stored presses are replayed on the tables and must
        // end on the goal.
        Assert.Equal(goal, board.solveRoute.Aggregate(start, (at, b) => Press(at, presses[b])));
    }
}
