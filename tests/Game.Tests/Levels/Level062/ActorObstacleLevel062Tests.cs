/*
 * Checks a three-button tune puzzle through simulated taps: the last three presses must read a, b,
 * c, however many came before. Chimes wires the puzzle to a PressBoard, launches the room and
 * attaches a PuzzleLog, so each test can compare the presses made with the events raised. Waits
 * are scaled from Press, the puzzle's animation time, to land inside or after a press.
 */
using KavrinGames.Lumetra2;

namespace Game.Tests.Levels.Level062;

public class ActorObstacleLevel062Tests
{
    private const float Press = 0.3f;

    private static (PressBoard Board, ActorObstacleLevel062 Puzzle, PuzzleLog Log) Chimes(TestRoom room)
    {
        var board = new PressBoard(room, "a", "b", "c");
        var puzzle = room.World.CreateObject("chimes", room.Holder).AddComponent<ActorObstacleLevel062>();
        puzzle.animTime = Press;
        puzzle.buttons = board
            .Inputs.Keys.Select(n => new ActorObstacleLevel062.Button
            {
                interactable = board[n],
                view = board.Views[n],
            })
            .ToList();
        puzzle.requiredQueue = board.Order("a", "b", "c");
        room.Launch();
        puzzle.Interactable = true;
        return (board, puzzle, new PuzzleLog(room, puzzle));
    }

    [Theory]
    [InlineData("cabc", 4)]
    [InlineData("abbcabc", 7)]
    [InlineData("abcc", 3)]
    public void The_last_presses_as_many_as_the_tune_has_notes_solve_it_at_the_press_that_ends_it(
        string presses,
        int solvedAt
    )
    {
        using var room = new TestRoom();
        var (board, _, log) = Chimes(room);

        var heard = new List<int>();
        for (var i = 0; i < presses.Length; i++)
        {
            board.Tap(Press + 0.1f, presses[i].ToString());
            // Only the first press that has an event behind it is noted. For "cabc" the last three
            // read "cab" after press 3 and "abc" after press 4, which gives 4.
            if (log.Events.Count > 0 && heard.Count == 0)
                heard.Add(i + 1);
        }

        Assert.Equal([solvedAt], heard);
        Assert.Equal(["Solved"], log.Events);
        // In "abcc" the tune ends at the third press, so the fourth tap must leave no press on the
        // board.
        Assert.Equal(presses[..solvedAt].Select(c => c.ToString()), board.Presses);
    }

    [Fact]
    public void A_tap_during_a_press_changes_nothing()
    {
        using var room = new TestRoom();
        var (board, puzzle, _) = Chimes(room);

        room.Tap(board["a"]);
        room.Tap(board["b"]);
        room.Wait(Press + 0.1f);

        Assert.Equal(["a"], board.Presses);
        Assert.Equal(["a"], puzzle.curQueue.Select(b => b.interactable.GameObject.Name));
        Assert.Empty(board.Down());
    }

    [Fact]
    public void The_hint_asked_during_a_press_waits_for_it_then_plays_the_whole_tune_whatever_came_before()
    {
        using var room = new TestRoom();
        var (board, puzzle, log) = Chimes(room);
        board.Tap(Press + 0.1f, "c", "a");

        room.Tap(board["b"]);
        puzzle.UseHint();
        // Stops at 0.27 of the 0.3 that b's press lasts, when the hint must not have begun.
        room.Wait(Press * 0.9f);
        Assert.Equal(["c", "a", "b"], board.Presses);
        Assert.Empty(log.Events);
        // Leaves 1.6 for each of the three hint presses and 0.2 to spare, 5 in all.
        room.Wait((Press * 2 + 1f) * 3 + 0.2f);

        Assert.Equal(["c", "a", "b", "a", "b", "c"], board.Presses);
        Assert.Equal(["Solved", "HintCompleted"], log.Events);
    }
}
