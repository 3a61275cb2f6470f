/*
 * Tests `ActorObstacleLevel040`, where a button moves the chips of a cycle one point on, first
 * through its `Rewind` function alone and then on a board with one button. `Ring` builds that
 * board and a copy of it from the same corners, pairs their points by index into slots, and only
 * then wakes both and launches the room. The later tests press the knob or ask for a hint, let
 * time pass and read which chip stands on which slot.
 */
using System.Numerics;
using KavrinGames.Lumetra2;
using KavrinGames.Lumetra2.Level040;

namespace Game.Tests.Levels.Level040;

public class ActorObstacleLevel040Tests
{
    /// <summary>
    /// A cycle comes round after four presses, so a run of n is answered by (4 - n % 4) % 4 more:
    /// one gives three, seven gives one, four gives none. In `ABBBBA` the two single presses of A
    /// count as separate runs although the B run between them vanishes, giving 3 + 3 = 6.
    /// </summary>
    [Theory]
    [InlineData("A", "AAA")]
    [InlineData("AAAAB", "BBB")]
    [InlineData("AAAAAAA", "A")]
    [InlineData("AABB", "AABB")]
    [InlineData("ABBBBA", "AAAAAA")]
    [InlineData("", "")]
    public void The_rewind_turns_each_run_of_presses_into_the_presses_that_bring_its_cycle_round(
        string presses,
        string rewind
    )
    {
        // Interning makes equal letters the same object, so a run is recognised whether names are
        // compared by value or by reference.
        var names = presses.Select(c => c.ToString()).Select(string.Intern).ToList();

        var undone = ActorObstacleLevel040.Rewind(names);

        Assert.Equal(rewind, string.Concat(undone));
    }

    /// <summary>
    /// A cycle of four points about a button, with a red chip on the first and blue chips on the others; the last wants
    /// the red one. The room's copy stands above it.
    /// </summary>
    private static (ActorObstacleLevel040 Puzzle, MonoInteractable Knob, Lumetra.Engine.Scene.Transform Board) Ring(
        TestRoom room
    )
    {
        var board = room.World.CreateObject("board", room.Holder).Transform;
        var copy = room.World.CreateObject("copy", room.Holder).Transform;
        copy.Position = new Vector3(0, 3, 0);
        // Listed clockwise from the top left. The links and `cicledPoints` use the same order, so
        // a press carries a chip from index 0 to 1, and from 3 back to 0.
        var corners = new[] { new Vector2(-1, 1), new Vector2(1, 1), new Vector2(1, -1), new Vector2(-1, -1) };
        MonoPathController Controller(Lumetra.Engine.Scene.Transform at, string prefix)
        {
            var path = at.GameObject.AddComponent<MonoPathController>();
            var markers = corners.Select((p, i) => Marker($"{prefix}{i}", at, p)).ToList();
            path.Build(markers, [(0, 1), (1, 2), (2, 3), (3, 0)]);
            // Each chip is placed on its corner and also snapped to the waypoint there, so
            // position and graph agree from the start.
            foreach (var (m, i) in markers.Select((m, i) => (m, i)))
                path.AddMovingObject(Marker($"{prefix}-chip{i}", at, corners[i]), path.wayPoints[i]).snapedTo =
                    path.wayPoints[i];
            return path;
        }
        Lumetra.Engine.Scene.Transform Marker(string name, Lumetra.Engine.Scene.Transform parent, Vector2 at)
        {
            var t = room.World.CreateObject(name, parent).Transform;
            t.LocalPosition = new Vector3(at, 0);
            return t;
        }
        var pathCtrl = Controller(board, "wp");
        var pathCtrlScene = Controller(copy, "rm");
        var knob = room.Thing("knob", new Vector2(0, -3));
        var puzzle = room.World.CreateObject("ring", room.Holder).AddComponent<ActorObstacleLevel040>();
        (puzzle.pathCtrl, puzzle.pathCtrlScene, puzzle.animTime) = (pathCtrl, pathCtrlScene, 0.5f);
        puzzle.buttons = [new() { interactable = knob, cicledPoints = [.. pathCtrl.wayPoints.Select(w => w.body!)] }];
        // Slot i ties point i of the board to point i of the copy, which works because both
        // controllers were built from the same corners in the same order.
        puzzle.slots = pathCtrl
            .wayPoints.Select(
                (w, i) =>
                    new ActorObstacleLevel040.SlotWP
                    {
                        wpBody = w.body!,
                        sceneWPBody = pathCtrlScene.wayPoints[i].body!,
                        requiredType = i == 3 ? ActorObstacleLevel040.Type.Red : ActorObstacleLevel040.Type.Blue,
                    }
            )
            .ToList();
        puzzle.chips = pathCtrl
            .movingObjects.Select(
                (m, i) =>
                    new ActorObstacleLevel040.Chip
                    {
                        body = m.body!,
                        type = i == 0 ? ActorObstacleLevel040.Type.Red : ActorObstacleLevel040.Type.Blue,
                    }
            )
            .ToList();
        room.World.Awaken(board.GameObject);
        room.World.Awaken(copy.GameObject);
        room.Launch();
        puzzle.Interactable = true;
        return (puzzle, knob, board);
    }

    [Fact]
    public void A_board_moved_away_in_mid_press_takes_its_chips_along_and_each_ends_on_the_next_point()
    {
        using var room = new TestRoom();
        var (puzzle, knob, board) = Ring(room);

        room.Tap(knob);
        // Leaves the press unfinished, as `animTime` is 0.5; the board then jumps while the chips
        // are between points.
        room.Wait(0.2f);
        board.Position += new Vector3(0, 8, 0);
        room.Wait(0.6f);

        Assert.All(
            puzzle.slots,
            (slot, i) =>
                Assert.Equal(
                    i == 1 ? ActorObstacleLevel040.Type.Red : ActorObstacleLevel040.Type.Blue,
                    puzzle.GetChipOnWP(slot)?.type
                )
        );
        Assert.True(puzzle.Interactable);
    }

    [Fact]
    public void A_hint_that_meets_the_solution_while_it_rewinds_stops_there_and_the_press_tells_the_graph_once_a_chip()
    {
        using var room = new TestRoom();
        var (puzzle, knob, _) = Ring(room);
        var log = new PuzzleLog(room, puzzle);
        puzzle.solveActions = [0, 0, 0];
        // One press puts red on slot 1, and its rewind would take three more. The second of those
        // already brings red to slot 3, so the board is solved before the rewind is over.
        room.Tap(knob);
        // Longer than `animTime`, so the press has ended before the hint is asked for.
        room.Wait(0.7f);

        puzzle.UseHint();
        room.Wait(4f);

        // The first chip home solves the board and ends the hint; the other three tell the graph again.
        Assert.Equal(["Solved", "HintCompleted", "Solved", "Solved", "Solved"], log.Events);
        Assert.Equal(ActorObstacleLevel040.Type.Red, puzzle.GetChipOnWP(puzzle.slots[3])?.type);
        // The hint's own presses are recorded as the player's: two of its three before the board was solved.
        Assert.Equal([0, 0, 0], puzzle.playerActions);
    }
}
