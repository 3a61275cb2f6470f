/*
 * Checks the level's real control plate, first as an abstract puzzle and then in play. `Rules`
 * reduces the built board to an array of colours and a list of index cycles, and `Press` applies
 * one cycle to such an array; the first test searches breadth first with them and compares the
 * result with the stored presses. The second taps the real buttons and compares the chips with the
 * lenses of the second board after each press.
 */
using KavrinGames.Lumetra2.Level040;
using KavrinGames.Lumetra2.Tests.Support;

namespace KavrinGames.Lumetra2.Tests.Levels.Level040;

public class Room040Tests
{
    private static ActorObstacleLevel040 Board(GameRig game) =>
        game.Object("control-plate").GameObject.GetComponent<ActorObstacleLevel040>()!;

    /// <summary>The chips' colours by slot, and each press as a shift of slot indexes, read from the built puzzle.</summary>
    private static (ActorObstacleLevel040.Type[] Start, int[][] Presses) Rules(ActorObstacleLevel040 board)
    {
        var start = board.slots.Select(s => board.GetChipOnWP(s)!.type).ToArray();
        var presses = board
            .buttons.Select(b => b.cicledPoints.Select(p => board.slots.FindIndex(s => s.wpBody == p)).ToArray())
            .ToArray();
        return (start, presses);
    }

    /// <summary>
    /// The colour at each place of the cycle goes to the next place, and the last wraps to the
    /// first: with the cycle 0, 1, 2, 3, a red at 0 ends at 1 and one at 3 ends at 0. Reading from
    /// `at` and writing to the clone keeps a moved colour from being moved twice.
    /// </summary>
    private static ActorObstacleLevel040.Type[] Press(ActorObstacleLevel040.Type[] at, int[] cycle)
    {
        var next = (ActorObstacleLevel040.Type[])at.Clone();
        for (var i = 0; i < cycle.Length; i++)
            next[cycle[(i + 1) % cycle.Length]] = at[cycle[i]];
        return next;
    }

    [Fact]
    public void Every_cycle_has_four_points_and_the_stored_presses_are_a_shortest_way_that_takes_five_at_least()
    {
        using var game = RealRoom.Enter("040");
        var board = Board(game);
        var (start, presses) = Rules(board);
        var goal = board.slots.Select(s => s.requiredType).ToArray();
        Assert.All(presses, p => Assert.Equal(4, p.Distinct().Count(i => i >= 0)));

        // Positions are told apart by colour alone, so swapping two chips of one colour gives no
        // new position to search.
        var depth = new Dictionary<string, int> { [string.Join(",", start)] = 0 };
        var queue = new Queue<ActorObstacleLevel040.Type[]>([start]);
        int? shortest = null;
        while (shortest == null && queue.TryDequeue(out var at))
        {
            // The queue yields positions by rising depth, so the first match has the smallest
            // count. Its successors are still queued, but the loop condition then ends the search.
            if (at.SequenceEqual(goal))
                shortest = depth[string.Join(",", at)];
            foreach (var cycle in presses)
            {
                var next = Press(at, cycle);
                if (depth.TryAdd(string.Join(",", next), depth[string.Join(",", at)] + 1))
                    queue.Enqueue(next);
            }
        }

        Assert.NotNull(shortest);
        Assert.True(shortest >= 5, $"solved in {shortest} presses");
        Assert.Equal(shortest, board.solveActions.Count);
        // An equal count alone proves nothing, so the stored presses are also replayed from the
        // start and must end on the goal.
        Assert.Equal(goal, board.solveActions.Aggregate(start, (at, b) => Press(at, presses[b])));
    }

    [Fact]
    public void The_lenses_of_the_rack_follow_the_chips_of_the_box_press_by_press()
    {
        using var game = RealRoom.Enter("040");
        var board = Board(game);
        // The box is tapped first and given time, before any button on it is pressed.
        game.TapObject("desk-box").Seconds(1.5f);

        foreach (var press in board.solveActions.Take(3))
        {
            game.TapWorld(board.buttons[press].interactable.Transform.Position2).Seconds(1);
            foreach (var slot in board.slots)
            {
                var chip = board.GetChipOnWP(slot)!.body.Name;
                // The lens is looked up by where it stands, next to the slot's point on the second
                // board, and must carry the chip's name with `chip` replaced by `lens`.
                var lens = board.pathCtrlScene.GetNearestMovingObject(slot.sceneWPBody.Position)!.body!.Name;
                Assert.Equal(chip.Replace("chip", "lens"), lens);
            }
        }
        Assert.Empty(game.Log.Errors);
    }
}
